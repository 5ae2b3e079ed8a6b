using System.Numerics;

namespace Hauler.Engine.Rendering;

/// <summary>One camera's part of a frame: its matrices, where it draws, what it clears to and its draw items.</summary>
public readonly record struct CameraPass
{
    /// <summary>From world space to the camera's space (x right, y up, z forward).</summary>
    public Matrix4x4 View { get; init; }

    /// <summary>From the camera's space to clip space (row vectors, depth −1..1).</summary>
    public Matrix4x4 Projection { get; init; }

    /// <summary>The camera's world position (for fog distance).</summary>
    public Vector3 Position { get; init; }

    /// <summary>Where it draws, in pixels of its target from the top-left corner.</summary>
    public ScreenRect PixelRect { get; init; }

    /// <summary>What the viewport is filled with first.</summary>
    public CameraClear Clear { get; init; }

    /// <summary>The colour for a solid-colour clear.</summary>
    public Color ClearColor { get; init; }

    /// <summary>The render target, or none for the screen.</summary>
    public TextureHandle Target { get; init; }

    /// <summary>True when the frame's fog shades this pass.</summary>
    public bool Fog { get; init; }

    /// <summary>True when the sun's shadow map shades this pass.</summary>
    public bool Shadows { get; init; }

    /// <summary>Near clip distance.</summary>
    public float Near { get; init; }

    /// <summary>Far clip distance.</summary>
    public float Far { get; init; }

    /// <summary>The first of the pass's items in the frame's draw list.</summary>
    public int FirstDraw { get; init; }

    /// <summary>How many items the pass draws.</summary>
    public int DrawCount { get; init; }

    /// <summary>How many of the pass's last items are drawn on top, after its billboards, with depth testing off.</summary>
    public int OnTopCount { get; init; }

    /// <summary>The first of the pass's billboard batches in the frame.</summary>
    public int FirstBillboardBatch { get; init; }

    /// <summary>How many billboard batches the pass draws.</summary>
    public int BillboardBatchCount { get; init; }
}

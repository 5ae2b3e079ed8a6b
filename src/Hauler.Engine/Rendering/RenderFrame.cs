using System.Numerics;

namespace Hauler.Engine.Rendering;

/// <summary>
/// Everything the backend draws in one frame: the light, one pass per camera in drawing order with its
/// items, and the 2D overlay on top. Filled anew each frame into the same storage.
/// </summary>
public sealed class RenderFrame
{
    private readonly RenderList<CameraPass> passes = new();
    private readonly RenderList<DrawItem> draws = new();

    internal RenderFrame(OverlayDrawList overlay) => Overlay = overlay;

    /// <summary>The screen size in pixels.</summary>
    public Vector2 ScreenSize { get; internal set; }

    /// <summary>The frame's light, sky and fog.</summary>
    public FrameLighting Lighting { get; internal set; }

    /// <summary>The camera passes in drawing order.</summary>
    public ReadOnlySpan<CameraPass> Passes => passes.Span;

    /// <summary>All draw items; each pass names its run.</summary>
    public ReadOnlySpan<DrawItem> Draws => draws.Span;

    /// <summary>The 2D overlay, drawn last over the screen.</summary>
    public OverlayDrawList Overlay { get; }

    /// <summary>The items of one pass.</summary>
    public ReadOnlySpan<DrawItem> DrawsOf(in CameraPass pass) => draws.Span.Slice(pass.FirstDraw, pass.DrawCount);

    internal RenderList<DrawItem> DrawList => draws;

    internal void Clear()
    {
        passes.Clear();
        draws.Clear();
    }

    internal void AddPass(in CameraPass pass) => passes.Add(pass);
}

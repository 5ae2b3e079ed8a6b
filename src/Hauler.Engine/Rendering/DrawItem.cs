using System.Numerics;

namespace Hauler.Engine.Rendering;

/// <summary>One mesh part to draw: with which matrix (row vectors), colour, texture and lighting.</summary>
public readonly record struct DrawItem
{
    /// <summary>The mesh.</summary>
    public MeshHandle Mesh { get; init; }

    /// <summary>Which part of the mesh.</summary>
    public int Part { get; init; }

    /// <summary>From the mesh's space to world space.</summary>
    public Matrix4x4 World { get; init; }

    /// <summary>The colour multiplying the vertex colours.</summary>
    public Color Color { get; init; }

    /// <summary>The texture, or none.</summary>
    public TextureHandle Texture { get; init; }

    /// <summary>Texture repeats per unit of texture coordinate.</summary>
    public Vector2 Tiling { get; init; }

    /// <summary>True to ignore light and fog.</summary>
    public bool Unlit { get; init; }

    /// <summary>The texture whose opaque texels shine over the lit surface, or none.</summary>
    public TextureHandle GlowTexture { get; init; }

    /// <summary>How much the glow texture shows, 0 to 1.</summary>
    public float Glow { get; init; }

    /// <summary>True when drawn see-through (after the solid items, farthest first).</summary>
    public bool Transparent { get; init; }

    /// <summary>True when the item casts sun shadows.</summary>
    public bool CastsShadows { get; init; }

    /// <summary>True when the item is lit and lies within the sun's shadow map, so it samples it.</summary>
    public bool ReceivesShadows { get; init; }
}

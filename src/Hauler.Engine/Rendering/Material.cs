using System.Numerics;

namespace Hauler.Engine.Rendering;

/// <summary>
/// How a surface looks: a colour that multiplies the vertex colours, an optional texture with its repeats per
/// metre, lit by the sun and ambient light unless marked unlit. A colour with alpha below 1 is drawn
/// see-through, after the solid surfaces. Materials are shared by reference; <see cref="Clone"/> gives an
/// object its own.
/// </summary>
public sealed class Material
{
    /// <summary>A material of the given colour.</summary>
    public Material(Color color) => Color = color;

    /// <summary>A white material.</summary>
    public Material()
        : this(Color.White)
    {
    }

    /// <summary>The surface colour.</summary>
    public Color Color { get; set; }

    /// <summary>The texture, or null for plain colour.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Texture repeats per unit of the mesh's texture coordinates (metres for built shapes).</summary>
    public Vector2 Tiling { get; set; } = Vector2.One;

    /// <summary>True to ignore the sun, ambient light and fog (markers, icons, lamps).</summary>
    public bool Unlit { get; set; }

    /// <summary>
    /// A texture laid over the lit surface (at the same coordinates and tiling) whose opaque texels shine in their own
    /// colour, untouched by light and fog, as far as <see cref="Glow"/> says; null for none.
    /// </summary>
    public Texture? GlowTexture { get; set; }

    /// <summary>How much the glow texture shows: 0 not at all, 1 fully.</summary>
    public float Glow { get; set; }

    /// <summary>True when the glow texture shows.</summary>
    public bool Glows => GlowTexture is not null && Glow > 0f;

    /// <summary>True when the material is drawn see-through.</summary>
    public bool IsTransparent => Color.A < 0.999f;

    /// <summary>A copy that can change on its own.</summary>
    public Material Clone() => new(Color) { Texture = Texture, Tiling = Tiling, Unlit = Unlit, GlowTexture = GlowTexture, Glow = Glow };
}

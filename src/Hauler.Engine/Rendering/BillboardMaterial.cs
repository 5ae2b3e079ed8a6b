namespace Hauler.Engine.Rendering;

/// <summary>
/// How billboards (particles, glows) look: a texture, the soft round dot when none is given, and a blend.
/// Everything drawn with the same material in one camera goes out in one batch, so share materials.
/// </summary>
public sealed class BillboardMaterial
{
    /// <summary>The shared additive soft dot (glows, sparks, flashes).</summary>
    public static BillboardMaterial SoftAdditive { get; } = new() { Blend = BillboardBlend.Additive };

    /// <summary>The shared see-through soft dot (smoke, dust).</summary>
    public static BillboardMaterial SoftAlpha { get; } = new() { Blend = BillboardBlend.Alpha };

    /// <summary>The image, or null for the soft round dot.</summary>
    public Texture? Texture { get; init; }

    /// <summary>How the pixels combine with the scene.</summary>
    public BillboardBlend Blend { get; init; } = BillboardBlend.Alpha;

    /// <summary>The texture drawn: its own, or the soft dot.</summary>
    public Texture DrawnTexture => Texture ?? SoftDotTexture.Shared;
}

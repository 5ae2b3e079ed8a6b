namespace Hauler.Engine.Rendering;

/// <summary>How a texture is sampled between its pixels.</summary>
public enum TextureFilter
{
    /// <summary>Nearest pixel: crisp edges.</summary>
    Point,

    /// <summary>Blend of the four nearest pixels, with mipmaps for distance.</summary>
    Smooth,
}

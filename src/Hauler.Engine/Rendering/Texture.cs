namespace Hauler.Engine.Rendering;

/// <summary>
/// An image as engine data: width × height pixels, four bytes each (red, green, blue, alpha), rows from the
/// top. The render backend uploads it on first use. Textures always repeat outside 0..1.
/// </summary>
public sealed class Texture
{
    /// <summary>A texture from pixels.</summary>
    /// <exception cref="ArgumentException">The size is not positive or the pixels do not fill it.</exception>
    public Texture(string name, int width, int height, byte[] pixels, TextureFilter filter = TextureFilter.Smooth)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentException($"Texture '{name}': size {width} × {height} is not positive.");
        }

        if (pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"Texture '{name}': {pixels.Length} bytes do not fill {width} × {height} pixels of 4 bytes.");
        }

        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
        Filter = filter;
    }

    /// <summary>The name used in messages.</summary>
    public string Name { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The pixels, four bytes each, rows from the top.</summary>
    public byte[] Pixels { get; }

    /// <summary>How the texture is sampled.</summary>
    public TextureFilter Filter { get; }

    /// <inheritdoc />
    public override string ToString() => Name;
}

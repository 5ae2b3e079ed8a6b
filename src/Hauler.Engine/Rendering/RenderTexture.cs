namespace Hauler.Engine.Rendering;

/// <summary>
/// An image a camera draws into instead of the screen; an interface image can show it through
/// <see cref="RenderSystem.GetTextureHandle(RenderTexture)"/>.
/// </summary>
public sealed class RenderTexture
{
    /// <summary>A target of the given size in pixels.</summary>
    /// <exception cref="ArgumentException">The size is not positive.</exception>
    public RenderTexture(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentException($"A render texture of {width} × {height} pixels has no area.");
        }

        Width = width;
        Height = height;
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }
}

namespace Hauler.Engine.Rendering;

/// <summary>A texture or render target the render backend holds, by number; 0 is none.</summary>
public readonly record struct TextureHandle(int Id)
{
    /// <summary>No texture.</summary>
    public static TextureHandle None => default;

    /// <summary>True when this names a texture.</summary>
    public bool IsValid => Id != 0;
}

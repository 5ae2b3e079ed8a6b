namespace Hauler.Engine.Rendering;

/// <summary>A font the render backend holds, by number; 0 is the backend's built-in font.</summary>
public readonly record struct FontHandle(int Id)
{
    /// <summary>The built-in font.</summary>
    public static FontHandle BuiltIn => default;

    /// <summary>True when this names a loaded font rather than the built-in one.</summary>
    public bool IsValid => Id != 0;
}

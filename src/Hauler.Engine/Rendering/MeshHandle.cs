namespace Hauler.Engine.Rendering;

/// <summary>A mesh the render backend holds, by number; 0 is none.</summary>
public readonly record struct MeshHandle(int Id)
{
    /// <summary>No mesh.</summary>
    public static MeshHandle None => default;

    /// <summary>True when this names a mesh.</summary>
    public bool IsValid => Id != 0;
}

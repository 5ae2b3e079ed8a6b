namespace Hauler.Engine.Rendering;

/// <summary>Which shadows a light casts (when the quality settings allow shadows at all).</summary>
public enum LightShadows
{
    /// <summary>No shadows.</summary>
    None,

    /// <summary>Hard-edged shadows.</summary>
    Hard,

    /// <summary>Soft-edged shadows.</summary>
    Soft,
}

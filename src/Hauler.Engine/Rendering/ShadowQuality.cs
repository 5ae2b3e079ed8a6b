namespace Hauler.Engine.Rendering;

/// <summary>The shadows the quality settings allow.</summary>
public enum ShadowQuality
{
    /// <summary>No shadows anywhere.</summary>
    Disabled,

    /// <summary>Hard shadows only (soft lights cast hard ones).</summary>
    HardOnly,

    /// <summary>Hard and soft shadows.</summary>
    All,
}

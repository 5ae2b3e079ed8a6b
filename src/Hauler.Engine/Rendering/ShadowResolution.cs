namespace Hauler.Engine.Rendering;

/// <summary>Size of the sun's shadow map.</summary>
public enum ShadowResolution
{
    /// <summary>512 pixels square.</summary>
    Low = 512,

    /// <summary>1024 pixels square.</summary>
    Medium = 1024,

    /// <summary>2048 pixels square.</summary>
    High = 2048,
}

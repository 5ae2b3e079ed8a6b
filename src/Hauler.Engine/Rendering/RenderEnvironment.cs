namespace Hauler.Engine.Rendering;

/// <summary>One runtime's ambient light, sky and fog (read through <see cref="RenderSettings"/>).</summary>
public sealed class RenderEnvironment
{
    /// <summary>The ambient light from the sky that every lit surface gets.</summary>
    public Color AmbientSkyColor { get; set; } = new(0.42f, 0.45f, 0.5f);

    /// <summary>The sky cameras clear to.</summary>
    public SkyMaterial Sky { get; set; } = new();

    /// <summary>True for linear distance fog.</summary>
    public bool Fog { get; set; }

    /// <summary>The colour things fade to.</summary>
    public Color FogColor { get; set; } = new(0.75f, 0.82f, 0.9f);

    /// <summary>Distance where fog starts.</summary>
    public float FogStart { get; set; } = 80f;

    /// <summary>Distance where fog is complete.</summary>
    public float FogEnd { get; set; } = 300f;

    /// <summary>How wet the upward faces are, 0 (dry) to 1: darker, with a sheen of the sky and the sun.</summary>
    public float Wetness { get; set; }
}

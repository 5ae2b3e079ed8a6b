using System.Numerics;

namespace Hauler.Engine.Rendering;

/// <summary>The light of a frame: the sun, the ambient light, the sky's colours and the fog.</summary>
public readonly record struct FrameLighting
{
    /// <summary>The direction sunlight travels (unit length).</summary>
    public Vector3 SunDirection { get; init; }

    /// <summary>The sun's colour times its intensity; black without a sun.</summary>
    public Color SunColor { get; init; }

    /// <summary>True when the sun casts shadow-mapped shadows this frame.</summary>
    public bool SunShadows { get; init; }

    /// <summary>True when those shadows have soft edges.</summary>
    public bool SoftShadows { get; init; }

    /// <summary>The shadow map's size in pixels.</summary>
    public int ShadowMapSize { get; init; }

    /// <summary>The ambient light every lit surface gets.</summary>
    public Color Ambient { get; init; }

    /// <summary>The sky straight up, tint applied.</summary>
    public Color SkyZenith { get; init; }

    /// <summary>The sky at the horizon, tint applied.</summary>
    public Color SkyHorizon { get; init; }

    /// <summary>True when linear fog is on.</summary>
    public bool Fog { get; init; }

    /// <summary>The colour things fade to.</summary>
    public Color FogColor { get; init; }

    /// <summary>Distance where fog starts.</summary>
    public float FogStart { get; init; }

    /// <summary>Distance where fog is complete.</summary>
    public float FogEnd { get; init; }

    /// <summary>How wet the upward faces look, 0 to 1.</summary>
    public float Wetness { get; init; }
}

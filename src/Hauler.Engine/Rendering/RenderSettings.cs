using Hauler.Engine.Core;

namespace Hauler.Engine.Rendering;

/// <summary>The current runtime's ambient light, sky and fog.</summary>
public static class RenderSettings
{
    private static RenderEnvironment Environment => Runtime.Current.GetSystem<RenderSystem>().Environment;

    /// <summary>The ambient light from the sky that every lit surface gets.</summary>
    public static Color AmbientSkyColor
    {
        get => Environment.AmbientSkyColor;
        set => Environment.AmbientSkyColor = value;
    }

    /// <summary>The sky material; replace it by a clone before tinting a shared one.</summary>
    public static SkyMaterial Sky
    {
        get => Environment.Sky;
        set => Environment.Sky = value;
    }

    /// <summary>True for linear distance fog.</summary>
    public static bool Fog
    {
        get => Environment.Fog;
        set => Environment.Fog = value;
    }

    /// <summary>The colour things fade to.</summary>
    public static Color FogColor
    {
        get => Environment.FogColor;
        set => Environment.FogColor = value;
    }

    /// <summary>Distance where fog starts.</summary>
    public static float FogStart
    {
        get => Environment.FogStart;
        set => Environment.FogStart = value;
    }

    /// <summary>How wet the ground and every other upward face look, 0 (dry, the plain look) to 1 (soaked).</summary>
    public static float Wetness
    {
        get => Environment.Wetness;
        set => Environment.Wetness = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Distance where fog is complete.</summary>
    public static float FogEnd
    {
        get => Environment.FogEnd;
        set => Environment.FogEnd = value;
    }
}

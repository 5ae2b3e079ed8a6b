using Hauler.Engine.Core;

namespace Hauler.Engine.Rendering;

/// <summary>The current runtime's drawing quality; each change takes effect at the next render.</summary>
public static class QualitySettings
{
    private static RenderSystem System => Runtime.Current.GetSystem<RenderSystem>();

    /// <summary>Anti-aliasing samples: 0 off, 2 or more on.</summary>
    public static int AntiAliasing
    {
        get => System.Quality.AntiAliasing;
        set => System.Quality = System.Quality with { AntiAliasing = Math.Max(0, value) };
    }

    /// <summary>The shadows allowed.</summary>
    public static ShadowQuality Shadows
    {
        get => System.Quality.Shadows;
        set => System.Quality = System.Quality with { Shadows = value };
    }

    /// <summary>The sun's shadow-map size.</summary>
    public static ShadowResolution ShadowResolution
    {
        get => System.Quality.ShadowResolution;
        set => System.Quality = System.Quality with { ShadowResolution = value };
    }

    /// <summary>True to run the post-processing pass.</summary>
    public static bool PostProcessing
    {
        get => System.Quality.PostProcessing;
        set => System.Quality = System.Quality with { PostProcessing = value };
    }

    /// <summary>The share of the screen's resolution the world is drawn at, 0.5 to 1; the overlay is always drawn at full resolution.</summary>
    public static float RenderScale
    {
        get => System.Quality.ScaleInForce;
        set => System.Quality = System.Quality with { RenderScale = Math.Clamp(value, RenderQuality.MinRenderScale, 1f) };
    }

    /// <summary>Frames a second the loop is held to; 0 or less leaves it to the display.</summary>
    public static int TargetFrameRate
    {
        get => System.Quality.TargetFrameRate;
        set => System.Quality = System.Quality with { TargetFrameRate = value };
    }
}

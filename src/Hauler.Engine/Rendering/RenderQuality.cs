namespace Hauler.Engine.Rendering;

/// <summary>The drawing quality applied at run time: anti-aliasing, shadows, post-processing and the frame-rate cap.</summary>
public readonly record struct RenderQuality
{
    /// <summary>Anti-aliasing samples: 0 or 1 for off, 2 or more for on.</summary>
    public int AntiAliasing { get; init; }

    /// <summary>The shadows allowed.</summary>
    public ShadowQuality Shadows { get; init; }

    /// <summary>The sun's shadow-map size.</summary>
    public ShadowResolution ShadowResolution { get; init; }

    /// <summary>True to run the post-processing pass (colour grading and vignette).</summary>
    public bool PostProcessing { get; init; }

    /// <summary>Frames a second the loop is held to; 0 or less leaves it to the display's refresh.</summary>
    public int TargetFrameRate { get; init; }

    /// <summary>The quality a fresh run starts with.</summary>
    public static RenderQuality Default => new()
    {
        AntiAliasing = 2,
        Shadows = ShadowQuality.HardOnly,
        ShadowResolution = ShadowResolution.High,
        PostProcessing = true,
        TargetFrameRate = 0,
    };
}

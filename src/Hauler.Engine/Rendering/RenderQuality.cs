namespace Hauler.Engine.Rendering;

/// <summary>The drawing quality applied at run time: anti-aliasing, shadows, post-processing, the render scale and the frame-rate cap.</summary>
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

    /// <summary>The lowest render scale: a quarter of the pixels.</summary>
    public const float MinRenderScale = 0.5f;

    /// <summary>
    /// The share of the screen's width and height the cameras that draw onto the screen draw at, 0.5 to 1: the world
    /// is drawn into a smaller image and scaled up to the screen, and the overlay is drawn after at full resolution.
    /// </summary>
    public float RenderScale { get; init; }

    /// <summary>The size in pixels the screen's cameras draw at for a screen of <paramref name="width"/> × <paramref name="height"/>.</summary>
    public (int Width, int Height) SceneSize(int width, int height)
    {
        var scale = ScaleInForce;
        return scale >= 1f ? (width, height) : (Math.Max(1, (int)MathF.Round(width * scale)), Math.Max(1, (int)MathF.Round(height * scale)));
    }

    /// <summary>The render scale held to 0.5..1 (a quality made without one draws at full size).</summary>
    public float ScaleInForce => RenderScale <= 0f ? 1f : Math.Clamp(RenderScale, MinRenderScale, 1f);

    /// <summary>The quality a fresh run starts with.</summary>
    public static RenderQuality Default => new()
    {
        AntiAliasing = 2,
        Shadows = ShadowQuality.HardOnly,
        ShadowResolution = ShadowResolution.High,
        PostProcessing = true,
        RenderScale = 1f,
        TargetFrameRate = 0,
    };
}

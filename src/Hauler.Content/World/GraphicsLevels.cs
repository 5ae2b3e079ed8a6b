using Hauler.Engine.Rendering;

namespace Hauler.Content.World;

/// <summary>
/// The graphics levels −1 to 3 the player's setting chooses between, as the desktop build applies them: the
/// main camera's far clip, anti-aliasing, shadows and their resolution, and post-processing.
/// </summary>
public static class GraphicsLevels
{
    public const int Lowest = -1;
    public const int Highest = 3;

    /// <summary>The level of a fresh installation.</summary>
    public const int Default = 1;

    public static float FarClipOf(int level) => level switch
    {
        <= -1 => 125f,
        0 => 200f,
        1 => 300f,
        2 => 350f,
        _ => 400f,
    };

    /// <summary>The drawing quality of a level, starting from the quality in force (which keeps what a level leaves alone).</summary>
    public static RenderQuality QualityOf(int level, RenderQuality current) => level switch
    {
        <= -1 => current with { AntiAliasing = 0, Shadows = ShadowQuality.Disabled, PostProcessing = false },
        0 => current with { AntiAliasing = 0, Shadows = ShadowQuality.HardOnly, ShadowResolution = ShadowResolution.Medium },
        _ => current with { AntiAliasing = 2, Shadows = ShadowQuality.HardOnly, ShadowResolution = ShadowResolution.High },
    };
}

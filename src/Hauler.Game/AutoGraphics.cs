using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.Tweening;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.UI.Menu;

namespace Hauler.Game;

/// <summary>
/// The graphics quality, −1 to 3: applying a level to the main camera's far clip, anti-aliasing, shadows and
/// post-processing, and the one-time measurement that picks the level from the frame rate of the first mission's
/// first three seconds. While measuring the frame rate is held to 60; afterwards it is the player's frame cap
/// (by default the display's refresh), since a desktop has no battery to save.
/// </summary>
public sealed class AutoGraphics : Component
{
    public const string ObjectName = "AutoGraphics";
    public const int Lowest = -1;
    public const int Highest = 3;

    /// <summary>The level of a fresh installation.</summary>
    public const int Default = 1;

    /// <summary>How long the measurement runs, in seconds.</summary>
    public const float MeasureSeconds = 3f;

    /// <summary>The frame rate held while measuring.</summary>
    public const int MeasuringFrameRate = 60;

    private float fps;
    private int fpsC;
    private float aFps;

    /// <summary>The mean of the per-frame rates counted so far.</summary>
    public float AverageFps => aFps;

    /// <summary>Applies the stored level once measured; otherwise measures the frame rate and stores a level.</summary>
    public static void StartAutoGraphics()
    {
        if (GameSaver.autoGraphics)
        {
            SetGraphics(GameSaver.CShadows);
            return;
        }

        QualitySettings.TargetFrameRate = MeasuringFrameRate;
        var measurer = new SceneObject(ObjectName).AddComponent<AutoGraphics>();
        Tweens.CallAfter(MeasureSeconds, () =>
        {
            QualitySettings.TargetFrameRate = DesktopSettings.FrameCap;
            measurer.SetAutoGraphics();
        });
    }

    /// <summary>The level a measured mean frame rate earns; 3 is never chosen by measuring.</summary>
    public static int LevelFor(float averageFps) => averageFps > 45f ? 2 : averageFps >= 30f ? 1 : averageFps >= 20f ? 0 : -1;

    /// <summary>The main camera's far clip at a level.</summary>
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

    /// <summary>Lets the haze thicken toward the far clip, so the city fades out instead of ending at an edge.</summary>
    public static void FitFog(float farClip)
    {
        RenderSettings.FogStart = farClip * 0.4f;
        RenderSettings.FogEnd = farClip * 0.97f;
    }

    /// <summary>Applies quality level <paramref name="a"/>; a level outside −1 to 3 changes nothing.</summary>
    public static void SetGraphics(int a)
    {
        if (a is < Lowest or > Highest)
        {
            return;
        }

        var render = Runtime.Current.GetSystem<RenderSystem>();
        render.Quality = QualityOf(a, render.Quality);

        // The menu's fly-over looks at the city from high above and keeps the view distance it was built with.
        var camera = Camera.Main;
        if (camera?.GetComponent<MenuFlyover>() is null)
        {
            var farClip = FarClipOf(a);
            if (camera is not null)
            {
                camera.FarClip = farClip;
            }

            FitFog(farClip);
        }

        if (a == 0 && SceneObject.Find(Scripts.Environment.DayNightCycle.SunName)?.GetComponent<DirectionalLight>() is { } sun)
        {
            sun.Shadows = LightShadows.Hard;
        }
    }

    /// <summary>Stores the level the measured frame rate earns and applies it, unless a level is stored already.</summary>
    public void SetAutoGraphics()
    {
        if (GameSaver.autoGraphics)
        {
            return;
        }

        var level = LevelFor(aFps);
        GameSaver.CShadows = level;
        SetGraphics(level);
        GameSaver.autoGraphics = true;
    }

    protected override void OnFrame()
    {
        var frameTime = Clock.UnscaledDeltaTime;
        if (frameTime <= 0f)
        {
            return;
        }

        fps += 1f / frameTime;
        fpsC++;
        aFps = fps / fpsC;
    }
}

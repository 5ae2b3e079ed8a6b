/*
 * Checks how AutoGraphics picks a quality level and applies it to the camera, light, fog and
 * render system. LevelFor turns a mean frame rate into a level, SetGraphics applies one, and
 * StartAutoGraphics either measures first or uses the level in GameSaver.CShadows, depending on
 * the GameSaver.autoGraphics flag. The tests build a small scene with one sun and one main camera
 * and read the results from there.
 */
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Core;
using Hauler.Testing;

namespace Hauler.Game.Tests.Environment;

public sealed class AutoGraphicsTests
{
    /// <summary>
    /// The bounds are not treated alike: exactly 45 still belongs to level 1, whereas exactly 30
    /// and exactly 20 belong to the higher of their two levels.
    /// </summary>
    [Theory]
    [InlineData(60f, 2)]
    [InlineData(45.1f, 2)]
    [InlineData(45f, 1)]
    [InlineData(30f, 1)]
    [InlineData(29.9f, 0)]
    [InlineData(20f, 0)]
    [InlineData(19.9f, -1)]
    [InlineData(5f, -1)]
    public void A_measured_mean_maps_to_its_level(float fps, int level) => Assert.Equal(level, AutoGraphics.LevelFor(fps));

    /// <summary>
    /// Levels 1 to 3 differ in these rows by the far clip alone: 300, 350 and 400.
    /// </summary>
    [Theory]
    [InlineData(-1, 125f, 0, ShadowQuality.Disabled, ShadowResolution.Low, false)]
    [InlineData(0, 200f, 0, ShadowQuality.HardOnly, ShadowResolution.Medium, true)]
    [InlineData(1, 300f, 2, ShadowQuality.HardOnly, ShadowResolution.High, true)]
    [InlineData(2, 350f, 2, ShadowQuality.HardOnly, ShadowResolution.High, true)]
    [InlineData(3, 400f, 2, ShadowQuality.HardOnly, ShadowResolution.High, true)]
    public void Each_level_sets_far_clip_anti_aliasing_shadows_and_post_processing(
        int level, float farClip, int antiAliasing, ShadowQuality shadows, ShadowResolution resolution, bool post)
    {
        var host = Host();
        var render = host.Runtime.GetSystem<RenderSystem>();
        // Anti-aliasing 8 and ShadowQuality.All appear in no row, so a setting the level failed to
        // write would stand out.
        render.Quality = RenderQuality.Default with { ShadowResolution = ShadowResolution.Low, Shadows = ShadowQuality.All, AntiAliasing = 8 };
        var sun = SceneObject.Find("Directional Light")!.GetComponent<DirectionalLight>()!;
        sun.Shadows = LightShadows.None;

        AutoGraphics.SetGraphics(level);

        Assert.Equal(farClip, Camera.Main!.FarClip);
        Assert.Equal(antiAliasing, render.Quality.AntiAliasing);
        Assert.Equal(shadows, render.Quality.Shadows);
        Assert.Equal(resolution, render.Quality.ShadowResolution);
        Assert.Equal(post, render.Quality.PostProcessing);
        // Level 0 turns the scene's own sun shadows to hard; the other levels leave the None set
        // above.
        Assert.Equal(level == 0 ? LightShadows.Hard : LightShadows.None, sun.Shadows);
        // The fog ends a little before the far clip, at 97 percent: 200 gives 194.
        Assert.Equal(farClip * 0.97f, RenderSettings.FogEnd, 3);
    }

    [Theory]
    [InlineData(-2)]
    [InlineData(4)]
    public void A_level_outside_the_range_changes_nothing(int level)
    {
        var host = Host();
        var render = host.Runtime.GetSystem<RenderSystem>();
        // No level sets anti-aliasing to 4, so even a partly applied level would break the
        // comparison.
        var before = render.Quality with { AntiAliasing = 4 };
        render.Quality = before;
        var farClip = Camera.Main!.FarClip;

        AutoGraphics.SetGraphics(level);

        Assert.Equal(before, render.Quality);
        Assert.Equal(farClip, Camera.Main.FarClip);
    }

    /// <summary>
    /// The fixed frame length is the measurement: 1/25 s means 25 frames a second, which lies
    /// between 20 and 30 and gives level 0.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 2)]
    [InlineData(1f / 25f, 0)]
    [InlineData(1f / 12f, -1)]
    public void The_first_start_measures_three_seconds_at_sixty_then_stores_and_applies_the_level(float frameSeconds, int level)
    {
        var host = Host(frameSeconds);
        // Differs from the measuring rate, so the last check on the frame rate can tell that the
        // cap came back.
        DesktopSettings.FrameCap = 144;

        AutoGraphics.StartAutoGraphics();
        Assert.Equal(AutoGraphics.MeasuringFrameRate, QualitySettings.TargetFrameRate);
        // After 2.5 s the measurement is still running and nothing is stored; the further second
        // carries it past the three-second mark.
        host.StepSeconds(2.5f);
        Assert.False(GameSaver.autoGraphics);
        host.StepSeconds(1f);

        Assert.True(GameSaver.autoGraphics);
        Assert.Equal(level, GameSaver.CShadows);
        Assert.Equal(AutoGraphics.FarClipOf(level), Camera.Main!.FarClip);
        Assert.Equal(144, QualitySettings.TargetFrameRate);
        Assert.NotNull(SceneObject.Find(AutoGraphics.ObjectName));
    }

    [Fact]
    public void A_later_start_applies_the_stored_level_without_measuring_or_touching_the_frame_rate()
    {
        var host = Host();
        GameSaver.autoGraphics = true;
        GameSaver.CShadows = 3;
        // Neither the measuring rate nor a cap set here, so any write to the frame rate would
        // show.
        QualitySettings.TargetFrameRate = 75;

        AutoGraphics.StartAutoGraphics();
        host.StepSeconds(4f);

        // The helper object belongs to measuring, so its absence shows that no measurement began.
        Assert.Null(SceneObject.Find(AutoGraphics.ObjectName));
        Assert.Equal(3, GameSaver.CShadows);
        Assert.Equal(400f, Camera.Main!.FarClip);
        Assert.Equal(75, QualitySettings.TargetFrameRate);
    }

    [Fact]
    public void A_new_game_clears_the_measured_flag_so_the_next_start_measures_again()
    {
        Host();
        GameSaver.autoGraphics = true;

        GameSaver.NewGame();

        Assert.False(GameSaver.autoGraphics);
        // NewGame drops the stored level along with the flag, so the getter falls back to its
        // default.
        Assert.Equal(AutoGraphics.Default, GameSaver.CShadows);
    }

    /// <summary>
    /// The names and the tag matter, because the tests find the sun by name and the camera through
    /// Camera.Main. The closing step lets the scene settle before a test reads it.
    /// </summary>
    private static HeadlessHost Host(float frameSeconds = 1f / 60f)
    {
        var host = HeadlessHost.Create(frameSeconds).Register("Scene", static () =>
        {
            new SceneObject("Directional Light").AddComponent<DirectionalLight>();
            new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        });
        host.Load("Scene");
        host.Step();
        return host;
    }
}

/*
 * Follows LevelLoader.LoadLevel from the call to the moment the next scene stands. The constructor
 * registers a loading screen and three small scenes and starts in "Here"; the tests then request a
 * load and count frames until the current scene changes. Along the way they check what happens to
 * the time scale, the chase flag, tweens and delayed calls of the scene being left.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Tweening;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Police;
using Hauler.Testing;

namespace Hauler.Game.Tests.Core;

public sealed class LevelLoaderTests
{
    // 80 frames a second: the loader's 0.35 s are exactly 28 frames.
    private const float Frame = 1f / 80f;
    private const int LoadFrames = 28;
    /// <summary>
    /// World time almost stands still: 28 frames advance it by 0.35 × 0.0001 = 0.000035 s, so a
    /// wait counted in world time would not end within these tests.
    /// </summary>
    private const float Paused = 0.0001f;

    private readonly HeadlessHost host = GameFixture.Create(Frame);

    public LevelLoaderTests()
    {
        host.Runtime.Resources.Register(new Template(LevelLoader.LoadingScreen, static () => new SceneObject("loading screen")));
        // Every scene holds one object bearing its own name, so finding that object tells whether
        // the scene is still alive.
        foreach (var scene in new[] { "Here", "There", "Elsewhere" })
        {
            host.Register(scene, () => _ = new SceneObject(scene));
        }

        host.Load("Here");
        host.Step();
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(Paused)]
    public void The_next_scene_replaces_the_loading_screen_and_the_old_scene_after_the_wait(float timeScale)
    {
        host.TimeScale = timeScale;
        Chase.Chasing = true;

        LevelLoader.LoadLevel("There");

        Assert.Equal(1f, host.TimeScale);
        Assert.False(Chase.Chasing);
        Assert.NotNull(SceneObject.Find(LevelLoader.LoadingScreen));

        // One frame short of the wait nothing has changed; the next single step makes the switch.
        host.Step(LoadFrames - 1);
        Assert.Equal("Here", host.Runtime.Scenes.Current);
        host.Step();
        Assert.Equal("There", host.Runtime.Scenes.Current);
        Assert.Null(SceneObject.Find(LevelLoader.LoadingScreen));
        Assert.Null(SceneObject.Find("Here"));
        Assert.False(Chase.Chasing);
    }

    [Fact]
    public void A_pause_under_the_loading_screen_does_not_hold_the_load_back()
    {
        LevelLoader.LoadLevel("There");
        // Set after LoadLevel, because LoadLevel puts the time scale back to 1.
        host.TimeScale = Paused;

        host.Step(LoadFrames);

        Assert.Equal("There", host.Runtime.Scenes.Current);
    }

    [Fact]
    public void Tweens_and_delayed_calls_of_the_scene_being_left_end_without_running()
    {
        var ran = new List<string>();
        // The delays of 0.1 s and the move of 0.2 s last 8 and 16 frames, well inside the 28
        // frames of waiting, so they would run if the load did not end them at its start.
        Tweens.CallAfter(0.1f, () => ran.Add("world call"));
        Tweens.CallAfter(0.1f, () => ran.Add("real call")).InRealTime();
        var here = SceneObject.Find("Here")!;
        Tweens.Move(here.Transform, new Vector3(10f, 0f, 0f), 0.2f).OnComplete(() => ran.Add("move"));

        LevelLoader.LoadLevel("There");
        host.Step(LoadFrames / 2);
        // After 14 frames the move would be most of the way along; a position of zero shows it was
        // ended before its first step.
        Assert.Equal(Vector3.Zero, here.Transform.Position);
        host.Step(LoadFrames);

        Assert.Empty(ran);
        Assert.Equal("There", host.Runtime.Scenes.Current);
    }

    [Fact]
    public void Calls_by_name_of_the_scene_being_left_never_run_while_those_of_kept_objects_go_on()
    {
        var inScene = SceneObject.Find("Here")!.AddComponent<CallCounter>();
        var keptHolder = new SceneObject("kept");
        keptHolder.KeepAcrossSceneLoads();
        var kept = new SceneObject("kept child", keptHolder).AddComponent<CallCounter>();
        // 0.25 s are 20 frames, so both calls fall due while the old scene still stands; only the
        // one under the kept holder may run.
        inScene.CallLater(nameof(CallCounter.Count), 0.25f);
        kept.CallLater(nameof(CallCounter.Count), 0.25f);

        LevelLoader.LoadLevel("There");
        host.Step(LoadFrames);

        Assert.Equal(0, inScene.Calls);
        Assert.Equal(1, kept.Calls);
    }

    [Fact]
    public void A_second_load_during_the_wait_replaces_the_first()
    {
        LevelLoader.LoadLevel("There");
        host.Step(LoadFrames / 2);

        LevelLoader.LoadLevel("Elsewhere");
        // The wait starts anew: 14 + 27 = 41 frames after the first request the old scene is still
        // there, although that request alone would have finished at 28.
        host.Step(LoadFrames - 1);
        Assert.Equal("Here", host.Runtime.Scenes.Current);
        host.Step();

        Assert.Equal("Elsewhere", host.Runtime.Scenes.Current);
        // Two more waits go by to show that the first request does not come through late.
        host.Step(2 * LoadFrames);
        Assert.Equal("Elsewhere", host.Runtime.Scenes.Current);
    }

    [Fact]
    public void An_unknown_scene_is_refused_at_once_and_changes_nothing()
    {
        // A value other than 1, so a time scale reset before the name is checked would be seen.
        host.TimeScale = Paused;

        var error = Assert.Throws<ArgumentException>(() => LevelLoader.LoadLevel("Nowhere"));

        Assert.Contains("'Nowhere'", error.Message, StringComparison.Ordinal);
        Assert.Equal(Paused, host.TimeScale);
        Assert.Null(SceneObject.Find(LevelLoader.LoadingScreen));
    }
}

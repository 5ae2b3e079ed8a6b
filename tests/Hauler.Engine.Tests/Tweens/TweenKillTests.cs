/*
 * Checks what ends tweens and delayed calls early: destroying their object, killing by object or
 * by transform, killing everything, and using an old handle. The tests start tweens on scene
 * objects, step the host part of the way, kill, then step past the original end. Completion
 * callbacks add words to a list, and positions show where a stopped tween left its target.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Tweening;
using Hauler.Testing;

namespace Hauler.Engine.Tests.Tweening;

public sealed class TweenKillTests
{
    /// <summary>
    /// A sixteenth of a second is exact in binary, so summed frame times carry no rounding error
    /// and 0.25 s is exactly four frames.
    /// </summary>
    private const float Frame = 1f / 16f;

    [Fact]
    public void Tweens_and_calls_tied_to_an_object_end_when_it_is_destroyed()
    {
        var host = HeadlessHost.Create(Frame);
        var car = new SceneObject("car");
        var calls = new List<string>();
        Tweens.Move(car.Transform, Vector3.UnitX, 1f).OnComplete(() => calls.Add("move"));
        Tweens.Fade(car.AddComponent<Swatch>(), 0f, 1f).OnComplete(() => calls.Add("fade"));
        // A value tween has no target object of its own, so TieTo links it to the car. Its 0.5 s
        // delay means it has not taken a step when the car is destroyed at 0.25 s.
        Tweens.Value(0f, 1f, 1f, _ => calls.Add("step")).TieTo(car).SetDelay(0.5f);
        Tweens.CallAfter(0.75f, () => calls.Add("tied call")).TieTo(car);
        // Not tied to anything, so it must outlive the car and run at 0.75 s.
        Tweens.CallAfter(0.75f, () => calls.Add("free call"));

        host.StepSeconds(0.25f);
        car.Destroy();
        host.StepSeconds(1.5f);

        Assert.Equal(["free call"], calls);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Killing_by_target_stops_only_that_targets_tweens_and_calls()
    {
        var host = HeadlessHost.Create(Frame);
        var police = new SceneObject("police");
        var other = new SceneObject("other");
        var swatch = police.AddComponent<Swatch>();
        var calls = new List<string>();
        Tweens.Move(police.Transform, Vector3.UnitX, 1f);
        Tweens.Fade(swatch, 0f, 1f);
        Tweens.CallAfter(0.5f, () => calls.Add("horn")).TieTo(police);
        Tweens.Move(other.Transform, Vector3.UnitX, 1f);
        Tweens.CallAfter(0.5f, () => calls.Add("other"));

        host.StepSeconds(0.25f);
        // Killing the object reaches the tweens on its transform and on its component as well as
        // the call tied to it.
        Tweens.Kill(police);
        host.StepSeconds(1f);

        // Killed tweens leave their target where it stood after a quarter of their second: x at
        // 0.25 and alpha down from 1 to 0.75, with no jump to the end value.
        Assert.Equal(0.25f, police.Transform.Position.X, 4);
        Assert.Equal(0.75f, swatch.Alpha, 4);
        Assert.Equal(1f, other.Transform.Position.X, 4);
        Assert.Equal(["other"], calls);
    }

    [Fact]
    public void Killing_a_transform_leaves_the_objects_other_tweens_running()
    {
        var host = HeadlessHost.Create(Frame);
        var panel = new SceneObject("panel");
        var swatch = panel.AddComponent<Swatch>();
        Tweens.Scale(panel.Transform, new Vector3(2f), 1f);
        Tweens.Fade(swatch, 0f, 1f);

        // Narrower than killing the object: the fade targets a component of the same object and
        // runs on. No frame has passed, so the scale is still one.
        Tweens.Kill(panel.Transform);
        host.StepSeconds(1f);

        Assert.Equal(Vector3.One, panel.Transform.LocalScale);
        Assert.Equal(0f, swatch.Alpha, 4);
    }

    [Fact]
    public void Killing_all_ends_every_tween_and_cancels_every_delayed_call()
    {
        var host = HeadlessHost.Create(Frame);
        var item = new SceneObject("item");
        var calls = new List<string>();
        Tweens.Move(item.Transform, Vector3.UnitX, 1f).OnComplete(() => calls.Add("move"));
        Tweens.Value(0f, 1f, 1f, _ => { }).SetLoops(-1).OnComplete(() => calls.Add("loop"));
        Tweens.CallAfter(0.35f, () => calls.Add("load scene"));
        Tweens.CallAfter(0.1f, () => calls.Add("real")).InRealTime();

        // A single frame, which moves the item by 1/16 and leaves both delayed calls, due at 0.1 s
        // and 0.35 s, still waiting.
        host.StepSeconds(0.0625f);
        Tweens.KillAll();
        host.StepSeconds(2f);

        // Killing does not count as completing, so the completion callbacks stay silent too.
        Assert.Empty(calls);
        Assert.Equal(0.0625f, item.Transform.Position.X, 4);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_handle_of_an_ended_tween_no_longer_reaches_the_tween_that_reuses_it()
    {
        var host = HeadlessHost.Create(Frame);
        var first = Tweens.CallAfter(0.0625f, () => { });
        // The call runs in the first frame, so its handle is stale before the next tween starts.
        host.Step(2);

        var later = new SceneObject("later");
        Tweens.Move(later.Transform, Vector3.UnitX, 1f);
        // If the stale handle still reached the new move, the kill would stop it, or the delay
        // would hold it for 5 s; either way x would stay at 0.
        first.Kill();
        first.SetDelay(5f);
        host.StepSeconds(1f);

        Assert.Equal(1f, later.Transform.Position.X, 4);
    }

    [Fact]
    public void A_callback_may_start_a_new_tween_on_the_same_target()
    {
        var host = HeadlessHost.Create(Frame);
        var item = new SceneObject("item");
        Tweens.Move(item.Transform, Vector3.UnitX, 0.5f)
            .OnComplete(() => Tweens.Move(item.Transform, Vector3.Zero, 0.5f));

        host.StepSeconds(0.5f);
        // The move back begins in the completion callback but takes no step in that frame; a step
        // would already have brought x to 0.875.
        Assert.Equal(1f, item.Transform.Position.X, 4);

        host.StepSeconds(0.5f);
        Assert.Equal(0f, item.Transform.Position.X, 4);
    }
}

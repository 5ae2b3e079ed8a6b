/*
 * Checks which clock tweens and delayed calls follow, and in which frame they start and finish.
 * The tests set a tiny time scale to hold world time almost still, or count frames around a due
 * time, and compare positions and callback counts.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Tweening;
using Hauler.Testing;

namespace Hauler.Engine.Tests.Tweening;

public sealed class TweenTimeTests
{
    private const float Frame = 1f / 16f;
    /// <summary>
    /// Small but not zero, so world time still creeps forward: half a real second is 0.00005 s.
    /// </summary>
    private const float Paused = 0.0001f;

    [Fact]
    public void A_world_time_tween_stands_still_while_paused_and_a_real_time_one_finishes()
    {
        var host = HeadlessHost.Create(Frame);
        host.TimeScale = Paused;
        var world = new SceneObject("world");
        var dialog = new SceneObject("dialog");
        var dialogDone = false;
        Tweens.Move(world.Transform, Vector3.UnitX, 0.25f);
        Tweens.Move(dialog.Transform, Vector3.UnitX, 0.25f).InRealTime().OnComplete(() => dialogDone = true);

        host.StepSeconds(0.5f);

        // The move gets only about 0.0002 of its way in this time, so a small bound is used and
        // not exact zero.
        Assert.True(world.Transform.Position.X < 0.01f, $"the world moved to {world.Transform.Position.X}");
        Assert.Equal(1f, dialog.Transform.Position.X);
        Assert.True(dialogDone);
    }

    [Fact]
    public void Delayed_calls_follow_world_time_unless_they_run_on_real_time()
    {
        var host = HeadlessHost.Create(Frame);
        host.TimeScale = Paused;
        var calls = new List<string>();
        Tweens.CallAfter(0.5f, () => calls.Add("world"));
        Tweens.CallAfter(0.5f, () => calls.Add("real")).InRealTime();

        host.StepSeconds(0.75f);
        Assert.Equal(["real"], calls);

        host.TimeScale = 1f;
        // The world call has kept the 0.000075 s gathered while slowed, so eight normal frames
        // take it just past its 0.5 s.
        host.StepSeconds(0.5f);
        Assert.Equal(["real", "world"], calls);
    }

    [Fact]
    public void A_delayed_call_runs_in_the_frame_its_time_is_up_and_only_once()
    {
        var host = HeadlessHost.Create(Frame);
        var calls = 0;
        var handle = Tweens.CallAfter(0.5f, () => calls++);

        // The call is due after eight frames of 1/16 s, so it is still waiting after seven.
        host.Step(7);
        Assert.Equal(0, calls);
        Assert.True(handle.IsActive);

        host.Step(1);
        Assert.Equal(1, calls);
        Assert.False(handle.IsActive);

        host.StepSeconds(2f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_delayed_tween_waits_then_starts_from_where_its_target_is_by_then()
    {
        var host = HeadlessHost.Create(Frame);
        var item = new SceneObject("item");
        Tweens.Move(item.Transform, new Vector3(4f, 0f, 0f), 1f).SetDelay(0.5f);

        host.StepSeconds(0.25f);
        Assert.Equal(Vector3.Zero, item.Transform.Position);
        // Moves the target during the delay. The tween reads its start only when the delay ends,
        // so it runs from 2 to 4 and is at 3 halfway; a start taken at creation would give 2.
        item.Transform.Position = new Vector3(2f, 0f, 0f);

        host.StepSeconds(0.75f);
        Assert.Equal(3f, item.Transform.Position.X, 3);

        host.StepSeconds(0.5f);
        Assert.Equal(4f, item.Transform.Position.X, 3);
    }

    [Fact]
    public void A_tween_started_in_a_frame_hook_takes_its_first_step_in_the_next_frame()
    {
        var host = HeadlessHost.Create(Frame);
        var starter = new SceneObject("starter").AddComponent<TweenStarter>();

        host.Step(1);
        // The component starts the move during this frame; stepping it at once would put x at
        // 0.0625 here and at 0.5625 after the next eight frames.
        Assert.Equal(0f, starter.Transform.Position.X);

        host.StepSeconds(0.5f);
        Assert.Equal(0.5f, starter.Transform.Position.X, 3);
    }
}

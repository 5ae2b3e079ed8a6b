/*
 * Guards the rule that running tweens, and tweens that end and start again, allocate no memory
 * once warmed up. Both tests step past the warm-up, read this thread's allocation counter, step
 * 300 frames and expect a difference of zero. The counter covers the current thread only, so work
 * on other threads doesn't disturb it.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Tweening;
using Hauler.Testing;

namespace Hauler.Engine.Tests.Tweening;

[Collection("ProcessState")]
public sealed class TweenAllocationTests
{
    [Fact]
    public void Running_two_hundred_tweens_allocates_nothing_per_frame()
    {
        var host = HeadlessHost.Create();
        var sink = 0f;
        Action<float> step = v => sink = v;
        for (var i = 0; i < 200; i++)
        {
            var item = new SceneObject($"item {i}");
            // Gives seven lengths from 0.25 to 0.85 s, so the tweens don't all loop in the same
            // frame.
            var seconds = 0.25f + (i % 7 * 0.1f);
            var ease = (Ease)(i % Enum.GetValues<Ease>().Length);
            var handle = (i % 5) switch
            {
                0 => Tweens.Move(item.Transform, new Vector3(i, 1f, 0f), seconds),
                1 => Tweens.Rotate(item.Transform, new Vector3(0f, 360f, 0f), seconds),
                2 => Tweens.Scale(item.Transform, new Vector3(2f), seconds),
                3 => Tweens.Fade(item.AddComponent<Swatch>(), 0f, seconds).InRealTime(),
                _ => Tweens.Value(0f, 1000f, seconds, step),
            };
            // Endless loops keep the number of active tweens at 200 through the whole measurement.
            handle.SetEase(ease).SetLoops(-1, i % 2 == 0 ? LoopKind.PingPong : LoopKind.Restart);
        }

        // Two seconds of warm-up take even the longest tween, 0.85 s, through two passes, so
        // first-time allocations and loop turns are done before measuring.
        host.Step(120);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(300);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(200, Tweens.ActiveCount);
        Assert.Equal(0, allocated);
        Assert.True(sink >= 0f);
    }

    [Fact]
    public void Tweens_that_end_and_start_again_reuse_their_storage()
    {
        var host = HeadlessHost.Create();
        var item = new SceneObject("item");
        // Declared before it is assigned because the lambda refers to itself. Each completion
        // passes on the same delegate, so the chain creates no new one.
        Action restart = null!;
        restart = () => Tweens.Move(item.Transform, item.Transform.Position + Vector3.UnitX, 0.05f).OnComplete(restart);
        restart();

        host.Step(60);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(300);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // A chain that had stopped would allocate nothing either. 360 frames are 6 s, time for up
        // to 120 moves of one unit, so passing 50 shows it kept running.
        Assert.True(item.Transform.Position.X > 50f);
    }
}

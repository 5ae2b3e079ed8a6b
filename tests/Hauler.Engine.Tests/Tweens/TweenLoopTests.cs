/*
 * Checks how a tween repeats: which value it has in a given pass, how many passes it makes and
 * when it reports completion. Each test starts a value tween from 0 to 1, sets its passes, steps
 * the host to a chosen time and compares the last value handed over or the number of completions.
 */
using Hauler.Engine.Tweening;
using Hauler.Testing;

namespace Hauler.Engine.Tests.Tweening;

public sealed class TweenLoopTests
{
    private const float Frame = 1f / 16f;

    /// <summary>
    /// Each pass lasts one second. Restart begins again at 0, so 1.25 s gives 0.25; PingPong runs
    /// every second pass backwards, so 1.25 s gives 0.75 and 2.25 s, in the third pass, gives 0.25.
    /// After the last pass PingPong rests at 1 for an odd count and at 0 for an even one.
    /// </summary>
    [Theory]
    [InlineData(3, LoopKind.Restart, 1.25f, 0.25f)]
    [InlineData(3, LoopKind.Restart, 2.75f, 0.75f)]
    [InlineData(3, LoopKind.Restart, 5f, 1f)]
    [InlineData(3, LoopKind.PingPong, 1.25f, 0.75f)]
    [InlineData(3, LoopKind.PingPong, 2.25f, 0.25f)]
    [InlineData(3, LoopKind.PingPong, 5f, 1f)]
    [InlineData(2, LoopKind.PingPong, 5f, 0f)]
    [InlineData(6, LoopKind.PingPong, 9f, 0f)]
    [InlineData(-1, LoopKind.Restart, 10.25f, 0.25f)]
    [InlineData(-1, LoopKind.PingPong, 11.25f, 0.75f)]
    public void Loops_reach_the_value_of_their_pass(int passes, LoopKind kind, float seconds, float expected)
    {
        var host = HeadlessHost.Create(Frame);
        // NaN equals none of the expected values, so a callback that never ran fails the test.
        var value = float.NaN;
        Tweens.Value(0f, 1f, 1f, v => value = v).SetLoops(passes, kind);

        host.StepSeconds(seconds);

        Assert.Equal(expected, value, 4);
    }

    [Fact]
    public void A_tween_that_loops_forever_never_ends()
    {
        var host = HeadlessHost.Create(Frame);
        var completed = false;
        var handle = Tweens.Value(0f, 1f, 0.5f, _ => { }).SetLoops(-1, LoopKind.PingPong).OnComplete(() => completed = true);

        host.StepSeconds(30f);

        Assert.True(handle.IsActive);
        Assert.False(completed);
    }

    [Fact]
    public void The_completion_callback_runs_once_after_the_last_pass()
    {
        var host = HeadlessHost.Create(Frame);
        var completions = 0;
        var handle = Tweens.Value(0f, 1f, 0.5f, _ => { }).SetLoops(3).OnComplete(() => completions++);

        // 23 frames, one short of the 24 that three passes of 0.5 s take; the next single frame
        // must bring the completion.
        host.StepSeconds(1.4375f);
        Assert.Equal(0, completions);

        host.StepSeconds(0.0625f);
        Assert.Equal(1, completions);
        Assert.False(handle.IsActive);

        host.StepSeconds(2f);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Eased_ping_pong_runs_the_same_curve_back()
    {
        var host = HeadlessHost.Create(Frame);
        var value = float.NaN;
        Tweens.Value(0f, 1f, 1f, v => value = v).SetEase(Ease.InQuad).SetLoops(2, LoopKind.PingPong);

        host.StepSeconds(0.25f);
        Assert.Equal(0.0625f, value, 4);

        // At 1.75 s the way back is three quarters done, so the curve is read at 0.25 again: 0.25
        // squared is 0.0625. Easing the return afresh would give 1 - 0.75 squared, or 0.4375.
        host.StepSeconds(1.5f);
        Assert.Equal(0.0625f, value, 4);
    }

    /// <summary>
    /// Minus one means endless, so it is the one negative count that is accepted.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void A_pass_count_of_zero_or_below_minus_one_is_refused(int passes)
    {
        HeadlessHost.Create(Frame);
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => Tweens.Value(0f, 1f, 1f, _ => { }).SetLoops(passes));
        Assert.Equal("passes", error.ParamName);
    }
}

/*
 * Checks calls that a component schedules by method name: when they fire, how they repeat, how
 * they are cancelled and which requests are refused. Each test creates a host, adds a Ticker to a
 * new object, schedules methods on it and steps the host, then compares the Ticker's counters.
 * Frames are mostly set to 0.05 s, so delays and periods come to a whole number of frames.
 */
using Hauler.Engine.Core;
using Hauler.Testing;

namespace Hauler.Engine.Tests.Timers;

public sealed class CallsByNameTests
{
    [Fact]
    public void A_delayed_call_runs_once_and_a_repeating_one_keeps_its_period()
    {
        var host = HeadlessHost.Create(frameSeconds: 0.05f);
        var ticker = new SceneObject("t").AddComponent<Ticker>();
        ticker.CallLater(nameof(Ticker.Ping), 0.2f);
        ticker.CallRepeating(nameof(Ticker.Tick), 0.1f, 0.25f);

        // Twenty frames of 0.05 s make one second: the ping is due at 0.2, the ticks at 0.1, 0.35,
        // 0.6 and 0.85, and the next tick at 1.1 is still pending.
        host.Step(20);

        Assert.Equal(1, ticker.Pings);
        Assert.Equal(4, ticker.Ticks);
        Assert.False(ticker.IsCallPending(nameof(Ticker.Ping)));
        Assert.True(ticker.IsCallPending(nameof(Ticker.Tick)));
        // Snaps each time to the nearest 0.05 s frame, so rounding errors from summing frame times
        // do not break the exact comparison.
        Assert.Equal([0.1f, 0.35f, 0.6f, 0.85f], ticker.TickTimes.Select(t => MathF.Round(t * 20f) / 20f));
    }

    [Fact]
    public void Thousands_of_pending_calls_gaining_one_a_frame_are_not_copied_at_every_frame()
    {
        var host = HeadlessHost.Create(frameSeconds: 0.05f);
        var ticker = new SceneObject("t").AddComponent<Ticker>();
        for (var i = 0; i < 2000; i++)
        {
            // The first call is due after 10 s, while the test runs 66 frames, or 3.3 s, so no
            // call fires and only the cost of holding them is measured.
            ticker.CallRepeating(nameof(Ticker.Ping), 10f, 10f);
        }

        host.Step(2);
        long allocated = 0;
        for (var frame = 0; frame < 64; frame++)
        {
            ticker.CallRepeating(nameof(Ticker.Ping), 10f, 10f);
            // Read after the new call is scheduled, so the bytes cover the step alone and not the
            // scheduling itself.
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // Copying 2,000 references at each of the 64 frames would be a megabyte; growing by doubling is one copy.
        Assert.InRange(allocated, 0L, 160_000L);
    }

    [Fact]
    public void Calls_follow_world_time_and_stand_still_at_a_tiny_time_scale()
    {
        var host = HeadlessHost.Create(frameSeconds: 0.05f);
        var ticker = new SceneObject("t").AddComponent<Ticker>();
        ticker.CallRepeating(nameof(Ticker.Tick), 0f, 0.1f);
        host.Step();
        var before = ticker.Ticks;

        host.TimeScale = 0.0001f;
        // Five real seconds at this scale are 0.0005 s of world time, far short of the 0.1 s
        // period.
        host.StepSeconds(5f);

        Assert.Equal(before, ticker.Ticks);
        host.TimeScale = 1f;
        host.StepSeconds(1f);
        // One world second holds ten periods of 0.1 s; one more or less is allowed for rounding at
        // the frame edges.
        Assert.InRange(ticker.Ticks - before, 9, 11);
    }

    [Fact]
    public void Cancelling_inside_the_called_method_stops_it_and_cancel_all_clears_the_rest()
    {
        var host = HeadlessHost.Create(frameSeconds: 0.05f);
        var ticker = new SceneObject("t").AddComponent<Ticker>();
        ticker.CallRepeating(nameof(Ticker.TickThenCancelSelf), 0f, 0.05f);
        ticker.CallRepeating(nameof(Ticker.Ping), 0f, 0.05f);
        host.Step(5);
        // The method cancels its own repeat during its first run, so the later frames add nothing,
        // while the ping beside it keeps going until CancelCalls.
        Assert.Equal(1, ticker.Ticks);
        Assert.False(ticker.IsCallPending(nameof(Ticker.TickThenCancelSelf)));

        ticker.CancelCalls();
        var pings = ticker.Pings;
        host.Step(5);
        Assert.Equal(pings, ticker.Pings);
    }

    [Fact]
    public void A_repeating_call_on_an_inactive_object_keeps_running_but_stops_with_the_object()
    {
        var host = HeadlessHost.Create(frameSeconds: 0.05f);
        var holder = new SceneObject("t");
        var ticker = holder.AddComponent<Ticker>();
        ticker.CallRepeating(nameof(Ticker.Tick), 0f, 0.05f);
        holder.SetActive(false);
        host.Step(4);
        Assert.True(ticker.Ticks >= 4);

        holder.Destroy();
        // Lets the destruction take effect before the count is taken, so a tick in this frame
        // would not fail the test.
        host.Step();
        var ticks = ticker.Ticks;
        host.Step(4);
        Assert.Equal(ticks, ticker.Ticks);
    }

    [Fact]
    public void A_private_method_named_in_its_own_class_is_called_through_the_table_made_at_build_time()
    {
        var host = HeadlessHost.Create();
        var ticker = new SceneObject("t").AddComponent<Ticker>();

        // Scheduled through the component because the method is private and nameof cannot reach it
        // from here. It is due at 0.5 s, between the checks at 0.4 s and 0.6 s.
        ticker.CallPrivateLater(0.5f);
        host.StepSeconds(0.4f);
        Assert.Equal(0, ticker.PrivateCalls);
        host.StepSeconds(0.2f);

        Assert.Equal(1, ticker.PrivateCalls);
    }

    /// <summary>
    /// The first name matches no method; the second matches one that returns an IEnumerator, which
    /// cannot be called this way. Both fail at scheduling time, not a second later when the call
    /// would be due.
    /// </summary>
    [Theory]
    [InlineData("NoSuchMethod")]
    [InlineData(nameof(Ticker.Steps))]
    public void A_missing_or_unfit_method_is_refused_when_the_call_is_made(string methodName)
    {
        // The returned host is not needed, as no frame is stepped; it is created only so that the
        // objects have an engine to live in.
        HeadlessHost.Create();
        var ticker = new SceneObject("t").AddComponent<Ticker>();

        var error = Assert.Throws<MissingMethodException>(() => ticker.CallLater(methodName, 1f));
        Assert.Contains(methodName, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_repeating_call_needs_a_positive_period()
    {
        HeadlessHost.Create();
        var ticker = new SceneObject("t").AddComponent<Ticker>();

        Assert.Throws<ArgumentOutOfRangeException>(() => ticker.CallRepeating(nameof(Ticker.Tick), 0f, 0f));
    }
}

/*
 * Checks how routines started on a component advance from one wait to the next, and what ends
 * them. The Ticker's iterators append a word to a shared list after each wait, so the list shows
 * how far a routine has come after a given number of host steps.
 */
using Hauler.Engine.Core;
using Hauler.Testing;

namespace Hauler.Engine.Tests.Timers;

public sealed class RoutineTests
{
    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_then_waits_frames_seconds_and_nested_routines()
    {
        var host = HeadlessHost.Create(frameSeconds: 0.1f);
        var ticker = new SceneObject("t").AddComponent<Ticker>();

        var routine = ticker.StartRoutine(ticker.Steps());
        Assert.Equal(["start"], ticker.RoutineSteps);
        host.Step();
        Assert.Equal(["start", "next frame"], ticker.RoutineSteps);
        // Nine frames of 0.1 s are 0.9 s, so the one-second wait is not over; the tenth frame ends
        // it and also runs the nested routine up to its own wait.
        host.Step(9);
        Assert.Equal(2, ticker.RoutineSteps.Count);
        host.Step();
        Assert.Equal(["start", "next frame", "after a world second", "inner"], ticker.RoutineSteps);
        // The nested routine's frame wait ends here, and the outer one resumes and finishes in the
        // same frame.
        host.Step();
        Assert.Equal("end", ticker.RoutineSteps[^1]);
        Assert.False(routine.IsRunning);
        Assert.Equal(0, host.Runtime.RoutineCount);
    }

    [Fact]
    public void World_waits_stand_still_at_a_tiny_time_scale_while_real_waits_go_on()
    {
        var host = HeadlessHost.Create(frameSeconds: 0.05f);
        var ticker = new SceneObject("t").AddComponent<Ticker>();
        host.TimeScale = 0.0001f;

        ticker.StartRoutine(ticker.Steps());
        ticker.StartRoutine(ticker.RealWait());
        // Three real seconds are only 0.0003 s of world time. Frames still pass, so the first
        // routine gets beyond its one-frame wait and then stays in its world wait.
        host.StepSeconds(3f);

        Assert.Contains("after half a real second", ticker.RoutineSteps);
        Assert.DoesNotContain("after a world second", ticker.RoutineSteps);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_routines_and_starting_one_on_an_inactive_object_is_refused()
    {
        var host = HeadlessHost.Create(frameSeconds: 0.1f);
        var holder = new SceneObject("t");
        var ticker = holder.AddComponent<Ticker>();
        var routine = ticker.StartRoutine(ticker.Steps());

        holder.SetActive(false);
        holder.SetActive(true);
        // Thirty frames would be ample to finish the routine, which needs twelve, so the unchanged
        // list proves that reactivating the object does not resume it.
        host.Step(30);

        Assert.False(routine.IsRunning);
        Assert.Equal(["start"], ticker.RoutineSteps);
        holder.SetActive(false);
        Assert.Throws<InvalidOperationException>(() => ticker.StartRoutine(ticker.Steps()));
    }
}

/*
 * Records what the engine calls on it, for the timer tests to compare: counters for methods
 * scheduled by name, and a list of words for the routines. The routines are iterators, so their
 * bodies run only as the engine advances them, up to the next yield each time.
 */
using System.Collections;
using Hauler.Engine.Core;

namespace Hauler.Engine.Tests.Timers;

/// <summary>A component with methods to call by name and routines to run, counting what happened.</summary>
internal sealed class Ticker : Component
{
    public int Ticks { get; private set; }

    public int Pings { get; private set; }

    public List<float> TickTimes { get; } = [];

    public List<string> RoutineSteps { get; } = [];

    public void Tick()
    {
        Ticks++;
        // World time, which slows with the host's time scale.
        TickTimes.Add(Clock.Time);
    }

    public void Ping() => Pings++;

    public int PrivateCalls { get; private set; }

    /// <summary>Schedules a private method by name, as the game's components do.</summary>
    public void CallPrivateLater(float delay) => CallLater(nameof(CountPrivately), delay);

    private void CountPrivately() => PrivateCalls++;

    public void TickThenCancelSelf()
    {
        // Shares its counter with Tick, so a test should schedule just one of the two on a Ticker.
        Ticks++;
        CancelCall(nameof(TickThenCancelSelf));
    }

    public IEnumerator Steps()
    {
        RoutineSteps.Add("start");
        yield return null;
        RoutineSteps.Add("next frame");
        yield return new WaitSeconds(1f);
        RoutineSteps.Add("after a world second");
        // Yielding an iterator makes this routine wait until that one has ended.
        yield return Inner();
        RoutineSteps.Add("end");
    }

    public IEnumerator RealWait()
    {
        yield return new WaitRealSeconds(0.5f);
        RoutineSteps.Add("after half a real second");
    }

    private IEnumerator Inner()
    {
        RoutineSteps.Add("inner");
        // Holds the outer routine back one more frame, so "inner" and "end" fall in different
        // frames.
        yield return null;
    }
}

/*
 * Runs methods by name once the clock's world time reaches their due time. Schedule turns the name
 * into a delegate and stores a record; RunDue walks the records in order, calls the due ones
 * through the lifecycle's guard and then sweeps. Cancelling only flags a record, and Sweep alone
 * takes records out, so a running method may cancel freely. Calls scheduled during a pass wait in
 * a second list that Sweep appends, which keeps the walked list unchanged until the pass ends.
 */
namespace Hauler.Engine.Core;

/// <summary>Calls by method name on world time: once after a delay, or repeating with a period.</summary>
internal sealed class CallScheduler(Lifecycle lifecycle, FrameClock clock)
{
    private readonly List<PendingCall> calls = [];
    private readonly List<PendingCall> added = [];
    private readonly Stack<PendingCall> spare = new();
    private bool running;

    /// <summary>
    /// Cancelled calls still count until the next sweep removes them.
    /// </summary>
    public int PendingCount => calls.Count + added.Count;

    public void Schedule(Component target, string methodName, float delay, float period, bool repeating)
    {
        // The negated test also refuses NaN. With a period of zero, RunDue could never move the
        // due time past now and its loop would not end.
        if (repeating && !(period > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(period), period, $"A repeating call of '{methodName}' needs a period above zero.");
        }

        // A reused record carries its old values, so each field is set again below.
        var call = spare.Count > 0 ? spare.Pop() : new PendingCall();
        call.Target = target;
        call.MethodName = methodName;
        call.Method = MethodCache.Resolve(target.GetType(), methodName);
        // A negative delay counts as zero. A call scheduled with no delay during a pass still
        // waits for the next RunDue, as it goes to the second list.
        call.Due = clock.WorldTime + Math.Max(0f, delay);
        call.Period = period;
        call.Repeating = repeating;
        call.Cancelled = false;
        (running ? added : calls).Add(call);
    }

    public void Cancel(Component target, string? methodName)
    {
        CancelIn(calls, target, methodName);
        CancelIn(added, target, methodName);
    }

    public bool IsPending(Component target, string methodName) =>
        IsPendingIn(calls, target, methodName) || IsPendingIn(added, target, methodName);

    public void CancelSceneCalls()
    {
        CancelSceneCallsIn(calls);
        CancelSceneCallsIn(added);
    }

    public void RunDue()
    {
        running = true;
        try
        {
            var now = clock.WorldTime;
            for (var i = 0; i < calls.Count; i++)
            {
                var call = calls[i];
                // A repeating call catches up within one pass: due at 1.0 with period 0.25 and now
                // at 1.6, it runs for 1.0, 1.25 and 1.5 and is left due at 1.75. The flags are
                // read again each round, so the method can end its own repetition.
                while (!call.Cancelled && !call.Target.IsDestroyed && call.Due <= now)
                {
                    if (call.Repeating)
                    {
                        call.Due += call.Period;
                    }
                    else
                    {
                        // Flagged before the method runs, so inside it this call is no longer
                        // pending and the method can schedule itself anew.
                        call.Cancelled = true;
                    }

                    lifecycle.Guard(call.Method, call.Target);
                }
            }
        }
        finally
        {
            running = false;
            Sweep();
        }
    }

    private void Sweep()
    {
        var write = 0;
        for (var read = 0; read < calls.Count; read++)
        {
            var call = calls[read];
            if (call.Cancelled || call.Target.IsDestroyed)
            {
                // Lets go of the component, so a spare record does not keep it in memory.
                call.Target = null!;
                spare.Push(call);
                continue;
            }

            calls[write++] = call;
        }

        calls.RemoveRange(write, calls.Count - write);
        calls.AddRange(added);
        added.Clear();

        // A spare call and a queue place for every pending one: calls that schedule their next call while they
        // run never allocate, however many of them fall due in the same frame.
        while (spare.Count < calls.Count)
        {
            spare.Push(new PendingCall());
        }

        // Grown by doubling: a world with thousands of calls that gains one now and then must not copy them all each time.
        added.EnsureCapacity(calls.Count);
    }

    private static void CancelSceneCallsIn(List<PendingCall> list)
    {
        foreach (var call in list)
        {
            // The topmost ancestor decides, as in Lifecycle.DestroyScene; a flag on a child has no
            // effect.
            if (!RootOf(call.Target.SceneObject).SurvivesSceneLoads)
            {
                call.Cancelled = true;
            }
        }
    }

    private static SceneObject RootOf(SceneObject sceneObject)
    {
        var root = sceneObject;
        while (root.Parent is { } parent)
        {
            root = parent;
        }

        return root;
    }

    private static void CancelIn(List<PendingCall> list, Component target, string? methodName)
    {
        foreach (var call in list)
        {
            if (call.Target == target && (methodName is null || call.MethodName == methodName))
            {
                call.Cancelled = true;
            }
        }
    }

    private static bool IsPendingIn(List<PendingCall> list, Component target, string methodName)
    {
        foreach (var call in list)
        {
            if (!call.Cancelled && call.Target == target && call.MethodName == methodName)
            {
                return true;
            }
        }

        return false;
    }

    private sealed class PendingCall
    {
        public Component Target = null!;
        public string MethodName = "";
        public Action<Component> Method = null!;
        public double Due;
        public float Period;
        public bool Repeating;
        public bool Cancelled;
    }
}

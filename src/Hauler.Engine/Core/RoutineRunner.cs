/*
 * Keeps unfinished routines in one list and advances them once a frame. Start takes a routine's
 * first step at once and RunDue the later ones; both go through Step, which decides whether a
 * failure spreads or just ends that routine. Routines are also listed on their owner, where
 * StopAll finds them.
 */
using System.Collections;

namespace Hauler.Engine.Core;

/// <summary>Runs the timed routines of the scene's components, once per frame.</summary>
internal sealed class RoutineRunner(FrameClock clock, Lifecycle lifecycle)
{
    private readonly List<Routine> routines = [];

    public int Count => routines.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        if (!owner.SceneObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            throw new InvalidOperationException($"A routine cannot start on '{owner.SceneObject.Name}': the object is not active.");
        }

        var routine = new Routine(owner, body);
        (owner.routines ??= []).Add(routine);
        // Runs the body to its first wait; being on the owner's list already, it can be reached by
        // a StopAll from inside.
        if (Step(routine))
        {
            routines.Add(routine);
        }
        else
        {
            owner.routines.Remove(routine);
        }

        return routine;
    }

    public static void StopAll(Component owner)
    {
        if (owner.routines is null)
        {
            return;
        }

        foreach (var routine in owner.routines)
        {
            // Only marks it ended; the next RunDue drops it from the shared list.
            routine.Stop();
        }

        owner.routines.Clear();
    }

    public void RunDue()
    {
        var count = routines.Count;
        var write = 0;
        for (var read = 0; read < routines.Count; read++)
        {
            var routine = routines[read];
            // Entries from count on were started during this pass and took their first step in
            // Start, so they are kept without a second one.
            var alive = read >= count ? routine.IsRunning : Step(routine);
            if (alive)
            {
                routines[write++] = routine;
            }
            else
            {
                routine.Owner.routines?.Remove(routine);
            }
        }

        routines.RemoveRange(write, routines.Count - write);
    }

    private bool Step(Routine routine)
    {
        if (lifecycle.RethrowHookExceptions)
        {
            return routine.Advance(clock);
        }

        try
        {
            return routine.Advance(clock);
        }
        catch (Exception exception)
        {
            Log.Write($"A routine of {routine.Owner.GetType().Name} on '{routine.Owner.SceneObject.Name}' failed: {exception}");
            // Clearing IsRunning also releases a routine that waits for this one.
            routine.Stop();
            return false;
        }
    }
}

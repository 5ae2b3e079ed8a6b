/*
 * Turns overlaps into one-time entry events by comparing two sets of pair keys, one for the latest
 * Detect and one for the Detect before it. Detect rebuilds the current pairs from the tree, then
 * Dispatch reports those whose key the older set lacks. Call Dispatch once per Detect, since a
 * second call would report the same entries again.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Hauler.Engine.Physics;

/// <summary>
/// Finds what overlaps each trigger after every step with a tree query and an exact overlap test, so static,
/// kinematic, transform-moved and sleeping bodies all count, and triggers made or resized around a body
/// standing inside see it enter. Entered hooks run once per entry, on both objects.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly List<Collider> triggers = [];
    private readonly List<IDynamicTreeProxy> candidates = [];
    private readonly List<PairRecord> current = [];
    private HashSet<ulong> currentKeys = [];
    private HashSet<ulong> previousKeys = [];

    public int TriggerCount => triggers.Count;

    public void Add(Collider trigger)
    {
        if (!triggers.Contains(trigger))
        {
            triggers.Add(trigger);
        }
    }

    public void Remove(Collider trigger) => triggers.Remove(trigger);

    public void Detect(DynamicTree tree)
    {
        (currentKeys, previousKeys) = (previousKeys, currentKeys);
        // After the swap this set holds keys from two passes ago. A pair found in passes 1, 2 and
        // 4 is therefore reported in 1 and 4, but not in 2.
        currentKeys.Clear();
        current.Clear();
        for (var t = 0; t < triggers.Count; t++)
        {
            var trigger = triggers[t];
            var home = trigger.home;
            // A trigger without a body yields no pairs, so whatever still overlaps it when it has
            // one again counts as a new entry.
            if (home is null)
            {
                continue;
            }

            for (var s = 0; s < trigger.shapes.Count; s++)
            {
                var shape = trigger.shapes[s];
                var box = shape.WorldBoundingBox;
                candidates.Clear();
                tree.Query(candidates, in box);
                for (var c = 0; c < candidates.Count; c++)
                {
                    if (candidates[c] is RigidBodyShape candidate and IColliderShape owned)
                    {
                        Test(trigger, home, shape, owned.Owner, candidate);
                    }
                }
            }
        }

        candidates.Clear();
    }

    public void Dispatch(HookDispatcher hooks)
    {
        for (var i = 0; i < current.Count; i++)
        {
            var record = current[i];
            if (previousKeys.Contains(record.Key) || !record.IsValid)
            {
                continue;
            }

            hooks.TriggerEntered(record.A, record.B);
            // The first hook may have invalidated the pair, so validity is checked again before
            // the other side is told.
            if (record.IsValid)
            {
                hooks.TriggerEntered(record.B, record.A);
            }
        }
    }

    /// <summary>
    /// Triggers stay registered; overlaps found by the next Detect all count as new entries.
    /// </summary>
    public void Clear()
    {
        current.Clear();
        currentKeys.Clear();
        previousKeys.Clear();
    }

    /// <summary>True when the collider stood inside the trigger after the last step.</summary>
    public bool Inside(Collider trigger, Collider other) => currentKeys.Contains(PairRecord.Combine(trigger.attachId, other.attachId));

    private void Test(Collider trigger, PhysicsBody home, RigidBodyShape shape, Collider other, RigidBodyShape otherShape)
    {
        var otherHome = other.home;
        // Skips other triggers, colliders without a body, parts of the trigger's own body and
        // pairs where both bodies are static.
        if (other.IsTrigger || otherHome is null || ReferenceEquals(otherHome, home) || (home.IsStatic && otherHome.IsStatic))
        {
            return;
        }

        var key = PairRecord.Combine(trigger.attachId, other.attachId);
        // Colliders can have several shapes, so the same pair can come up repeatedly; the first
        // overlap settles it and spares further exact tests.
        if (currentKeys.Contains(key))
        {
            return;
        }

        var a = home.Body;
        var b = otherHome.Body;
        var orientationA = a.Orientation;
        var orientationB = b.Orientation;
        var positionA = a.Position;
        var positionB = b.Position;
        if (!NarrowPhase.Overlap(in shape, in otherShape, in orientationA, in orientationB, in positionA, in positionB))
        {
            return;
        }

        currentKeys.Add(key);
        current.Add(new PairRecord { A = trigger, B = other, IdA = trigger.attachId, IdB = other.attachId });
    }
}

using System.Numerics;

namespace Hauler.Engine.Physics;

/// <summary>
/// Remembers which collider pairs touched in the last step and this one, so that the entered hook runs once
/// when a contact starts and the stay hook every step while it lasts. Pairs that Jitter2 did not look at in a
/// step (both sides asleep, or just woken) are kept as touching, so waking up is not a new contact.
/// </summary>
internal sealed class ContactTracker
{
    private List<PairRecord> current = [];
    private List<PairRecord> previous = [];
    private HashSet<ulong> currentKeys = [];
    private HashSet<ulong> previousKeys = [];
    private readonly Collision collision = new();

    public int Count => current.Count;

    public void BeginStep()
    {
        (current, previous) = (previous, current);
        (currentKeys, previousKeys) = (previousKeys, currentKeys);
        current.Clear();
        currentKeys.Clear();
    }

    /// <summary>Records a touching pair; the normal points from b toward a.</summary>
    public void Record(Collider a, Collider b, Vector3 point, Vector3 normal)
    {
        if (a.attachId > b.attachId)
        {
            (a, b) = (b, a);
            normal = -normal;
        }

        var key = PairRecord.Combine(a.attachId, b.attachId);
        if (!currentKeys.Add(key))
        {
            return;
        }

        current.Add(new PairRecord { A = a, B = b, IdA = a.attachId, IdB = b.attachId, Point = point, Normal = normal });
    }

    public void EndStep()
    {
        for (var i = 0; i < previous.Count; i++)
        {
            var record = previous[i];
            if (currentKeys.Contains(record.Key) || !record.IsValid || record.A.home!.AwakeThroughStep || record.B.home!.AwakeThroughStep)
            {
                continue;
            }

            record.Carried = true;
            currentKeys.Add(record.Key);
            current.Add(record);
        }
    }

    public void Dispatch(HookDispatcher hooks)
    {
        for (var i = 0; i < current.Count; i++)
        {
            var record = current[i];
            if (record.Carried || !record.IsValid)
            {
                continue;
            }

            var isNew = !previousKeys.Contains(record.Key);
            var velocityA = record.A.home!.PreStepVelocity;
            var velocityB = record.B.home!.PreStepVelocity;
            Raise(hooks, record.A, record.B, velocityB - velocityA, record.Point, record.Normal, isNew);
            if (record.IsValid)
            {
                Raise(hooks, record.B, record.A, velocityA - velocityB, record.Point, -record.Normal, isNew);
            }
        }
    }

    public void Clear()
    {
        current.Clear();
        previous.Clear();
        currentKeys.Clear();
        previousKeys.Clear();
    }

    public bool Touching(Collider a, Collider b) =>
        currentKeys.Contains(a.attachId < b.attachId ? PairRecord.Combine(a.attachId, b.attachId) : PairRecord.Combine(b.attachId, a.attachId));

    private void Raise(HookDispatcher hooks, Collider self, Collider other, Vector3 relativeVelocity, Vector3 point, Vector3 normal, bool isNew)
    {
        collision.Collider = other;
        collision.RigidBodyObject = other.AttachedRigidBody?.SceneObject;
        collision.RelativeVelocity = relativeVelocity;
        collision.Point = point;
        collision.Normal = normal;
        if (isNew)
        {
            hooks.CollisionEntered(self, collision);
        }

        if (self.home is not null && other.home is not null)
        {
            hooks.CollisionStay(self, collision);
        }
    }
}

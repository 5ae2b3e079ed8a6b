using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Hauler.Engine.Physics;

/// <summary>
/// Keeps triggers out of contact generation (they are found by overlap queries instead), keeps a trailer from
/// colliding with the truck that tows it, and records every
/// contact that survives Jitter2's own edge filter, which mesh roads need.
/// </summary>
internal sealed class CollisionFilter(ContactTracker contacts) : IBroadPhaseFilter, INarrowPhaseFilter
{
    private readonly TriangleEdgeCollisionFilter edges = new();

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IColliderShape a || proxyB is not IColliderShape b)
        {
            return true;
        }

        if (a.Owner.IsTrigger || b.Owner.IsTrigger)
        {
            return false;
        }

        var homeA = a.Owner.home;
        var homeB = b.Owner.home;
        return homeA is null || homeB is null || (!ReferenceEquals(homeA.Partner, homeB) && !ReferenceEquals(homeB.Partner, homeA));
    }

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (!edges.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration))
        {
            return false;
        }

        if (shapeA is IColliderShape a && shapeB is IColliderShape b)
        {
            // Jitter2's normal points from A toward B; the record wants it from B toward A.
            contacts.Record(a.Owner, b.Owner, ((pointA + pointB) * 0.5f).ToV(), (-normal).ToV());
        }

        return true;
    }
}

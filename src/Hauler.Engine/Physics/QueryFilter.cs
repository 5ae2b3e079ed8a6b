/*
 * Decides, collider by collider, whether a cast may hit. Both delegates are bound once, in the
 * constructor, to the same check, which reads the properties when it runs, so a later Set changes
 * what the existing delegates accept.
 */
using Hauler.Engine.Core;
using Jitter2.Collision;

namespace Hauler.Engine.Physics;

/// <summary>Which colliders a cast may hit: a layer mask, triggers or not, and an object or body left out.</summary>
internal sealed class QueryFilter
{
    public QueryFilter()
    {
        RayPre = Accept;
        SweepPre = Accept;
    }

    public int Mask { get; set; } = Layers.DefaultQueryMask;

    public bool HitTriggers { get; set; }

    public SceneObject? Ignore { get; set; }

    public PhysicsBody? IgnoreBody { get; set; }

    public DynamicTree.RayCastFilterPre RayPre { get; }

    public DynamicTree.SweepCastFilterPre SweepPre { get; }

    public void Set(int mask, bool hitTriggers, SceneObject? ignore, PhysicsBody? ignoreBody)
    {
        Mask = mask;
        HitTriggers = hitTriggers;
        Ignore = ignore;
        IgnoreBody = ignoreBody;
    }

    /// <summary>
    /// A proxy that is not an IColliderShape is rejected, so a hit can be traced back to a
    /// collider.
    /// </summary>
    private bool Accept(IDynamicTreeProxy proxy) => proxy is IColliderShape shape && Accept(shape.Owner);

    private bool Accept(Collider collider)
    {
        if (collider.IsTrigger && !HitTriggers)
        {
            return false;
        }

        if (!Layers.Contains(Mask, collider.SceneObject.Layer))
        {
            return false;
        }

        if (IgnoreBody is not null && ReferenceEquals(collider.home, IgnoreBody))
        {
            return false;
        }

        // Ignore matches the collider's own object or its BodyObject, so ignoring a compound
        // body's object also leaves out colliders on its children.
        return Ignore is null || (!ReferenceEquals(collider.SceneObject, Ignore) && !ReferenceEquals(collider.BodyObject, Ignore));
    }
}

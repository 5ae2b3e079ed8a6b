using System.Numerics;
using Hauler.Engine.Core;

namespace Hauler.Engine.Physics;

/// <summary>
/// Casts against the current runtime's physics world. Every cast takes a layer mask; the default leaves out the
/// ignore-raycast layer. Triggers are left out unless asked for; an object (with its rigid body's colliders) can
/// be left out too, which is how a caster skips itself. A cast that starts inside a collider reports that
/// collider at distance 0 with a zero normal.
/// </summary>
public static class PhysicsQueries
{
    /// <summary>The physics world of the current runtime.</summary>
    public static PhysicsWorld World => Runtime.Current.GetSystem<PhysicsWorld>();

    /// <summary>A ray from an origin along a direction, up to a length.</summary>
    public static bool RayCast(Vector3 origin, Vector3 direction, out PhysicsHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultQueryMask, SceneObject? ignore = null, bool hitTriggers = false) =>
        World.RayCast(origin, direction, out hit, maxDistance, layerMask, ignore, hitTriggers);

    /// <summary>A ray from start to end.</summary>
    public static bool LineCast(Vector3 start, Vector3 end, out PhysicsHit hit, int layerMask = Layers.DefaultQueryMask,
        SceneObject? ignore = null, bool hitTriggers = false) =>
        World.LineCast(start, end, out hit, layerMask, ignore, hitTriggers);

    /// <summary>A box (centre, half size, rotation) swept along a direction up to a length; the first collider it touches.</summary>
    public static bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, out PhysicsHit hit, Quaternion orientation,
        float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultQueryMask, SceneObject? ignore = null, bool hitTriggers = false) =>
        World.BoxCast(center, halfExtents, direction, out hit, orientation, maxDistance, layerMask, ignore, hitTriggers);
}

using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Hauler.Engine.Physics;

/// <summary>A collider's convex shape placed in its body, remembering the collider it came from.</summary>
internal sealed class ColliderShape(Collider owner, RigidBodyShape shape, JVector translation, JMatrix orientation)
    : TransformedShape(shape, translation, orientation), IColliderShape
{
    public Collider Owner { get; } = owner;
}

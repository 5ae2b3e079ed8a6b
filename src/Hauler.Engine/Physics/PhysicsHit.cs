using System.Numerics;
using Hauler.Engine.Core;

namespace Hauler.Engine.Physics;

/// <summary>
/// What a ray, line or box cast hit. A cast that starts inside a collider reports that collider at distance 0,
/// with the cast's start as the point and a zero normal.
/// </summary>
public readonly struct PhysicsHit(Collider collider, Vector3 point, Vector3 normal, float distance)
{
    /// <summary>The collider hit.</summary>
    public Collider Collider { get; } = collider;

    /// <summary>The collider's scene object.</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    /// <summary>The rigid body the collider belongs to, or null for a static collider.</summary>
    public RigidBody? RigidBody => Collider.AttachedRigidBody;

    /// <summary>The rigid body's object if the collider has one, else the collider's own object.</summary>
    public SceneObject BodyObject => Collider.BodyObject;

    /// <summary>The point hit, in world space.</summary>
    public Vector3 Point { get; } = point;

    /// <summary>The surface normal at the point, facing the cast; zero when the cast started inside.</summary>
    public Vector3 Normal { get; } = normal;

    /// <summary>How far the cast travelled before the hit, in metres.</summary>
    public float Distance { get; } = distance;
}

using System.Numerics;
using Hauler.Engine.Core;

namespace Hauler.Engine.Physics;

/// <summary>What a collision hook learns about the other side of a contact.</summary>
public sealed class Collision
{
    /// <summary>The other collider.</summary>
    public Collider Collider { get; internal set; } = null!;

    /// <summary>The other collider's scene object.</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    /// <summary>The object of the other side's rigid body, or null when it is static.</summary>
    public SceneObject? RigidBodyObject { get; internal set; }

    /// <summary>The velocity of the other side relative to this one at the contact, in metres per second.</summary>
    public Vector3 RelativeVelocity { get; internal set; }

    /// <summary>A contact point in world space.</summary>
    public Vector3 Point { get; internal set; }

    /// <summary>The contact normal in world space, pointing from the other side toward this one.</summary>
    public Vector3 Normal { get; internal set; }
}

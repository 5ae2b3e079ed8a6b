/*
 * Stores what the collision and trigger hooks pass in, so that a test can step the host first and
 * assert on the lists afterwards.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;

namespace Hauler.Engine.Tests.Physics;

/// <summary>Writes down every collision and trigger hook its object hears.</summary>
internal sealed class HookRecorder : Component, ICollisionHooks
{
    /// <summary>
    /// Shares its index with the three other Entered lists: entry i in each describes the same
    /// collision.
    /// </summary>
    public List<string> Entered { get; } = [];

    public List<string> Stayed { get; } = [];

    public List<string> Triggers { get; } = [];

    public List<Vector3> EnteredRelativeVelocities { get; } = [];

    public List<Vector3> EnteredNormals { get; } = [];

    /// <summary>
    /// Null stands for an other object without a rigid body; it is stored too, which keeps the
    /// indexes aligned.
    /// </summary>
    public List<string?> EnteredBodies { get; } = [];

    public void OnCollisionEntered(Collision collision)
    {
        Entered.Add(collision.SceneObject.Name);
        EnteredRelativeVelocities.Add(collision.RelativeVelocity);
        EnteredNormals.Add(collision.Normal);
        EnteredBodies.Add(collision.RigidBodyObject?.Name);
    }

    public void OnCollisionStay(Collision collision) => Stayed.Add(collision.SceneObject.Name);

    public void OnTriggerEntered(Collider other) => Triggers.Add(other.SceneObject.Name);
}

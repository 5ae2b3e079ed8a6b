using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;

namespace Hauler.Game.Scripts.Car;

/// <summary>
/// Passes the trailer's contacts to the live truck as impacts of half the trailer's speed. The speed is the one
/// of the last physics step before the contact, since by the time the contact is reported the solver has
/// already stopped the trailer.
/// </summary>
public sealed class TrailerImpacts : Component, ICollisionHooks
{
    private RigidBody? body;
    private Vector3 lastVelocity;

    /// <inheritdoc />
    public void OnCollisionEntered(Collision collision) => PlayerCar.playerCar?.SetCarDamage(lastVelocity.Length() * 0.5f);

    protected override void OnCreated() => body = GetComponent<RigidBody>();

    protected override void OnPhysicsStep() => lastVelocity = body?.Velocity ?? Vector3.Zero;
}

using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Jitter2;
using Jitter2.Dynamics.Constraints;

namespace Hauler.Engine.Vehicles;

/// <summary>
/// A towed trailer: a rigid body of its own (on this object) joined to the tractor's body at the hitch by a
/// ball joint with two cone limits: one between the forward axes against jack-knifing, one between the up axes
/// so the trailer pitches over ramps but cannot roll over on its own. (Jitter2's universal joint holds roll
/// too, but its twist constraint pulls a little to one side and the truck slowly veers.) Its wheels (wheel colliders under it) roll freely unless the game gives them motor torque.
/// Its collisions go to <see cref="CollisionHandler"/>.
/// </summary>
public sealed class Trailer : Component, IStepParticipant, ICollisionHooks
{
    private readonly List<WheelCollider> wheelBuffer = [];
    private BallSocket? joint;
    private ConeLimit? bend;
    private ConeLimit? tilt;
    private PhysicsBody? jointTractor;
    private PhysicsBody? jointTrailer;

    /// <summary>The body that tows; when unset, the nearest rigid body above the trailer in the hierarchy.</summary>
    public RigidBody? Tractor { get; set; }

    /// <summary>The hitch in the trailer's local space (usually at its front, over the tractor's rear axle).</summary>
    public Vector3 Hitch { get; set; }

    /// <summary>The largest angle in degrees between the trailer's and the tractor's forward axes.</summary>
    public float MaxBendAngle { get; set; } = 75f;

    /// <summary>The largest angle in degrees between the trailer's and the tractor's up axes (pitch and roll together).</summary>
    public float MaxTiltAngle { get; set; } = 15f;

    /// <summary>
    /// Brake torque per trailer wheel at full handbrake. The trailer holds back with its tractor's handbrake: with
    /// only the tractor's rear tyres locked and sliding, the trailer's weight shoves the tractor round and the rig folds.
    /// </summary>
    public float BrakeTorque { get; set; } = 15000f;

    /// <summary>Called when the trailer's colliders start touching something.</summary>
    public Action<Collision>? CollisionHandler { get; set; }

    /// <summary>True while the hitch joint holds the trailer to its tractor.</summary>
    public bool IsHitched => joint is not null;

    /// <summary>The trailer's own rigid body.</summary>
    public RigidBody? Body => GetComponent<RigidBody>();

    /// <summary>The wheel colliders under the trailer.</summary>
    public void GetWheels(List<WheelCollider> into)
    {
        into.Clear();
        SceneObject.GetComponentsInChildren(into);
    }

    /// <summary>Gives every wheel under the trailer the same motor torque.</summary>
    public void SetMotorTorque(float torque)
    {
        GetWheels(wheelBuffer);
        foreach (var wheel in wheelBuffer)
        {
            wheel.MotorTorque = torque;
        }

        wheelBuffer.Clear();
    }

    void IStepParticipant.BeforeStep(float stepSeconds)
    {
        EnsureJoint();
        BrakeWithTractor();
    }

    void IStepParticipant.SubStep(float substepSeconds) { }

    void IStepParticipant.AfterStep(float stepSeconds) { }

    /// <inheritdoc />
    protected internal override void OnEnabled()
    {
        var body = Body;
        if (body is not null)
        {
            body.ContinuousCollision = true;
            body.LinearDamping = 0f;
        }

        SceneObject.Runtime.GetSystem<PhysicsWorld>().Register(this);
    }

    /// <inheritdoc />
    protected internal override void OnDisabled()
    {
        SceneObject.Runtime.GetSystem<PhysicsWorld>().Unregister(this);
        Unhitch();
    }

    /// <inheritdoc />
    public void OnCollisionEntered(Collision collision) => CollisionHandler?.Invoke(collision);

    private void EnsureJoint()
    {
        var trailer = Body?.body;
        var tractor = (Tractor ?? FindTractor())?.body;
        if (joint is not null && ReferenceEquals(trailer, jointTrailer) && ReferenceEquals(tractor, jointTractor) && joint.IsValid)
        {
            return;
        }

        Unhitch();
        if (trailer is null || tractor is null || ReferenceEquals(trailer, tractor))
        {
            return;
        }

        var world = SceneObject.Runtime.GetSystem<PhysicsWorld>().Jitter;
        var pose = Transform;
        var hitch = pose.TransformPoint(Hitch).ToJ();
        joint = world.CreateConstraint<BallSocket>(tractor.Body, trailer.Body);
        joint.Initialize(hitch);

        // The trailer weighs tonnes: Jitter2's softness is absolute, so any softness lets the hitch sag.
        joint.Softness = 0f;
        bend = Limit(world, tractor, trailer, Vector3.UnitZ, MaxBendAngle);
        tilt = Limit(world, tractor, trailer, Vector3.UnitY, MaxTiltAngle);
        jointTractor = tractor;
        jointTrailer = trailer;
        trailer.Partner = tractor;
    }

    private static ConeLimit Limit(World world, PhysicsBody tractor, PhysicsBody trailer, Vector3 localAxis, float degrees)
    {
        var limit = world.CreateConstraint<ConeLimit>(tractor.Body, trailer.Body);
        limit.Initialize(Vector3.Transform(localAxis, trailer.Orientation).ToJ(), AngularLimit.FromDegree(0f, degrees));
        limit.Softness = 0f;
        return limit;
    }

    /// <summary>
    /// Holds back with the tractor's handbrake, and with its foot brake when the tractor brakes by weight: a rig
    /// whose tractor alone stopped the trailer's tonnes would lock the tractor's tyres.
    /// </summary>
    private void BrakeWithTractor()
    {
        var vehicle = jointTractor?.Component?.GetComponent<WheeledVehicle>();
        var share = vehicle is null ? 0f : vehicle.LastInput.Handbrake;
        GetWheels(wheelBuffer);
        foreach (var wheel in wheelBuffer)
        {
            var foot = vehicle is { BrakeDeceleration: > 0f } ? vehicle.BrakeTorqueOn(wheel, vehicle.ServiceBrake) : 0f;
            wheel.BrakeTorque = MathF.Max(BrakeTorque * share, foot);
        }

        wheelBuffer.Clear();
    }

    private RigidBody? FindTractor()
    {
        for (var o = SceneObject.Parent; o is not null; o = o.Parent)
        {
            var body = o.GetComponent<RigidBody>();
            if (body is { IsActiveAndEnabled: true })
            {
                return body;
            }
        }

        return null;
    }

    private void Unhitch()
    {
        var world = SceneObject.Runtime.GetSystem<PhysicsWorld>().Jitter;
        foreach (var constraint in (ReadOnlySpan<Constraint?>)[joint, bend, tilt])
        {
            if (constraint is { IsValid: true } && !world.IsDisposed)
            {
                world.Remove(constraint);
            }
        }

        if (jointTrailer is not null)
        {
            jointTrailer.Partner = null;
        }

        joint = null;
        bend = null;
        tilt = null;
        jointTractor = null;
        jointTrailer = null;
    }
}

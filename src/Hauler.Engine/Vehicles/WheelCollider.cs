using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;

namespace Hauler.Engine.Vehicles;

/// <summary>
/// A raycast wheel on the rigid body of its object or nearest ancestor. Its object's position is the top of the
/// suspension (the wheel centre at full compression); the ray reaches the suspension travel plus the radius
/// down along the body's up axis. The spring is set by a natural frequency and damping ratio, so it suits any
/// mass. Tyre grip holds the wheel along and across the ground up to a friction limit, past which it slides.
/// </summary>
public sealed class WheelCollider : Component
{
    internal PhysicsBody? body;
    internal Vector3 mountInAnchor;
    internal bool mountKnown;
    internal float share;
    internal Vector3 impulse;
    internal Vector3 applyPoint;
    internal PhysicsBody? groundBody;

    /// <summary>The tyre's radius in metres.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>How far the wheel travels from full compression to full extension, in metres.</summary>
    public float SuspensionTravel { get; set; } = 0.3f;

    /// <summary>The suspension's natural frequency in hertz with this wheel's share of the body's mass.</summary>
    public float SpringFrequency { get; set; } = 1.5f;

    /// <summary>The suspension's damping ratio; 1 settles without overshoot.</summary>
    public float DampingRatio { get; set; } = 0.9f;

    /// <summary>The tyre's friction coefficient at its best slip.</summary>
    public float Grip { get; set; } = 1.0f;

    /// <summary>The slip angle in degrees where sideways grip peaks; beyond it the tyre slides.</summary>
    public float PeakSlipAngle { get; set; } = 8f;

    /// <summary>Share of the peak sideways grip left when the tyre slides well past its peak slip.</summary>
    public float SlideGrip { get; set; } = 0.8f;

    /// <summary>Rolling resistance as a share of the load.</summary>
    public float RollingResistance { get; set; } = 0.012f;

    /// <summary>
    /// Height above the contact at which tyre forces act; raising it toward the centre of mass lowers the roll
    /// the tyres put into the body in hard turns.
    /// </summary>
    public float ForceHeight { get; set; } = 0.4f;

    /// <summary>The visual wheel: placed at the wheel centre, spun and steered after each step.</summary>
    public SceneObject? Model { get; set; }

    /// <summary>Drive torque in newton metres, positive forward; the vehicle controller or the game sets it.</summary>
    public float MotorTorque { get; set; }

    /// <summary>Brake torque in newton metres.</summary>
    public float BrakeTorque { get; set; }

    /// <summary>Steering angle in degrees about the body's up axis; positive turns right.</summary>
    public float SteerAngle { get; set; }

    /// <summary>Multiplies the sideways grip (the handbrake lowers it on locked wheels).</summary>
    public float SideGripScale { get; set; } = 1f;

    /// <summary>True while the wheel touches the ground.</summary>
    public bool IsGrounded { get; internal set; }

    /// <summary>How far the suspension is compressed, in metres.</summary>
    public float Compression { get; internal set; }

    /// <summary>The suspension force in newtons.</summary>
    public float Load { get; internal set; }

    /// <summary>The contact point in world space (while grounded).</summary>
    public Vector3 ContactPoint { get; internal set; }

    /// <summary>The ground's normal at the contact (while grounded).</summary>
    public Vector3 ContactNormal { get; internal set; }

    /// <summary>The collider under the wheel, or null in the air.</summary>
    public Collider? Ground { get; internal set; }

    /// <summary>Speed of the contact along the tyre, metres per second, positive forward.</summary>
    public float ForwardSpeed { get; internal set; }

    /// <summary>Speed of the contact across the tyre, metres per second, positive to the right.</summary>
    public float SidewaysSpeed { get; internal set; }

    /// <summary>The wheel's spin in radians per second, positive rolling forward.</summary>
    public float Spin { get; internal set; }

    /// <summary>The wheel's revolutions per minute.</summary>
    public float Rpm => Spin * 60f / (2f * MathF.PI);

    /// <summary>The running turn of the wheel about its axle, in degrees, 0 to 360.</summary>
    public float SpinAngle { get; internal set; }

    /// <summary>The rigid body the wheel pushes, or null while it is out of the world.</summary>
    public RigidBody? AttachedRigidBody => body?.Component;

    /// <summary>Where the wheel stands along the body's forward axis (local, from the body's object), for axle grouping.</summary>
    public Vector3 LocalMount => mountInAnchor;

    /// <inheritdoc />
    protected internal override void OnEnabled() => SceneObject.Runtime.GetSystem<WheelSystem>().Add(this);

    /// <inheritdoc />
    protected internal override void OnDisabled()
    {
        SceneObject.Runtime.GetSystem<WheelSystem>().Remove(this);
        body = null;
        mountKnown = false;
        IsGrounded = false;
    }
}

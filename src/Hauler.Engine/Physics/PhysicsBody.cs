using System.Numerics;
using Hauler.Engine.Core;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Hauler.Engine.Physics;

/// <summary>
/// One Jitter2 body and the engine's bookkeeping around it: the object whose pose it follows, its colliders,
/// its centre of mass in that object's frame, and the transform version it last agreed with.
/// </summary>
internal sealed class PhysicsBody(JBody body, RigidBody? component, SceneObject anchor, int id)
{
    public JBody Body { get; } = body;

    /// <summary>The rigid body component, or null for a static collider's body.</summary>
    public RigidBody? Component { get; } = component;

    public SceneObject Anchor { get; } = anchor;

    public List<Collider> Colliders { get; } = [];

    public int Id { get; } = id;

    public int Depth { get; set; }

    /// <summary>The centre of mass in the anchor's frame (rotation only, no scale).</summary>
    public Vector3 CenterOfMass { get; set; }

    public int PoseVersion { get; set; } = -1;

    /// <summary>What a static body hands its anchor's transform, to hear that it moved.</summary>
    public Action? MovedListener { get; set; }

    public bool ShapesDirty { get; set; } = true;

    public bool Moved { get; set; }

    public Vector3 MoveVelocity { get; set; }

    public Vector3 MoveAngularVelocity { get; set; }

    /// <summary>The velocity the body had going into the current step (with any transform move).</summary>
    public Vector3 PreStepVelocity { get; set; }

    /// <summary>Number of raycast wheels on the body, and how many touched the ground in the current substep.</summary>
    public int WheelCount { get; set; }

    public int GroundedWheels { get; set; }

    /// <summary>A body joined to this one (a towed trailer) that it never collides with.</summary>
    public PhysicsBody? Partner { get; set; }

    public bool IsStatic => Component is null;

    /// <summary>True for a body that physics moves (not static, not kinematic or held by a full freeze).</summary>
    public bool IsDynamic => Component is not null && Body.MotionType == MotionType.Dynamic;

    /// <summary>True while the body is awake and simulated (static bodies never are).</summary>
    public bool IsAwake => Component is not null && Body.IsActive;

    /// <summary>Whether the body was awake as the current step began.</summary>
    public bool WasAwake { get; set; }

    /// <summary>True when the body was simulated for the whole last step, so its contacts were all looked at.</summary>
    public bool AwakeThroughStep => WasAwake && IsAwake;

    public Vector3 Position => Body.Position.ToV();

    /// <summary>Back to the state of a new body, for a kept body taken into the simulation again.</summary>
    public void Revive()
    {
        Colliders.Clear();
        Depth = 0;
        CenterOfMass = Vector3.Zero;
        PoseVersion = -1;
        ShapesDirty = true;
        Moved = false;
        MoveVelocity = Vector3.Zero;
        MoveAngularVelocity = Vector3.Zero;
        PreStepVelocity = Vector3.Zero;
        WheelCount = 0;
        GroundedWheels = 0;
        Partner = null;
        WasAwake = false;
    }

    public Quaternion Orientation => Body.Orientation.ToQ();

    /// <summary>The world pose the anchor object has when the body stands where it is.</summary>
    public (Vector3 Position, Quaternion Rotation) AnchorPose()
    {
        var rotation = Orientation;
        return (Position - Vector3.Transform(CenterOfMass, rotation), rotation);
    }

    /// <summary>The body's pose (centre of mass) for the anchor standing at the given pose.</summary>
    public Vector3 CenterFor(Vector3 anchorPosition, Quaternion anchorRotation) =>
        anchorPosition + Vector3.Transform(CenterOfMass, anchorRotation);

    /// <summary>The velocity of a world point fixed to the body.</summary>
    public Vector3 PointVelocity(Vector3 point)
    {
        if (IsStatic)
        {
            return Vector3.Zero;
        }

        return Body.Velocity.ToV() + Vector3.Cross(Body.AngularVelocity.ToV(), point - Position);
    }

    public void PlaceAtAnchor()
    {
        var t = Anchor.Transform;
        var rotation = t.Rotation;
        Body.Orientation = rotation.ToJ();
        Body.Position = CenterFor(t.Position, rotation).ToJ();
        PoseVersion = t.PoseVersion;
    }

    public static MotionAxes ToMotionAxes(RigidBodyConstraints frozen)
    {
        var allowed = MotionAxes.All;
        if ((frozen & RigidBodyConstraints.FreezePositionX) != 0)
        {
            allowed &= ~MotionAxes.LinearX;
        }

        if ((frozen & RigidBodyConstraints.FreezePositionY) != 0)
        {
            allowed &= ~MotionAxes.LinearY;
        }

        if ((frozen & RigidBodyConstraints.FreezePositionZ) != 0)
        {
            allowed &= ~MotionAxes.LinearZ;
        }

        if ((frozen & RigidBodyConstraints.FreezeRotationX) != 0)
        {
            allowed &= ~MotionAxes.AngularX;
        }

        if ((frozen & RigidBodyConstraints.FreezeRotationY) != 0)
        {
            allowed &= ~MotionAxes.AngularY;
        }

        if ((frozen & RigidBodyConstraints.FreezeRotationZ) != 0)
        {
            allowed &= ~MotionAxes.AngularZ;
        }

        return allowed;
    }
}

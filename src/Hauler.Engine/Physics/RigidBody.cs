using System.Numerics;
using Hauler.Engine.Core;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Hauler.Engine.Physics;

/// <summary>
/// Makes its object a simulated body: dynamic (pushed by forces, gravity and contacts) or kinematic (moved only
/// by the game). The colliders on the object and its children form one compound body. Setting the object's
/// transform moves the body there over the next physics step; <see cref="Teleport(Vector3, Quaternion)"/> places it at once.
/// After each step a dynamic body writes its pose back to the transform.
/// </summary>
public sealed class RigidBody : Component
{
    private float mass = 1f;
    private bool isKinematic;
    private bool useGravity = true;
    private bool continuousCollision;
    private RigidBodyConstraints constraints;
    private float linearDamping;
    private float angularDamping = 0.05f;
    private Vector3? centerOfMass;
    private Vector3 pendingImpulse;
    private Vector3 pendingAngularImpulse;
    private Vector3 pendingAngularVelocityChange;
    private Vector3 previousPosition;
    private Quaternion previousRotation = Quaternion.Identity;
    private Vector3 currentPosition;
    private Quaternion currentRotation = Quaternion.Identity;

    internal PhysicsBody? body;

    /// <summary>The body kept, out of the simulation, while the component is disabled.</summary>
    internal PhysicsBody? parked;

    /// <summary>The body's mass in kilograms; the inertia follows from the colliders' shapes.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, $"Rigid body on '{SceneObject?.Name}': Mass must be positive.");
            }

            mass = value;
            if (body is not null)
            {
                body.ShapesDirty = true;
                World.Reconcile();
            }
        }
    }

    /// <summary>A kinematic body is moved only by the game and pushes dynamic bodies without being pushed.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            isKinematic = value;
            ApplyMotion();
        }
    }

    /// <summary>
    /// True when the body moves only as the game sets it: kinematic, or with every axis frozen (such a body is
    /// held by the engine as a kinematic one, so transform moves still carry it and it pushes others).
    /// </summary>
    public bool IsHeld => isKinematic || constraints == RigidBodyConstraints.FreezeAll;

    /// <summary>Whether gravity pulls the body.</summary>
    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (body is not null)
            {
                body.Body.AffectedByGravity = value;
            }
        }
    }

    /// <summary>Continuous collision: a fast body stops at thin walls instead of passing through them.</summary>
    public bool ContinuousCollision
    {
        get => continuousCollision;
        set
        {
            continuousCollision = value;
            if (body is not null)
            {
                body.Body.EnableCcd = value;
            }
        }
    }

    /// <summary>
    /// World axes the body may not move along or turn about; all or none is the usual choice. Freezing every
    /// axis stops the body at once and makes it kinematic until the freeze is cleared.
    /// </summary>
    public RigidBodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            ApplyMotion();
        }
    }

    /// <summary>Share of linear velocity lost per second (0 keeps it; a truck needs 0 to reach its top speed).</summary>
    public float LinearDamping
    {
        get => linearDamping;
        set
        {
            linearDamping = Math.Max(0f, value);
            ApplyDamping();
        }
    }

    /// <summary>Share of angular velocity lost per second.</summary>
    public float AngularDamping
    {
        get => angularDamping;
        set
        {
            angularDamping = Math.Max(0f, value);
            ApplyDamping();
        }
    }

    /// <summary>
    /// The centre of mass in the object's local frame (rotation only; the object's scale does not apply).
    /// Until set, it is the volume-weighted centre of the colliders.
    /// </summary>
    public Vector3 CenterOfMass
    {
        get
        {
            World.Reconcile();
            return body?.CenterOfMass ?? centerOfMass ?? Vector3.Zero;
        }

        set
        {
            centerOfMass = value;
            if (body is not null)
            {
                body.ShapesDirty = true;
                World.Reconcile();
            }
        }
    }

    /// <summary>Goes back to the centre of mass computed from the colliders.</summary>
    public void ResetCenterOfMass()
    {
        centerOfMass = null;
        if (body is not null)
        {
            body.ShapesDirty = true;
        }
    }

    /// <summary>The centre of mass in world space.</summary>
    public Vector3 WorldCenterOfMass
    {
        get
        {
            World.Reconcile();
            return body?.Position ?? Transform.Position;
        }
    }

    /// <summary>The velocity in metres per second, world space.</summary>
    public Vector3 Velocity
    {
        get => body?.Body.Velocity.ToV() ?? Vector3.Zero;
        set
        {
            if (body is null || body.IsStatic)
            {
                return;
            }

            body.Body.Velocity = value.ToJ();
        }
    }

    /// <summary>The angular velocity in radians per second, world space.</summary>
    public Vector3 AngularVelocity
    {
        get => body?.Body.AngularVelocity.ToV() ?? Vector3.Zero;
        set
        {
            if (body is not null)
            {
                body.Body.AngularVelocity = value.ToJ();
            }
        }
    }

    /// <summary>The length of the velocity in metres per second.</summary>
    public float Speed => Velocity.Length();

    /// <summary>True while the body sleeps (at rest, not simulated until something touches or moves it).</summary>
    public bool IsSleeping => body is not null && !body.Body.IsActive;

    /// <summary>True while the body is in the physics world (its object is active and the component enabled).</summary>
    public bool IsInWorld => body is not null;

    /// <summary>The pose rendering should show: between the last two physics steps, at the clock's fraction.</summary>
    public Vector3 InterpolatedPosition => Vector3.Lerp(previousPosition, currentPosition, SceneObject.Runtime.Clock.StepFraction);

    /// <summary>The rotation rendering should show, between the last two physics steps.</summary>
    public Quaternion InterpolatedRotation => Quaternion.Slerp(previousRotation, currentRotation, SceneObject.Runtime.Clock.StepFraction);

    /// <summary>
    /// True while the body is simulated and its transform still holds the pose of the last step; then the
    /// picture shows the interpolated pose. A body moved by its transform shows the transform as it is.
    /// </summary>
    public bool ShowsInterpolatedPose => IsActiveAndEnabled && body is { IsDynamic: true } b && b.Anchor.Transform.PoseVersion == b.PoseVersion;

    /// <summary>Where the picture shows the body this frame (cameras that follow it use this).</summary>
    public Vector3 ShownPosition => ShowsInterpolatedPose ? InterpolatedPosition : Transform.Position;

    /// <summary>How the picture shows the body turned this frame.</summary>
    public Quaternion ShownRotation => ShowsInterpolatedPose ? InterpolatedRotation : Transform.Rotation;

    internal PhysicsWorld World => SceneObject.Runtime.GetSystem<PhysicsWorld>();

    internal Vector3? ExplicitCenterOfMass => centerOfMass;

    /// <summary>Wakes a sleeping body.</summary>
    public void WakeUp() => body?.Body.SetActivationState(true);

    /// <summary>Puts the body to sleep until something touches or moves it.</summary>
    public void Sleep() => body?.Body.SetActivationState(false);

    /// <summary>Adds a force at the centre of mass.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        Settle();
        if (body is null || !body.IsDynamic || !IsFinite(force))
        {
            return;
        }

        var impulse = mode switch
        {
            ForceMode.Force => force * Clock.FixedDeltaTime,
            ForceMode.Acceleration => force * (Clock.FixedDeltaTime * mass),
            ForceMode.VelocityChange => force * mass,
            _ => force,
        };

        if (mode is ForceMode.Impulse or ForceMode.VelocityChange)
        {
            var j = impulse.ToJ();
            body.Body.ApplyImpulse(in j);
        }
        else
        {
            pendingImpulse += impulse;
        }
    }

    /// <summary>Adds a force at a world point, which also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        Settle();
        if (body is null || !body.IsDynamic || !IsFinite(force) || !IsFinite(position))
        {
            return;
        }

        AddForce(force, mode);
        if (body is null)
        {
            return;
        }

        var arm = position - body.Position;
        var angular = Vector3.Cross(arm, mode switch
        {
            ForceMode.Force => force * Clock.FixedDeltaTime,
            ForceMode.Acceleration => force * (Clock.FixedDeltaTime * mass),
            ForceMode.VelocityChange => force * mass,
            _ => force,
        });

        if (mode is ForceMode.Impulse or ForceMode.VelocityChange)
        {
            ApplyAngularImpulse(angular);
        }
        else
        {
            pendingAngularImpulse += angular;
        }
    }

    /// <summary>Adds a torque in newton metres (or an angular acceleration or velocity change, by mode).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        Settle();
        if (body is null || !body.IsDynamic || !IsFinite(torque))
        {
            return;
        }

        switch (mode)
        {
            case ForceMode.Force:
                pendingAngularImpulse += torque * Clock.FixedDeltaTime;
                break;
            case ForceMode.Impulse:
                ApplyAngularImpulse(torque);
                break;
            case ForceMode.Acceleration:
                pendingAngularVelocityChange += torque * Clock.FixedDeltaTime;
                break;
            default:
                AngularVelocity += torque;
                break;
        }
    }

    /// <summary>The velocity of a world point fixed to the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => body?.PointVelocity(worldPoint) ?? Vector3.Zero;

    /// <summary>Places the object and its body at a pose at once, keeping the velocity.</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        Transform.SetPositionAndRotation(position, rotation);
        World.Reconcile();
        if (body is not null)
        {
            body.PlaceAtAnchor();
            SetPose(position, rotation, resetInterpolation: true);
        }
    }

    /// <summary>Places the object and its body at a position at once, keeping rotation and velocity.</summary>
    public void Teleport(Vector3 position) => Teleport(position, Transform.Rotation);

    /// <inheritdoc />
    protected internal override void OnEnabled() => World.RigidBodyEnabled(this);

    /// <inheritdoc />
    protected internal override void OnDisabled() => World.RigidBodyDisabled(this);

    /// <inheritdoc />
    protected internal override void OnDestroyed() => World.RigidBodyDestroyed(this);

    internal void ApplySettings()
    {
        var b = body!.Body;
        ApplyMotion();
        b.AffectedByGravity = useGravity;
        b.EnableCcd = continuousCollision;
        ApplyDamping();
        pendingImpulse = Vector3.Zero;
        pendingAngularImpulse = Vector3.Zero;
        pendingAngularVelocityChange = Vector3.Zero;
    }

    internal void ApplyPendingForces()
    {
        if (pendingImpulse == Vector3.Zero && pendingAngularImpulse == Vector3.Zero && pendingAngularVelocityChange == Vector3.Zero)
        {
            return;
        }

        var b = body!.Body;
        if (pendingImpulse != Vector3.Zero)
        {
            var j = pendingImpulse.ToJ();
            b.ApplyImpulse(in j);
        }

        ApplyAngularImpulse(pendingAngularImpulse);
        if (pendingAngularVelocityChange != Vector3.Zero)
        {
            b.AngularVelocity += pendingAngularVelocityChange.ToJ();
        }

        pendingImpulse = Vector3.Zero;
        pendingAngularImpulse = Vector3.Zero;
        pendingAngularVelocityChange = Vector3.Zero;
    }

    internal void SetPose(Vector3 position, Quaternion rotation, bool resetInterpolation)
    {
        previousPosition = resetInterpolation ? position : currentPosition;
        previousRotation = resetInterpolation ? rotation : currentRotation;
        currentPosition = position;
        currentRotation = rotation;
    }

    /// <summary>Builds the body's shapes and mass now if colliders joined since the last step.</summary>
    private void Settle()
    {
        if (body is { ShapesDirty: true })
        {
            World.Reconcile();
        }
    }

    private void ApplyAngularImpulse(Vector3 angularImpulse)
    {
        if (angularImpulse == Vector3.Zero)
        {
            return;
        }

        var b = body!.Body;
        var l = angularImpulse.ToJ();
        var inverseInertia = b.Data.InverseInertiaWorld;
        b.AngularVelocity += JVector.Transform(l, inverseInertia);
        b.SetActivationState(true);
    }

    private void ApplyMotion()
    {
        if (body is null)
        {
            return;
        }

        var b = body.Body;
        var held = IsHeld;
        var type = held ? MotionType.Kinematic : MotionType.Dynamic;
        if (b.MotionType != type)
        {
            var wasHeld = b.MotionType == MotionType.Kinematic;
            b.MotionType = type;
            if (held && !isKinematic)
            {
                b.Velocity = JVector.Zero;
                b.AngularVelocity = JVector.Zero;
            }

            if (wasHeld && !held)
            {
                body.ShapesDirty = true;
            }
        }

        b.AllowedMotion = held ? MotionAxes.All : PhysicsBody.ToMotionAxes(constraints);
    }

    private void ApplyDamping()
    {
        if (body is null)
        {
            return;
        }

        // Jitter2 damps once per step by a factor; the component speaks in shares per second.
        var step = Clock.FixedDeltaTime;
        body.Body.Damping = (Math.Clamp(linearDamping * step, 0f, 1f), Math.Clamp(angularDamping * step, 0f, 1f));
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}

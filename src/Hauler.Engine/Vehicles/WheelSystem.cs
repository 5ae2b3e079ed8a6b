/*
 * Holds vehicle bodies up on raycast wheels and turns steering, motor and brake settings into
 * impulses on them. Wheels join and leave through their own enable and disable calls, and
 * BeforeStep ties each to its rigid body and counts the wheels per body. Each substep then runs
 * Suspend, Grip and Push in that order, handing results on through the wheel's load, contact and
 * impulse fields. AfterStep turns the wheels and places their models from the finished step.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Jitter2.LinearMath;

namespace Hauler.Engine.Vehicles;

/// <summary>
/// Runs every raycast wheel at the start of each solver substep: suspension first, then tyre impulses for all
/// wheels from the same velocities, then all impulses applied together (applying them one by one makes a
/// vehicle drift sideways). Wheel models are placed after the step.
/// </summary>
internal sealed class WheelSystem : EngineSystem, IStepParticipant
{
    /// <summary>
    /// In radians, about 34 degrees: the slip angle at which sideways grip has fallen to the
    /// wheel's SlideGrip.
    /// </summary>
    private const float SlideSlipAngle = 0.6f;
    private readonly List<WheelCollider> wheels = [];
    private PhysicsWorld physics = null!;

    /// <summary>
    /// Changes with every wheel that joins or leaves, so an unchanged value means the same set of
    /// wheels.
    /// </summary>
    public int Version { get; private set; }

    public void Add(WheelCollider wheel)
    {
        if (!wheels.Contains(wheel))
        {
            wheels.Add(wheel);
            Version++;
        }
    }

    public void Remove(WheelCollider wheel)
    {
        if (wheels.Remove(wheel))
        {
            Version++;
        }
    }

    /// <summary>The running wheels on a body, in the order they joined.</summary>
    public void WheelsOf(RigidBody rigidBody, List<WheelCollider> into)
    {
        into.Clear();
        physics.Reconcile();
        foreach (var wheel in wheels)
        {
            // Resolving here lets a wheel that joined since the last step be found on its body
            // already.
            Resolve(wheel);
            if (wheel.body is not null && ReferenceEquals(wheel.body.Component, rigidBody))
            {
                into.Add(wheel);
            }
        }
    }

    public void BeforeStep(float stepSeconds)
    {
        // Several wheels share a body, so the counts are cleared in a pass of their own before any
        // wheel is counted.
        foreach (var wheel in wheels)
        {
            if (wheel.body is not null)
            {
                wheel.body.WheelCount = 0;
            }
        }

        foreach (var wheel in wheels)
        {
            Resolve(wheel);
            if (wheel.body is not null)
            {
                wheel.body.WheelCount++;
            }
        }
    }

    public void SubStep(float substepSeconds)
    {
        for (var i = 0; i < wheels.Count; i++)
        {
            if (wheels[i].body is { } b)
            {
                b.GroundedWheels = 0;
            }
        }

        for (var i = 0; i < wheels.Count; i++)
        {
            Suspend(wheels[i], substepSeconds);
        }

        // Grip divides the work by GroundedWheels, which is complete only once every wheel has
        // been through Suspend.
        for (var i = 0; i < wheels.Count; i++)
        {
            Grip(wheels[i], substepSeconds);
        }

        for (var i = 0; i < wheels.Count; i++)
        {
            Push(wheels[i]);
        }
    }

    public void AfterStep(float stepSeconds)
    {
        foreach (var wheel in wheels)
        {
            if (wheel.body is null)
            {
                continue;
            }

            if (!wheel.IsGrounded)
            {
                // In the air the spin fades by about its own size per second: a step of 0.02 s
                // keeps 98 percent. The floor at 0 stops a step longer than a second from
                // reversing it.
                wheel.Spin *= MathF.Max(0f, 1f - stepSeconds);
            }

            wheel.SpinAngle = MathX.WrapDegrees(wheel.SpinAngle + (wheel.Spin * stepSeconds * MathX.Rad2Deg));
            PlaceModel(wheel);
        }
    }

    protected internal override void OnAttached()
    {
        physics = Runtime.GetSystem<PhysicsWorld>();
        physics.Register(this);
    }

    private void Resolve(WheelCollider wheel)
    {
        // The cached body holds only while its component still points to that same physics body.
        // The mount is measured once with it, so moving the wheel's object under the body later
        // has no effect until the wheel is resolved anew.
        if (wheel.mountKnown && wheel.body is { } known && ReferenceEquals(known.Component?.body, known))
        {
            return;
        }

        wheel.body = null;
        wheel.mountKnown = false;
        var owner = wheel.SceneObject.GetComponentInParent<RigidBody>();
        // Climbs past rigid bodies that are disabled or have no physics body yet, to the nearest
        // ancestor that can be pushed.
        while (owner is not null && !(owner.IsActiveAndEnabled && owner.body is not null))
        {
            owner = owner.SceneObject.Parent?.GetComponentInParent<RigidBody>();
        }

        if (owner?.body is not { } home)
        {
            return;
        }

        var anchor = home.Anchor.Transform;
        wheel.body = home;
        wheel.mountInAnchor = Vector3.Transform(wheel.Transform.Position - anchor.Position, Quaternion.Inverse(anchor.Rotation));
        wheel.mountKnown = true;
    }

    private void Suspend(WheelCollider wheel, float h)
    {
        var home = wheel.body;
        // Cleared before any early return, so that a wheel in the air or on a sleeping body does
        // not push again with the last substep's impulse.
        wheel.impulse = Vector3.Zero;
        wheel.groundBody = null;
        if (home is null || !home.Body.IsActive)
        {
            return;
        }

        var rotation = home.Orientation;
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        // The mount is measured from the anchor object but the body's position is its centre of
        // mass, hence the subtraction.
        var mount = home.Position + Vector3.Transform(wheel.mountInAnchor - home.CenterOfMass, rotation);
        var reach = wheel.SuspensionTravel + wheel.Radius;
        if (!physics.WheelRay(home, mount, -up, reach, out var hit))
        {
            wheel.IsGrounded = false;
            wheel.Compression = 0f;
            wheel.Load = 0f;
            wheel.Ground = null;
            return;
        }

        wheel.IsGrounded = true;
        wheel.Ground = hit.Collider;
        wheel.groundBody = hit.Collider.AttachedRigidBody?.body;
        wheel.ContactPoint = hit.Point;
        wheel.ContactNormal = hit.Normal == Vector3.Zero ? up : hit.Normal;
        home.GroundedWheels++;

        // With 0.3 travel and 0.5 radius the reach is 0.8, so a hit at 0.6 means 0.2 of
        // compression. A hit nearer than the radius means more than the full travel.
        var compression = reach - hit.Distance;
        var mass = home.Body.Mass / Math.Max(1, home.WheelCount);
        var omega = 2f * MathF.PI * wheel.SpringFrequency;
        // Stiffness grows with the mass carried, so the sag at rest does not depend on it: at 1.5
        // Hz and 9.81 m/s² gravity it is about 0.11 m.
        var stiffness = mass * omega * omega;
        var damping = 2f * wheel.DampingRatio * MathF.Sqrt(stiffness * mass);
        var relative = home.PointVelocity(hit.Point) - (wheel.groundBody?.PointVelocity(hit.Point) ?? Vector3.Zero);
        // Positive while the body sinks toward the ground, so damping adds force in compression
        // and takes it away in rebound.
        var closing = -Vector3.Dot(relative, up);
        var force = (stiffness * compression) + (damping * closing);
        if (compression > wheel.SuspensionTravel)
        {
            // The bump stop: past the travel the tyre itself takes the load, much stiffer.
            force += 20f * stiffness * (compression - wheel.SuspensionTravel);
        }

        wheel.Compression = MathF.Min(compression, wheel.SuspensionTravel);
        // A fast rebound can make the sum negative; the floor at 0 keeps the wheel from pulling
        // the body down.
        wheel.Load = MathF.Max(0f, force);
        wheel.impulse = up * (wheel.Load * h);
        // Raising the point along up leaves the suspension's torque unchanged, as its force acts
        // along that same line; only the tyre forces gain from it.
        wheel.applyPoint = hit.Point + (up * wheel.ForceHeight);
    }

    private static void Grip(WheelCollider wheel, float h)
    {
        var home = wheel.body;
        if (home is null || !wheel.IsGrounded || wheel.Load <= 0f || !home.Body.IsActive)
        {
            return;
        }

        var rotation = home.Orientation;
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var steer = Quaternion.CreateFromAxisAngle(up, wheel.SteerAngle * MathX.Deg2Rad);
        var heading = Vector3.Transform(Vector3.Transform(Vector3.UnitZ, rotation), steer);
        var normal = wheel.ContactNormal;
        var right = Vector3.Cross(normal, heading);
        // A heading that runs straight into the surface gives no sideways axis, and normalising it
        // would yield NaN. The wheel then keeps its suspension impulse alone.
        if (right.LengthSquared() < 1e-8f)
        {
            return;
        }

        right = Vector3.Normalize(right);
        var forward = Vector3.Cross(right, normal);
        var point = wheel.ContactPoint;
        var relative = home.PointVelocity(point) - (wheel.groundBody?.PointVelocity(point) ?? Vector3.Zero);
        var along = Vector3.Dot(relative, forward);
        var across = Vector3.Dot(relative, right);
        wheel.ForwardSpeed = along;
        wheel.SidewaysSpeed = across;
        wheel.Spin = along / wheel.Radius;

        // Each grounded wheel takes its share of stopping the body's slip at its contact.
        var share = 1f / Math.Max(1, home.GroundedWheels);
        var arm = point - home.Position;
        var budget = wheel.Grip * wheel.Load * h;

        // The added 0.5 m/s keeps the angle small near standstill: creeping sideways at 0.05 m/s
        // reads as about 6 degrees, not 90.
        var slipAngle = MathF.Atan2(MathF.Abs(across), MathF.Abs(along) + 0.5f);
        var peak = wheel.PeakSlipAngle * MathX.Deg2Rad;
        // Full grip up to the peak, then a linear fall: with a peak of 8 degrees and SlideGrip
        // 0.8, a slip of 0.37 rad gives about 0.9. The lower bound on the divisor avoids dividing
        // by zero when the peak reaches SlideSlipAngle.
        var curve = slipAngle <= peak ? 1f : MathX.Lerp(1f, wheel.SlideGrip, (slipAngle - peak) / MathF.Max(1e-3f, SlideSlipAngle - peak));
        var sideLimit = budget * curve * wheel.SideGripScale;
        var side = Math.Clamp(-across * EffectiveMass(home, arm, right) * share, -sideLimit, sideLimit);

        var stop = -along * EffectiveMass(home, arm, forward) * share;
        var brakeLimit = ((wheel.BrakeTorque / wheel.Radius) + (wheel.RollingResistance * wheel.Load)) * h;
        // Brakes and rolling resistance give at most the impulse that stops this wheel's share of
        // the motion, so they cannot drive the vehicle backward. Motor torque has no such bound.
        var drive = (wheel.MotorTorque / wheel.Radius * h) + Math.Clamp(stop, -brakeLimit, brakeLimit);

        var total = MathF.Sqrt((side * side) + (drive * drive));
        // Sideways and lengthwise impulses share one friction budget. With side 3, drive 4 and
        // budget 4 the total is 5, so both shrink by 0.8 to 2.4 and 3.2.
        if (total > budget && total > 0f)
        {
            var scale = budget / total;
            side *= scale;
            drive *= scale;
        }

        wheel.impulse += (right * side) + (forward * drive);
    }

    private static void Push(WheelCollider wheel)
    {
        var home = wheel.body;
        if (home is null || wheel.impulse == Vector3.Zero)
        {
            return;
        }

        var impulse = wheel.impulse.ToJ();
        var point = wheel.applyPoint.ToJ();
        home.Body.ApplyImpulse(in impulse, in point, wakeup: false);
        // Ground that can move gets the equal and opposite impulse and is woken by it, while the
        // vehicle's own push leaves its sleep state alone.
        if (wheel.groundBody is { IsDynamic: true } ground)
        {
            var reaction = -impulse;
            ground.Body.ApplyImpulse(in reaction, in point, wakeup: true);
        }
    }

    /// <summary>
    /// The mass the body seems to have when pushed at the arm's end along the direction, which
    /// turns a speed to cancel into an impulse. Off-centre pushes also rotate the body, so the
    /// result is at most its real mass.
    /// </summary>
    private static float EffectiveMass(PhysicsBody home, Vector3 arm, Vector3 direction)
    {
        var body = home.Body;
        var turn = Vector3.Cross(arm, direction).ToJ();
        var inverseInertia = body.Data.InverseInertiaWorld;
        var angular = JVector.Transform(turn, inverseInertia).ToV();
        var inverse = (1f / body.Mass) + Vector3.Dot(Vector3.Cross(arm, direction), angular);
        return inverse > 0f ? 1f / inverse : 0f;
    }

    private static void PlaceModel(WheelCollider wheel)
    {
        var model = wheel.Model;
        var home = wheel.body;
        if (model is null || home is null)
        {
            return;
        }

        var anchor = home.Anchor.Transform;
        var rotation = anchor.Rotation;
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        // A wheel in the air hangs at full travel; at 0.3 travel and 0.2 compression it sits 0.1
        // below the mount.
        var drop = wheel.IsGrounded ? wheel.SuspensionTravel - wheel.Compression : wheel.SuspensionTravel;
        var center = anchor.Position + Vector3.Transform(wheel.mountInAnchor, rotation) - (up * drop);
        // The rightmost rotation acts first: the wheel spins about its axle, is then steered, and
        // last follows the body. Another order would make a steered wheel wobble.
        var turn = rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, wheel.SteerAngle * MathX.Deg2Rad)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, wheel.SpinAngle * MathX.Deg2Rad);
        model.Transform.SetPositionAndRotation(center, turn);
    }
}

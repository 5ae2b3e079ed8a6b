using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Car;

namespace Hauler.Game.Scripts.Rivals;

/// <summary>
/// A race rival's driver. Every physics step it works out the speed it wants (slowing toward its target and
/// when it spins), throttles or brakes toward it, steers at its target with a slow sideways wander and a
/// wandering throttle, and for a second after touching another rival aims to the side away from it, at half
/// speed when that rival is ahead. Along a race path it takes the next waypoint once within reach of this one.
/// </summary>
public sealed class AICarController : Component, ICollisionHooks
{
    private const float AvoidSeconds = 1f;
    private const float AvoidAheadSlowdown = 0.5f;
    private const float PerlinRange = 100f;

    public float m_CautiousSpeedFactor = 0.05f;
    public float m_CautiousMaxAngle = 50f;
    public float m_CautiousMaxDistance = 100f;
    public float m_CautiousAngularVelocityFactor = 30f;
    public float m_SteerSensitivity = 0.05f;
    public float m_AccelSensitivity = 0.04f;
    public float m_BrakeSensitivity = 1f;
    public float m_LateralWanderDistance = 3f;
    public float m_LateralWanderSpeed = 0.1f;
    public float m_AccelWanderAmount = 0.1f;
    public float m_AccelWanderSpeed = 0.1f;
    public BrakeCondition m_BrakeCondition = BrakeCondition.TargetDistance;
    private bool m_Driving;
    private Transform? m_Target;
    public bool m_StopWhenTargetReached;
    public float m_ReachTargetThreshold = 2f;
    public float wpDistance = 3f;
    private float m_RandomPerlin;
    private CarController m_CarController = null!;
    private float m_AvoidOtherCarTime;
    private float m_AvoidOtherCarSlowdown;
    private float m_AvoidPathOffset;
    private RigidBody m_Rigidbody = null!;
    private Transform goTransform = null!;
    private MyWPSystem? wpSystem;
    private int currentWP;
    private bool race;
    private bool chase;

    /// <summary>Which caution rule sets the wanted speed.</summary>
    public enum BrakeCondition
    {
        NeverBrake = 0,
        TargetDirectionDifference = 1,
        TargetDistance = 2,
    }

    /// <summary>True while the driver drives toward its target.</summary>
    public bool IsDriving => m_Driving;

    /// <summary>True while the driver follows its race path.</summary>
    public bool IsRacing => race;

    /// <summary>True while the driver drives at the player's truck.</summary>
    public bool IsChasing => chase;

    /// <summary>What the driver drives toward.</summary>
    public Transform? Target => m_Target;

    /// <summary>The index of the race waypoint being driven to.</summary>
    public int CurrentWaypoint => currentWP;

    /// <summary>The speed the last physics step wanted, in the car controller's miles per hour.</summary>
    public float WantedSpeed { get; private set; }

    /// <summary>The sideways offset of the aim point the last physics step used, in world units.</summary>
    public float AimOffset { get; private set; }

    /// <summary>Starts racing along a path from its waypoint 1.</summary>
    public void StartRace(MyWPSystem wp)
    {
        wpSystem = wp;
        currentWP = 1;
        m_Target = wp.GetWPointTransform(currentWP);
        m_Driving = true;
        race = true;
    }

    /// <summary>Drives at the player's truck.</summary>
    public void StartChase()
    {
        m_Target = PlayerCar.carController?.Transform;
        m_Driving = true;
        chase = true;
    }

    /// <summary>Drives toward a target.</summary>
    public void SetTarget(Transform target)
    {
        m_Target = target;
        m_Driving = true;
    }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        goTransform = Transform;
        m_CarController = GetComponent<CarController>()!;
        m_Rigidbody = GetComponent<RigidBody>()!;
        m_RandomPerlin = GameRandom.Value * PerlinRange;
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (!m_Driving || !race || wpSystem is null || m_Target is null)
        {
            return;
        }

        if (Vector3.Distance(goTransform.Position, m_Target.Position) <= wpDistance)
        {
            currentWP++;
            if (currentWP >= wpSystem.GetWPCount())
            {
                currentWP = 0;
            }

            m_Target = wpSystem.GetWPointTransform(currentWP);
        }
    }

    /// <inheritdoc />
    protected override void OnPhysicsStep()
    {
        if (m_Target is null || !m_Driving)
        {
            WantedSpeed = 0f;
            m_CarController.Move(0f, 0f, -1f, 1f);
            return;
        }

        Drive(m_Target);
    }

    /// <summary>Sidesteps another rival it touches.</summary>
    void ICollisionHooks.OnCollisionStay(Collision collision)
    {
        if (collision.RigidBodyObject is not { } other || other.GetComponent<AICarController>() is null)
        {
            return;
        }

        m_AvoidOtherCarTime = Clock.Time + AvoidSeconds;
        var otherPosition = other.Transform.Position;
        m_AvoidOtherCarSlowdown = AngleBetween(goTransform.Forward, otherPosition - goTransform.Position) < 90f ? AvoidAheadSlowdown : 1f;
        var local = goTransform.InverseTransformPoint(otherPosition);
        var otherAngle = MathF.Atan2(local.X, local.Z);
        m_AvoidPathOffset = m_LateralWanderDistance * (otherAngle >= 0f ? -1f : 1f);
    }

    private void Drive(Transform target)
    {
        var top = m_CarController.MaxSpeed;
        var velocity = m_Rigidbody.Velocity;
        var current = m_CarController.CurrentSpeed;
        var forward = velocity.Length() > top * 0.1f ? velocity : goTransform.Forward;
        var spin = m_Rigidbody.AngularVelocity.Length() * m_CautiousAngularVelocityFactor;
        var wanted = WantedFor(target, top, forward, spin);

        var time = Clock.Time;
        var aim = target.Position;
        if (time < m_AvoidOtherCarTime)
        {
            wanted *= m_AvoidOtherCarSlowdown;
            AimOffset = m_AvoidPathOffset;
        }
        else
        {
            AimOffset = ((MathX.PerlinNoise(time * m_LateralWanderSpeed, m_RandomPerlin) * 2f) - 1f) * m_LateralWanderDistance;
        }

        aim += target.Right * AimOffset;
        WantedSpeed = wanted;

        var sensitivity = wanted < current ? m_BrakeSensitivity : m_AccelSensitivity;
        var accel = Math.Clamp((wanted - current) * sensitivity, -1f, 1f);
        accel *= (1f - m_AccelWanderAmount) + (MathX.PerlinNoise(time * m_AccelWanderSpeed, m_RandomPerlin) * m_AccelWanderAmount);

        var local = goTransform.InverseTransformPoint(aim);
        var targetAngle = MathF.Atan2(local.X, local.Z) * (180f / MathF.PI);
        var steer = Math.Clamp(targetAngle * m_SteerSensitivity, -1f, 1f) * (current < 0f ? -1f : 1f);
        m_CarController.Move(steer, accel, accel, 0f);

        if (m_StopWhenTargetReached && local.Length() < m_ReachTargetThreshold)
        {
            m_Driving = false;
        }
    }

    private float WantedFor(Transform target, float top, Vector3 forward, float spin)
    {
        float caution;
        switch (m_BrakeCondition)
        {
            case BrakeCondition.TargetDirectionDifference:
                var corner = AngleBetween(target.Forward, forward);
                caution = MathX.InverseLerp(0f, m_CautiousMaxAngle, MathF.Max(spin, corner));
                break;
            case BrakeCondition.TargetDistance:
                var distanceCaution = MathX.InverseLerp(m_CautiousMaxDistance, 0f, Vector3.Distance(goTransform.Position, target.Position));
                caution = MathF.Max(MathX.InverseLerp(0f, m_CautiousMaxAngle, spin), distanceCaution);
                break;
            default:
                return top;
        }

        return top + (((top * m_CautiousSpeedFactor) - top) * caution);
    }

    /// <summary>The angle in degrees between two directions; 0 when either has no length.</summary>
    private static float AngleBetween(Vector3 a, Vector3 b)
    {
        var lengths = a.Length() * b.Length();
        if (lengths <= 1e-6f)
        {
            return 0f;
        }

        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f)) * (180f / MathF.PI);
    }
}

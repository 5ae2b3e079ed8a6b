using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;

namespace Hauler.Engine.Vehicles;

/// <summary>
/// What the truck's controller and the rivals' car controller share: the raycast wheels on the rigid body of
/// the same object (front wheels steer, the driven ones get the engine's torque), an engine with automatic
/// gears, brakes, a rear handbrake, reverse when braking from standstill, a top speed that is held, and
/// steering that narrows with speed. The inputs are taken once per physics step.
/// </summary>
public abstract class WheeledVehicle : Component, IStepParticipant
{
    private const float StandardGravity = 9.81f;
    private readonly List<WheelCollider> wheels = [];
    private int wheelsVersion = -1;
    private bool reversing;
    private float builtBrake;

    /// <summary>The engine and gearbox.</summary>
    public Powertrain Engine { get; } = new();

    /// <summary>Which wheels the engine drives.</summary>
    public DriveWheels Drive { get; set; } = DriveWheels.Rear;

    /// <summary>Full steering lock in degrees at low speed; the game scales it with upgrades.</summary>
    public float MaxSteerAngle { get; set; } = 35f;

    /// <summary>Share of the full lock left at <see cref="SteerFadeSpeed"/> and above.</summary>
    public float HighSpeedSteerShare { get; set; } = 0.3f;

    /// <summary>Speed in metres per second at which steering has narrowed to its high-speed share.</summary>
    public float SteerFadeSpeed { get; set; } = 25f;

    /// <summary>Brake torque per wheel in newton metres at full brake.</summary>
    public float BrakeTorque { get; set; } = 12000f;

    /// <summary>
    /// Deceleration in m/s² that full braking gives the vehicle and what it tows, each wheel braking in proportion
    /// to the weight on it, so no axle locks first; 0 brakes every wheel with <see cref="BrakeTorque"/> instead.
    /// </summary>
    public float BrakeDeceleration { get; set; }

    /// <summary>Seconds the brakes take to build up to a pedal pressed at once (air brakes fill their chambers first); they let off twice as fast.</summary>
    public float BrakeBuildUpTime { get; set; }

    /// <summary>Share of full braking that holds the vehicle at standstill with no pedal pressed.</summary>
    public float HoldBrakeShare { get; set; } = 0.3f;

    /// <summary>How fast the front wheels turn, in full locks a second; a heavy truck's steering follows the wheel more slowly.</summary>
    public float SteerRate { get; set; } = float.PositiveInfinity;

    /// <summary>Brake torque on each rear wheel at full handbrake.</summary>
    public float HandbrakeTorque { get; set; } = 15000f;

    /// <summary>Share of sideways grip the rear tyres keep under full handbrake.</summary>
    public float HandbrakeSideGrip { get; set; } = 0.5f;

    /// <summary>Top speed backward, in metres per second.</summary>
    public float ReverseMaxSpeed { get; set; } = 5.5f;

    /// <summary>The rigid body the vehicle drives (on the same object).</summary>
    public RigidBody? Body => GetComponent<RigidBody>();

    /// <summary>The wheels on the vehicle's body.</summary>
    public IReadOnlyList<WheelCollider> Wheels
    {
        get
        {
            RefreshWheels();
            return wheels;
        }
    }

    /// <summary>Speed along the vehicle's nose in metres per second, negative backward.</summary>
    public float ForwardSpeed
    {
        get
        {
            var body = Body;
            return body is null ? 0f : Vector3.Dot(body.Velocity, Transform.Forward);
        }
    }

    /// <summary>True while the vehicle drives backward in the reverse gear.</summary>
    public bool IsReversing => reversing;

    /// <summary>The foot brake's share the last step braked with (0 while driving or reversing under throttle).</summary>
    public float ServiceBrake { get; private set; }

    /// <summary>The front wheels' steering angle the last step set, in degrees.</summary>
    public float SteerAngle { get; private set; }

    /// <summary>The inputs the last step drove with.</summary>
    public DrivingInput LastInput { get; private set; }

    /// <summary>The top speed forward in metres per second, as the concrete controller defines it.</summary>
    protected abstract float SpeedLimit { get; }

    /// <summary>Whether the engine gives torque.</summary>
    protected virtual bool EngineRunning => true;

    void IStepParticipant.BeforeStep(float stepSeconds) => ApplyControls(stepSeconds, ReadInput().Clamped());

    void IStepParticipant.SubStep(float substepSeconds) { }

    void IStepParticipant.AfterStep(float stepSeconds) { }

    /// <summary>The driving inputs for the coming step.</summary>
    protected abstract DrivingInput ReadInput();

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
        wheelsVersion = -1;
    }

    /// <inheritdoc />
    protected internal override void OnDisabled()
    {
        SceneObject.Runtime.GetSystem<PhysicsWorld>().Unregister(this);
        reversing = false;
    }

    private void RefreshWheels()
    {
        var system = SceneObject.Runtime.GetSystem<WheelSystem>();
        var body = Body;
        if (body is null)
        {
            wheels.Clear();
            return;
        }

        if (wheelsVersion == system.Version && (wheels.Count == 0 || wheels[0].AttachedRigidBody == body))
        {
            return;
        }

        system.WheelsOf(body, wheels);
        wheelsVersion = system.Version;
    }

    private void ApplyControls(float dt, DrivingInput input)
    {
        LastInput = input;
        RefreshWheels();
        var body = Body;
        if (body is null || wheels.Count == 0)
        {
            return;
        }

        var speed = ForwardSpeed;
        var center = FrontRearSplit();
        var driven = 0;
        var spin = 0f;
        foreach (var wheel in wheels)
        {
            if (IsDriven(wheel, center))
            {
                driven++;
                spin += wheel.Spin;
            }
        }

        spin = driven > 0 ? spin / driven : 0f;

        // Braking from standstill puts it into reverse; throttle from standstill takes it out again.
        if (!reversing && input.Brake > 0.1f && input.Throttle < 0.1f && speed < 0.5f)
        {
            reversing = true;
        }
        else if (reversing && input.Throttle > 0.1f && speed > -0.5f)
        {
            reversing = false;
        }

        var pedal = reversing ? input.Brake : input.Throttle;
        var brake = BuildUp(reversing ? input.Throttle : input.Brake, dt);
        var limit = reversing ? ReverseMaxSpeed : SpeedLimit;
        var along = reversing ? -speed : speed;

        // Drive fades out close to the top speed so it is reached but not passed; above it the brakes hold it.
        var band = (0.02f * limit) + 0.3f;
        pedal *= Math.Clamp((limit - along) / band, 0f, 1f);
        var overspeed = along - limit;
        var limiterBrake = overspeed > 0.05f ? Math.Clamp(overspeed / MathF.Max(0.5f, 0.1f * limit), 0f, 1f) * 0.4f : 0f;
        var hold = input.Throttle <= 0f && input.Brake <= 0f && MathF.Abs(speed) < 0.3f ? HoldBrakeShare : 0f;

        var torque = Engine.Update(dt, spin, pedal, reversing, EngineRunning);
        var perWheel = driven > 0 ? torque / driven : 0f;
        var wanted = input.Steering * MaxSteerAngle * MathX.Lerp(1f, HighSpeedSteerShare, MathF.Abs(speed) / MathF.Max(0.1f, SteerFadeSpeed));
        var turn = SteerRate * MaxSteerAngle * dt;
        var steer = float.IsFinite(turn) ? Math.Clamp(wanted, SteerAngle - turn, SteerAngle + turn) : wanted;
        SteerAngle = steer;
        var brakeShare = MathF.Max(MathF.Max(brake, limiterBrake), hold);
        ServiceBrake = brakeShare;
        foreach (var wheel in wheels)
        {
            var front = wheel.LocalMount.Z > center;
            wheel.SteerAngle = front ? steer : 0f;
            wheel.MotorTorque = IsDriven(wheel, center) ? perWheel : 0f;
            wheel.BrakeTorque = BrakeTorqueOn(wheel, brakeShare);
            wheel.SideGripScale = 1f;
            if (!front && input.Handbrake > 0f)
            {
                wheel.BrakeTorque = MathF.Max(wheel.BrakeTorque, HandbrakeTorque * input.Handbrake);
                wheel.MotorTorque = 0f;
                wheel.SideGripScale = MathX.Lerp(1f, HandbrakeSideGrip, input.Handbrake);
            }
        }

        if (input.Throttle > 0f || input.Brake > 0f || input.Steering != 0f)
        {
            body.WakeUp();
        }
    }

    private float BuildUp(float pedal, float dt)
    {
        if (BrakeBuildUpTime <= 0f)
        {
            builtBrake = pedal;
            return pedal;
        }

        var rate = dt / BrakeBuildUpTime;
        builtBrake = pedal > builtBrake ? MathF.Min(pedal, builtBrake + rate) : MathF.Max(pedal, builtBrake - (2f * rate));
        return builtBrake;
    }

    /// <summary>The brake torque a wheel gets at the given share of full braking.</summary>
    public float BrakeTorqueOn(WheelCollider wheel, float share)
    {
        ArgumentNullException.ThrowIfNull(wheel);
        return BrakeDeceleration > 0f ? share * BrakeDeceleration * wheel.Load / StandardGravity * wheel.Radius : share * BrakeTorque;
    }

    private bool IsDriven(WheelCollider wheel, float center) => Drive switch
    {
        DriveWheels.Front => wheel.LocalMount.Z > center,
        DriveWheels.All => true,
        _ => wheel.LocalMount.Z <= center,
    };

    /// <summary>The local Z between the front and the rear axle.</summary>
    private float FrontRearSplit()
    {
        var min = float.MaxValue;
        var max = float.MinValue;
        foreach (var wheel in wheels)
        {
            min = MathF.Min(min, wheel.LocalMount.Z);
            max = MathF.Max(max, wheel.LocalMount.Z);
        }

        return (min + max) * 0.5f;
    }
}

namespace Hauler.Engine.Vehicles;

/// <summary>
/// The race rivals' car: driven by <see cref="Move"/> every physics step, or, while it is player-controllable
/// and has an input source, by the player's controls. Speeds are in miles per hour.
/// </summary>
public sealed class CarController : WheeledVehicle
{
    /// <summary>Miles per hour in one metre per second.</summary>
    public const float MphPerMetrePerSecond = 2.2369363f;

    private DrivingInput moved;
    private float maxSpeed = 60f;

    /// <summary>The top speed in miles per hour.</summary>
    public float MaxSpeed
    {
        get => maxSpeed;
        set => maxSpeed = float.IsFinite(value) ? Math.Max(0f, value) : maxSpeed;
    }

    /// <summary>The rigid body's speed in miles per hour; never negative.</summary>
    public float CurrentSpeed => (Body?.Speed ?? 0f) * MphPerMetrePerSecond;

    /// <summary>When set (the default) and an input source is given, the player's controls drive the car.</summary>
    public bool PlayerControllable { get; set; } = true;

    /// <summary>The player's controls, asked once per physics step while the car is player-controllable.</summary>
    public Func<DrivingInput>? Input { get; set; }

    /// <inheritdoc />
    protected override float SpeedLimit => maxSpeed / MphPerMetrePerSecond;

    /// <summary>
    /// Drives for the coming step: steering -1 to 1 (scaled by the steering lock), acceleration (its positive part
    /// drives), foot brake -1 to 0 (its negated value brakes; from standstill it reverses) and handbrake 0 to 1.
    /// </summary>
    public void Move(float steering, float acceleration, float footBrake, float handBrake) =>
        moved = new DrivingInput(steering, Math.Max(0f, acceleration), -Math.Min(0f, footBrake), handBrake);

    /// <inheritdoc />
    protected override DrivingInput ReadInput()
    {
        if (PlayerControllable && Input is { } source)
        {
            var input = source();
            Move(input.Steering, input.Throttle, -input.Brake, input.Handbrake);
        }

        return moved;
    }
}

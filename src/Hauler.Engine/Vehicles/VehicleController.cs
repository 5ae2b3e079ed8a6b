namespace Hauler.Engine.Vehicles;

/// <summary>
/// The player's truck: speed in km/h, a top speed in km/h that the game lowers and raises at run time, an engine
/// that starts at once when asked, engine sound volume and pitch that follow throttle and revs, and driving
/// inputs polled every physics step from the source the game sets.
/// </summary>
public sealed class VehicleController : WheeledVehicle
{
    private const float KmhPerMetrePerSecond = 3.6f;
    private float maxSpeed = 90f;

    /// <summary>The top speed in km/h; it is never exceeded on the flat, and lowering it at speed slows the truck.</summary>
    public float MaxSpeed
    {
        get => maxSpeed;
        set => maxSpeed = float.IsFinite(value) ? Math.Max(0f, value) : maxSpeed;
    }

    /// <summary>The engine's peak torque in newton metres (the game scales it with upgrades).</summary>
    public float MaxEngineTorque
    {
        get => Engine.MaxTorque;
        set => Engine.MaxTorque = float.IsFinite(value) ? Math.Max(0f, value) : Engine.MaxTorque;
    }

    /// <summary>The truck's speed in km/h (never negative).</summary>
    public float Speed => (Body?.Speed ?? 0f) * KmhPerMetrePerSecond;

    /// <summary>True once the engine runs; until then the truck gives no drive.</summary>
    public bool IsEngineRunning { get; private set; }

    /// <summary>The loudest engine volume (the game sets it from its tuning when the truck is created).</summary>
    public float EngineVolume { get; set; } = 0.35f;

    /// <summary>
    /// The engine sound's current volume: quiet at idle, loud under throttle, dipping while the clutch is open for
    /// a shift, silent when off.
    /// </summary>
    public float EngineSoundVolume => IsEngineRunning ? EngineVolume * (0.45f + (0.55f * Math.Max(LastInput.Throttle, LastInput.Brake * (IsReversing ? 1f : 0f)) * (Engine.IsShifting ? 0.4f : 1f))) : 0f;

    /// <summary>The engine sound's pitch, rising with the revs from 0.7 at idle to 2 at the top.</summary>
    public float EngineSoundPitch => IsEngineRunning ? 0.7f + (1.3f * Engine.RevShare) : 0.7f;

    /// <summary>Where the driving inputs come from, asked once per physics step; without one the truck coasts.</summary>
    public Func<DrivingInput>? Input { get; set; }

    /// <inheritdoc />
    protected override float SpeedLimit => maxSpeed / KmhPerMetrePerSecond;

    /// <inheritdoc />
    protected override bool EngineRunning => IsEngineRunning;

    /// <summary>Starts the engine at once.</summary>
    public void StartEngine() => IsEngineRunning = true;

    /// <summary>Stops the engine; the truck coasts and holds at standstill.</summary>
    public void StopEngine() => IsEngineRunning = false;

    /// <inheritdoc />
    protected override DrivingInput ReadInput() => Input?.Invoke() ?? default;
}

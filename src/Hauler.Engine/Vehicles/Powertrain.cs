namespace Hauler.Engine.Vehicles;

/// <summary>
/// An engine with a torque curve and an automatic gearbox. The revs follow the driven wheels through the
/// current gear (never below idle); the gearbox shifts up near the top of the revs and down near the bottom.
/// </summary>
public sealed class Powertrain
{
    private const float RadiansPerSecondToRpm = 60f / (2f * MathF.PI);

    /// <summary>The pedal travel over which engine braking fades out.</summary>
    private const float ClosedThrottle = 0.1f;
    private float shiftTimer;
    private bool shiftedUp;

    /// <summary>The engine's peak torque in newton metres; the game scales it with upgrades.</summary>
    public float MaxTorque { get; set; } = 1500f;

    /// <summary>Revs at idle.</summary>
    public float IdleRpm { get; set; } = 700f;

    /// <summary>Revs where the torque peaks.</summary>
    public float PeakTorqueRpm { get; set; } = 1400f;

    /// <summary>Revs where the engine stops giving torque.</summary>
    public float MaxRpm { get; set; } = 2600f;

    /// <summary>Share of peak torque at idle.</summary>
    public float IdleTorqueShare { get; set; } = 0.7f;

    /// <summary>Share of peak torque at the highest revs.</summary>
    public float TopTorqueShare { get; set; } = 0.8f;

    /// <summary>The forward gear ratios, lowest gear first.</summary>
    public IReadOnlyList<float> GearRatios { get; set; } = [4.2f, 2.6f, 1.7f, 1.25f, 0.95f];

    /// <summary>The reverse gear ratio.</summary>
    public float ReverseRatio { get; set; } = 4.2f;

    /// <summary>The final drive ratio, applied in every gear.</summary>
    public float FinalDrive { get; set; } = 4.1f;

    /// <summary>Share of engine torque that reaches the wheels.</summary>
    public float Efficiency { get; set; } = 0.9f;

    /// <summary>Revs at which the gearbox shifts up.</summary>
    public float ShiftUpRpm { get; set; } = 2250f;

    /// <summary>Revs below which the gearbox shifts down.</summary>
    public float ShiftDownRpm { get; set; } = 1100f;

    /// <summary>Seconds after a shift before the next one.</summary>
    public float ShiftTime { get; set; } = 0.4f;

    /// <summary>Share of peak torque the engine holds the truck back with at its highest revs while the throttle is off.</summary>
    public float EngineBrakeShare { get; set; }

    /// <summary>Seconds after an upshift during which the clutch is open and no torque reaches the wheels.</summary>
    public float ShiftCutTime { get; set; }

    /// <summary>The engine's revs per minute.</summary>
    public float Rpm { get; private set; }

    /// <summary>The current gear: 1 and up forward, -1 reverse.</summary>
    public int Gear { get; private set; } = 1;

    /// <summary>True while an upshift has the clutch open.</summary>
    public bool IsShifting => ShiftTime - shiftTimer < ShiftCutTime && shiftedUp;

    /// <summary>Revs as a share of the range from idle to the highest revs, 0 to 1.</summary>
    public float RevShare => MaxRpm > IdleRpm ? Math.Clamp((Rpm - IdleRpm) / (MaxRpm - IdleRpm), 0f, 1f) : 0f;

    /// <summary>The engine torque at the given revs at full throttle.</summary>
    public float TorqueAt(float rpm)
    {
        if (rpm >= MaxRpm)
        {
            return 0f;
        }

        if (rpm <= PeakTorqueRpm)
        {
            var t = PeakTorqueRpm > IdleRpm ? Math.Clamp((rpm - IdleRpm) / (PeakTorqueRpm - IdleRpm), 0f, 1f) : 1f;
            return MaxTorque * (IdleTorqueShare + ((1f - IdleTorqueShare) * t));
        }

        var u = (rpm - PeakTorqueRpm) / (MaxRpm - PeakTorqueRpm);
        return MaxTorque * (1f + ((TopTorqueShare - 1f) * u));
    }

    /// <summary>
    /// Advances the gearbox and returns the total drive torque at the wheels (negative backward).
    /// </summary>
    /// <param name="stepSeconds">The step's length.</param>
    /// <param name="wheelSpin">The driven wheels' spin in radians per second, positive forward.</param>
    /// <param name="throttle">0 to 1.</param>
    /// <param name="reverse">True to drive backward in the reverse gear.</param>
    /// <param name="running">False when the engine is off: it idles at zero revs and gives nothing.</param>
    public float Update(float stepSeconds, float wheelSpin, float throttle, bool reverse, bool running)
    {
        if (!running)
        {
            Rpm = 0f;
            return 0f;
        }

        if (reverse)
        {
            Gear = -1;
        }
        else if (Gear < 1)
        {
            Gear = 1;
        }

        var ratio = Ratio();
        Rpm = MathF.Max(IdleRpm, MathF.Abs(wheelSpin) * ratio * RadiansPerSecondToRpm);
        shiftTimer -= stepSeconds;
        if (!reverse && shiftTimer <= 0f)
        {
            if (Rpm > ShiftUpRpm && Gear < GearRatios.Count)
            {
                Gear++;
                shiftTimer = ShiftTime;
                shiftedUp = true;
            }
            else if (Rpm < ShiftDownRpm && Gear > 1)
            {
                Gear--;
                shiftTimer = ShiftTime;
                shiftedUp = false;
            }

            ratio = Ratio();
            Rpm = MathF.Max(IdleRpm, MathF.Abs(wheelSpin) * ratio * RadiansPerSecondToRpm);
        }

        throttle = Math.Clamp(throttle, 0f, 1f);
        var drive = IsShifting ? 0f : TorqueAt(Rpm) * throttle;

        // With the throttle closed the engine's own friction, turned by the wheels through the gear, slows the
        // truck; the first touch of the pedal takes it away.
        var closed = Math.Clamp(1f - (throttle / ClosedThrottle), 0f, 1f);
        var drag = EngineBrakeShare * MaxTorque * RevShare * closed * MathF.Sign(wheelSpin) * (reverse ? -1f : 1f);
        var torque = (drive - drag) * ratio * Efficiency;
        return reverse ? -torque : torque;
    }

    private float Ratio() => (Gear < 0 ? ReverseRatio : GearRatios[Math.Clamp(Gear - 1, 0, GearRatios.Count - 1)]) * FinalDrive;
}

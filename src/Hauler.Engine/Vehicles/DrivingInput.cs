namespace Hauler.Engine.Vehicles;

/// <summary>
/// The driver's controls for one physics step: steering -1 (left) to 1 (right), throttle 0 to 1, brake 0 to 1
/// (from standstill it reverses), handbrake 0 to 1.
/// </summary>
public readonly record struct DrivingInput(float Steering, float Throttle, float Brake, float Handbrake)
{
    /// <summary>The same controls with every value brought into its range (non-finite values read as 0).</summary>
    public DrivingInput Clamped() => new(Clamp(Steering, -1f), Clamp(Throttle, 0f), Clamp(Brake, 0f), Clamp(Handbrake, 0f));

    private static float Clamp(float value, float min) => float.IsFinite(value) ? Math.Clamp(value, min, 1f) : 0f;
}

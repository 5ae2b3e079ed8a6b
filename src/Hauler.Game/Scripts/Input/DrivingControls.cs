namespace Hauler.Game.Scripts.Input;

/// <summary>How far each held driving control stands, 0 to 1, as one input device gives them.</summary>
public readonly record struct DrivingControls(float Gas, float Brake, float Left, float Right, float Handbrake)
{
    /// <summary>Each control as far as the farther of the two devices holds it.</summary>
    public DrivingControls With(DrivingControls other) => new(
        MathF.Max(Gas, other.Gas),
        MathF.Max(Brake, other.Brake),
        MathF.Max(Left, other.Left),
        MathF.Max(Right, other.Right),
        MathF.Max(Handbrake, other.Handbrake));
}

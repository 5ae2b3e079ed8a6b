using System.Globalization;
using System.Numerics;

namespace Hauler.Engine.Input.Replay;

/// <summary>What a replay must reproduce: the player's vehicle pose (when there is one) and the money.</summary>
public readonly record struct SessionCheckpoint(bool HasVehicle, Vector3 Position, Quaternion Rotation, float Money)
{
    /// <summary>How far a replayed position may stand from the recorded one, in metres.</summary>
    public const float PositionTolerance = 1e-3f;

    /// <summary>How far a replayed rotation may turn from the recorded one (1 − |dot|).</summary>
    public const float RotationTolerance = 1e-6f;

    /// <summary>What differs from the recorded checkpoint, or null when the replay matches it.</summary>
    public string? DriftFrom(SessionCheckpoint recorded)
    {
        if (HasVehicle != recorded.HasVehicle)
        {
            return recorded.HasVehicle ? "the recording had a truck here and the replay has none" : "the replay has a truck here and the recording had none";
        }

        if (HasVehicle && Vector3.Distance(Position, recorded.Position) > PositionTolerance)
        {
            return string.Create(CultureInfo.InvariantCulture, $"the truck is at {Position}, recorded at {recorded.Position}");
        }

        if (HasVehicle && 1f - MathF.Abs(Quaternion.Dot(Rotation, recorded.Rotation)) > RotationTolerance)
        {
            return string.Create(CultureInfo.InvariantCulture, $"the truck faces {Rotation}, recorded {recorded.Rotation}");
        }

        return Money.Equals(recorded.Money) ? null : string.Create(CultureInfo.InvariantCulture, $"the money is {Money}, recorded {recorded.Money}");
    }
}

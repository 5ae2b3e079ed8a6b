namespace Hauler.Game.Scripts.Career;

/// <summary>The bests of one mission: the fastest time, the highest pay and the best cargo condition, each from any delivery.</summary>
/// <param name="Seconds">The fastest delivery in seconds; 0 when none.</param>
/// <param name="Pay">The highest payment; 0 when none.</param>
/// <param name="Cargo">The best cargo condition in percent; -1 when none.</param>
public readonly record struct MissionRecord(float Seconds, int Pay, int Cargo)
{
    /// <summary>No delivery yet.</summary>
    public static MissionRecord None { get; } = new(0f, 0, -1);

    /// <summary>Whether the mission was ever delivered.</summary>
    public bool Exists => Seconds > 0f;

    /// <summary>This record with a delivery taken in: each best kept or bettered on its own.</summary>
    public MissionRecord With(float seconds, int pay, int cargo) => new(
        Exists ? MathF.Min(Seconds, seconds) : seconds,
        Math.Max(Pay, pay),
        Math.Max(Cargo, cargo));
}

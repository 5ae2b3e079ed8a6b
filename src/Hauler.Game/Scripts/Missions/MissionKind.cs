using Hauler.Game.Scripts.Autopilot;

namespace Hauler.Game.Scripts.Missions;

/// <summary>
/// One kind of delivery: which mechanisms it switches on, what it pays, what it carries, how its offer is marked
/// and shown, and how the autopilot drives it. The kinds table <see cref="MissionKinds"/> holds one row per kind.
/// </summary>
/// <param name="Type">The kind's number, as the catalogue stores it.</param>
/// <param name="Timed">The time limit counts down.</param>
/// <param name="Fragile">The cargo condition gauge takes the knocks.</param>
/// <param name="Explosive">The explosive charge burns down and takes the knocks harder.</param>
/// <param name="Raced">Rival trucks race to the destination; no cargo is loaded.</param>
/// <param name="Chased">The police give chase from the start.</param>
/// <param name="RewardMultiplier">The offer per metre of straight-line distance.</param>
/// <param name="Cargo">The cargo list loaded and shown on the free-ride zone (0 timed crates, 1 fragile, 2 timed fragile).</param>
/// <param name="ZoneMarker">The template standing above the kind's free-ride zone.</param>
/// <param name="MapMarker">The template marking the zone on the map.</param>
/// <param name="TitleId">The text id of the kind's name.</param>
/// <param name="DescriptionId">The text id of the briefing the offer shows.</param>
/// <param name="Badge">The picture the offer shows.</param>
/// <param name="Pace">How the autopilot drives this cargo.</param>
public sealed record MissionKind(
    MissionBase.MissionType Type,
    bool Timed,
    bool Fragile,
    bool Explosive,
    bool Raced,
    bool Chased,
    float RewardMultiplier,
    int Cargo,
    string ZoneMarker,
    string MapMarker,
    int TitleId,
    int DescriptionId,
    MissionBadge Badge,
    AutopilotPace Pace)
{
    /// <summary>The cargo list the mission loads at its start, or -1 when it loads none.</summary>
    public int LoadedCargo => Raced ? -1 : Cargo;
}

using Hauler.Game.Scripts.Missions;

namespace Hauler.Game.Scripts.Career;

/// <summary>One run of a mission as it ended: which mission, how, and the figures the career keeps.</summary>
/// <param name="Mission">The mission's place in the catalogue.</param>
/// <param name="Kind">The mission's kind.</param>
/// <param name="Reason">Why it ended.</param>
/// <param name="Seconds">World seconds from the start to the end.</param>
/// <param name="Pay">The payment; 0 when not delivered.</param>
/// <param name="Cargo">The cargo's condition, or the charge left, in percent.</param>
/// <param name="TimeLeftShare">The share of the time limit left on the clock; 0 for a kind without one.</param>
/// <param name="Hits">Hits the truck took during the run.</param>
/// <param name="RaceLead">Seconds ahead of the nearest rival at the finish; 0 outside races.</param>
/// <param name="Pursued">Whether the police were in pursuit at the end.</param>
/// <param name="FreeRide">Whether the run was one of free ride's.</param>
public readonly record struct MissionRun(
    int Mission,
    MissionBase.MissionType Kind,
    MissionEndReason Reason,
    float Seconds,
    int Pay,
    int Cargo,
    float TimeLeftShare,
    int Hits,
    float RaceLead,
    bool Pursued,
    bool FreeRide)
{
    public bool Delivered => Reason == MissionEndReason.Delivered;
}

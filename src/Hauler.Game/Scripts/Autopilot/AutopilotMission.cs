using Hauler.Game.Scripts.Missions;

namespace Hauler.Game.Scripts.Autopilot;

/// <summary>
/// One mission the autopilot played to its end: the story position, the kind, why it ended, the pay, the world
/// seconds it took and the length of the way the maps drew for it when it started.
/// </summary>
public readonly record struct AutopilotMission(int Number, MissionBase.MissionType Kind, MissionEndReason Reason, int Pay, double SimSeconds, float WayMetres)
{
    public bool Delivered => Reason == MissionEndReason.Delivered;

    /// <summary>"delivered", or "failed" with the reason in words ("failed: time ran out").</summary>
    public string Outcome => Delivered ? "delivered" : "failed: " + Words(Reason.ToString());

    /// <summary>A name in capitalised words as lower-case words apart ("TimeRanOut" reads "time ran out").</summary>
    private static string Words(string name) =>
        string.Concat(name.Select((c, i) => char.IsUpper(c) && i > 0 ? " " + char.ToLowerInvariant(c) : char.ToLowerInvariant(c).ToString()));
}

using Hauler.Game.Scripts.Missions;

namespace Hauler.Game.Scripts.Autopilot;

/// <summary>
/// One mission the autopilot played to its end: the story position, the kind, whether it was delivered, the pay,
/// the world seconds it took and the length of the way the maps drew for it when it started.
/// </summary>
public readonly record struct AutopilotMission(int Number, MissionBase.MissionType Kind, bool Delivered, int Pay, double SimSeconds, float WayMetres);

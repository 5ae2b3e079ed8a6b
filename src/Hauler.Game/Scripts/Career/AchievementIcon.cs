using Hauler.Game.Scripts.Missions;

namespace Hauler.Game.Scripts.Career;

/// <summary>An achievement's picture: a mark on a tinted plate.</summary>
public readonly record struct AchievementIcon(CareerMark Mark, BadgeTint Tint);

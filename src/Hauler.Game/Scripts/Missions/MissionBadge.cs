namespace Hauler.Game.Scripts.Missions;

/// <summary>The offer's picture of a mission kind: a tinted plate with one mark, or two marks side by side.</summary>
/// <param name="Name">The picture's name, unique among the kinds.</param>
/// <param name="Tint">The plate's and the marks' colour.</param>
/// <param name="Mark">The mark, or the first of two.</param>
/// <param name="Second">The second mark, if any.</param>
public readonly record struct MissionBadge(string Name, BadgeTint Tint, BadgeMark Mark, BadgeMark? Second = null);

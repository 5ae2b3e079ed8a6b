namespace Hauler.Game.Scripts.Environment;

/// <summary>A light on a building: a sign, a porch or a lit entrance.</summary>
public sealed class BuildingLight : SceneLightSwitch;

namespace Hauler.Game.Scripts.Environment;

/// <summary>A lamp by the road that stands in the scene on its own (the city's own lamps are merged and switched by the day cycle).</summary>
public sealed class StreetLight : SceneLightSwitch;

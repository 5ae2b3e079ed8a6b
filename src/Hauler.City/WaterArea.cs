namespace Hauler.City;

/// <summary>The sea inside the city bounds: its rectangle, the height of its surface and of the sea bed.</summary>
public sealed record WaterArea(Rect Area, float SurfaceHeight, float BedHeight);

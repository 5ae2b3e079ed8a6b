namespace Hauler.City;

/// <summary>A named rectangle of the city with the character of one district kind.</summary>
public sealed record DistrictArea(string Name, DistrictKind Kind, Rect Area);

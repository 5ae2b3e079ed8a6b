namespace Hauler.City;

/// <summary>
/// A race from one mission spot to another. Each rival has its own path: it starts beside or behind the truck
/// on the inner lane, follows the lanes (waypoints at the corners and along long straights) and ends on the
/// finish spot.
/// </summary>
public sealed record RaceRoute(string Name, int StartSpot, int FinishSpot, IReadOnlyList<IReadOnlyList<Waypoint>> RivalPaths, float Length);

namespace Hauler.City;

/// <summary>A closed traffic path along right-hand lanes: after the last waypoint comes the first.</summary>
public sealed record WaypointLoop(string Name, IReadOnlyList<Waypoint> Waypoints, bool Clockwise, float Length);

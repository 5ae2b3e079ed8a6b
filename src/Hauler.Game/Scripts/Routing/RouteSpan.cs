namespace Hauler.Game.Scripts.Routing;

/// <summary>A stretch of a route, from one distance along it to a farther one, in metres.</summary>
public readonly record struct RouteSpan(float From, float To);

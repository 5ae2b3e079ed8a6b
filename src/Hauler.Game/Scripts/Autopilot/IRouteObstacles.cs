using Hauler.Game.Scripts.Routing;

namespace Hauler.Game.Scripts.Autopilot;

/// <summary>Finds what stands on a route ahead of the vehicle that drives it.</summary>
public interface IRouteObstacles
{
    /// <summary>
    /// The distance along <paramref name="route"/> from <paramref name="from"/> to the nearest car within
    /// <paramref name="range"/> metres, looking along a line <paramref name="offset"/> metres to the left of the
    /// route; infinity when the way is clear.
    /// </summary>
    float DistanceAhead(DrivingRoute route, float from, float range, float offset);
}

using System.Numerics;

namespace Hauler.Game.Scripts.Routing;

/// <summary>Plans a drive along the roads; the city's lane data answers it, so the game needs no road types of its own.</summary>
public interface IRoutePlanner
{
    /// <summary>
    /// The way from a pose (position and compass yaw in degrees, 0 along +z, 90 along +x) to a destination,
    /// keeping to the right-hand lanes; null when the roads do not connect them.
    /// </summary>
    DrivingRoute? Plan(Vector3 from, float yaw, Vector3 to);
}

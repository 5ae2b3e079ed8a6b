using Hauler.Game.Scripts.Autopilot;
using Hauler.Game.Scripts.Routing;

namespace Hauler.Game.Tests.Autopilot;

/// <summary>One car standing on the route at a distance along it, in the lane of the route or one lane to its left.</summary>
internal sealed class StandingCar(float along, float laneOffset = 0f) : IRouteObstacles
{
    public float Along { get; set; } = along;

    public List<float> OffsetsAsked { get; } = [];

    public float DistanceAhead(DrivingRoute route, float from, float range, float offset)
    {
        OffsetsAsked.Add(offset);
        var gap = Along - from;
        return MathF.Abs(offset - laneOffset) < 1f && gap >= 0f && gap <= range ? gap : float.PositiveInfinity;
    }
}

using System.Numerics;
using Hauler.City;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.Routing;

namespace Hauler.Content.City;

/// <summary>The city's lanes and districts as a delivery sees them: the way the autopilot would drive, and the district kind of a place.</summary>
public sealed class CityDeliveryMap(CityLayout city) : IDeliveryMap
{
    private readonly LaneRouter router = new(city);

    /// <inheritdoc />
    public DrivingRoute? Plan(Vector3 from, float yaw, Vector3 to) => router.Plan(from, yaw, to);

    /// <inheritdoc />
    public DistrictKind DistrictAt(Vector3 point) => city.DistrictAt(new Vector2(point.X, point.Z));
}

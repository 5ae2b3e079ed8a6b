using System.Numerics;
using Hauler.City;
using Hauler.Game.Scripts.Routing;

namespace Hauler.Game.Scripts.Missions;

/// <summary>What a delivery needs to know of the city it runs in: the way by road between two places and the district of a place.</summary>
public interface IDeliveryMap : IRoutePlanner
{
    DistrictKind DistrictAt(Vector3 point);
}

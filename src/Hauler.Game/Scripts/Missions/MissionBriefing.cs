using System.Numerics;
using Hauler.City;
using Hauler.Engine.Core;
using Hauler.Game.Scripts.Rivals;
using Hauler.Game.Scripts.Routing;

namespace Hauler.Game.Scripts.Missions;

/// <summary>
/// What the offer tells of a run before it is taken: where it goes and how far by road, the clock, the cargo and
/// what stands in the way. A world without a city map knows neither the district nor the road distance.
/// </summary>
/// <param name="Kind">The mission's kind.</param>
/// <param name="Money">The offered reward.</param>
/// <param name="TruckBonus">The part of the offer the player's truck adds.</param>
/// <param name="District">The destination's district.</param>
/// <param name="RoadDistance">Metres by road from the start to the destination.</param>
/// <param name="TimeLimit">Seconds on the clock as it reads once the run starts (its first second goes at the start), for the timed kinds.</param>
/// <param name="ChargeSeconds">Seconds the explosive charge lasts untouched, for the explosive kinds.</param>
/// <param name="Fragile">Every knock costs the cargo condition, and so pay.</param>
/// <param name="PoliceStars">The pursuit level the police give chase at, 0 when they do not from the start.</param>
/// <param name="Gunmen">The way by road passes the harbour, where gunmen wait.</param>
/// <param name="Rivals">Rival trucks racing to the destination.</param>
public sealed record MissionBriefing(
    MissionBase.MissionType Kind,
    int Money,
    int TruckBonus,
    DistrictKind? District,
    float? RoadDistance,
    int? TimeLimit,
    int? ChargeSeconds,
    bool Fragile,
    int PoliceStars,
    bool Gunmen,
    int Rivals)
{
    /// <summary>How far apart the points of the way are checked for the harbour.</summary>
    private const float GunmenCheckStep = 10f;

    /// <summary>The briefing of <paramref name="mission"/>, whose offer and time limit are set, from its start spot.</summary>
    public static MissionBriefing Of(Mission mission, IDeliveryMap? map)
    {
        var start = mission.Transform;
        var destination = mission.destinationPoint!.Transform.Position;
        var route = map?.Plan(start.Position, MathX.ToEuler(start.Rotation).Y, destination);
        var kind = MissionKinds.Find(mission.missionType);
        var rivals = new List<WPRace>();
        mission.SceneObject.GetComponentsInChildren(rivals, includeInactive: true);
        return new MissionBriefing(
            mission.missionType,
            mission.missionMoney,
            mission.TruckBonus,
            map?.DistrictAt(destination),
            route?.Length,
            kind is { Timed: true } ? Math.Max(0, mission.missionTime - 1) : null,
            kind is { Explosive: true } ? mission.missionTime : null,
            kind is { Fragile: true },
            kind is { Chased: true } ? mission.chaseLevel : 0,
            map is not null && route is not null && PassesThe(DistrictKind.Port, route, map),
            kind is { Raced: true } ? rivals.Count : 0);
    }

    /// <summary>True when a point of the way, every few metres and its end, lies in <paramref name="district"/>.</summary>
    private static bool PassesThe(DistrictKind district, DrivingRoute route, IDeliveryMap map)
    {
        for (var s = 0f; s < route.Length; s += GunmenCheckStep)
        {
            if (In(district, route.PointAt(s), map))
            {
                return true;
            }
        }

        return In(district, route.Destination, map);
    }

    private static bool In(DistrictKind district, Vector2 point, IDeliveryMap map) => map.DistrictAt(new Vector3(point.X, 0f, point.Y)) == district;
}

using System.Numerics;
using Hauler.City;
using Hauler.Content.City;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Autopilot;
using Hauler.Game.Scripts.Car;

namespace Hauler.Testing;

/// <summary>
/// Drives the player's truck round the city centre on the route follower, braking for traffic: from stop to stop
/// on the downtown block loops, each next stop far enough away to make a drive of it, planning the next route on
/// arrival; through the port's streets first and on every round, if asked.
/// </summary>
public sealed class DowntownTour
{
    private const float ShortestLeg = 120f;

    private readonly List<Vector3> stops = [];
    private readonly LaneRouter router = new(CityLayoutCache.Shipped);
    private RouteFollower? follower;
    private int nextStop;

    private DowntownTour(bool throughPort)
    {
        var port = throughPort;
        foreach (var loop in CityLayoutCache.Shipped.Loops)
        {
            var first = loop.Waypoints[0].Position;
            if (port && CityLayoutCache.Shipped.DistrictAt(new Vector2(first.X, first.Z)) == DistrictKind.Port)
            {
                stops.Insert(0, loop.Waypoints[loop.Waypoints.Count / 2].Position);
                stops.Insert(0, first);
                port = false;
            }
            else if (loop.Name.StartsWith("Block Downtown", StringComparison.Ordinal))
            {
                stops.Add(loop.Waypoints[0].Position);
                stops.Add(loop.Waypoints[loop.Waypoints.Count / 2].Position);
            }
        }
    }

    /// <summary>Routes planned so far.</summary>
    public int Legs { get; private set; }

    /// <summary>The follower driving the current leg, if any.</summary>
    public RouteFollower? Follower => follower;

    /// <summary>Hands the truck's controls to a new tour, by way of the port first when <paramref name="throughPort"/>.</summary>
    public static DowntownTour Start(bool throughPort = false)
    {
        var tour = new DowntownTour(throughPort);
        PlayerCar.playerCar!.StartEngine();
        PlayerCar.carController!.Input = tour.Controls;
        return tour;
    }

    private DrivingInput Controls()
    {
        var truck = PlayerCar.playerCarGo!.Transform;
        var vehicle = PlayerCar.carController!;
        if (follower is null || follower.Arrived)
        {
            follower = Plan(truck.Position, truck.Forward);
            if (follower is null)
            {
                return new DrivingInput(0f, 0f, 0f, 1f);
            }
        }

        return follower.Update(truck.Position, truck.Forward, vehicle.ForwardSpeed);
    }

    private RouteFollower? Plan(Vector3 position, Vector3 forward)
    {
        var yaw = Angles.YawOf(new Vector2(forward.X, forward.Z));
        for (var tries = 0; tries < stops.Count; tries++)
        {
            var stop = stops[nextStop];
            nextStop = (nextStop + 1) % stops.Count;
            if (Vector3.Distance(stop, position) >= ShortestLeg && router.Plan(position, yaw, stop) is { } route)
            {
                Legs++;
                return new RouteFollower(route, new RouteFollowerTuning(), new TrafficAhead(PlayerCar.playerCarGo!));
            }
        }

        return null;
    }
}

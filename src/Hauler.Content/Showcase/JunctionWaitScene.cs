using System.Numerics;
using Hauler.Content.City;
using Hauler.Content.Data;
using Hauler.Content.Templates.Traffic;
using Hauler.Content.Templates.Trucks;
using Hauler.Content.World;
using Hauler.Engine.Core;
using Hauler.Engine.Vehicles;
using Hauler.Game;
using Hauler.Game.CarAI.Scripts;
using Hauler.Game.Scripts.Autopilot;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Environment;
using Hauler.Game.Scripts.Routing;

namespace Hauler.Content.Showcase;

/// <summary>
/// "junction-wait": the truck driven as the autopilot drives, along the first mission's way, toward a car stopped
/// just past the first junction: it waits short of the junction instead of standing across it.
/// </summary>
public static class JunctionWaitScene
{
    public const string Name = "junction-wait";

    /// <summary>Metres past the junction the car stands: less than the rig needs to be out of the junction behind it.</summary>
    public const float CarPastJunction = 6f;

    /// <summary>Metres along the way before the junction that is waited at, so the truck is under way when it gets there.</summary>
    public const float RunUp = 40f;

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    /// <summary>The first mission's way over the shipped city and the first junction on it past the run-up.</summary>
    public static (DrivingRoute Route, RouteSpan Junction) Way()
    {
        var entry = MissionCatalogue.LoadShipped().Entries[0];
        var route = new LaneRouter(CityLayoutCache.Shipped).Plan(entry.Start.Position, entry.Start.Yaw, entry.Destination.Position)
            ?? throw new InvalidOperationException("the first mission's start and destination are not joined by the lanes");
        return (route, route.Junctions.First(j => j.From > RunUp));
    }

    private static void Build()
    {
        var world = new WorldBuild(WorldCity.Build(), AutoGraphics.FarClipOf(GameSaver.CShadows));
        var (route, junction) = Way();
        StoppedCar(world, route, junction.To + CarPastJunction);
        var start = MissionCatalogue.LoadShipped().Entries[0].Start;
        var truck = DrivenTruck.Build(GameSaver.PlayerCCar, start.Position, start.Yaw, null, world.FarClip);
        var vehicle = truck.GetComponent<VehicleController>()!;
        // Made on the first drive, once the truck's colliders that tell where its front is have come to life.
        RouteFollower? follower = null;
        vehicle.Input = () => (follower ??= new RouteFollower(route, AutopilotDriver.TuningOf(vehicle) with { KeepsJunctionsClear = true }, new TrafficAhead(truck)))
            .Update(truck.Transform.Position, truck.Transform.Forward, vehicle.ForwardSpeed);
        EnvironmentPart.Build(world);
        new SceneObject("Street Moment").AddComponent<StreetMoment>(m => m.step = DayNightCycle.DayStep);
    }

    /// <summary>A city sedan standing still in the lane, its driver taken out.</summary>
    private static void StoppedCar(WorldBuild world, DrivingRoute route, float along)
    {
        var at = route.PointAt(along);
        var heading = route.PointAt(along + 1f) - at;
        var position = new Vector3(at.X, world.City.Layout.SurfaceAt(at)?.Top ?? 0f, at.Y);
        var rotation = MathX.LookRotation(new Vector3(heading.X, 0f, heading.Y), Vector3.UnitY);
        var car = SedanTemplate.Create().Instantiate(position, rotation);
        // Without its driver and the culler that hides a far car, it stands in the lane for the whole scene.
        car.GetComponent<CarAI>()!.Destroy();
        car.GetComponentInChildren<CarAIOptimizationScript>(includeInactive: true)?.Destroy();
    }
}

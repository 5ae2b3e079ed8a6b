/*
 * Runs the showcase until the truck stands near the car, lets it rest a little longer, and then
 * checks that its nose is close to the junction's start but not on the junction.
 */
using System.Numerics;
using Hauler.City;
using Hauler.Content.City;
using Hauler.Content.Showcase;
using Hauler.Engine.Core;
using Hauler.Engine.Vehicles;
using Xunit.Abstractions;

namespace Hauler.Content.Tests.Scenes;

/// <summary>The "junction-wait" showcase: the truck driven as the autopilot drives ends up waiting short of the junction.</summary>
public sealed class JunctionWaitSceneTests(ITestOutputHelper output)
{
    [Fact]
    public void The_truck_comes_to_wait_short_of_the_junction_behind_which_the_car_stands()
    {
        var host = SceneHost.Create();
        host.Load(JunctionWaitScene.Name);
        var truck = SceneObject.FindComponents<VehicleController>().Single();
        var car = SceneObject.Find("Sedan")!;
        var (route, junction) = JunctionWaitScene.Way();
        // Distance is part of the condition because a truck at rest far from the car would pass
        // the speed test alone.
        var waited = host.StepUntil(() => MathF.Abs(truck.ForwardSpeed) < 0.2f && Vector3.Distance(truck.Transform.Position, car.Transform.Position) < 40f, 60f);
        host.StepSeconds(2f);

        // Position and forward are flattened to the ground plane, and the direction is normalised
        // so that a pitched truck still gets the full 4.9 units to its nose.
        var front = new Vector2(truck.Transform.Position.X, truck.Transform.Position.Z) + (Vector2.Normalize(new Vector2(truck.Transform.Forward.X, truck.Transform.Forward.Z)) * 4.9f);
        output.WriteLine($"truck {truck.Transform.Position}, car {car.Transform.Position}, junction {route.PointAt(junction.From)} to {route.PointAt(junction.To)}");
        Assert.True(waited, "the truck never stood near the car");
        Assert.True(MathF.Abs(truck.ForwardSpeed) < 0.2f);
        Assert.NotEqual(SurfaceKind.Junction, CityLayoutCache.Shipped.SurfaceAt(front)?.Kind);
        Assert.InRange(Vector2.Distance(front, route.PointAt(junction.From)), 0f, 8f);
    }
}

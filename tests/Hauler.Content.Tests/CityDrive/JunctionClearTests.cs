/*
 * Drives the first mission's route toward a car parked just past a junction, once with the
 * follower keeping junctions clear and once without. JunctionWaitScene supplies the route and the
 * junction's span along it, which AssertOnJunction checks against the layout before anything is
 * driven. The rig then runs until it has stood still for a while, and the surface under its length
 * shows whether it stopped in the junction or short of it.
 */
using System.Numerics;
using Hauler.City;
using Hauler.Content.City;
using Hauler.Content.Data;
using Hauler.Content.Showcase;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Game.Scripts.Autopilot;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Routing;
using Xunit.Abstractions;

namespace Hauler.Content.Tests.CityDrive;

/// <summary>The shipped city: a truck driven along the first mission's route meets a car stopped just past a junction.</summary>
public sealed class JunctionClearTests(ITestOutputHelper output)
{
    /// <summary>Metres from the truck's front to its trailer's back, for looking at what the rig stands on.</summary>
    private const float RigLength = 17f;

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_car_stopped_just_past_a_junction_holds_the_truck_short_of_it_when_it_keeps_junctions_clear(bool keepsClear, bool standsInJunction)
    {
        var layout = CityLayoutCache.Shipped;
        var start = MissionCatalogue.LoadShipped().Entries[0].Start;
        var (route, junction) = JunctionWaitScene.Way();
        AssertOnJunction(layout, route, junction);

        var rig = TruckInCity.Create(TruckTuningTable.LoadShipped().Trucks[0], start.Ground, start.Yaw);
        StoppedCar(layout, route, junction.To + JunctionWaitScene.CarPastJunction);
        var tuning = AutopilotDriver.TuningOf(rig.Truck) with { KeepsJunctionsClear = keepsClear };
        var follower = new RouteFollower(route, tuning, new TrafficAhead(rig.Root));
        rig.Truck.Input = () => follower.Update(rig.Position, rig.Truck.Transform.Forward, rig.Truck.ForwardSpeed);

        var standing = 0f;
        // Adds up time only while the rig is almost still and starts again from zero when it
        // moves, so more than 2 s must pass in one go. The 20 m condition keeps the standstill at
        // the start from counting.
        var stood = rig.DriveUntil(() => standing > 2f, 60f, () => standing = follower.Progress > 20f && MathF.Abs(rig.Truck.ForwardSpeed) < 0.3f ? standing + TruckInCity.Step : 0f);

        var front = rig.Ground + (Flat(rig.Truck.Transform.Forward) * tuning.FrontOverhang);
        // Samples 18 points, 0 to 17 m back from the front along the truck's heading, which takes
        // the trailer to be roughly in line behind it.
        var inJunction = Enumerable.Range(0, (int)RigLength + 1).Any(m => layout.SurfaceAt(front - (Flat(rig.Truck.Transform.Forward) * m)) is { Kind: SurfaceKind.Junction });
        output.WriteLine($"keeps clear {keepsClear}: stood {stood} at {follower.Progress:F1} m, junction {junction.From:F1}-{junction.To:F1} m, rig in it {inJunction}");
        Assert.True(stood, $"never came to a stand; {follower.Progress:F1} m along");
        Assert.Equal(standsInJunction, inJunction);
        // Tells a truck held back for the junction from one that merely stopped behind the car.
        Assert.Equal(keepsClear, follower.WaitingForJunction);
    }

    private static Vector2 Flat(Vector3 v) => Vector2.Normalize(new Vector2(v.X, v.Z));

    private static void AssertOnJunction(CityLayout layout, DrivingRoute route, RouteSpan junction)
    {
        // For a span of 40 to 60 m the samples lie at 50, 38 and 62 m: the middle must be junction
        // and the points just outside must not, so the span's ends fit the layout to within 2 m.
        Assert.True(junction.To - junction.From > 5f, $"a junction of {junction.To - junction.From} m");
        Assert.Equal(SurfaceKind.Junction, layout.SurfaceAt(route.PointAt((junction.From + junction.To) * 0.5f))?.Kind);
        Assert.NotEqual(SurfaceKind.Junction, layout.SurfaceAt(route.PointAt(junction.From - 2f))?.Kind);
        Assert.NotEqual(SurfaceKind.Junction, layout.SurfaceAt(route.PointAt(junction.To + 2f))?.Kind);
    }

    /// <summary>A car's body, tagged as traffic, standing still in the lane at a distance along the route.</summary>
    private static void StoppedCar(CityLayout layout, DrivingRoute route, float along)
    {
        var at = route.PointAt(along);
        // The lane's direction is taken from a second point one metre further on, so the route
        // must reach past the car.
        var heading = route.PointAt(along + 1f) - at;
        var car = new SceneObject("Stopped car") { Tag = GameTags.Traffic };
        // With its 1.5 m high box centred 0.8 m up, the car's underside clears the ground by 5 cm.
        car.Transform.SetPositionAndRotation(
            new Vector3(at.X, (layout.SurfaceAt(at)?.Top ?? 0f) + 0.8f, at.Y),
            MathX.LookRotation(new Vector3(heading.X, 0f, heading.Y), Vector3.UnitY));
        car.AddComponent<BoxCollider>(c => c.Size = new Vector3(1.9f, 1.5f, 4.5f));
    }
}

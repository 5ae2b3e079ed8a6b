/*
 * Holds the three drives that the derived test classes run for each truck index: full throttle
 * then braking, steering right, and a minute along a mission route. Each places a rig in the
 * shipped city through TruckInCity, gives it input and steps it with DriveUntil, whose callback
 * gathers extremes along the way for the assertions. The first two hold fixed inputs on the
 * longest lane straight. The route drive instead lets a RouteFollower steer from the rig's current
 * position and speed.
 */
using System.Numerics;
using Hauler.City;
using Hauler.Content.City;
using Hauler.Content.Data;
using Hauler.Content.Tests.Scheduling;
using Hauler.Engine.Core;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Autopilot;
using Hauler.Game.Scripts.Routing;
using Xunit.Abstractions;

namespace Hauler.Content.Tests.CityDrive;

/// <summary>
/// Every truck template driven in the shipped city: flat out along its longest straight, braking, steering, and a
/// minute of a mission route; each of the three in a class of its own, so that they run side by side.
/// </summary>
[LongRunning]
public abstract class CityDrive(ITestOutputHelper output)
{
    private const float KmhPerMetrePerSecond = 3.6f;

    /// <summary>Room left at the end of the straight for braking from the top speed.</summary>
    private const float BrakingRoom = 120f;

    private static CityLayout Layout => CityLayoutCache.Shipped;

    /// <summary>
    /// Gives one row per truck in the shipped table, so a truck added there is driven without a
    /// change here. The derived classes name this method in MemberData, which needs it public and
    /// static.
    /// </summary>
    public static TheoryData<int> Trucks()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < TruckTuningTable.LoadShipped().Trucks.Count; i++)
        {
            data.Add(i);
        }

        return data;
    }

    protected void FullThrottleAndBrakes(int index)
    {
        var tuning = Tuning(index);
        var straight = LaneStraight.Longest(Layout);
        var rig = TruckInCity.Create(tuning, straight.Start + (straight.Direction * 15f), straight.Yaw);
        rig.Input = new DrivingInput(0f, 1f, 0f, 0f);
        var top = 0f;
        // On a 600 m straight the throttle is held up to 480 m along, or for 90 s at most. Running
        // out of time is not a failure in itself; the top speed reached is what gets judged.
        rig.DriveUntil(() => Along(rig, straight) > straight.Length - BrakingRoom, 90f, () => top = MathF.Max(top, rig.Truck.Speed));
        output.WriteLine($"{tuning.Template}: {top:0.0} of {tuning.MaxSpeed} km/h after {Along(rig, straight):0} m of a {straight.Length:0} m straight");
        // The limits are 10% either side: a truck rated at 90 km/h must reach 81 and stay within
        // 99.
        Assert.InRange(top, tuning.MaxSpeed * 0.9f, tuning.MaxSpeed * 1.1f);

        rig.Input = new DrivingInput(0f, 0f, 1f, 0f);
        Assert.True(rig.DriveUntil(() => rig.Truck.Speed < 0.5f, 15f), $"{tuning.Template} still ran at {rig.Truck.Speed} km/h after 15 s of braking");
        // An up.y of 0.98 is a lean of about 11 degrees.
        Assert.True(rig.Truck.Transform.Up.Y > 0.98f, $"{tuning.Template} leans to up.y {rig.Truck.Transform.Up.Y}");
        Assert.True(Layout.IsOnRoad(rig.Ground), $"{tuning.Template} stopped off the road at {rig.Ground}");
    }

    protected static void SteerRight(int index)
    {
        var straight = LaneStraight.Longest(Layout);
        var rig = TruckInCity.Create(Tuning(index), straight.Start + (straight.Direction * 15f), straight.Yaw);
        var before = rig.Yaw;
        rig.Input = new DrivingInput(1f, 0.4f, 0f, 0f);

        // The heaviest rigs gather speed slowly: four seconds bring them up to a pace at which the turn shows.
        rig.DriveUntil(() => false, 4f);
        // Wrapped because the yaw may pass the end of its range: 350 to 20 subtracts to -330,
        // which is the same turn as 30 to the right.
        var turned = MathX.WrapDegrees(rig.Yaw - before);
        Assert.True(turned > 15f, $"{Tuning(index).Template} turned by {turned} degrees");
    }

    protected void MinuteAlongARoute(int index)
    {
        var tuning = Tuning(index);
        // The index picks both the truck and its mission, so the catalogue needs at least as many
        // missions as there are trucks, or this throws.
        var entry = LongMissions()[index];
        var route = new LaneRouter(Layout).Plan(entry.Start.Position, entry.Start.Yaw, entry.Destination.Position);
        Assert.NotNull(route);
        var follower = new RouteFollower(route, new RouteFollowerTuning { Wheelbase = tuning.Wheelbase, MaxSteerAngle = tuning.SteeringAngle });
        var rig = TruckInCity.Create(tuning, entry.Start.Ground, entry.Start.Yaw);
        // The follower is asked anew whenever the truck reads its input, so steering and throttle
        // answer to where the rig really is.
        rig.Truck.Input = () => follower.Update(rig.Position, rig.Truck.Transform.Forward, rig.Truck.ForwardSpeed);
        var solids = SolidsAround(route);
        var lowestUp = 1f;
        var deepest = float.MaxValue;
        var inside = 0;
        rig.DriveUntil(() => false, 60f, () =>
        {
            lowestUp = MathF.Min(lowestUp, rig.Truck.Transform.Up.Y);
            // Where the layout has no surface, the ground counts as height 0. The smallest
            // clearance is kept, so one dip below the ground fails the test.
            deepest = MathF.Min(deepest, rig.Position.Y - (Layout.SurfaceAt(rig.Ground)?.Top ?? 0f));
            inside += IsInside(solids, rig.Position) ? 1 : 0;
        });

        output.WriteLine($"{tuning.Template}: {follower.Progress:0} of {route.Length:0} m, lowest up.y {lowestUp:0.00}, origin at least {deepest:0.00} m above the ground");
        // 150 m in 60 s averages 9 km/h, which leaves room for slow junctions but not for a truck
        // that gets stuck.
        Assert.True(follower.Progress > 150f, $"{tuning.Template} made only {follower.Progress} m in a minute");
        // Looser than on the straight: 0.8 allows a lean of about 37 degrees.
        Assert.True(lowestUp > 0.8f, $"{tuning.Template} leaned to up.y {lowestUp}");
        Assert.True(deepest > 0f, $"{tuning.Template}'s origin sank {-deepest} m under the ground");
        Assert.Equal(0, inside);
    }

    /// <summary>The catalogue's missions from the longest down, so each truck has more than a minute to drive.</summary>
    private static List<CatalogueEntry> LongMissions()
    {
        // Sorting a copy leaves the loaded catalogue's own order alone.
        var entries = new List<CatalogueEntry>(MissionCatalogue.LoadShipped().Entries);
        entries.Sort((a, b) => b.Distance.CompareTo(a.Distance));
        return entries;
    }

    private static TruckTuning Tuning(int index) => TruckTuningTable.LoadShipped().Trucks[index];

    /// <summary>
    /// Projects the way from the start onto the straight, so drifting sideways adds nothing.
    /// </summary>
    private static float Along(TruckInCity rig, LaneStraight straight) => Vector2.Dot(rig.Ground - straight.Start, straight.Direction);

    /// <summary>The colliding boxes of the buildings and props near the route.</summary>
    private static List<Box> SolidsAround(DrivingRoute route)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < route.Count; i++)
        {
            min = Vector2.Min(min, route[i]);
            max = Vector2.Max(max, route[i]);
        }

        // The rectangle round the whole route, grown by 30 m, narrows the building parts to those
        // worth testing at every step.
        var area = Rect.Around(min, max).Inflate(30f);
        var boxes = new List<Box>();
        foreach (var building in Layout.Buildings)
        {
            foreach (var part in building.Parts)
            {
                if (part.Collides && part.Box.Footprint.Overlaps(area))
                {
                    boxes.Add(part.Box);
                }
            }
        }

        return boxes;
    }

    private static bool IsInside(List<Box> boxes, Vector3 point)
    {
        foreach (var box in boxes)
        {
            // The comparisons are strict, so a point exactly on a face is outside. The caller
            // passes the rig's origin, not its whole body.
            if (point.X > box.Min.X && point.X < box.Max.X && point.Z > box.Min.Z && point.Z < box.Max.Z && point.Y > box.Min.Y && point.Y < box.Max.Y)
            {
                return true;
            }
        }

        return false;
    }
}

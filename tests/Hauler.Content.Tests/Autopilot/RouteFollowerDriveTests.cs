/*
 * Checks the lane routes of the mission catalogue in two stages. The first test only plans them
 * and tests their ends, length, heading and road points for every entry. The second drives some of
 * them with physics: the follower turns the truck's pose and speed into controls, the vehicle asks
 * for them through its Input delegate, and the loop records the worst deviation until the follower
 * has arrived or time is up.
 */
using System.Numerics;
using Hauler.City;
using Hauler.Content.Art.Trucks;
using Hauler.Content.City;
using Hauler.Content.Data;
using Hauler.Content.Templates.Trucks;
using Hauler.Content.Tests.Scheduling;
using Hauler.Content.World;
using Hauler.Engine.Core;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Autopilot;
using Hauler.Game.Scripts.Routing;
using Hauler.Testing;
using Xunit.Abstractions;

namespace Hauler.Content.Tests.Autopilot;

/// <summary>The truck of the drive test, in the real city, driven by the route follower from catalogue starts to their destinations.</summary>
[LongRunning]
public sealed class RouteFollowerDriveTests(ITestOutputHelper output)
{
    private const string SceneName = "route-drive";
    /// <summary>
    /// One step is 0.02 seconds. The host and the conversion between seconds and frames must use
    /// the same value, or the time limit and the reported average would be wrong.
    /// </summary>
    private const float Frame = 1f / 50f;

    /// <summary>The slowest average the drive may make over the route, in m/s, after a start-up allowance.</summary>
    private const float SlowestAverage = 6f;
    private const float StartUpSeconds = 15f;

    private static CityLayout City => CityLayoutCache.Shipped;

    [Fact]
    public void Every_catalogue_mission_has_a_lane_route_that_starts_at_the_truck_and_ends_at_the_destination()
    {
        var router = new LaneRouter(City);
        foreach (var entry in MissionCatalogue.LoadShipped().Entries)
        {
            var route = router.Plan(entry.Start.Position, entry.Start.Yaw, entry.Destination.Position);
            Assert.NotNull(route);
            Assert.True(Vector2.Distance(route[0], entry.Start.Ground) < 0.01f, $"mission {entry.Number} starts away from the truck");
            Assert.True(Vector2.Distance(route.Destination, entry.Destination.Ground) < 0.01f, $"mission {entry.Number} ends away from the destination");
            // The catalogue distance is the lower bound, and the upper leaves room for detours: a
            // distance of 1000 allows 1000 to 2500.
            Assert.InRange(route.Length, entry.Distance, (entry.Distance * 2f) + 500f);
            // For unit vectors, a dot product above 0.9 means that the route sets off within about
            // 26 degrees of the truck's heading.
            Assert.True(Vector2.Dot(route.DirectionOf(0), Angles.DirectionOf(entry.Start.Yaw)) > 0.9f, $"mission {entry.Number} starts against the truck's heading");
            // Samples points 0, 5, 10 and so on, which keeps the road check short over the whole
            // catalogue.
            for (var i = 0; i < route.Count; i += 5)
            {
                Assert.True(City.IsOnRoad(route[i]), $"mission {entry.Number}: route point {i} {route[i]} is off the road");
            }
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(8)]
    [InlineData(13)]
    [InlineData(16)]
    [InlineData(22)]
    public void The_truck_drives_by_its_controls_from_a_mission_start_to_its_destination(int number)
    {
        var entry = MissionCatalogue.LoadShipped().Entries[number];
        var route = new LaneRouter(City).Plan(entry.Start.Position, entry.Start.Yaw, entry.Destination.Position);
        Assert.NotNull(route);
        // The follower is tuned from truck 0, the same index that DrivenTruck.Build gets below;
        // the two must change together, or it would steer for another wheelbase.
        var truck0 = new TruckFrame(TruckTuningTable.LoadShipped().Trucks[0]);
        // The wheelbase is the distance from the front axle to the first rear one: axles at 2 and
        // -1.5 give 3.5.
        var follower = new RouteFollower(route, new RouteFollowerTuning
        {
            Wheelbase = truck0.FrontAxleZ - truck0.RearAxleZs[0],
            RearAxle = truck0.RearAxleZs[0],
            MaxSteerAngle = truck0.Tuning.SteeringAngle,

            // The follower plans its speed down to nothing at the end of the route; the lightest truck comes
            // to rest 1.55 to 1.7 m short of it, so it counts as arrived from there.
            ArriveDistance = 1.75f,
        });

        var host = GameFixture.Create(Frame);
        // Assigned by the scene factory, so it must not be used before the scene is loaded.
        SceneObject truck = null!;
        host.Register(SceneName, () =>
        {
            WorldCity.Build();
            truck = DrivenTruck.Build(0, entry.Start.Position, entry.Start.Yaw, script: null, farClip: 300f);
        });
        host.Load(SceneName);
        host.Step();
        var vehicle = truck.GetComponent<VehicleController>()!;
        // The delegate reads the pose whenever the vehicle asks for input, so the follower works
        // from the current position and not from the one at this line.
        vehicle.Input = () => follower.Update(truck.Transform.Position, truck.Transform.Forward, vehicle.ForwardSpeed);

        // A route of 1200 m gets 15 + 1200 / 6 = 215 seconds, which is 10750 frames.
        var limit = StartUpSeconds + (route.Length / SlowestAverage);
        var frames = (int)(limit / Frame);
        var widest = 0f;
        var lowestUp = 1f;
        var offRoad = 0;
        // Declared outside the loop because its final value gives the driving time afterwards.
        var frame = 0;
        for (; frame < frames && !follower.Arrived; frame++)
        {
            host.Step();
            var ground = new Vector2(truck.Transform.Position.X, truck.Transform.Position.Z);
            // Searches the whole length of the route, independent of the follower's own progress,
            // so a mistake in that progress cannot hide a deviation.
            route.Project(ground, 0, route.Length, out var segment);
            widest = MathF.Max(widest, DistanceToSegment(route, segment, ground));
            lowestUp = MathF.Min(lowestUp, truck.Transform.Up.Y);
            offRoad += City.IsOnRoad(ground) ? 0 : 1;
        }

        var seconds = frame * Frame;
        var left = Vector2.Distance(new Vector2(truck.Transform.Position.X, truck.Transform.Position.Z), entry.Destination.Ground);
        output.WriteLine($"mission {number}: route {route.Length:F0} m, {seconds:F1} s, {route.Length / seconds:F1} m/s average, widest {widest:F2} m off the route, {left:F2} m from the destination");
        Assert.True(follower.Arrived, $"mission {number}: not stopped at the destination after {seconds:F0} s; {follower.Remaining:F0} m of {route.Length:F0} m left");
        // Measured from the truck's real position, as a check on the follower's own word; 2 m
        // leaves a quarter of a metre beyond its arrival distance.
        Assert.True(left < 2f, $"mission {number}: stopped {left:F2} m from the destination");
        Assert.True(widest < 2.5f, $"mission {number}: strayed {widest:F2} m from the route");
        // An up vector with Y at 0.9 is a lean of about 26 degrees; the lowest value of the drive
        // counts, so a truck that tipped and recovered still fails.
        Assert.True(lowestUp > 0.9f, $"mission {number}: leaned to up.y {lowestUp}");
        Assert.Equal(0, offRoad);
    }

    /// <summary>
    /// Projects the point on the segment and clamps it to the ends, so a point beyond an end is
    /// measured from that end. From (0, 0) to (10, 0), the point (12, 3) gives t = 1.2, clamped to
    /// 1, and a distance of about 3.6. It needs a route point after the segment's index and two
    /// ends that differ, since it divides by the squared length.
    /// </summary>
    private static float DistanceToSegment(DrivingRoute route, int segment, Vector2 point)
    {
        var a = route[segment];
        var ab = route[segment + 1] - a;
        var t = Math.Clamp(Vector2.Dot(point - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(a + (ab * t), point);
    }
}

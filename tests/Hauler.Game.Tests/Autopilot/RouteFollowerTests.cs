/*
 * Checks the basic driving of a RouteFollower and the geometry of the DrivingRoute beneath it.
 * Corner supplies a road with a bend of known radius, so the planned speeds can be compared with
 * values worked out by hand. Update is fed positions along the road in order, because the follower
 * remembers its progress and a test must lead it to the place it wants to examine.
 */
using System.Numerics;
using Hauler.Game.Scripts.Autopilot;
using Hauler.Game.Scripts.Routing;

namespace Hauler.Game.Tests.Autopilot;

public sealed class RouteFollowerTests
{
    private static readonly RouteFollowerTuning Tuning = new();

    /// <summary>100 m north, a right-hand quarter circle of radius 10 m, then 100 m east.</summary>
    private static DrivingRoute Corner()
    {
        var points = new List<Vector2>();
        for (var z = 0; z < 100; z++)
        {
            points.Add(new Vector2(0f, z));
        }

        // The arc turns about the point (10, 100), from (0, 100) at k = 0. It stops one step short
        // of the quarter turn, because (10, 110) is the first point of the eastward stretch and
        // would otherwise appear twice.
        for (var k = 0; k < 16; k++)
        {
            var angle = k / 16f * MathF.PI * 0.5f;
            points.Add(new Vector2(10f - (10f * MathF.Cos(angle)), 100f + (10f * MathF.Sin(angle))));
        }

        for (var x = 10; x <= 110; x++)
        {
            points.Add(new Vector2(x, 110f));
        }

        return new DrivingRoute(points);
    }

    [Fact]
    public void The_planned_speed_cruises_on_straights_slows_for_the_corner_in_time_and_stops_at_the_end()
    {
        var follower = new RouteFollower(Corner(), Tuning);
        // Half of the quarter circle is 10 * pi / 4, about 7.85 m, so the middle lies near 107.85
        // m along the route.
        var cornerMiddle = 100f + (10f * MathF.PI / 4f);
        // The speed at which a bend of radius r needs the sideways acceleration a is the square
        // root of a * r; the 15 percent allowed covers the arc being made of short straight
        // pieces.
        var cornerSpeed = MathF.Sqrt(Tuning.LateralAcceleration * 10f);

        Assert.Equal(Tuning.CruiseSpeed, follower.PlannedSpeedAt(30f), 2);
        Assert.InRange(follower.PlannedSpeedAt(cornerMiddle), cornerSpeed * 0.85f, cornerSpeed * 1.15f);
        // Braking from v to u takes (v² - u²) / (2a) metres, counted back from the corner at 100
        // m. Fourteen metres into that stretch the plan must already be at least 1 m/s below
        // cruising speed.
        var brakingStarts = 100f - (((Tuning.CruiseSpeed * Tuning.CruiseSpeed) - (cornerSpeed * cornerSpeed)) / (2f * Tuning.Deceleration));
        Assert.True(follower.PlannedSpeedAt(brakingStarts + 14f) < Tuning.CruiseSpeed - 1f, "no braking before the corner");
        Assert.Equal(0f, follower.PlannedSpeedAt(follower.Route.Length));
        Assert.True(follower.PlannedSpeedAt(follower.Route.Length - 10f) < 7f);
    }

    [Theory]
    [InlineData(-3f, 1f)]
    [InlineData(3f, -1f)]
    [InlineData(0f, 0f)]
    public void It_steers_toward_the_route_and_pulls_away_from_standstill(float offsetX, float steerSign)
    {
        var follower = new RouteFollower(Corner(), Tuning);

        var controls = follower.Update(new Vector3(offsetX, 0f, 20f), Vector3.UnitZ, 0f);

        // Rounding to three places turns a tiny remainder into zero, so that the row already on
        // the route expects no steering at all.
        Assert.Equal(steerSign, MathF.Sign(MathF.Round(controls.Steering, 3)));
        Assert.True(controls.Throttle > 0f && controls.Brake == 0f && controls.Handbrake == 0f, $"{controls}");
    }

    [Fact]
    public void Too_fast_before_the_corner_it_brakes_and_at_the_destination_it_stops_with_the_handbrake()
    {
        var follower = new RouteFollower(Corner(), Tuning);
        // Leads the follower to 95 m at an unhurried 10 m/s; the same spot at 14 m/s, 5 m before
        // the bend, must then make it brake.
        for (var z = 0f; z <= 95f; z += 5f)
        {
            follower.Update(new Vector3(0f, 0f, z), Vector3.UnitZ, 10f);
        }

        var braking = follower.Update(new Vector3(0f, 0f, 95f), Vector3.UnitZ, 14f);
        Assert.True(braking.Brake > 0f && braking.Throttle == 0f, $"{braking}");

        for (var x = 10f; x <= 105f; x += 5f)
        {
            follower.Update(new Vector3(x, 0f, 110f), Vector3.UnitX, 5f);
        }

        // Half a metre from the end at 2 m/s the truck is still rolling, so it brakes without
        // having arrived; at 0.1 m/s in the same place it counts as stopped and switches to the
        // handbrake alone.
        var rolling = follower.Update(new Vector3(109.5f, 0f, 110f), Vector3.UnitX, 2f);
        Assert.True(rolling.Brake > 0f && !follower.Arrived, $"{rolling}");

        var stopped = follower.Update(new Vector3(109.5f, 0f, 110f), Vector3.UnitX, 0.1f);
        Assert.Equal(new Engine.Vehicles.DrivingInput(0f, 0f, 0f, 1f), stopped);
        Assert.True(follower.Arrived);
    }

    [Fact]
    public void Progress_only_moves_forward_so_a_crossing_part_of_the_route_does_not_pull_it_back()
    {
        var follower = new RouteFollower(Corner(), Tuning);
        for (var z = 0f; z <= 60f; z += 5f)
        {
            follower.Update(new Vector3(0f, 0f, z), Vector3.UnitZ, 10f);
        }

        // Ten metres back from the furthest point reached; progress has to stay at 60.
        follower.Update(new Vector3(0f, 0f, 50f), Vector3.UnitZ, 10f);

        Assert.Equal(60f, follower.Progress, 1);
    }

    [Fact]
    public void A_route_measures_its_length_finds_points_and_projects_positions()
    {
        // Two legs of 10 m with a right angle make the expected values easy to follow: 15 m along
        // is 5 m into the second leg.
        var route = new DrivingRoute([new Vector2(0f, 0f), new Vector2(0f, 10f), new Vector2(10f, 10f)]);

        Assert.Equal(20f, route.Length);
        Assert.Equal(new Vector2(5f, 10f), route.PointAt(15f));
        // Distances outside the route carry on in a straight line from the nearest leg, 5 m past
        // the end here and 2 m before the start below, instead of stopping at the end points.
        Assert.Equal(new Vector2(15f, 10f), route.PointAt(25f));
        Assert.Equal(new Vector2(0f, -2f), route.PointAt(-2f));
        // The point (3, 12) lies nearest to (3, 10) on the second leg, so its distance along is 10
        // + 3 = 13 and the segment index is 1.
        Assert.Equal(13f, route.Project(new Vector2(3f, 12f), 0, 50f, out var segment), 3);
        Assert.Equal(1, segment);
        // A route needs two points and a length above zero, so a single point and a repeated one
        // are both refused.
        Assert.Throws<ArgumentException>(() => new DrivingRoute([Vector2.One]));
        Assert.Throws<ArgumentException>(() => new DrivingRoute([Vector2.One, Vector2.One]));
    }
}

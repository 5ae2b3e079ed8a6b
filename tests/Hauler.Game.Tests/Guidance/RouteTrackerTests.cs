/*
 * Checks how a RouteTracker keeps, replaces and drops its way as a vehicle moves, by calling
 * Update once per simulated frame and reading its state between calls. Most tests plan with a
 * StraightPlanner, whose list of starts shows when and from where a way was asked for; the last
 * uses a FixedPlanner that can have no way at all. Ways run along z first and then along x, so
 * driving up z stays on the way and moving along x leaves it.
 */
using System.Numerics;
using Hauler.Game.Scripts.Guidance;

namespace Hauler.Game.Tests.Guidance;

public sealed class RouteTrackerTests
{
    /// <summary>
    /// Seconds per simulated frame, so a speed of 10 m/s moves the vehicle 0.2 m in each Update.
    /// </summary>
    private const float Step = 0.02f;
    /// <summary>
    /// From the origin the planned way is 300 m along z and then 200 m along x, so the corner is
    /// far beyond the distance these tests drive.
    /// </summary>
    private static readonly Vector3 Target = new(200f, 0f, 300f);

    [Fact]
    public void A_vehicle_that_leaves_the_way_gets_a_new_one_from_where_it_is_within_a_second()
    {
        var planner = new StraightPlanner();
        var tracker = new RouteTracker(planner);
        tracker.Update(Vector3.Zero, 0f, Target, Step);
        var first = tracker.Route;

        // Along the way for five seconds at 10 m/s: the same way throughout.
        var at = Vector3.Zero;
        // 250 frames of 0.2 m come to 50 m, which is the progress expected below.
        for (var frame = 0; frame < 250; frame++)
        {
            at += new Vector3(0f, 0f, 10f * Step);
            tracker.Update(at, 0f, Target, Step);
        }

        Assert.Same(first, tracker.Route);
        Assert.InRange(tracker.Progress, 49f, 51f);

        // A wrong turn: off to the left at 10 m/s, counted from the moment the vehicle is off the way.
        var frames = 0;
        // Only frames with the vehicle beyond the off-route distance are counted, so the
        // one-second limit leaves out the time spent drifting towards that distance.
        var offFrames = 0;
        while (tracker.Route == first && frames < 300)
        {
            at += new Vector3(-10f * Step, 0f, 0f);
            tracker.Update(at, 270f, Target, Step);
            frames++;
            offFrames += -at.X > RouteTracker.OffRouteDistance ? 1 : 0;
        }

        Assert.NotSame(first, tracker.Route);
        Assert.True(offFrames * Step <= 1f, $"planned again {offFrames * Step:0.00} s after leaving the way");
        Assert.True(offFrames > 0, $"planned again {-at.X:0.0} m off the way, still on it");
        // The last start equals the current position, so the new way was planned in the very
        // Update that replaced the old one.
        Assert.Equal(at, planner.Starts[^1]);
        Assert.InRange(tracker.Progress, 0f, 0.5f);
    }

    [Fact]
    public void A_swerve_within_the_lanes_keeps_the_way()
    {
        var planner = new StraightPlanner();
        var tracker = new RouteTracker(planner);
        for (var frame = 0; frame < 300; frame++)
        {
            // The swerve peaks at 8 m to either side while z advances 0.2 m a frame, and a single
            // recorded start proves that no frame of it led to a new plan.
            var aside = 8f * MathF.Sin(frame * 0.05f);
            tracker.Update(new Vector3(aside, 0f, frame * 0.2f), 0f, Target, Step);
        }

        Assert.Single(planner.Starts);
        Assert.True(tracker.Offset < RouteTracker.OffRouteDistance);
    }

    [Fact]
    public void Backing_up_is_followed_along_the_way()
    {
        var tracker = new RouteTracker(new StraightPlanner());
        for (var z = 0; z <= 40; z++)
        {
            tracker.Update(new Vector3(0f, 0f, z), 0f, Target, Step);
        }

        // Reversing from 40 m to 32 m has to lower Progress and raise Remaining by the same
        // amount, so the nearest point is also looked for behind the last one.
        for (var z = 40; z >= 32; z--)
        {
            tracker.Update(new Vector3(0f, 0f, z), 0f, Target, Step);
        }

        Assert.InRange(tracker.Progress, 31.5f, 32.5f);
        Assert.InRange(tracker.Remaining, tracker.Route!.Length - 32.5f, tracker.Route.Length - 31.5f);
    }

    [Fact]
    public void A_new_target_plans_a_new_way_and_no_target_clears_it()
    {
        var planner = new StraightPlanner();
        var tracker = new RouteTracker(planner);
        tracker.Update(Vector3.Zero, 0f, Target, Step);
        var version = tracker.Version;

        // Moving the target by 1 m counts as the same target, so the version stays as it was.
        tracker.Update(Vector3.Zero, 0f, Target + new Vector3(1f, 0f, 0f), Step);
        Assert.Equal(version, tracker.Version);

        tracker.Update(Vector3.Zero, 0f, new Vector3(-100f, 0f, 50f), Step);
        Assert.Equal(version + 1, tracker.Version);
        Assert.Equal(new Vector2(-100f, 50f), tracker.Route!.Destination);

        // Clearing the way is a change too and raises the version, which lets a reader of Version
        // notice that the route is gone.
        tracker.Update(Vector3.Zero, 0f, null, Step);
        Assert.Null(tracker.Route);
        Assert.Null(tracker.NextTurn);
        Assert.Equal(version + 2, tracker.Version);
    }

    [Fact]
    public void Without_a_road_to_the_target_it_asks_again_twice_a_second_and_takes_the_way_once_there_is_one()
    {
        var planner = new FixedPlanner(null);
        var tracker = new RouteTracker(planner);
        // 50 frames make one second, in which two questions are allowed: asking in each frame
        // would give 50.
        for (var frame = 0; frame < 50; frame++)
        {
            tracker.Update(Vector3.Zero, 0f, Target, Step);
        }

        Assert.Null(tracker.Route);
        Assert.Equal(2, planner.Asked);

        planner.Way = RouteShapes.Legs(Vector2.Zero, 0f, 10f, (100f, 0f));
        // Another half second is long enough for one retry to fall due and find the way.
        for (var frame = 0; frame < 25; frame++)
        {
            tracker.Update(Vector3.Zero, 0f, Target, Step);
        }

        Assert.Same(planner.Way, tracker.Route);
    }
}

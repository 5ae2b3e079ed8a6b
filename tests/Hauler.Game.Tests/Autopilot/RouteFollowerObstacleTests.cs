/*
 * Checks how a RouteFollower reacts to a car on a straight road: when it sees it, how it stops
 * behind it, and when it goes round it. StandingCar plays the obstacle and records the sideways
 * offsets at which it was asked about. Some tests call Update by hand with a fixed position,
 * others run a small speed model, and waiting time builds up from the step length passed to
 * Update.
 */
using System.Numerics;
using Hauler.Game.Scripts.Autopilot;
using Hauler.Game.Scripts.Routing;

namespace Hauler.Game.Tests.Autopilot;

public sealed class RouteFollowerObstacleTests
{
    private const float Step = 0.02f;
    private const float At = 20f;
    private static readonly RouteFollowerTuning Tuning = new();

    /// <summary>A straight road 300 m north.</summary>
    private static DrivingRoute Straight() => new([Vector2.Zero, new Vector2(0f, 300f)]);

    /// <summary>
    /// What counts as near depends on speed. At 10 m/s a car 20 m ahead is reported but the
    /// throttle stays on, while one 40 m ahead is not reported and the gap reads infinite. At 13
    /// m/s a gap of 12 m, or 3 m at standstill, already takes the throttle away.
    /// </summary>
    [Theory]
    [InlineData(13f, 12f, false, true)]
    [InlineData(10f, 20f, true, true)]
    [InlineData(10f, 40f, true, false)]
    [InlineData(0f, 3f, false, true)]
    public void It_brakes_for_a_car_ahead_within_its_stopping_distance_and_ignores_one_beyond(float speed, float gap, bool keepsThrottle, bool seen)
    {
        // The gap is measured from the truck's front, so the overhang is added to its position to
        // place the car exactly that far ahead.
        var follower = new RouteFollower(Straight(), Tuning, new StandingCar(At + Tuning.FrontOverhang + gap));

        var controls = follower.Update(new Vector3(0f, 0f, At), Vector3.UnitZ, speed);

        Assert.Equal(keepsThrottle, controls.Throttle > 0f);
        Assert.True(keepsThrottle || controls.Brake > 0f || controls.Handbrake > 0f, $"{controls}");
        Assert.Equal(seen ? gap : float.PositiveInfinity, follower.ObstacleGap, 3);
    }

    [Fact]
    public void Driven_on_a_simple_model_it_stops_short_of_a_standing_car_without_touching_it()
    {
        var car = new StandingCar(150f);
        var follower = new RouteFollower(Straight(), Tuning, car);
        var z = 0f;
        var speed = Tuning.CruiseSpeed;
        // Fifteen seconds cover the approach from cruising speed and the stop, yet must end before
        // the wait behind the car turns into a pass, as the last assertion requires.
        for (var t = 0f; t < 15f; t += Step)
        {
            var controls = follower.Update(new Vector3(0f, 0f, z), Vector3.UnitZ, speed, Step);
            speed = MathF.Max(0f, speed + (((controls.Throttle * 2f) - ((controls.Brake + controls.Handbrake) * 6f)) * Step));
            z += speed * Step;
        }

        var frontToCar = 150f - (z + Tuning.FrontOverhang);
        Assert.True(speed < 0.5f, $"still moving at {speed} m/s, {frontToCar} m short of the car");
        // The lower bound proves there was no contact; the upper one that the truck did not give
        // up far behind the car.
        Assert.InRange(frontToCar, 0.5f, Tuning.ObstacleStandOff + 2f);
        Assert.False(follower.Passing);
    }

    [Fact]
    public void After_standing_long_behind_a_car_that_does_not_move_it_passes_on_the_left_and_returns_beyond_it()
    {
        var car = new StandingCar(30f);
        var follower = new RouteFollower(Straight(), Tuning, car);
        // Puts the front exactly the stand-off distance behind the car, the place where the
        // follower would wait by itself.
        var standing = new Vector3(0f, 0f, 30f - Tuning.FrontOverhang - Tuning.ObstacleStandOff);
        var seconds = 0f;
        // Both loops share one clock and bracket the limit: no pass 0.1 s before PassAfter, a pass
        // 0.1 s after it.
        for (; seconds < Tuning.PassAfter - 0.1f; seconds += Step)
        {
            follower.Update(standing, Vector3.UnitZ, 0f, Step);
        }

        Assert.False(follower.Passing);
        for (; seconds < Tuning.PassAfter + 0.1f; seconds += Step)
        {
            follower.Update(standing, Vector3.UnitZ, 0f, Step);
        }

        Assert.True(follower.Passing);
        var passing = follower.Update(standing, Vector3.UnitZ, 0f, Step);
        // Negative steering is to the left, matching the negative x used for the passing lane
        // below.
        Assert.True(passing.Steering < 0f && passing.Throttle > 0f, $"passing {passing}");
        // The last offset asked shows that the follower now looks for obstacles along the passing
        // line and no longer in its own lane.
        Assert.Equal(Tuning.PassOffset, car.OffsetsAsked[^1]);

        // One metre more than PassLength beyond the car ends the pass, and the offset asked falls
        // back to zero.
        follower.Update(new Vector3(-Tuning.PassOffset, 0f, 30f + Tuning.PassLength + 1f), Vector3.UnitZ, 5f, Step);
        Assert.False(follower.Passing);
        Assert.Equal(0f, car.OffsetsAsked[^1]);
    }

    [Fact]
    public void A_car_that_drives_off_ends_the_wait_so_no_pass_starts()
    {
        var car = new StandingCar(30f);
        var follower = new RouteFollower(Straight(), Tuning, car);
        var standing = new Vector3(0f, 0f, 30f - Tuning.FrontOverhang - Tuning.ObstacleStandOff);
        // Two waits of 0.8 of the limit add up to 1.6, so a pass would start in the second loop
        // unless the single step with the car gone had reset the wait.
        for (var t = 0f; t < Tuning.PassAfter * 0.8f; t += Step)
        {
            follower.Update(standing, Vector3.UnitZ, 0f, Step);
        }

        car.Along = 200f;
        var controls = follower.Update(standing, Vector3.UnitZ, 0f, Step);
        car.Along = 30f;
        for (var t = 0f; t < Tuning.PassAfter * 0.8f; t += Step)
        {
            follower.Update(standing, Vector3.UnitZ, 0f, Step);
        }

        Assert.True(controls.Throttle > 0f, $"{controls}");
        Assert.False(follower.Passing);
    }
}

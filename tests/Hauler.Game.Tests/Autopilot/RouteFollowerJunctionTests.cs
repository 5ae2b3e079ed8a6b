/*
 * Drives a RouteFollower up to a junction with a car in or behind it, and checks where the truck's
 * front comes to rest. Most tests go through Drive, which feeds the follower's controls into a
 * small speed model and hands back the front position and speed. StandingCar supplies the
 * obstacle, and moving its Along value makes it drive off. A follower keeps its own waiting time
 * between calls, so a second Drive with the same follower continues the first.
 */
using System.Numerics;
using Hauler.Game.Scripts.Autopilot;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.Routing;

namespace Hauler.Game.Tests.Autopilot;

/// <summary>A follower told to keep junctions clear waits short of one whose way through is not clear, never in it.</summary>
public sealed class RouteFollowerJunctionTests
{
    private const float Step = 0.02f;
    /// <summary>
    /// Junction limits are distances along the route; since the road starts at the origin and runs
    /// straight along z, they can be compared directly with the front position.
    /// </summary>
    private const float JunctionFrom = 100f;
    private const float JunctionTo = 115f;
    private static readonly RouteFollowerTuning Keeping = new() { KeepsJunctionsClear = true };

    /// <summary>A straight road 300 m north crossing one junction.</summary>
    private static DrivingRoute Road() => new([Vector2.Zero, new Vector2(0f, 300f)], [new RouteSpan(JunctionFrom, JunctionTo)]);

    /// <summary>
    /// Where the front is after driving a simple model of the truck (it does not steer) for some seconds from the
    /// start at cruise speed, or until the follower starts to pass the car ahead unless told to drive on;
    /// <paramref name="everyStep"/> sees the time, the front and the speed after each step.
    /// </summary>
    private static (float Front, float Speed) Drive(RouteFollower follower, RouteFollowerTuning tuning, float seconds, float z = 0f, float speed = 13f, Action<float, float, float>? everyStep = null, bool throughPass = false)
    {
        // Without throughPass the run ends once passing begins, as the model has no sideways
        // movement and later positions would describe a truck still in its lane.
        for (var t = 0f; t < seconds && (throughPass || !follower.Passing); t += Step)
        {
            var controls = follower.Update(new Vector3(0f, 0f, z), Vector3.UnitZ, speed, Step);
            // Full throttle gains 2 m/s per second and full brake or handbrake loses 6, so one
            // step of 0.02 s at full brake takes off 0.12 m/s. The lower limit of zero keeps
            // braking from turning into reversing.
            speed = MathF.Max(0f, speed + (((controls.Throttle * 2f) - ((controls.Brake + controls.Handbrake) * 6f)) * Step));
            z += speed * Step;
            everyStep?.Invoke(t, z + tuning.FrontOverhang, speed);
        }

        return (z + tuning.FrontOverhang, speed);
    }

    /// <summary>
    /// The car stands at 123, 8 m beyond the junction, or at 106, inside it. With the rule on, the
    /// front must stay short of 100; with it off, the truck closes up to the car and ends past 100.
    /// </summary>
    [Theory]
    [InlineData(JunctionTo + 8f, true, false)]
    [InlineData(JunctionTo + 8f, false, true)]
    [InlineData(JunctionFrom + 6f, true, false)]
    [InlineData(JunctionFrom + 6f, false, true)]
    public void With_a_car_standing_in_the_junction_or_just_beyond_it_the_front_stops_short_of_the_junction_unless_told_otherwise(float car, bool keepsClear, bool standsInJunction)
    {
        var tuning = Keeping with { KeepsJunctionsClear = keepsClear };
        var follower = new RouteFollower(Road(), tuning, new StandingCar(car));

        var (front, speed) = Drive(follower, tuning, 13f);

        Assert.True(speed < 0.5f, $"still moving at {speed} m/s");
        Assert.Equal(standsInJunction, front > JunctionFrom);
        if (!standsInJunction)
        {
            // The lower bound keeps the truck from passing the test by stopping far too early: it
            // must wait within 3 m of the wanted stopping margin.
            Assert.InRange(front, JunctionFrom - tuning.JunctionStopMargin - 3f, JunctionFrom);
            Assert.True(follower.WaitingForJunction);
        }
    }

    [Fact]
    public void With_room_beyond_the_junction_it_drives_through_and_stops_behind_the_car()
    {
        // Placed 10 m beyond the room the rule asks for, so the way through counts as clear
        // although a car stands ahead.
        var car = JunctionTo + Keeping.JunctionExitRoom + 10f;
        var follower = new RouteFollower(Road(), Keeping, new StandingCar(car));

        var (front, _) = Drive(follower, Keeping, 16f);

        Assert.InRange(front, JunctionTo, car);
        Assert.False(follower.WaitingForJunction);
    }

    [Fact]
    public void Once_the_car_beyond_drives_off_it_goes_through()
    {
        var car = new StandingCar(JunctionTo + 8f);
        var follower = new RouteFollower(Road(), Keeping, car);

        // At 15 s the car jumps to 1000, far past the end of the 300 m road, which leaves the
        // truck 10 s to pull away and cross.
        var (front, _) = Drive(follower, Keeping, 25f, everyStep: (t, _, _) => car.Along = t < 15f ? JunctionTo + 8f : 1000f);

        Assert.True(front > JunctionTo + 20f, $"front at {front}");
    }

    [Fact]
    public void After_waiting_its_patience_for_a_car_that_never_moves_it_passes_the_car_without_standing_in_the_junction()
    {
        var car = new StandingCar(JunctionTo + 8f);
        var follower = new RouteFollower(Road(), Keeping, car);
        var (waited, _) = Drive(follower, Keeping, 13f);
        Assert.True(follower.WaitingForJunction);

        var stoodInJunction = false;
        // Drive takes the truck's own position but returns its front, so the overhang is
        // subtracted to resume where the first run stopped, now at speed zero. Standing means
        // under 0.1 m/s with the front between the junction's start and the end of the exit room.
        var (front, _) = Drive(follower, Keeping, Keeping.JunctionPatience + 15f, waited - Keeping.FrontOverhang, 0f, (_, at, speed) =>
            stoodInJunction |= speed < 0.1f && at > JunctionFrom && at < JunctionTo + Keeping.JunctionExitRoom, throughPass: true);

        Assert.True(waited <= JunctionFrom, $"waited with the front at {waited}");
        Assert.False(stoodInJunction, "it stood in the junction or in the room beyond it");
        Assert.True(front > car.Along + Keeping.PassLength, $"the front got to {front} only; the car stands at {car.Along}");
    }

    [Fact]
    public void A_car_seen_too_late_to_stop_short_of_the_junction_leaves_it_braking_for_the_car_alone()
    {
        // The front is 4 m short of the junction at 13 m/s. Even at the model's 6 m/s² stopping
        // takes 169 / 12, about 14 m, so waiting before the junction is out of reach.
        var near = new Vector3(0f, 0f, JunctionFrom - Keeping.FrontOverhang - 4f);
        var keeping = new RouteFollower(Road(), Keeping, new StandingCar(JunctionTo + 2f));
        var plain = new RouteFollower(Road(), Keeping with { KeepsJunctionsClear = false }, new StandingCar(JunctionTo + 2f));

        var controls = keeping.Update(near, Vector3.UnitZ, 13f, Step);

        Assert.False(keeping.WaitingForJunction);
        // A twin follower without the rule gets the same input; equal controls show that the rule
        // adds nothing once it is too late.
        Assert.Equal(plain.Update(near, Vector3.UnitZ, 13f, Step), controls);
        Assert.True(controls.Brake > 0f, "it brakes for the car");
    }

    /// <summary>
    /// Taken from the game's own list, so a mission kind added there is covered without touching
    /// this test.
    /// </summary>
    public static TheoryData<MissionBase.MissionType> Kinds => [.. MissionKinds.All.Select(k => k.Type)];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_autopilot_keeps_junctions_clear_on_every_mission_but_a_chase(MissionBase.MissionType kind)
    {
        var tuning = AutopilotDriver.PaceOf(new RouteFollowerTuning(), kind);

        Assert.Equal(kind is not (MissionBase.MissionType.Chase or MissionBase.MissionType.ChaseDamage), tuning.KeepsJunctionsClear);
    }
}

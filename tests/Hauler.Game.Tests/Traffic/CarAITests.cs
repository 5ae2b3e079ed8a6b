/*
 * Runs traffic cars along short waypoint paths on flat ground and checks how they steer, stop for
 * obstacles, sound the horn, wait after a collision and right themselves. A test builds a path and
 * a car through the world field, steps the simulation by frames or seconds, then reads the car's
 * state. xUnit makes a new instance of the class for each test, so that world is not shared
 * between tests. Ram and ClearRams add and remove the bodies that are thrown at a car.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Game.Scripts.Core;
using TrafficCar = Hauler.Game.CarAI.Scripts.CarAI;

namespace Hauler.Game.Tests.Traffic;

public sealed class CarAITests
{
    private readonly TrafficWorld world = new();

    /// <summary>
    /// Matches on the horn clip's name, so the engine sound in the same list is not counted.
    /// </summary>
    private int HornsPlayed => world.Host.Audio.Played.Count(p => p.Contains(TrafficWorld.HornClip.Name, StringComparison.Ordinal));

    [Fact]
    public void A_car_set_on_the_last_waypoint_heads_for_waypoint_zero_and_drives_round_the_loop()
    {
        var path = TrafficWorld.Path(new(0f, 0f, 0f), new(0f, 0f, 40f), new(40f, 0f, 40f), new(40f, 0f, 0f));
        var car = world.CarOn(path, 3);
        var visited = new List<int>();
        // At 0.02 s a frame this gives up after 60 s; the loop is 160 units long, about 23 s of
        // driving at 7 units a second.
        for (var frame = 0; frame < 60 * 50 && visited.Count < 5; frame++)
        {
            world.Host.Step();
            if (visited.Count == 0 || visited[^1] != car.cWP)
            {
                visited.Add(car.cWP);
            }
        }

        Assert.Equal([0, 1, 2, 3, 0], visited);
        Assert.InRange(car._speed, 6f, 7f);
    }

    [Fact]
    public void A_car_on_a_path_of_one_waypoint_stays_at_it()
    {
        var path = TrafficWorld.Path(new Vector3(5f, 0f, 5f));
        var car = world.CarOn(path, 0);
        var start = car.Transform.Position;

        world.Host.StepSeconds(5f);

        Assert.Equal(0, car.cWP);
        Assert.True(Vector3.Distance(start, car.Transform.Position) < 0.01f);
    }

    [Fact]
    public void A_car_blocked_ahead_stands_still_and_sounds_its_horn_once_on_its_25th_blocked_check()
    {
        var path = TrafficWorld.Path(new(0f, 0f, 0f), new(0f, 0f, 200f));
        var car = world.CarOn(path, 0);
        TrafficWorld.Obstacle(new Vector3(0f, 1.5f, 10f), GameTags.Traffic);

        // The count is already 24 just short of 24 periods because the first check comes near the
        // start, not one period in. One more period then brings the 25th check and the horn.
        world.Host.StepSeconds((24 * TrafficCar.CheckPeriod) - 0.1f);
        Assert.Equal(24, car.wait);
        Assert.Equal(0f, car.WantedSpeed);
        Assert.Equal(0, HornsPlayed);

        world.Host.StepSeconds(TrafficCar.CheckPeriod);
        Assert.Equal(1, HornsPlayed);

        world.Host.StepSeconds(10f);
        Assert.True(car.wait > 60);
        Assert.Equal(1, HornsPlayed);
        // The obstacle's near face is at z = 9 and the car reaches 2 units ahead of its centre, so
        // a gap of more than 3 units must remain.
        Assert.True(car.Transform.Position.Z < 4f);
    }

    [Fact]
    public void Something_ahead_with_another_tag_neither_stops_nor_starts_the_car()
    {
        var path = TrafficWorld.Path(new(0f, 0f, 0f), new(0f, 0f, 200f));
        var car = world.CarOn(path, 0);
        TrafficWorld.Obstacle(new Vector3(0f, 1.5f, 10f), "Building");

        world.Host.StepSeconds(2f);

        Assert.Equal(7f, car.WantedSpeed);
        Assert.Equal(0, car.wait);
    }

    [Fact]
    public void A_second_hit_during_a_collision_stop_does_not_extend_it_and_the_car_drives_on_after_its_delay()
    {
        // Equal limits leave 10 s as the only possible delay, which the timings below rely on.
        world.Manager.carAIHitMinTime = world.Manager.carAIHitMaxTime = 10f;
        var path = TrafficWorld.Path(new(0f, 0f, 0f), new(0f, 0f, 400f));
        var car = world.CarOn(path, 0);
        world.Host.StepSeconds(1f);

        Ram(car);
        Assert.True(world.Host.RunUntil(() => car.IsInCollisionStop, 50));
        world.Host.StepSeconds(2f);
        ClearRams();
        Assert.Equal(1, HornsPlayed);
        // This second hit comes about 5 s into the stop. If it restarted the delay, the car would
        // stand until about 15 s; the last checks, at about 10.5 s, require it to be driving.
        world.Host.StepSeconds(3f);
        Ram(car);
        world.Host.StepSeconds(1f);
        ClearRams();
        Assert.True(car.IsInCollisionStop);
        Assert.Equal(0f, car.WantedSpeed);

        world.Host.StepSeconds(4.5f);
        Assert.False(car.IsInCollisionStop);
        Assert.Equal(7f, car.WantedSpeed);
        Assert.Equal(1, HornsPlayed);
    }

    [Fact]
    public void A_car_hit_while_blocked_drives_on_only_after_its_delay_once_the_way_is_clear()
    {
        world.Manager.carAIHitMinTime = world.Manager.carAIHitMaxTime = 10f;
        var path = TrafficWorld.Path(new(0f, 0f, 0f), new(0f, 0f, 400f));
        var car = world.CarOn(path, 0);
        var block = TrafficWorld.Obstacle(new Vector3(0f, 1.5f, 12f), GameTags.Traffic);
        world.Host.StepSeconds(1f);
        Assert.Equal(0f, car.WantedSpeed);

        Ram(car);
        Assert.True(world.Host.RunUntil(() => car.IsInCollisionStop, 50));
        // With the obstacle gone, only the collision delay can hold the car: it must still stand
        // after 9 s and drive after 10.5 s.
        block.Destroy();
        world.Host.StepSeconds(0.5f);
        ClearRams();
        world.Host.StepSeconds(8.5f);
        Assert.Equal(0f, car.WantedSpeed);

        world.Host.StepSeconds(1.5f);
        Assert.False(car.IsInCollisionStop);
        Assert.Equal(7f, car.WantedSpeed);
    }

    [Fact]
    public void A_rolled_car_is_straightened_within_a_second_keeping_its_pitch_and_heading()
    {
        // With no speed the car does not steer along its path, so the heading of 30 degrees can
        // only change through the straightening.
        world.Manager.carAISpeed = 0f;
        var path = TrafficWorld.Path(new(0f, 0f, 0f), new(0f, 0f, 100f));
        var car = world.CarOn(path, 0);
        world.Host.Step();
        car.Transform.Rotation = MathX.FromEuler(4f, 30f, 20f);

        world.Host.StepSeconds(1.05f);

        var euler = car.Transform.EulerAngles;
        // DeltaAngle folds the angle around zero, so a roll read as 359.999 counts as almost
        // level.
        Assert.Equal(0f, MathX.DeltaAngle(0f, euler.Z), 2);
        Assert.Equal(4f, euler.X, 1);
        Assert.Equal(30f, euler.Y, 1);
    }

    private static void ClearRams()
    {
        while (SceneObject.Find("ram") is { } ram)
        {
            // Renaming takes the body out of the next search, so the loop ends even if a destroyed
            // object can still be found for a while.
            ram.Name = "gone";
            ram.Destroy();
        }
    }

    /// <summary>A loose body tagged as the truck thrown against the car from its side.</summary>
    private static void Ram(TrafficCar car)
    {
        var ram = new SceneObject("ram") { Tag = GameTags.TruckBody };
        // The gap between the two boxes is 3 - 0.9 - 0.5 = 1.6 units, which the ram crosses at 15
        // units a second in about 0.11 s.
        ram.Transform.Position = car.Transform.Position + new Vector3(3f, 0.8f, 0f);
        ram.AddComponent<BoxCollider>(c => c.Size = new Vector3(1f, 1f, 1f));
        var body = ram.AddComponent<RigidBody>(b =>
        {
            b.Mass = 50f;
            b.UseGravity = false;
        });
        body.Velocity = new Vector3(-15f, 0f, 0f);
    }
}

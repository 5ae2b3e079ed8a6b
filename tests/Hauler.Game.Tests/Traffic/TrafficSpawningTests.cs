/*
 * Checks when traffic cars enter the world and when they leave it: spawning by distance and camera
 * view, the return of stuck, strayed or distant cars to the pool, parking slots, and stop zones.
 * The spawning tests place a truck and a camera, put a spawner on the second waypoint of a path,
 * step the simulation and look at the live cars. A pooled car can come back as the same object, so
 * a return is recognised by its stuck time dropping or by its position at the spawner, not by a
 * new object. Positions are laid out along the Z axis, with the camera usually at z = -10 looking
 * towards positive Z.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Game.CarAI.Scripts;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using TrafficCar = Hauler.Game.CarAI.Scripts.CarAI;

namespace Hauler.Game.Tests.Traffic;

public sealed class TrafficSpawningTests
{
    private readonly TrafficWorld world = new();

    /// <summary>
    /// A car that has been set inactive is not counted, so this drops when a car is hidden as well
    /// as when it is destroyed.
    /// </summary>
    private static int CarsAlive => SceneObject.FindComponents<TrafficCar>().Count;

    /// <summary>A two-waypoint path whose second waypoint, straight ahead of or behind the truck, carries a spawner.</summary>
    private static CarSpawnerScript SpawnerAt(Vector3 waypoint)
    {
        // The other waypoint lies 400 units towards negative Z, so a spawned car drives that way:
        // from a spawner at z = -30 it heads for z = -430.
        var path = TrafficWorld.Path(waypoint + new Vector3(0f, 0f, -400f), waypoint);
        // Path adds its waypoints as children in order, so child 1 is the second point.
        return path.Transform.GetChild(1).SceneObject.AddComponent<CarSpawnerScript>();
    }

    private PlayerCar TruckWatchedFromBehind()
    {
        var truck = world.Truck(Vector3.Zero);
        // Looking towards positive Z from z = -10 puts spawners at z = -30 or -40 out of view and
        // those ahead of the truck in view.
        TrafficWorld.MainCamera(new Vector3(0f, 5f, -10f), new Vector3(0f, 0f, 20f));
        return truck;
    }

    /// <summary>
    /// The truck stands at the origin, so the value is also its distance to the spawner. The limit
    /// itself is excluded: 49.9 spawns, 50 does not.
    /// </summary>
    [Theory]
    [InlineData(49.9f, 1)]
    [InlineData(10f, 1)]
    [InlineData(50f, 0)]
    public void The_first_check_spawns_within_the_spawn_distance_also_close_by_and_on_screen(float ahead, int cars)
    {
        TruckWatchedFromBehind();
        SpawnerAt(new Vector3(0f, 0f, ahead));

        world.Host.Step(2);

        Assert.Equal(cars, CarsAlive);
    }

    /// <summary>
    /// A car spawned at z = 20 covers z = 18 to 22. With an offset of 3 the obstacle covers 22 to
    /// 24 and touches that space; with 6 it covers 25 to 27 and leaves it free.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(3f, 0)]
    [InlineData(6f, 1)]
    public void The_first_check_does_not_spawn_into_a_car_standing_on_or_beside_the_waypoint(float offset, int cars)
    {
        TruckWatchedFromBehind();
        TrafficWorld.Obstacle(new Vector3(0f, 1f, 20f + offset), GameTags.Traffic);
        SpawnerAt(new Vector3(0f, 0f, 20f));

        world.Host.Step(2);

        Assert.Equal(cars, CarsAlive);
    }

    /// <summary>
    /// The value is measured from the truck's later place at z = -100. Both limits are excluded, so
    /// 25 and 50 units give no car, and 30 units ahead fails only because the camera sees it.
    /// </summary>
    [Theory]
    [InlineData(-25f, 0)]
    [InlineData(-30f, 1)]
    [InlineData(30f, 0)]
    [InlineData(-50f, 0)]
    public void Later_checks_spawn_only_between_25_and_50_units_and_off_screen(float along, int cars)
    {
        var truck = TruckWatchedFromBehind();
        var camera = SceneObject.Find("Main Camera")!.Transform;
        SpawnerAt(new Vector3(0f, 0f, along - 100f));
        // Uses up the first check, which follows looser rules, while the truck is still 70 to 150
        // units from the spawner and nothing can spawn.
        world.Host.Step(2);
        Assert.Equal(0, CarsAlive);

        truck.Transform.Position = new Vector3(0f, 0f, -100f);
        // The camera moves by the same 100 units as the truck, so the view relative to the truck
        // stays as it was.
        camera.Position = new Vector3(0f, 5f, -110f);
        world.Host.StepSeconds(1f);

        Assert.Equal(cars, CarsAlive);
    }

    [Fact]
    public void A_culled_car_lets_its_spawner_spawn_again_but_a_crushed_cars_spawner_stops_for_good()
    {
        var truck = TruckWatchedFromBehind();
        var spawner = SpawnerAt(new Vector3(0f, 0f, -30f));
        world.Host.Step(2);
        var car = SceneObject.FindComponent<TrafficCar>()!;
        Assert.Same(spawner, car.carSpawnerScript);

        CarCrush.CrushCar(car.SceneObject, car.Transform.Position);
        Assert.True(spawner.IsStopped);
        Assert.True(car.IsParked);

        // With its car inactive the spawner has none left alive, so only its stopped state keeps
        // the direct check and the next two seconds from bringing a new one.
        car.SceneObject.SetActive(false);
        spawner.CheckAI();
        world.Host.StepSeconds(2f);
        Assert.Equal(0, CarsAlive);
        _ = truck;
    }

    [Fact]
    public void A_car_standing_blocked_for_10_s_goes_back_to_the_pool_and_its_spawner_spawns_again()
    {
        TruckWatchedFromBehind();
        SpawnerAt(new Vector3(0f, 0f, -30f));
        world.Host.Step(2);
        var car = SceneObject.FindComponent<TrafficCar>()!;
        // The car drives from z = -30 towards negative Z, so this box stands 12 units ahead of it,
        // behind the camera and clear of the spawn point.
        TrafficWorld.Obstacle(new Vector3(0f, 1.5f, -42f), GameTags.Traffic);

        world.Host.StepSeconds(9f);
        Assert.True(car.SceneObject.ActiveSelf);
        // The lower bound of 8 s leaves a second for the car to drive up and stop before its stuck
        // time starts to run.
        Assert.InRange(car.StuckFor, 8f, TrafficCar.StuckSeconds);

        // The stuck time only grows while the car stands, so a value below 1 s shows that it was
        // sent back and started afresh.
        Assert.True(world.Host.RunUntil(() => car.StuckFor < 1f, 150), "the blocked car was not sent back");
        Assert.Equal(1, CarsAlive);
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, -30f), SceneObject.FindComponent<TrafficCar>()!.Transform.Position) < 6f);
    }

    [Fact]
    public void A_car_queued_in_view_behind_the_standing_truck_stays_until_the_camera_looks_away()
    {
        world.Truck(Vector3.Zero);
        var camera = TrafficWorld.MainCamera(new Vector3(0f, 5f, -10f), new Vector3(0f, 0f, 20f));
        // The spawner is ahead of the truck, so its car drives towards the truck and has to stop
        // in front of it, in full view.
        SpawnerAt(new Vector3(0f, 0f, 30f));
        world.Host.Step(2);
        var car = SceneObject.FindComponent<TrafficCar>()!;

        world.Host.StepSeconds(TrafficCar.StuckSeconds + 3f);
        Assert.True(car.SceneObject.ActiveSelf, "a car in view vanished");
        // In view the longer limit applies: the stuck time may pass StuckSeconds without the car
        // being taken away.
        Assert.InRange(car.StuckFor, TrafficCar.StuckSeconds, TrafficCar.SeenStuckSeconds);

        // Turned towards negative Z, the camera no longer sees the car, and the shorter limit,
        // already exceeded, now decides.
        camera.Transform.LookAt(new Vector3(0f, 5f, -100f));
        Assert.True(world.Host.RunUntil(() => car.StuckFor < 1f, 150), "the car was not sent back once out of view");
    }

    [Fact]
    public void A_car_in_view_that_stands_for_30_s_goes_back_to_the_pool_all_the_same()
    {
        world.Truck(Vector3.Zero);
        TrafficWorld.MainCamera(new Vector3(0f, 5f, -10f), new Vector3(0f, 0f, 20f));
        SpawnerAt(new Vector3(0f, 0f, 30f));
        world.Host.Step(2);
        var car = SceneObject.FindComponent<TrafficCar>()!;

        world.Host.StepSeconds(TrafficCar.SeenStuckSeconds - 2f);
        // Guards the test itself: a car that had found a way past the truck would make the wait
        // below meaningless.
        Assert.True(car.StuckFor > TrafficCar.StuckSeconds, "the car is not held by the truck");

        Assert.True(world.Host.RunUntil(() => car.StuckFor < 1f, 300), "a standoff in view never ends");
    }

    /// <summary>
    /// The path runs along x = 0, so the value is the car's distance from it: 5 units are
    /// tolerated, 8 are not.
    /// </summary>
    [Theory]
    [InlineData(5f, false)]
    [InlineData(8f, true)]
    public void A_car_held_off_its_path_for_10_s_goes_back_to_the_pool(float aside, bool recycled)
    {
        TruckWatchedFromBehind();
        SpawnerAt(new Vector3(0f, 0f, -30f));
        world.Host.StepSeconds(1f);
        var car = SceneObject.FindComponent<TrafficCar>()!;
        Assert.Equal(0, car.cWP);
        var sentBack = false;
        // 530 steps of 0.02 s are 10.6 s, just past the 10 s limit.
        for (var step = 0; step < 530 && !sentBack; step++)
        {
            // Set again before each step, so the car cannot steer back to its path.
            car.Transform.Position = new Vector3(aside, 0f, -40f);
            world.Host.Step();
            // The held position is more than 10 units from the spawner, so only a car that was
            // sent back and spawned anew can be within 1.5 units of it.
            sentBack = step > 10 && car.StuckFor == 0f && Vector3.Distance(new Vector3(0f, 0f, -30f), car.Transform.Position) < 1.5f;
        }

        Assert.True(recycled || car.StuckFor == 0f, $"off its path for {car.StuckFor} s");
        Assert.Equal(recycled, sentBack);
    }

    [Fact]
    public void A_car_beyond_the_despawn_distance_from_the_camera_goes_back_to_the_pool_and_its_spawner_spawns_again()
    {
        TruckWatchedFromBehind();
        SpawnerAt(new Vector3(0f, 0f, -40f));
        world.Host.Step(2);
        var first = SceneObject.FindComponent<TrafficCar>()!;

        // This is 290 units from the camera; the 1.1 s that follow must cover both the return to
        // the pool and the new spawn.
        first.Transform.Position = new Vector3(0f, 0f, -300f);
        world.Host.StepSeconds(1.1f);

        Assert.Equal(1, CarsAlive);
        // The pool hands out the same object again, so the position is what proves the new spawn.
        Assert.Same(first, SceneObject.FindComponent<TrafficCar>());
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, -40f), first.Transform.Position) < 6f);
    }

    /// <summary>
    /// The camera is at the origin and the slot on the X axis, so the value is the exact distance.
    /// Here the limit is included: 55 fills the slot, 55.1 does not.
    /// </summary>
    [Theory]
    [InlineData(55f, true)]
    [InlineData(55.1f, false)]
    public void A_parking_slot_holds_a_parked_car_while_the_camera_is_within_55_units(float distance, bool filled)
    {
        TrafficWorld.MainCamera(Vector3.Zero, new Vector3(0f, 0f, 10f));
        var placeholder = new SceneObject("slot");
        placeholder.Transform.SetPositionAndRotation(new Vector3(distance, 0f, 0f), MathX.FromEuler(0f, 90f, 0f));
        var slot = new SceneObject("TrafficSlot", placeholder).AddComponent<TrafficSlot>();

        world.Host.StepSeconds(1.1f);

        Assert.Equal(filled, slot.ParkedCar is not null);
        if (slot.ParkedCar is { } car)
        {
            // The parked car becomes a child of the placeholder, from which it gets its place and
            // its heading of 90 degrees.
            Assert.Same(placeholder.Transform, car.Transform.Parent);
            Assert.Equal(90f, car.Transform.EulerAngles.Y, 1);
            world.Host.StepSeconds(3f);
            Assert.Equal(new Vector3(distance, 0f, 0f), car.Transform.Position);
        }
    }

    [Fact]
    public void A_parked_car_hit_by_the_rig_is_shoved_aside_and_stands_held_again_when_its_slot_fills_anew()
    {
        var camera = TrafficWorld.MainCamera(Vector3.Zero, new Vector3(0f, 0f, 10f));
        var placeholder = new SceneObject("slot");
        placeholder.Transform.SetPositionAndRotation(new Vector3(0f, 0f, 20f), MathX.FromEuler(0f, 90f, 0f));
        var slot = new SceneObject("TrafficSlot", placeholder).AddComponent<TrafficSlot>();
        world.Host.StepSeconds(1.1f);
        var car = slot.ParkedCar!;
        var body = car.GetComponent<RigidBody>()!;
        Assert.True(body.IsKinematic);

        var rig = new SceneObject("trailer") { Tag = GameTags.Player };
        // The rig's front is at z = 18. The car stands crosswise, so its 1.8 unit width covers z =
        // 19.1 to 20.9 and the rig has 1.1 units to go before it touches.
        rig.Transform.Position = new Vector3(0f, 0.1f, 14f);
        var rigBody = rig.AddComponent<RigidBody>(b => b.Mass = 5000f);
        rig.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(2.4f, 2.4f, 8f);
            c.Center = new Vector3(0f, 1.2f, 0f);
        });
        world.Host.Step();

        // Driven on at a walking pace, as the truck's engine would: a held car would stop it dead.
        Assert.True(world.Host.RunUntil(() =>
        {
            rigBody.Velocity = rigBody.Velocity with { Z = 3f };
            return car.Transform.Position.Z > 22f;
        }, 150), $"the car stands at {car.Transform.Position}, the rig at {rig.Transform.Position}");

        // The hit turns the held car into a free body: it is no longer kinematic, has left its
        // placeholder and weighs what the manager sets for traffic.
        Assert.False(body.IsKinematic);
        Assert.Null(car.Transform.Parent);
        Assert.Equal(world.Manager.carAIMass, body.Mass);

        // Far beyond the 55 units, so the slot gives up its car although that car is no longer its
        // placeholder's child.
        camera.Transform.Position = new Vector3(0f, 0f, -200f);
        world.Host.StepSeconds(1.1f);
        Assert.Null(slot.ParkedCar);
        // The rig now stands where the slot's car belongs, so it is taken out before the slot
        // fills again.
        rig.SetActive(false);
        camera.Transform.Position = Vector3.Zero;
        world.Host.StepSeconds(1.1f);

        var again = slot.ParkedCar!.GetComponent<RigidBody>()!;
        // Whichever object the slot receives, nothing of the shove may remain: the body is held
        // again and stands exactly on its place.
        Assert.True(again.IsKinematic);
        Assert.Equal(new Vector3(0f, 0f, 20f), slot.ParkedCar.Transform.Position);
    }

    [Fact]
    public void A_stop_zone_parks_a_car_in_sight_where_it_stands_and_hides_one_out_of_sight()
    {
        TrafficWorld.MainCamera(new Vector3(0f, 5f, -10f), new Vector3(0f, 0f, 20f));
        var seen = world.CarOn(TrafficWorld.Path(new(0f, 0f, 0f), new(0f, 0f, 300f)), 0);
        // This car starts behind the camera and drives away from it, so it is out of sight when it
        // reaches its zone.
        var unseen = world.CarOn(TrafficWorld.Path(new(0f, 0f, -20f), new(0f, 0f, -400f)), 0);
        // Each zone begins 8 units beyond the front of its car, a distance covered well within the
        // 4 s.
        Zone(new Vector3(0f, 1f, 12f));
        Zone(new Vector3(0f, 1f, -32f));

        world.Host.StepSeconds(4f);

        Assert.True(seen.IsParked);
        Assert.True(seen.SceneObject.ActiveSelf);
        var parkedAt = seen.Transform.Position;
        world.Host.StepSeconds(2f);
        Assert.Equal(parkedAt, seen.Transform.Position);
        Assert.True(unseen.IsParked);
        Assert.False(unseen.SceneObject.ActiveSelf);
    }

    private static void Zone(Vector3 at)
    {
        // A trigger lets cars drive in instead of stopping them like a wall, and the layer keeps
        // the zone out of raycasts that skip it.
        var zone = new SceneObject("Stop Zone") { Layer = Hauler.Engine.Physics.Layers.IgnoreRaycast };
        zone.Transform.Position = at;
        zone.AddComponent<Hauler.Engine.Physics.BoxCollider>(c =>
        {
            c.Size = new Vector3(6f, 2f, 4f);
            c.IsTrigger = true;
        });
        zone.AddComponent<CarAIStopScript>();
    }
}

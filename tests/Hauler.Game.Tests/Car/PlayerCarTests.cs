/*
 * Checks the truck's health, fuel, speed, smoke, cargo and trailer behaviour against a UI that
 * records what it was shown. The constructor sets up the hint texts and the UI; a test then saves
 * any values it needs and calls StartedTruck, whose one step lets the truck load them. Time
 * matters throughout: impacts have a cool-down, fuel burns once a second, and holding the truck
 * runs on real time. With steps of 0.02 s the waits are chosen to end clearly before or after
 * those moments.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Vehicles;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.UI;
using Hauler.Testing;

namespace Hauler.Game.Tests.Car;

public sealed class PlayerCarTests
{
    private const string DamageHint = "hint 148";
    private readonly GameFixture host = GameFixture.Create(0.02f);
    private readonly UIWorld ui;

    public PlayerCarTests()
    {
        // Each text carries its own index, so the bubble shown proves which entry was asked for.
        // The table has to reach past 148, the index in DamageHint.
        var entries = Enumerable.Range(0, 150).Select(i => new CLStruct($"hint {i}", "", "", "")).ToArray();
        host.Runtime.Resources.Register(GameLocalization.ResourceName, () => new GameLocalization(entries));
        ui = new SceneObject("ui").AddComponent<UIWorld>();
    }

    /// <summary>
    /// PlayerCar goes on last, when the body, controller and upgrades it works with are already
    /// there. MaxSpeed is 100 so that shares of it read as percentages.
    /// </summary>
    private PlayerCar Truck(SceneObject? trailer = null, SceneObject? smoke = null)
    {
        var root = new SceneObject("truck");
        root.AddComponent<RigidBody>(b => b.Mass = 5000f);
        root.AddComponent<BoxCollider>(c => c.Size = new Vector3(2f, 2f, 6f));
        root.AddComponent<VehicleController>(v => v.MaxSpeed = 100f);
        root.AddComponent<CarUpgrades>();
        return root.AddComponent<PlayerCar>(p =>
        {
            p.trailer = trailer;
            p.smokeObject = smoke;
        });
    }

    /// <summary>
    /// Saved fuel and health must be written before this call, since the step inside it loads them.
    /// PlayerCar.carController is also read only after it.
    /// </summary>
    private PlayerCar StartedTruck(SceneObject? trailer = null, SceneObject? smoke = null)
    {
        var truck = Truck(trailer, smoke);
        host.Step();
        return truck;
    }

    /// <summary>
    /// The damage factor is 0.25: an impact of 2.5 costs 0.625 and one of 20 costs 5. Below 2.5 an
    /// impact is ignored altogether.
    /// </summary>
    [Theory]
    [InlineData(2.49f, 100f)]
    [InlineData(2.5f, 99.375f)]
    [InlineData(20f, 95f)]
    public void An_impact_costs_a_quarter_of_its_strength_from_the_floor_up(float impact, float health)
    {
        var truck = StartedTruck();
        truck.SetCarDamage(impact);
        Assert.Equal(health, truck.cCarHp, 4);
    }

    [Fact]
    public void Two_impacts_a_tenth_apart_count_once_and_the_cool_down_ends_after_a_quarter_second()
    {
        var truck = StartedTruck();
        truck.SetCarDamage(10f);
        host.StepSeconds(0.1f);
        truck.SetCarDamage(10f);
        Assert.Equal(97.5f, truck.cCarHp, 4);
        Assert.True(truck.GetDamage);

        // Together with the 0.1 s before, 0.3 s have passed since the first impact, just beyond
        // the cool-down.
        host.StepSeconds(0.2f);
        Assert.False(truck.GetDamage);
        truck.SetCarDamage(10f);
        Assert.Equal(95f, truck.cCarHp, 4);
    }

    [Fact]
    public void Health_stops_at_one_and_the_damage_hint_comes_once()
    {
        var truck = StartedTruck();
        // The impact costs 2.5, which would take 1.4 below zero, so the lower limit of 1 has to
        // step in.
        truck.cCarHp = 1.4f;
        truck.SetCarDamage(10f);
        Assert.Equal(1f, truck.cCarHp);
        Assert.Equal(DamageHint, ui.LastBubble);
        var bubbles = ui.BubbleCount;

        for (var i = 0; i < 3; i++)
        {
            // Waits out the cool-down each time, so that every further impact really counts;
            // otherwise an unchanged bubble count would prove nothing.
            host.StepSeconds(0.3f);
            truck.SetCarDamage(10f);
        }

        Assert.Equal(1f, truck.cCarHp);
        Assert.Equal(bubbles, ui.BubbleCount);
        Assert.Equal(1, ui.ShownHp);
        // At 1 percent health the top speed is 100 × (0.25 + 0.75 × 0.01) = 25.75.
        Assert.Equal(25.75f, PlayerCar.carController!.MaxSpeed, 3);
    }

    [Fact]
    public void The_shield_keeps_the_truck_whole()
    {
        var truck = StartedTruck();
        truck.NoDamage = true;
        truck.SetCarDamage(40f);
        Assert.Equal(100f, truck.cCarHp);
        // A shielded impact does not start the cool-down either.
        Assert.False(truck.GetDamage);
    }

    [Fact]
    public void Negative_money_opens_the_no_money_dialog_on_every_impact_that_counts()
    {
        var truck = StartedTruck();
        GameSaver.PlayerMoney = -5f;
        // An impact of 1 is under the floor of 2.5 and opens nothing, so the count of 1 comes from
        // the second impact alone.
        truck.SetCarDamage(1f);
        truck.SetCarDamage(5f);
        Assert.Equal(1, ui.NoMoneyCount);
    }

    /// <summary>
    /// A saved 30 is raised to half a tank, 80 is taken as it is, and 5000 is cut to the capacity
    /// of 100.
    /// </summary>
    [Theory]
    [InlineData(30, 50f)]
    [InlineData(80, 80f)]
    [InlineData(5000, 100f)]
    public void Saved_fuel_starts_the_run_with_at_least_half_a_tank(int saved, float expected)
    {
        GameSaver.SaveCFuel(0, saved);
        var truck = StartedTruck();
        Assert.Equal(expected, truck.cCarFuel);
        Assert.Equal((int)expected, ui.ShownFuel);
    }

    [Fact]
    public void A_truck_never_saved_starts_with_a_full_tank()
    {
        var truck = StartedTruck();
        Assert.Equal(truck.carFuel, truck.cCarFuel);
    }

    /// <summary>
    /// A saved 0 becomes 1, the same lower limit that impacts keep to.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(150, 100f)]
    [InlineData(64, 64f)]
    public void Saved_health_is_clamped_to_one_to_a_hundred(int saved, float expected)
    {
        GameSaver.SaveCHP(0, saved);
        var truck = StartedTruck();
        Assert.Equal(expected, truck.cCarHp);
        Assert.Equal((int)expected, ui.ShownHp);
    }

    [Fact]
    public void Fuel_burns_with_speed_every_second_and_an_empty_tank_stops_burning()
    {
        var truck = StartedTruck();
        var body = truck.GetComponent<RigidBody>()!;
        // Without gravity the speed is only what the test sets, and a truck standing still must
        // burn nothing.
        body.UseGravity = false;
        host.StepSeconds(0.5f);
        Assert.Equal(100f, truck.cCarFuel);

        body.Velocity = new Vector3(0f, 0f, 60f / 3.6f);
        // The clock has now passed one second, so exactly one burn has happened: 60 km/h × 0.005 =
        // 0.3.
        host.StepSeconds(0.6f);
        Assert.InRange(truck.cCarFuel, 99.69f, 99.71f);

        // Less than the 0.3 of one burn, so the next one empties the tank. After that the level
        // must stay put even though the truck is still moving.
        truck.cCarFuel = 0.1f;
        host.StepSeconds(1f);
        Assert.True(truck.cCarFuel <= 0f);
        Assert.Equal(1, ui.NoFuelCount);
        var after = truck.cCarFuel;
        host.StepSeconds(2f);
        Assert.Equal(after, truck.cCarFuel);
    }

    /// <summary>
    /// Ten percent of a tank of 100 is 10 units, and 95 stops at 100. The new level is saved at
    /// once, as a whole number.
    /// </summary>
    [Theory]
    [InlineData(95f, 100f)]
    [InlineData(0f, 10f)]
    [InlineData(40f, 50f)]
    public void Adding_fuel_fills_by_a_share_of_the_tank_up_to_its_capacity(float before, float after)
    {
        var truck = StartedTruck();
        truck.cCarFuel = before;
        truck.AddFuel(10f);
        Assert.Equal(after, truck.cCarFuel);
        Assert.Equal((int)after, GameSaver.LoadCFuel(0));
    }

    [Fact]
    public void Adding_fuel_to_an_empty_tank_starts_burning_again()
    {
        var truck = StartedTruck();
        var body = truck.GetComponent<RigidBody>()!;
        body.UseGravity = false;
        truck.cCarFuel = 0.01f;
        body.Velocity = new Vector3(0f, 0f, 10f);
        // Long enough for the first burn, which takes more than the 0.01 left, after which the
        // repeating call must be gone.
        host.StepSeconds(1.1f);
        Assert.False(truck.IsCallPending(nameof(PlayerCar.SetFuelR)));

        truck.AddFuel(10f);
        Assert.True(truck.IsCallPending(nameof(PlayerCar.SetFuelR)));
        body.Velocity = new Vector3(0f, 0f, 10f);
        // The restarted call fires one second after the refill, so 1.05 s holds just one burn.
        host.StepSeconds(1.05f);
        Assert.True(truck.cCarFuel < 10f);
    }

    [Fact]
    public void A_speed_boost_is_dropped_by_the_next_impact_that_counts()
    {
        var truck = StartedTruck();
        var controller = PlayerCar.carController!;
        truck.AddSpeed();
        // The boost adds a quarter to the top speed. An impact of 2 is under the floor and leaves
        // it; an impact of 4 costs 1 health, and the speed is then worked out anew from 99
        // percent, which drops the boost.
        Assert.Equal(125f, controller.MaxSpeed, 3);
        truck.SetCarDamage(2f);
        Assert.Equal(125f, controller.MaxSpeed, 3);
        truck.SetCarDamage(4f);
        Assert.Equal(100f * (0.25f + (0.75f * 0.99f)), controller.MaxSpeed, 3);
    }

    [Fact]
    public void The_speed_display_shows_twice_the_controllers_reading()
    {
        var truck = StartedTruck();
        // The controller reads 30 km/h here, and the display doubles it. The motion is sideways,
        // so the reading does not depend on the direction of travel.
        truck.GetComponent<RigidBody>()!.Velocity = new Vector3(30f / 3.6f, 0f, 0f);
        truck.SetSpeed();
        Assert.Equal(60, ui.ShownSpeed);
    }

    [Fact]
    public void Smoke_shows_below_seventy_percent_and_grows_as_health_drops()
    {
        var smoke = new SceneObject("smoke");
        smoke.SetActive(false);
        var truck = StartedTruck(smoke: smoke);
        // Costs 25 and leaves 75, still above the limit of 70, so no smoke yet.
        truck.SetCarDamage(100f);
        Assert.Equal(75f, truck.cCarHp);
        Assert.False(smoke.ActiveSelf);

        host.StepSeconds(0.3f);
        // Costs 10 more and leaves 65, so the smoke appears at a scale of 1 - 0.65 = 0.35.
        truck.SetCarDamage(40f);
        Assert.True(smoke.ActiveSelf);
        Assert.Equal(0.35f, smoke.Transform.LocalScale.X, 5);
        Assert.Equal(smoke.Transform.LocalScale.X, smoke.Transform.LocalScale.Z);

        truck.RepairCar();
        Assert.False(smoke.ActiveSelf);
        Assert.Equal(100f, truck.cCarHp);
        Assert.Equal(100, GameSaver.LoadCHP(0));
    }

    [Fact]
    public void Hiding_the_cargo_leaves_the_trailer_visible_and_stops_cargo_damage()
    {
        var trailer = new SceneObject("trailer");
        var spawn = new SceneObject("spawn");
        // The spawn point is a child of the trailer, so hiding the trailer would hide the cargo
        // too. The test makes sure that only the cargo is switched off.
        spawn.Transform.SetParent(trailer.Transform);
        var catalogue = new SceneObject("catalogue");
        catalogue.AddComponent<Hauler.Game.Scripts.Missions.MissionSO>();
        new SceneObject("mission").Transform.SetParent(catalogue.Transform);
        var manager = new SceneObject("manager").AddComponent<MyGameManager>();

        // Only the cargo lists are wanted here, not the opening of a whole world.
        manager.Enabled = false;
        manager.cargoDPrefabList.Add(new Template("crate", () => new SceneObject("crate")));
        var truck = StartedTruck(trailer);
        truck.cargoSpawnPoint = spawn.Transform;

        truck.ShowCargo(1);
        Assert.True(truck.CargoDamage);
        Assert.Same(spawn.Transform, truck.cargo!.Transform.Parent);

        // The cargo object is kept and only deactivated, so truck.cargo can still be read
        // afterwards.
        truck.HideCargo();
        Assert.True(trailer.ActiveSelf);
        Assert.False(truck.cargo.ActiveSelf);
        Assert.False(truck.CargoDamage);
    }

    [Fact]
    public void Stopping_holds_the_truck_still_for_one_real_second_also_while_paused()
    {
        var truck = StartedTruck();
        var body = truck.GetComponent<RigidBody>()!;
        body.UseGravity = false;
        // At this scale 0.9 s add almost nothing to game time, so a hold counted in game time
        // would not end within the test.
        host.TimeScale = 0.0001f;
        body.Velocity = new Vector3(0f, 0f, 10f);
        truck.StopCar();
        host.StepSeconds(0.9f);
        Assert.Equal(Vector3.Zero, body.Velocity);

        // Now 1.1 s after StopCar the hold is over, and a velocity set on the body must survive
        // the next step.
        host.StepSeconds(0.2f);
        body.Velocity = new Vector3(0f, 0f, 10f);
        host.Step();
        Assert.NotEqual(Vector3.Zero, body.Velocity);
    }

    [Fact]
    public void Upward_velocity_above_the_limit_is_halved_every_step()
    {
        var truck = StartedTruck();
        var body = truck.GetComponent<RigidBody>()!;
        body.UseGravity = false;
        body.Velocity = new Vector3(0f, 4f, 0f);
        host.Step();
        // The upward 4 is halved to 2 in one step, while the same speed downward is left alone, so
        // falling is not slowed.
        Assert.Equal(2f, truck.RigidVelocity.Y);
        Assert.True(body.Velocity.Y < 2.01f);
        body.Velocity = new Vector3(0f, -4f, 0f);
        host.Step();
        Assert.Equal(-4f, truck.RigidVelocity.Y);
    }

    [Fact]
    public void The_trailer_reports_its_contacts_at_half_its_speed()
    {
        var trailer = new SceneObject("trailer");
        trailer.Transform.Position = new Vector3(20f, 5f, 0f);
        var trailerBody = trailer.AddComponent<RigidBody>(b => b.Mass = 1000f);
        trailer.AddComponent<BoxCollider>(c => c.Size = new Vector3(2f, 2f, 6f));
        trailer.AddComponent<TrailerImpacts>();
        var truck = StartedTruck(trailer);
        // The truck hangs still, far from trailer and wall, so damage can only come from the
        // trailer's contact.
        truck.GetComponent<RigidBody>()!.UseGravity = false;

        var wall = new SceneObject("wall");
        // The wall's near face is at 4.5 and the trailer's front at 3, which leaves a gap of 1.5,
        // covered in 0.15 s at 10 m/s.
        wall.Transform.Position = new Vector3(20f, 5f, 5f);
        wall.AddComponent<BoxCollider>(c => c.Size = new Vector3(4f, 4f, 1f));
        trailerBody.UseGravity = false;
        trailerBody.Velocity = new Vector3(0f, 0f, 10f);
        Assert.True(host.RunUntil(() => truck.GetDamage, 60));

        // A trailer hitting at 10 m/s counts as an impact of 5: 1.25 health.
        Assert.Equal(1.25f, 100f - truck.cCarHp, 2);
    }
}

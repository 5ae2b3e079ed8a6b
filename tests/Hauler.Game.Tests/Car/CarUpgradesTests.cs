/*
 * Checks how saved upgrade levels, paint and health change a truck, both a driven one and a model
 * that is only displayed. Tests write the saved values through GameSaver first and then build the
 * truck, because the components read them as they come up. Upgrades apply as soon as the component
 * is added, so those tests need no step, while the saved paint and the garage smoke are checked
 * after one. The figures in DrivenTruck are round so that a percentage can be read off the result.
 */
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Rendering;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Garage;
using Hauler.Testing;

namespace Hauler.Game.Tests.Car;

public sealed class CarUpgradesTests
{
    /// <summary>
    /// The number under which levels and health are saved; the components' cCar must match it, or
    /// they would read another truck's values.
    /// </summary>
    private const int Truck = 3;
    private readonly GameFixture host = GameFixture.Create();

    /// <summary>
    /// Makes three child parts, name1 to name3, so the variant for level n is at index n - 1.
    /// </summary>
    private static List<SceneObject> Variants(SceneObject root, string name)
    {
        var list = new List<SceneObject>();
        for (var i = 1; i <= 3; i++)
        {
            var part = new SceneObject(name + i);
            part.Transform.SetParent(root.Transform);
            list.Add(part);
        }

        return list;
    }

    /// <summary>
    /// Saved levels must be set before this is called. The controller and the PlayerCar are added
    /// ahead of CarUpgrades, which changes the figures of both.
    /// </summary>
    private static (CarUpgrades Upgrades, VehicleController Controller, PlayerCar Car) DrivenTruck()
    {
        var root = new SceneObject("truck");
        root.AddComponent<RigidBody>();
        var controller = root.AddComponent<VehicleController>(v =>
        {
            v.MaxSpeed = 100f;
            v.MaxEngineTorque = 2000f;
            v.MaxSteerAngle = 30f;
        });
        var car = root.AddComponent<PlayerCar>();
        var upgrades = root.AddComponent<CarUpgrades>(u =>
        {
            u.cCar = Truck;
            u.bumperList = Variants(root, "Bumper");
            u.topList = Variants(root, "Top");
        });
        return (upgrades, controller, car);
    }

    [Fact]
    public void No_levels_show_no_variant_and_keep_the_figures()
    {
        var (upgrades, controller, car) = DrivenTruck();
        Assert.All(upgrades.bumperList, b => Assert.False(b.ActiveSelf));
        Assert.All(upgrades.topList, t => Assert.False(t.ActiveSelf));
        Assert.Equal((100f, 2000f, 30f), (controller.MaxSpeed, controller.MaxEngineTorque, controller.MaxSteerAngle));
        Assert.Equal((0.25f, 0.005f), (car.damageFactor, car.fuelConsumption));
        // StartS holds the top speed after upgrades and before any loss through damage; without
        // levels that is the plain 100.
        Assert.Equal(100f, upgrades.StartS);
    }

    /// <summary>
    /// Level 2 on speed gives 100 × 1.10 = 110, level 3 on torque 2000 × 1.15 = 2300, and level 1
    /// on steering 30 × 1.05 = 31.5. The other two figures must stay as they were.
    /// </summary>
    [Theory]
    [InlineData(CarUpgrades.TopSpeed, 2, 110f, 2000f, 30f)]
    [InlineData(CarUpgrades.Torque, 3, 100f, 2300f, 30f)]
    [InlineData(CarUpgrades.Steering, 1, 100f, 2000f, 31.5f)]
    public void Each_level_adds_five_percent_to_its_figure(int kind, int level, float speed, float torque, float steer)
    {
        GameSaver.SetCU(Truck, kind, level);
        var (upgrades, controller, _) = DrivenTruck();
        Assert.Equal(speed, controller.MaxSpeed, 3);
        Assert.Equal(torque, controller.MaxEngineTorque, 2);
        Assert.Equal(steer, controller.MaxSteerAngle, 3);
        Assert.Equal(speed, upgrades.StartS, 3);
    }

    [Fact]
    public void A_faster_truck_at_half_health_tops_out_at_its_share()
    {
        GameSaver.SetCU(Truck, CarUpgrades.TopSpeed, 2);
        var (upgrades, controller, _) = DrivenTruck();
        upgrades.SetHPStats(0.5f);
        // A quarter of the top speed is kept whatever the health, and the rest goes with it: 110 ×
        // (0.25 + 0.75 × 0.5) = 68.75. The upgraded speed is the base, not the 100 set on the
        // controller.
        Assert.Equal(68.75f, controller.MaxSpeed, 3);
    }

    [Fact]
    public void Bumper_and_top_at_level_three_cut_damage_and_fuel_by_thirty_percent_and_show_the_third_variant()
    {
        GameSaver.SetCU(Truck, CarUpgrades.Bumper, 3);
        GameSaver.SetCU(Truck, CarUpgrades.Top, 3);
        var (upgrades, _, car) = DrivenTruck();
        // Thirty percent off the plain figures: 0.25 × 0.7 = 0.175 for damage and 0.005 × 0.7 =
        // 0.0035 for fuel.
        Assert.Equal(0.175f, car.damageFactor, 5);
        Assert.Equal(0.0035f, car.fuelConsumption, 6);
        Assert.Equal([false, false, true], upgrades.bumperList.Select(b => b.ActiveSelf));
        Assert.Equal([false, false, true], upgrades.topList.Select(t => t.ActiveSelf));
    }

    [Fact]
    public void A_display_model_without_a_controller_only_switches_parts()
    {
        GameSaver.SetCU(Truck, CarUpgrades.Bumper, 1);
        var root = new SceneObject("display");
        var upgrades = root.AddComponent<CarUpgrades>(u =>
        {
            u.cCar = Truck;
            u.bumperList = Variants(root, "Bumper");
        });
        Assert.True(upgrades.bumperList[0].ActiveSelf);
        // With no controller to read a top speed from, StartS stays at 0, and adding the component
        // must not fail.
        Assert.Equal(0f, upgrades.StartS);
    }

    [Fact]
    public void The_cabin_takes_the_saved_paint_and_a_truck_never_painted_its_own_number()
    {
        new SceneObject("garage").AddComponent<GarageSettings>(g =>
        {
            for (var i = 0; i < 8; i++)
            {
                // The red part is 30 times the index, so the painted colour tells which entry was
                // taken: 90 means entry 3 and 150 entry 5.
                g.upgrColorList.Add(new Color32((byte)(i * 30), 10, 255));
            }
        });
        var root = new SceneObject("truck");
        var cab = new SceneObject("CabModel");
        cab.Transform.SetParent(root.Transform);
        var renderer = cab.AddComponent<MeshRenderer>(r =>
        {
            r.Materials.Add(new Material(Color.White));
            r.Materials.Add(new Material(Color.Black));
        });
        // The two components work together: the cabin parts come from CarUpgrades, while
        // CarColor's cMatList says which of their material slots take the paint.
        root.AddComponent<CarUpgrades>(u =>
        {
            u.cCar = Truck;
            u.cabinList = [cab];
        });
        var paint = root.AddComponent<CarColor>(c =>
        {
            c.cCar = Truck;
            c.cMatList = [1];
        });
        host.Step();
        Assert.Equal(Color.FromBytes(90, 10, 255), renderer.Materials[1].Color);
        // Slot 0 is not in cMatList and keeps its colour.
        Assert.Equal(Color.White, renderer.Materials[0].Color);

        paint.SetColor(5);
        Assert.Equal(Color.FromBytes(150, 10, 255), renderer.Materials[1].Color);
    }

    /// <summary>
    /// No GarageSettings exists here, so SetColor has no table to look in; it must return without
    /// an exception and leave the material white.
    /// </summary>
    [Fact]
    public void Without_the_colour_table_painting_does_nothing()
    {
        var root = new SceneObject("truck");
        var renderer = root.AddComponent<MeshRenderer>(r => r.Materials.Add(new Material(Color.White)));
        root.AddComponent<CarUpgrades>(u => u.cabinList = [root]);
        root.AddComponent<CarColor>(c => c.cMatList = [0]).SetColor(2);
        Assert.Equal(Color.White, renderer.Materials[0].Color);
    }

    /// <summary>
    /// The scale is the missing share of health: 65 gives 1 - 0.65 = 0.35. At exactly 70 the smoke
    /// is hidden but still scaled, and a saved 0 counts as 1, hence 0.99.
    /// </summary>
    [Theory]
    [InlineData(65, true, 0.35f)]
    [InlineData(70, false, 0.3f)]
    [InlineData(0, true, 0.99f)]
    public void Garage_smoke_follows_the_saved_health(int health, bool shown, float scale)
    {
        GameSaver.SaveCHP(Truck, health);
        var smoke = new SceneObject("smoke");
        new SceneObject("display").AddComponent<GarageSmoke>(g =>
        {
            g.cCar = Truck;
            g.smokeObject = smoke;
        });
        host.Step();
        Assert.Equal(shown, smoke.ActiveSelf);
        Assert.Equal(scale, smoke.Transform.LocalScale.X, 5);
    }
}

/*
 * Drives the first truck of the shipped table over flat ground and reads back the smoke, spray and
 * sparks of its TyreEffects component. Each test builds its own rig, sets rig.Input and lets
 * DriveUntil run the simulation until a condition holds or the time limit passes, which its
 * boolean result tells apart. An input stays in force until the next one is assigned, so the order
 * of assignments makes the phases of a test.
 */
using System.Numerics;
using Hauler.Content.Data;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Environment;

namespace Hauler.Content.Tests.Trucks;

/// <summary>The lightest truck on flat ground: tyre smoke in a handbrake slide, spray in rain, sparks along a wall.</summary>
public sealed class TyreEffectsTests
{
    private static TruckTuning Lightest => TruckTuningTable.LoadShipped().Trucks[0];

    [Fact]
    public void A_handbrake_slide_smokes_the_rear_tyres_and_straight_driving_does_not()
    {
        var rig = TruckOnFlatGround.Create(Lightest);
        var effects = rig.Root.GetComponent<TyreEffects>()!;
        rig.Input = new DrivingInput(0f, 1f, 0f, 0f);
        var smokedStraight = false;
        // The third argument samples the effect during the whole run up to speed, so a short puff
        // that ended before 50 is caught too.
        Assert.True(rig.DriveUntil(() => rig.Truck.Speed >= 50f, 30f, () => smokedStraight |= effects.IsSmoking));
        Assert.False(smokedStraight);

        rig.Input = new DrivingInput(1f, 0f, 0f, 1f);
        var smoked = rig.DriveUntil(() => effects.IsSmoking, 3f);
        Assert.True(smoked, "the rear tyres slid without smoke");
        // This condition can't come true, so the call runs its full half second and gives the
        // emitters time to fill.
        rig.DriveUntil(() => false, 0.5f);
        Assert.Contains(effects.smokes, static e => e.AliveCount > 0);
        Assert.False(effects.IsSpraying);
    }

    [Fact]
    public void In_rain_the_wheels_throw_spray_once_the_truck_moves()
    {
        var rig = TruckOnFlatGround.Create(Lightest);
        var weather = new SceneObject("Weather").AddComponent<WeatherSystem>(w => w.weatherList.Add(new WeatherStruct { name = "rain", lightIntensity = 0.7f, rain = true }));
        weather.SetWeather();
        var effects = rig.Root.GetComponent<TyreEffects>()!;
        rig.Host.Step(2);
        Assert.False(effects.IsSpraying);

        rig.Input = new DrivingInput(0f, 1f, 0f, 0f);
        Assert.True(rig.DriveUntil(() => rig.Truck.Speed >= 30f, 30f));
        Assert.True(effects.IsSpraying);
        Assert.True(effects.sprays.Sum(static e => e.AliveCount) > 20, "the spray emitters hold almost nothing");
    }

    [Fact]
    public void Scraping_along_a_wall_strikes_sparks()
    {
        var rig = TruckOnFlatGround.Create(Lightest);
        var start = rig.Truck.Transform.Position;
        var wall = new SceneObject("Wall");
        // The box is 120 long and centred 60 ahead, and the turn of -8° shifts its far end by 60 ×
        // sin 8° ≈ 8.4 toward -X, from 2.4 to about -6. A truck driving straight along +Z so meets
        // it at a shallow angle with its +X side.
        wall.Transform.Position = start + new Vector3(2.4f, 1.5f, 60f);
        wall.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -8f * MathX.Deg2Rad);
        wall.AddComponent<BoxCollider>(c => c.Size = new Vector3(1f, 3f, 120f));
        var sparks = rig.Root.GetComponent<TyreEffects>()!.sparks!;

        rig.Input = new DrivingInput(0f, 1f, 0f, 0f);
        var struck = rig.DriveUntil(() => sparks.AliveCount > 0, 20f);
        Assert.True(struck, $"no sparks after driving {Vector3.Distance(start, rig.Truck.Transform.Position):0} m along the wall");
        Assert.True(sparks.Transform.Position.X > start.X + 1f, "the sparks fly from the wrong side");
    }
}

/*
 * Checks a truck built by TruckOnFlatGround from the game's side: the components and child objects
 * that player, upgrade, paint, sound and lamp code reach for. The first test compares references
 * and names on a truck that has settled but has had no input. The second feeds inputs through
 * rig.Input, steps the host, and reads which lamp objects are active, so its phases depend on the
 * motion left by the phase before. Child objects are found by name through Part.
 */
using Hauler.Content.Data;
using Hauler.Content.Templates.Trucks;
using Hauler.Engine.Animation;
using Hauler.Engine.Core;
using Hauler.Engine.Particles;
using Hauler.Engine.Rendering;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Audio;
using Hauler.Game.Scripts.Car;

namespace Hauler.Content.Tests.Trucks;

public sealed class TruckGamePartsTests
{
    public static TheoryData<int> Trucks => [0, 3, 5, 7];

    private static SceneObject Part(SceneObject truck, string name) => TruckPartNames.Find(truck, name)!;

    [Theory]
    [MemberData(nameof(Trucks))]
    public void Every_truck_carries_the_players_truck_upgrades_and_paint_filled_from_its_parts(int index)
    {
        var rig = TruckOnFlatGround.Create(TruckTuningTable.LoadShipped().Trucks[index]);
        var root = rig.Root;
        var car = root.GetComponent<PlayerCar>()!;
        // PlayerCar's playerCar and carController are static, so these two lines tie the global
        // references to the rig built just above.
        Assert.Same(car, PlayerCar.playerCar);
        Assert.Same(rig.Truck, PlayerCar.carController);
        Assert.Same(Part(root, TruckPartNames.Trailer), car.trailer);
        Assert.Same(Part(root, TruckPartNames.CargoSpawnPoint).Transform, car.cargoSpawnPoint);
        Assert.Same(Part(root, TruckPartNames.CabinCamera).Transform, car.rulCamPosition);
        Assert.Same(Part(root, TruckPartNames.BumperCamera).Transform, car.bumperCamera);
        Assert.Same(Part(root, TruckPartNames.Driver), car.manModel);
        Assert.Same(Part(root, TruckPartNames.DamageSmoke), car.smokeObject);
        Assert.NotNull(car.smokeObject!.GetComponent<ParticleEmitter>());
        Assert.NotNull(car.manModel!.GetComponent<Animator>());
        Assert.NotNull(car.trailer!.GetComponent<TrailerImpacts>());
        Assert.NotNull(root.GetComponentInChildren<EngineSound>());
        Assert.NotNull(root.GetComponentInChildren<ImpactSounds>());

        var upgrades = root.GetComponent<CarUpgrades>()!;
        // The id equals the row index because the table parser refuses an entry whose id differs
        // from its position.
        Assert.Equal(index, upgrades.cCar);
        Assert.Equal(TruckPartNames.Cabin, upgrades.cabinList.Select(p => p.Name));
        Assert.Equal(TruckPartNames.Bumpers, upgrades.bumperList.Select(p => p.Name));
        Assert.Equal(TruckPartNames.Tops, upgrades.topList.Select(p => p.Name));
        Assert.Equal(rig.Truck.MaxSpeed, upgrades.StartS);
        var paint = root.GetComponent<CarColor>()!;
        Assert.Equal(index, paint.cCar);
        Assert.Equal(TruckPartNames.CabinPaintSlots, paint.cMatList);

        // Each lamp carries a glow at either side; the lamps stay dark while the truck stands.
        foreach (var lamp in (ReadOnlySpan<string>)[TruckPartNames.BrakeLights, TruckPartNames.ReverseLights, TruckPartNames.TrailerBrakeLights, TruckPartNames.TrailerReverseLights])
        {
            // The lamp objects are inactive here, so inactive children have to be included or the
            // glows could be missed.
            var glows = new List<Glow>();
            Part(root, lamp).GetComponentsInChildren(glows, includeInactive: true);
            Assert.Equal(2, glows.Count);
            Assert.False(Part(root, lamp).ActiveSelf);
        }
    }

    [Fact]
    public void The_lamps_follow_braking_and_reversing_and_the_driver_sways()
    {
        var rig = TruckOnFlatGround.Create(TruckTuningTable.LoadShipped().Trucks[2]);
        var root = rig.Root;
        var head = Part(root, "Head").Transform;
        // Taken before any input is given, as the reference for the sway check after the first
        // drive.
        var look = head.LocalRotation;
        // Only the brake is pressed. From a standstill, holding it for 2.5 s carries the truck
        // into reverse, so the reverse lamps light and the brake lamps stay dark.
        rig.Input = new DrivingInput(0f, 0f, 1f, 0f);
        rig.Host.StepSeconds(2.5f);
        Assert.True(rig.Truck.IsReversing);
        Assert.True(Part(root, TruckPartNames.ReverseLights).ActiveSelf);
        Assert.True(Part(root, TruckPartNames.TrailerReverseLights).ActiveSelf);
        Assert.False(Part(root, TruckPartNames.BrakeLights).ActiveSelf);
        Assert.NotEqual(look, head.LocalRotation);

        // Three seconds of throttle bring the truck out of reverse and get it rolling forward,
        // which the braking phase below needs.
        rig.Input = new DrivingInput(0f, 1f, 0f, 0f);
        rig.Host.StepSeconds(3f);
        Assert.False(Part(root, TruckPartNames.ReverseLights).ActiveSelf);
        rig.Input = new DrivingInput(0f, 0f, 1f, 0f);
        // Ten steps of 0.02 s are short enough to catch the truck still braking; a long hold would
        // end in reverse, as in the first phase.
        rig.Host.StepSeconds(0.2f);
        Assert.True(Part(root, TruckPartNames.BrakeLights).ActiveSelf);
        Assert.True(Part(root, TruckPartNames.TrailerBrakeLights).ActiveSelf);
    }
}

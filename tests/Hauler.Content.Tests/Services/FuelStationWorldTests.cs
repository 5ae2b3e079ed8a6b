/*
 * Loads the city scene headlessly and checks its fuel stations against the game's static state:
 * UIWorld.uiWorld, PlayerCar, Clock and GameSaver. One test counts the stations, their triggers
 * and their map markers. The other puts the truck in front of a canopy, lets it roll in under
 * light throttle, then follows the dialog from opening to closing. SetAt does the placing and
 * needs a loaded world, because it looks for the ground with a ray.
 */
using System.Numerics;
using Hauler.Content.Data;
using Hauler.Content.Tests.Scenes;
using Hauler.Content.World;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Map;
using Hauler.Game.Scripts.UI;

namespace Hauler.Content.Tests.Services;

/// <summary>The real world: every fuel station of the city works, and driving under a canopy opens the fuel dialog.</summary>
public sealed class FuelStationWorldTests
{
    /// <summary>Metres before the canopy's middle the truck starts, and beside the pump island it drives past.</summary>
    private const float RunUp = 16f;
    private const float BesideIsland = 3.5f;

    [Fact]
    public void Each_of_the_six_stations_has_its_trigger_and_map_marker_and_the_store_and_dialog_are_in_the_interface()
    {
        var host = SceneHost.Create();
        host.Load(WorldScene.Name);
        host.Step(2);

        var stations = SceneObject.FindComponents<FuelStation>();
        Assert.Equal(6, stations.Count);
        Assert.All(stations, s => Assert.True(s.GetComponent<BoxCollider>()!.IsTrigger));
        // Markers are recognised only by their object name's prefix, so renaming those objects
        // breaks this count.
        var markers = SceneObject.FindComponents<MapSprite>().Where(r => r.SceneObject.Name.StartsWith("mapM4", StringComparison.Ordinal)).ToList();
        Assert.Equal(6, markers.Count);
        var ui = UIWorld.uiWorld!;
        Assert.NotNull(ui.panelStore);
        Assert.NotNull(ui.panelFuelStation);
        Assert.NotNull(ui.panelBg);
    }

    [Fact]
    public void Driving_under_a_canopy_stops_the_truck_pauses_the_world_and_opens_the_fuel_dialog_once()
    {
        var host = SceneHost.Create();
        host.Load(WorldScene.Name);
        host.StepSeconds(2f);
        var station = SceneObject.FindComponents<FuelStation>()[0];
        var site = station.SceneObject.Parent!.Transform;
        var truck = PlayerCar.playerCar!;
        // The start lies 16 m behind the site's middle and 3.5 m to its right, facing along the
        // site's forward axis, so driving straight on leads under the canopy.
        SetAt(truck, site.Position - (site.Forward * RunUp) + (site.Right * BesideIsland), site.Rotation);
        truck.StartEngine();
        var vehicle = PlayerCar.carController!;
        vehicle.Input = () => new DrivingInput(0f, 0.4f, 0f, 0f);

        host.Step();
        // This catches a bad placement before the drive is blamed: the planned offset is about
        // 16.4 m (the root of 16² + 3.5²), and the limit is 21 m.
        Assert.True(Vector3.Distance(truck.Transform.Position, station.Transform.Position) < RunUp + 5f, $"placed {truck.Transform.Position} for {station.Transform.Position}");
        var opened = host.RunUntil(() => UIWorld.uiWorld!.panelFuelStation!.ActiveSelf, 600);

        Assert.True(opened, $"the dialog did not open; the truck is {Vector3.Distance(truck.Transform.Position, station.Transform.Position):F1} m from the trigger");
        host.StepSeconds(0.3f);
        Assert.Equal(UIWorld.PausedTimeScale, Clock.TimeScale);
        Assert.True(vehicle.GetComponent<RigidBody>()!.Velocity.Length() < 0.1f);
        var ui = UIWorld.uiWorld!;
        Assert.Matches(@"^\d+% = T\$\d+$", ui.labelMNoFuelPrice!.Text);

        // Even with the balance below zero and the slider at its zero value, the button has to
        // close the dialog and set time running again.
        GameSaver.PlayerMoney = -50f;
        ui.sliderNoFuel!.Value = 0f;
        host.Click("btnFuelBuy");
        host.StepSeconds(0.5f);
        Assert.False(ui.panelFuelStation!.ActiveSelf);
        Assert.Equal(1f, Clock.TimeScale);

        // The throttle input is still set during these three seconds, and the dialog must not come
        // back.
        host.StepSeconds(3f);
        Assert.False(ui.panelFuelStation!.ActiveSelf);
    }

    /// <summary>Moves the rig, trailer and all, to stand at a ground spot facing along <paramref name="heading"/>, at rest.</summary>
    private static void SetAt(PlayerCar truck, Vector3 spot, Quaternion heading)
    {
        // The ray starts 30 m above the spot and reaches 10 m below it. It ignores the truck,
        // which could otherwise be taken for the ground.
        PhysicsQueries.RayCast(spot + new Vector3(0f, 30f, 0f), -Vector3.UnitY, out var ground, 40f, ignore: truck.SceneObject);
        var standing = TruckTuningTable.LoadShipped().Trucks[GameSaver.PlayerCCar].OriginHeight;
        var origin = truck.Transform.Position;
        // This is the rotation that carries the truck's present orientation onto the wanted
        // heading. Applied to all bodies about the truck's origin, it keeps the trailer in line as
        // it was.
        var turn = heading * Quaternion.Inverse(truck.Transform.Rotation);
        var target = ground.Point + new Vector3(0f, 0.1f + standing, 0f);
        var bodies = new List<RigidBody>();
        truck.SceneObject.GetComponentsInChildren(bodies);
        // ToList reads the poses before the first teleport. A lazy query would read them during
        // the loop, when earlier moves may already have changed them.
        var poses = bodies.Select(b => (Position: b.Transform.Position, Rotation: b.Transform.Rotation)).ToList();
        for (var i = 0; i < bodies.Count; i++)
        {
            bodies[i].Teleport(target + Vector3.Transform(poses[i].Position - origin, turn), turn * poses[i].Rotation);
            bodies[i].Velocity = Vector3.Zero;
            bodies[i].AngularVelocity = Vector3.Zero;
        }
    }
}

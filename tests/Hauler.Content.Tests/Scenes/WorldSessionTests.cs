/*
 * Loads the world, leaves it for the garage and loads it again, checking which static names are
 * renewed. References taken in the first world are kept, so comparing identity shows that the
 * truck and the HUD are new objects and not the old ones found again.
 */
using Hauler.Content.Scenes;
using Hauler.Content.World;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Garage;
using Hauler.Game.Scripts.UI;

namespace Hauler.Content.Tests.Scenes;

/// <summary>What lives for one world goes with it; what the run keeps across scene loads stays.</summary>
public sealed class WorldSessionTests
{
    [Fact]
    public void Leaving_the_world_drops_its_truck_and_hud_while_the_run_keeps_the_fuel_price_and_the_hits()
    {
        var host = SceneHost.Create();
        host.Load(WorldScene.Name);
        host.StepSeconds(1f);
        var truck = PlayerCar.playerCar;
        var hud = UIWorld.uiWorld;
        var session = WorldSession.Current;
        Assert.NotNull(truck);
        Assert.Same(truck, session.PlayerCar);
        Assert.NotNull(hud);
        // Both are written while the first world is loaded and read back in the garage, when that
        // world's session has already been replaced.
        FuelStation.price = 2.5f;
        HintBubbles.hitC = 3;

        host.Load(GarageScene.Name);
        host.Step();

        Assert.Null(PlayerCar.playerCar);
        Assert.Null(UIWorld.uiWorld);
        Assert.NotSame(session, WorldSession.Current);
        Assert.NotNull(GarageSettings.garageSceneSettings);
        Assert.Equal(2.5f, FuelStation.price);
        Assert.Equal(3, HintBubbles.hitC);

        host.Load(WorldScene.Name);
        host.StepSeconds(1f);

        Assert.NotNull(PlayerCar.playerCar);
        Assert.NotSame(truck, PlayerCar.playerCar);
        Assert.NotNull(UIWorld.uiWorld);
        Assert.NotSame(hud, UIWorld.uiWorld);
    }
}

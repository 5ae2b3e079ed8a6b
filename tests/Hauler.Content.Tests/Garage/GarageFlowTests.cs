/*
 * Follows one purchase from the garage into the world: the second truck is bought, given a bumper,
 * painted and driven off. The world's truck is then compared with what was chosen in the garage,
 * and the money left with the prices in the garage's settings.
 */
using Hauler.Content.Scenes;
using Hauler.Content.Templates.Trucks;
using Hauler.Content.Tests.Scenes;
using Hauler.Content.World;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;

namespace Hauler.Content.Tests.Garage;

public sealed class GarageFlowTests
{
    [Fact]
    public void Buy_the_second_truck_upgrade_it_paint_it_and_drive_it_into_the_world()
    {
        var host = SceneHost.Create();
        GameSaver.PlayerMoney = 9000f;
        host.Load(GarageScene.Name);
        host.Step(2);
        var garage = GarageHost.On(host);

        garage.Click("btnR");
        garage.Click("btnBuy");
        garage.Click("btnCongC");
        garage.Click("btnUpgr");
        // One click moves one page, so starting at page 0 this many clicks reach the bumper page.
        for (var page = 0; page < CarUpgrades.Bumper; page++)
        {
            garage.Click("btnPageR");
        }

        garage.Click("btnU1");
        // Two pages on from the bumper, past the top, lies the paint page.
        garage.Click("btnPageR");
        garage.Click("btnPageR");
        garage.Paint.SetColor(10);
        garage.Click("btnUColor");
        var paint = GarageHost.Settings.upgrColorList[10].ToColor();
        garage.Click("btnB");
        garage.Click("btnPlay");
        host.Step(SceneHost.LoadFrames + 2);

        Assert.Equal(WorldScene.Name, host.Runtime.Scenes.Current);
        host.StepSeconds(1f);
        var truck = PlayerCar.playerCarGo!;
        Assert.Equal(TruckTemplates.Names[1], truck.Name);
        Assert.True(TruckPartNames.Find(truck, "Bumper1")!.ActiveSelf, "the bought bumper is on the truck");
        Assert.Equal(paint, TruckPartNames.Find(truck, TruckPartNames.CabModel)!.GetComponent<MeshRenderer>()!.Materials[0].Color);
        // Each of the three purchases must be charged exactly once, with nothing taken on the way
        // into the world.
        Assert.Equal(9000f - GarageHost.Settings.carPriceList[1] - GarageHost.Settings.LevelPrice(CarUpgrades.Bumper, 1) - GarageHost.Settings.colorPrice, GameSaver.PlayerMoney);
    }
}

using System.Numerics;
using Hauler.Content.Templates.Services;
using Hauler.Engine.Ads;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Ads;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Garage;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.UI;
using Hauler.Testing;

namespace Hauler.Game.Tests.Ads;

/// <summary>
/// A small world for the services: the game's content registered, a truck with its tank, the manager with its
/// fuel price, the world's interface with the real fuel dialog and store, and the simulated adverts.
/// </summary>
internal sealed class ServiceWorld
{
    public const float Frame = 1f / 60f;

    public ServiceWorld()
    {
        Host = GameFixture.Create(Frame).WithGameContent();
        var catalogue = new SceneObject("MissionCatalogue");
        catalogue.AddComponent<MissionSO>();
        _ = new SceneObject("Mission", catalogue);
        // Only the fuel price is wanted here, not the opening of a whole world.
        new SceneObject("GameManager").AddComponent<MyGameManager>().Enabled = false;
        Ui = new SceneObject("UIWorld").AddComponent<UIWorld>();
        FuelDialogTemplate.Build(Ui);
        Store = RoadsideStoreTemplate.Build(Ui);
        var root = new SceneObject("truck");
        root.AddComponent<RigidBody>(b => b.Mass = 5000f);
        root.AddComponent<BoxCollider>(c => c.Size = new Vector3(2f, 2f, 6f));
        root.AddComponent<VehicleController>(v => v.MaxSpeed = 100f);
        root.AddComponent<CarUpgrades>();
        Truck = root.AddComponent<PlayerCar>();
        Host.Step();
    }

    public GameFixture Host { get; }

    public UIWorld Ui { get; }

    public UIStore Store { get; }

    public PlayerCar Truck { get; }

    /// <summary>The simulated SDK, initialised on first use.</summary>
    public SimulatedAdsSdk Sdk
    {
        get
        {
            AdsManager.Init();
            return (SimulatedAdsSdk)AdsManager.Sdk!;
        }
    }

    /// <summary>Plays the rewarded video being shown to its end, then closes it.</summary>
    public void WatchVideo()
    {
        Host.StepSeconds(Sdk.VideoSeconds + 0.1f);
        Host.Click(SimulatedAdvertScreen.CloseButtonName);
        Host.Step();
    }
}

using Hauler.Content.Scenes;
using Hauler.Content.Tests.Scenes;
using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Garage;
using Hauler.Testing;

namespace Hauler.Content.Tests.Garage;

/// <summary>The garage loaded on a headless host, with its screen, shops and tables to hand.</summary>
internal sealed class GarageHost
{
    private GarageHost(GameFixture host, InstantAdsSdk ads)
    {
        Host = host;
        Ads = ads;
    }

    public GameFixture Host { get; }

    /// <summary>The adverts the garage's buttons play.</summary>
    public InstantAdsSdk Ads { get; }

    public UIGarage Screen => SceneObject.FindComponent<UIGarage>()!;

    public UpgradeShop Shop => SceneObject.FindComponent<UpgradeShop>(includeInactive: true)!;

    public ColorShop Paint => SceneObject.FindComponent<ColorShop>(includeInactive: true)!;

    public static GarageSettings Settings => GarageSettings.garageSceneSettings!;

    /// <summary>Loads the garage after <paramref name="prepare"/> has set up the saved state.</summary>
    public static GarageHost Load(Action? prepare = null)
    {
        var host = SceneHost.Create();

        // The garage's advert buttons are played with a video ready unless a test takes it away.
        var ads = InstantAdsSdk.Install(available: true);
        prepare?.Invoke();
        host.Load(GarageScene.Name);
        host.Step(2);
        host.Runtime.GetSystem<UiSystem>().Input = new DeviceUiInput();
        return new GarageHost(host, ads);
    }

    /// <summary>The garage already loaded on <paramref name="host"/>, with no advert to play.</summary>
    public static GarageHost On(GameFixture host)
    {
        host.Runtime.GetSystem<UiSystem>().Input = new DeviceUiInput();
        return new GarageHost(host, InstantAdsSdk.Install(available: false));
    }

    /// <summary>Clicks a button by name with the mouse and lets the panels settle.</summary>
    public void Click(string name)
    {
        Host.Click(name);
        Host.StepSeconds(0.3f);
    }

    /// <summary>The model of truck <paramref name="truck"/>, named by its index.</summary>
    public static SceneObject Model(int truck)
    {
        foreach (var paint in SceneObject.FindComponents<Hauler.Game.Scripts.Car.CarColor>())
        {
            if (paint.cCar == truck)
            {
                return paint.SceneObject;
            }
        }

        throw new InvalidOperationException($"No model of truck {truck}.");
    }

    public static bool Shown(string name) => SceneObject.Find(name) is { ActiveInHierarchy: true };
}

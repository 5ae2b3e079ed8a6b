using Hauler.Content.Scenes;
using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Testing;

namespace Hauler.Content.Tests.Scenes;

/// <summary>A headless host with the game's content registered, 80 frames a second, and helpers to find things by name.</summary>
internal static class SceneHost
{
    public const float Frame = 1f / 80f;

    /// <summary>The loader's 0.35 s at 80 frames a second.</summary>
    public const int LoadFrames = 28;

    public static GameFixture Create() => GameFixture.Create(Frame).WithGameContent();

    /// <summary>A host whose interface reads the devices, as the game's does: keys and pads answer dialogs.</summary>
    public static GameFixture CreateWithInterfaceKeys()
    {
        var host = Create();
        host.Runtime.GetSystem<UiSystem>().Input = new DeviceUiInput();
        return host;
    }

    /// <summary>The world loaded and settled, its interface reading the devices, with the first mission's offer taken.</summary>
    public static GameFixture WorldWithMission()
    {
        var host = CreateWithInterfaceKeys();
        host.Load(World.WorldScene.Name);
        host.StepSeconds(1f);
        host.TakeMissionOffer();
        return host;
    }

    /// <summary>The main menu with its settings screen open, and over it "More settings" when <paramref name="more"/> is set (on the controls tab).</summary>
    public static GameFixture OpenSettings(bool more = true)
    {
        var host = CreateWithInterfaceKeys();
        host.Load(MainMenuScene.Name);
        host.Step();
        host.Click("btnSettings");
        host.StepSeconds(0.4f);
        if (more)
        {
            host.Click("btnMoreSettings");
            host.StepSeconds(0.4f);
        }

        return host;
    }

    public static SceneObject Named(string name) =>
        SceneObject.Find(name) ?? throw new InvalidOperationException($"No active object named '{name}' in the scene.");

    public static UiButton Button(string name) => Named(name).GetComponent<UiButton>()!;

    public static UiLabel Label(string name) => Named(name).GetComponent<UiLabel>()!;
}

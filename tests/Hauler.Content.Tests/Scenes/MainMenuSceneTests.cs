using Hauler.Content.Scenes;
using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Core;

namespace Hauler.Content.Tests.Scenes;

[Collection("ProcessState")]
public sealed class MainMenuSceneTests
{
    [Fact]
    public void The_menu_shows_the_title_and_a_continue_button_that_enter_presses()
    {
        var host = SceneHost.Create();
        host.Load(MainMenuScene.Name);
        host.Step();

        Assert.Equal("HAULER", SceneHost.Label("Title").Text);
        Assert.Equal("Continue", SceneHost.Named("btnContinue").GetComponentInChildren<UiLabel>()!.Text);
        Assert.True(SceneHost.Button("btnContinue").Interactable);
        Assert.Same(SceneHost.Button("btnContinue"), host.Runtime.GetSystem<UiSystem>().TopDialog!.MainButton);
    }

    [Fact]
    public void Continue_drives_into_the_world()
    {
        var host = SceneHost.Create();
        host.Register(LevelLoader.WorldScene, static () => _ = new SceneObject("city"));
        host.Load(MainMenuScene.Name);
        host.Step();

        SceneHost.Button("btnContinue").Click();
        Assert.NotNull(SceneObject.Find(LevelLoader.LoadingScreen));
        host.Step(SceneHost.LoadFrames);

        Assert.Equal(LevelLoader.WorldScene, host.Runtime.Scenes.Current);
    }
}

using Hauler.Content.Scenes;
using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Core;

namespace Hauler.Content.Tests.Scenes;

[Collection("ProcessState")]
public sealed class MainMenuSceneTests
{
    [Fact]
    public void The_menu_shows_the_title_and_keeps_continue_shut_while_there_is_no_world()
    {
        var host = SceneHost.Create();
        host.Load(MainMenuScene.Name);
        host.Step();

        Assert.Equal("HAULER", SceneHost.Label("Title").Text);
        Assert.Equal("Continue", SceneHost.Named("btnContinue").GetComponentInChildren<UiLabel>()!.Text);
        var btnContinue = SceneHost.Button("btnContinue");
        Assert.False(btnContinue.Interactable);

        btnContinue.Click();
        host.Step(2 * SceneHost.LoadFrames);
        Assert.Null(SceneObject.Find(LevelLoader.LoadingScreen));
        Assert.Equal(MainMenuScene.Name, host.Runtime.Scenes.Current);
    }

    [Fact]
    public void Continue_drives_into_the_world_once_the_world_is_part_of_the_game()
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

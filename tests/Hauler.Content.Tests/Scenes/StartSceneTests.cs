/*
 * Steps the start scene to show that the loading screen is absent right after the load, appears
 * within the first step and gives way to the main menu after SceneHost.LoadFrames more.
 */
using Hauler.Engine.Core;
using Hauler.Game.Scripts.Core;

namespace Hauler.Content.Tests.Scenes;

public sealed class StartSceneTests
{
    [Fact]
    public void The_start_scene_shows_the_loading_screen_on_its_first_frame_and_the_main_menu_follows()
    {
        var host = SceneHost.Create();
        host.Load(GameContent.StartScene);
        Assert.Null(SceneObject.Find(LevelLoader.LoadingScreen));

        host.Step();
        Assert.NotNull(SceneObject.Find(LevelLoader.LoadingScreen));

        host.Step(SceneHost.LoadFrames);
        Assert.Equal("MainMenuScene", host.Runtime.Scenes.Current);
    }
}

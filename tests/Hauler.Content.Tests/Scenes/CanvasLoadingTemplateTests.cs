/*
 * Checks the loading screen that covers the menu once its continue button is clicked. The
 * constructor runs before each test: it registers a world scene, loads the menu and clicks the
 * button, so a test begins with the load under way and finds the screen's parts by name.
 */
using Hauler.Content.Scenes;
using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.UI;
using Hauler.Testing;

namespace Hauler.Content.Tests.Scenes;

public sealed class CanvasLoadingTemplateTests
{
    private readonly HeadlessHost host = SceneHost.Create();
    private readonly UiButton btnContinue;

    public CanvasLoadingTemplateTests()
    {
        // The world is registered as one empty object, so the load has a scene to go to without
        // building the real one.
        host.Register(LevelLoader.WorldScene, static () => _ = new SceneObject("city"));
        host.Load(MainMenuScene.Name);
        host.Step();
        btnContinue = SceneHost.Button("btnContinue");
        btnContinue.Click();
    }

    [Fact]
    public void The_loading_screen_lies_over_the_menu_and_takes_the_pointer_from_its_button()
    {
        var ui = host.Runtime.GetSystem<UiSystem>();
        // Hit-tests at the button's own pivot; if the menu won here, the button could be clicked
        // again during the load.
        var hit = ui.ObjectAt(btnContinue.GetComponent<UiRect>()!.ScreenPivot);

        Assert.NotNull(hit);
        Assert.Equal(LevelLoader.LoadingScreen, Root(hit).Name);
        Assert.Equal("HAULER", LoadingLabel("Title").Text);
    }

    [Fact]
    public void The_tip_line_shows_one_of_the_loading_tips()
    {
        var tips = TextIds.LoadingTips.Select(GameLocalization.GetCL).ToList();

        Assert.Contains(LoadingLabel("Tip").Text, tips);
    }

    [Fact]
    public void The_bar_fills_over_the_wait_in_real_time_even_when_the_world_is_paused_under_it()
    {
        host.TimeScale = 0.0001f;
        var fill = SceneObject.Find(LevelLoader.LoadingScreen)!.GetComponentInChildren<LoadingBar>()!.GetComponent<UiImage>()!;
        Assert.Equal(0f, fill.FillAmount);

        host.Step(SceneHost.LoadFrames / 2);
        Assert.Equal(0.5f, fill.FillAmount, 3);
        // Stops one frame short of the wait: for an even count N, N/2 + N/2 - 1 = N - 1 frames
        // have run, so the bar is almost full and the screen is still there to read.
        host.Step((SceneHost.LoadFrames / 2) - 1);
        Assert.InRange(fill.FillAmount, 0.95f, 1f);
    }

    private static SceneObject Root(SceneObject sceneObject)
    {
        while (sceneObject.Parent is { } parent)
        {
            sceneObject = parent;
        }

        return sceneObject;
    }

    private static UiLabel LoadingLabel(string name)
    {
        var labels = new List<UiLabel>();
        SceneObject.Find(LevelLoader.LoadingScreen)!.GetComponentsInChildren(labels);
        return labels.Single(l => l.Name == name);
    }
}

using Hauler.Content.Scenes;
using Hauler.Content.Tests.Scenes;
using Hauler.Engine.Input;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Core;

namespace Hauler.Content.Tests.Garage;

[Collection("ProcessState")]
public sealed class GarageKeysTests
{
    [Fact]
    public void Keys_focus_and_press_the_buttons_and_escape_steps_back_to_the_menu()
    {
        var garage = GarageHost.Load();
        var ui = garage.Host.Runtime.GetSystem<UiSystem>();

        garage.Host.Press(Key.Tab);
        Assert.NotNull(ui.Focused);
        ui.Focus(SceneHost.Button("btnUpgr"));
        garage.Host.Press(Key.Enter);
        garage.Host.StepSeconds(0.3f);
        Assert.True(GarageHost.Shown("panelUpgr"));

        garage.Host.Press(Key.Escape);
        garage.Host.StepSeconds(0.3f);
        Assert.False(GarageHost.Shown("panelUpgr"));
        Assert.True(GarageHost.Shown("panelMain"));

        garage.Host.Press(Key.Escape);
        garage.Host.Step(SceneHost.LoadFrames + 2);
        Assert.Equal(MainMenuScene.Name, garage.Host.Runtime.Scenes.Current);
    }

    [Fact]
    public void The_pad_answers_the_no_money_dialog()
    {
        var garage = GarageHost.Load(() => GameSaver.PlayerMoney = 0f);
        garage.Screen.BtnLR(1);
        garage.Click("btnBuy");
        Assert.True(GarageHost.Shown("panelNoM"));

        garage.Host.Hold(PadButton.South, garage.Host.FrameSeconds);
        Assert.Equal(1000f, GameSaver.PlayerMoney);
        garage.Host.Hold(PadButton.East, garage.Host.FrameSeconds);
        garage.Host.StepSeconds(0.3f);
        Assert.False(GarageHost.Shown("panelNoM"));
    }
}

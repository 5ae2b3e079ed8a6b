/*
 * Works the garage by keyboard and gamepad, with the mouse only for a few steps in between. Input
 * goes through the host's devices, and the outcome is read from the panels shown, the saved money
 * and trucks, and the current scene. The waits after a press let a panel or a scene change finish
 * before it is checked.
 */
using Hauler.Content.Scenes;
using Hauler.Content.Tests.Scenes;
using Hauler.Content.World;
using Hauler.Engine.Input;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Core;

namespace Hauler.Content.Tests.Garage;

public sealed class GarageKeysTests
{
    [Fact]
    public void Keys_focus_and_press_the_buttons_and_escape_steps_back_to_the_menu()
    {
        var garage = GarageHost.Load();
        var ui = garage.Host.Runtime.GetSystem<UiSystem>();

        garage.Host.Press(Key.Tab);
        Assert.NotNull(ui.Focused);
        // Setting the focus directly keeps the test independent of the order in which Tab visits
        // the buttons.
        ui.Focus(SceneHost.Button("btnUpgr"));
        garage.Host.Press(Key.Enter);
        garage.Host.StepSeconds(0.3f);
        Assert.True(GarageHost.Shown("panelUpgr"));

        garage.Host.Press(Key.Escape);
        garage.Host.StepSeconds(0.3f);
        Assert.False(GarageHost.Shown("panelUpgr"));
        Assert.True(GarageHost.Shown("panelMain"));

        // The same key now leaves the garage, because the main panel is open and no longer the
        // upgrade panel.
        garage.Host.Press(Key.Escape);
        garage.Host.Step(SceneHost.LoadFrames + 2);
        Assert.Equal(MainMenuScene.Name, garage.Host.Runtime.Scenes.Current);
    }

    [Fact]
    public void Enter_with_nothing_focused_buys_the_open_truck_then_drives_it_and_does_nothing_on_a_locked_one()
    {
        var garage = GarageHost.Load(() => GameSaver.PlayerMoney = 9000f);
        garage.Screen.BtnLR(2);
        garage.Host.StepSeconds(1f);
        // Truck 1 is not owned yet, so Enter must leave truck 2 unbought.
        garage.Host.Press(Key.Enter);
        Assert.False(GameSaver.GetPlayerCars(2), "truck 2 is locked behind truck 1");

        // The step is relative: from truck 2 this goes back to truck 1.
        garage.Screen.BtnLR(-1);
        garage.Host.StepSeconds(1f);
        garage.Host.Press(Key.Enter);
        Assert.True(GameSaver.GetPlayerCars(1));
        Assert.Equal(9000f - GarageHost.Settings.carPriceList[1], GameSaver.PlayerMoney);

        // The congratulation dialog has to be closed first so that the next Enter reaches the page
        // behind it and drives the truck.
        garage.Click("btnCongC");
        garage.Host.StepSeconds(0.3f);
        garage.Host.Press(Key.Enter);
        garage.Host.Step(SceneHost.LoadFrames + 2);
        Assert.Equal(WorldScene.Name, garage.Host.Runtime.Scenes.Current);
    }

    [Fact]
    public void The_pad_answers_the_no_money_dialog()
    {
        var garage = GarageHost.Load(() => GameSaver.PlayerMoney = 0f);
        garage.Screen.BtnLR(1);
        garage.Click("btnBuy");
        Assert.True(GarageHost.Shown("panelNoM"));

        // A hold of a single frame is one press, so the advert pays once and takes the money from
        // 0 to 1000.
        garage.Host.Hold(PadButton.South, garage.Host.FrameSeconds);
        Assert.Equal(1000f, GameSaver.PlayerMoney);
        garage.Host.Hold(PadButton.East, garage.Host.FrameSeconds);
        garage.Host.StepSeconds(0.3f);
        Assert.False(GarageHost.Shown("panelNoM"));
    }
}

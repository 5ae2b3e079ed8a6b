/*
 * Works through the "More settings" screen and its three tabs: controls, display and sound. The
 * tests change a value by click, key or pad, then compare the label, the stored setting and the
 * live system it acts on, such as InputDevices.Bindings, the interface scale or the mixer. Two
 * tests go on into the world to see that a rebound key or a hidden route takes effect there.
 * Capture rebinds one key slot, and Slots reads back a row's labels.
 */
using Hauler.Content.Scenes;
using Hauler.Content.World;
using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Engine.Rendering;
using Hauler.Engine.Storage;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Guidance;
using Hauler.Game.Scripts.Input;
using Hauler.Game.Scripts.UI.Menu;
using Hauler.Testing;

namespace Hauler.Content.Tests.Scenes;

public sealed class MoreSettingsTests
{
    /// <summary>
    /// Accelerate starts as W and Up, Brake as S and Down. Giving S to Accelerate hands the freed W
    /// to Brake, so no action loses a key. The range [..2] leaves out the pad slot.
    /// </summary>
    [Fact]
    public void A_rebound_key_takes_the_slot_and_a_key_another_action_had_is_swapped_and_shown()
    {
        var host = OpenControls();

        Capture(host, GameActions.Accelerate, 0, Key.S);

        Assert.Equal(["S", "Up"], Slots(host, GameActions.Accelerate)[..2]);
        Assert.Equal(["W", "Down"], Slots(host, GameActions.Brake)[..2]);
        Assert.Equal("Swapped: Brake / Reverse = W", host.Label("BindingStatus"));
        Assert.Equal([Key.S, Key.Up], InputDevices.Bindings[GameActions.Accelerate].Keys);
        Assert.Equal([Key.W, Key.Down], InputDevices.Bindings[GameActions.Brake].Keys);
    }

    [Fact]
    public void Escape_cancels_a_capture_and_leaves_the_page_open()
    {
        var host = OpenControls();
        host.Click(MoreSettingsScreen.SlotButtonName(GameActions.Camera, 0));
        host.Step();
        // The ellipsis marks a slot that is waiting for a key.
        Assert.Equal("…", Slots(host, GameActions.Camera)[0]);

        // The capture uses up this Escape, so it must not also close the page behind it.
        host.Press(Key.Escape);
        host.StepSeconds(0.3f);

        Assert.Equal("C", Slots(host, GameActions.Camera)[0]);
        Assert.Equal("Nothing changed", host.Label("BindingStatus"));
        Assert.Equal([Key.C], InputDevices.Bindings[GameActions.Camera].Keys);
        Assert.NotNull(SceneObject.Find("panelMoreSettings"));
        // A cancelled capture writes nothing, not even an unchanged table.
        Assert.False(host.Settings.HasKey(DesktopSettings.BindingsKey));
    }

    [Fact]
    public void The_pad_slot_takes_a_pad_button_and_reset_restores_the_default_table()
    {
        var host = OpenControls();
        // The pad has to be connected before its button can be captured.
        host.Devices.SetGamepadConnected(0, true);
        host.Click(MoreSettingsScreen.SlotButtonName(GameActions.Handbrake, RemappableActions.PadSlot));
        host.Step();
        host.Hold(PadButton.RightShoulder, 0.1f);
        Assert.Equal([PadButton.RightShoulder], InputDevices.Bindings[GameActions.Handbrake].Buttons);

        host.Click("btnResetBindings");

        Assert.Equal([PadButton.South], InputDevices.Bindings[GameActions.Handbrake].Buttons);
        Assert.Equal("A", Slots(host, GameActions.Handbrake)[RemappableActions.PadSlot]);
        // Reset stores the default table in written form; it does not remove the key.
        Assert.Equal(BindingsText.Write(Defaults()), host.Settings.GetString(DesktopSettings.BindingsKey, ""));
    }

    [Fact]
    public void The_keys_alone_reach_every_page_and_back_leaves_the_first_page_as_it_was()
    {
        var host = SceneHost.CreateWithInterfaceKeys();
        host.Load(MainMenuScene.Name);
        host.Step();
        host.Click("btnSettings");
        host.StepSeconds(0.4f);
        // This edit on the first page is still pending when the second screen opens, and the 100%
        // at the end shows that it was kept.
        host.Click("btnMR");
        host.Runtime.GetSystem<UiSystem>().Focus(SceneHost.Button("btnMoreSettings"));
        host.Press(Key.Enter);
        host.StepSeconds(0.4f);
        Assert.True(SceneObject.Find("pageControls")!.ActiveSelf);

        host.Press(Key.Right);
        host.Press(Key.Enter);
        host.Step();
        Assert.Equal("btnTab1", host.Runtime.GetSystem<UiSystem>().Focused?.Name);
        Assert.True(SceneObject.Find("pageDisplay")!.ActiveSelf);
        // The tab marks must follow the page, with just the middle one lit.
        Assert.Equal([false, true, false], Enumerable.Range(0, 3).Select(i => SceneHost.Named("btnTab" + i).Transform.Find("TabMark")!.SceneObject.ActiveSelf));
        host.Press(Key.Right);
        host.Press(Key.Enter);
        host.Step();
        Assert.True(SceneObject.Find("pageSound")!.ActiveSelf);

        host.Press(Key.Escape);
        host.StepSeconds(0.4f);
        Assert.Null(SceneObject.Find("panelMoreSettings"));
        // Closing the screen gives the focus back to the button that opened it, so keyboard users
        // carry on from there.
        Assert.Same(SceneHost.Button("btnMoreSettings"), host.Runtime.GetSystem<UiSystem>().Focused);
        Assert.Equal("100%", host.Label("MusicPercent"));
    }

    /// <summary>
    /// A restart is played by a second host that gets the first one's settings as JSON.
    /// </summary>
    [Fact]
    public void A_key_rebound_on_the_page_survives_a_restart_and_drives_the_truck_in_the_world()
    {
        var first = OpenControls();
        Capture(first, GameActions.Accelerate, 0, Key.I);
        first.Click("btnMoreBack");
        var saved = first.Settings.ToJson();

        var host = SceneHost.CreateWithInterfaceKeys();
        host.Runtime.Settings = MemorySettingsStore.FromJson(saved);
        // Turns the stored text into the live key table, which the new host's truck is then driven
        // by.
        DesktopSettings.Apply();
        Assert.Equal([Key.I, Key.Up], InputDevices.Bindings[GameActions.Accelerate].Keys);
        host.Load(WorldScene.Name);
        host.StepSeconds(2f);
        host.TakeMissionOffer();

        // The old key is tried first, while the truck stands still, so that any speed would come
        // from W itself and not from the new key.
        host.Devices.SetKey(Key.W, true);
        host.StepSeconds(2f);
        host.Devices.SetKey(Key.W, false);
        Assert.True(PlayerCar.carController!.Speed < 2f, $"W still drives the truck at {PlayerCar.carController.Speed} km/h");
        host.Devices.SetKey(Key.I, true);
        host.StepSeconds(5f);
        host.Devices.SetKey(Key.I, false);

        Assert.True(PlayerCar.carController!.Speed > 20f, $"I drives the truck at only {PlayerCar.carController.Speed} km/h");
    }

    [Fact]
    public void The_display_page_caps_the_frame_rate_and_scales_the_interface_at_once()
    {
        var host = OpenControls();
        host.Click("btnTab1");
        host.Click("btnFrameCapL");
        // One step left of the starting cap is 144.
        Assert.Equal(144, QualitySettings.TargetFrameRate);
        Assert.Equal("144", host.Label("btnFrameCapValue"));
        host.Click("btnScaleR");
        host.Click("btnScaleR");

        // Two steps right raise the scale from 100 % to 110 %, stored as a whole number of percent
        // and used as a factor of 1.1.
        Assert.Equal(1.1f, host.Runtime.GetSystem<UiSystem>().InterfaceScale, 3);
        Assert.Equal(110, host.Settings.GetInt(DesktopSettings.InterfaceScaleKey, 0));
        Assert.Equal(144, host.Settings.GetInt(DesktopSettings.FrameCapKey, 0));
        Assert.Equal(1.1f, host.Runtime.GetSystem<UiSystem>().Scale, 3);
        host.StepSeconds(0.3f);

        // Too large for the canvas at 110 %, the page shrinks to stay whole on the screen.
        var panel = SceneHost.Named("panelMoreSettings").GetComponent<UiRect>()!.ScreenRect;
        var back = SceneHost.Named("btnMoreBack").GetComponent<UiRect>()!.ScreenRect;
        // The panel must fill nearly all of a 1280 by 720 screen without leaving it, and the Back
        // button's far corner must lie inside the panel.
        Assert.InRange(panel.X, 0f, 60f);
        Assert.InRange(panel.X + panel.Width, 1220f, 1280f);
        Assert.InRange(panel.Y + panel.Height, 690f, 720f);
        Assert.InRange(back.X + back.Width, panel.X, panel.X + panel.Width);
        Assert.InRange(back.Y + back.Height, panel.Y, panel.Y + panel.Height);
    }

    [Fact]
    public void The_sound_page_sets_the_mixer_and_plays_a_test_click()
    {
        var host = OpenControls();
        host.Click("btnTab2");
        // Counted before the steps, since opening the tab may have played sounds of its own.
        var clicks = host.Audio.Played.Count;
        var slider = SceneHost.Named("sliderMaster").GetComponent<UiSlider>()!;
        host.Runtime.GetSystem<UiSystem>().Focus(slider);
        host.Press(Key.Left);
        host.Step();
        host.Press(Key.Left);
        host.Step();

        // Two steps left take the volume from 10 to 8, which is 0.8 in the mixer and 80% on the
        // label.
        Assert.Equal(0.8f, host.Audio.MasterVolume, 3);
        Assert.Equal("80%", host.Label("sliderMasterValue"));
        Assert.Equal(8, host.Settings.GetInt(DesktopSettings.MasterVolumeKey, 0));
        Assert.True(host.Audio.Played.Count >= clicks + 2, "each step plays the test click");
    }

    [Fact]
    public void The_display_page_turns_the_route_off_and_the_world_then_draws_no_way_and_says_no_turn()
    {
        var host = OpenControls();
        host.Click("btnTab1");
        var value = SceneHost.Button("btnRoute").SceneObject.GetComponentInChildren<UiLabel>()!;
        Assert.Equal("On", value.Text);

        host.Click("btnRoute");

        Assert.Equal("Off", value.Text);
        Assert.Equal(0, host.Settings.GetInt(DesktopSettings.ShowRouteKey, -1));
        host.Load(WorldScene.Name);
        host.StepSeconds(1f);
        host.TakeMissionOffer();
        host.Step(2);
        // The setting hides the guidance but does not stop it: the tracker still has a route while
        // the line and the turn panel stay away.
        Assert.NotNull(RouteGuide.Current!.Tracker.Route);
        Assert.False(SceneHost.Named("RouteLine").GetComponent<RouteLine>()!.Shown);
        Assert.Null(SceneObject.Find("panelTurn"));
    }

    private static GameFixture OpenControls() => SceneHost.OpenSettings();

    /// <summary>
    /// The step after the click lets the page start listening before the key arrives, and the last
    /// one lets it show the result.
    /// </summary>
    private static void Capture(GameFixture host, string action, int slot, Key key)
    {
        host.Click(MoreSettingsScreen.SlotButtonName(action, slot));
        host.Step();
        host.Press(key);
        host.Step();
    }

    /// <summary>
    /// Labels come in slot order, the keys first and the pad button at RemappableActions.PadSlot.
    /// </summary>
    private static string[] Slots(GameFixture host, string action) =>
        [.. host.Find<BindingRow>("Row" + action).slotLabels.Select(label => label.Text)];

    /// <summary>
    /// Builds a separate table, so the comparison does not touch the live bindings.
    /// </summary>
    private static InputBindings Defaults()
    {
        var table = new InputBindings();
        DefaultBindings.Apply(table);
        return table;
    }
}

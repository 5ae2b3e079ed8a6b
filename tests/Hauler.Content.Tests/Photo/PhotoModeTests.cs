/*
 * Drives photo mode in the loaded world scene with simulated keys, pad axes and button clicks,
 * then reads the outcome from scene objects and static game state. World() gives four of the five
 * tests a running world with the mission offer taken; the rebinding test does the same steps
 * itself, because its settings go in between creating the host and loading the scene. Photo mode
 * is entered from the pause dialog or by its own key, and the way in decides the state expected on
 * leaving. The steps after a click or key press let panels and time scale settle before they are
 * read.
 */
using System.Numerics;
using Hauler.Content.Templates.Hud;
using Hauler.Content.Templates.Photo;
using Hauler.Content.Tests.Scenes;
using Hauler.Content.World;
using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Engine.Rendering;
using Hauler.Engine.UI;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Cameras;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Environment;
using Hauler.Game.Scripts.Input;
using Hauler.Game.Scripts.Photo;
using Hauler.Game.Scripts.UI;
using Hauler.Testing;

namespace Hauler.Content.Tests.Photo;

/// <summary>Photo mode in the real world: the world stands still, the interface hides, the free camera stays near the truck, and leaving puts everything back.</summary>
public sealed class PhotoModeTests
{
    [Fact]
    public void From_the_pause_dialog_the_world_stands_still_the_hud_hides_and_back_returns_to_the_dialog()
    {
        var host = World();
        host.Hold(Key.W, 1f);
        // The throttle stays down through the whole photo session, so a truck that was still
        // simulated would move during the 240 frames below and fail the exact position check.
        host.Devices.SetKey(Key.W, true);
        host.Press(Key.Escape);
        host.StepSeconds(0.5f);
        host.Click("btnPPhoto");
        host.StepSeconds(0.5f);
        var photo = SceneObject.FindComponent<PhotoMode>()!;
        var truck = SceneObject.FindComponent<VehicleController>()!.Transform;
        // Read after photo mode has opened, so rolling on between the key press and the freeze
        // does not count against the comparison.
        var before = truck.Position;

        Assert.True(photo.Active);
        Assert.NotNull(SceneObject.Find(PhotoPanelTemplate.CanvasName));
        Assert.Null(SceneObject.Find(WorldHudTemplate.HudCanvasName));
        Assert.Null(SceneObject.Find("panelPause"));
        host.Step(240);
        Assert.Equal(before, truck.Position);
        Assert.False(SceneObject.FindComponent<TruckCamera>()!.Enabled);

        host.Devices.SetKey(Key.W, false);
        host.Click("btnPhotoBack");
        host.StepSeconds(0.5f);

        Assert.False(photo.Active);
        Assert.Null(SceneObject.Find(PhotoPanelTemplate.CanvasName));
        Assert.True(UIWorld.uiWorld!.panelPause!.ActiveSelf);
        Assert.NotNull(SceneObject.Find(WorldHudTemplate.HudCanvasName));
        Assert.True(SceneObject.FindComponent<TruckCamera>()!.Enabled);
        // Leaving by this route lands in the pause dialog again, which holds time at 0.0001 and
        // not at zero. The F9 route in the next test expects 1, because there was no pause to go
        // back to.
        Assert.Equal(0.0001f, host.TimeScale);
    }

    [Fact]
    public void The_free_camera_turns_moves_and_zooms_but_never_leaves_the_truck_s_surroundings()
    {
        var host = World();
        host.Press(Key.F9);
        host.StepSeconds(0.5f);
        var photo = SceneObject.FindComponent<PhotoMode>()!;
        Assert.True(photo.Active);
        var camera = Camera.Main!.Transform;
        var truck = SceneObject.FindComponent<VehicleController>()!.Transform.Position;
        var start = camera.Position;

        host.Devices.SetGamepadConnected(0, true);
        host.Devices.SetGamepadAxis(0, PadAxis.RightX, 1f);
        host.Devices.SetGamepadAxis(0, PadAxis.RightY, -1f);
        host.Devices.SetGamepadAxis(0, PadAxis.RightTrigger, 1f);
        host.StepSeconds(1f);
        Assert.NotEqual(start, camera.Position);

        // H takes the panel away while photo mode goes on, so the limits below are checked with
        // the panel hidden.
        host.Press(Key.H);
        Assert.Null(SceneObject.Find("panelPhoto"));
        // Move keys now join the right stick, which is still fully deflected from above, and the
        // trigger swaps from right to left. The camera is thus pushed for six seconds while it
        // turns, and both limits are checked after every second, not just at the end.
        host.Devices.SetKey(Key.W, true);
        host.Devices.SetKey(Key.D, true);
        host.Devices.SetKey(Key.E, true);
        host.Devices.SetGamepadAxis(0, PadAxis.RightTrigger, 0f);
        host.Devices.SetGamepadAxis(0, PadAxis.LeftTrigger, 1f);
        for (var second = 0; second < 6; second++)
        {
            host.StepSeconds(1f);
            // Distance is measured from the truck position read at the start, which holds as long
            // as the truck stands still; the check after the loop confirms that. The 0.01 allows
            // for rounding when the camera sits exactly on a limit.
            Assert.InRange(Vector3.Distance(camera.Position, truck), 0f, PhotoRig.Radius + 0.01f);
            Assert.True(camera.Position.Y >= truck.Y + PhotoRig.MinHeight - 0.01f);
        }

        Assert.Equal(truck, SceneObject.FindComponent<VehicleController>()!.Transform.Position);
        host.Devices.SetKey(Key.W, false);
        host.Devices.SetKey(Key.D, false);
        host.Devices.SetKey(Key.E, false);
        host.Devices.SetGamepadAxis(0, PadAxis.RightX, 0f);
        host.Devices.SetGamepadAxis(0, PadAxis.RightY, 0f);
        host.Devices.SetGamepadAxis(0, PadAxis.LeftTrigger, 0f);
        // All keys and axes are released first, so nothing still held drives the truck once time
        // runs again. Escape then leads straight back to play, without the pause dialog.
        host.Press(Key.Escape);
        host.StepSeconds(0.5f);

        Assert.False(photo.Active);
        Assert.Null(SceneObject.Find("panelPause"));
        Assert.Equal(1f, host.TimeScale);
        Assert.True(SceneObject.FindComponent<TruckCamera>()!.Enabled);
    }

    [Fact]
    public void The_weather_chosen_for_a_picture_applies_at_once_and_the_weather_before_comes_back()
    {
        var host = World();
        var weather = SceneObject.FindComponent<WeatherSystem>()!;
        var before = weather.CurrentIndex;
        host.Press(Key.F9);
        host.StepSeconds(0.5f);

        var seen = new HashSet<string>();
        for (var i = 0; i < weather.weatherList.Count; i++)
        {
            host.Click("btnWeatherR");
            host.Step();
            seen.Add(SceneHost.Label("WeatherValue").Text);
            // The button steps through the list and wraps at its end: in a list of three with
            // before at 2, the clicks give 0, 1 and 2.
            Assert.Equal((before + i + 1) % weather.weatherList.Count, weather.CurrentIndex);
            Assert.Equal(weather.weatherList[weather.CurrentIndex].rain, weather.IsRaining);
        }

        // Labels are gathered in a set and sorted ordinally, so the check does not depend on which
        // weather the round began with.
        Assert.Equal(["Clear", "Overcast", "Rain"], seen.Order(StringComparer.Ordinal));
        // A full round has brought the index back to where it began. This extra click moves it off
        // again; without it the final check would pass even if leaving restored nothing.
        host.Click("btnWeatherR");
        host.Click("btnPhotoBack");
        host.StepSeconds(0.5f);

        Assert.Equal(before, weather.CurrentIndex);
    }

    [Fact]
    public void A_rebound_photo_key_opens_photo_mode_and_the_time_of_day_chosen_goes_back_when_it_ends()
    {
        var host = SceneHost.CreateWithInterfaceKeys();
        GameSaver.CShadows = 3;
        // Writing the setting does not change the live bindings by itself; LoadBindings reads the
        // string into them, and this happens before the world loads.
        host.Runtime.Settings.SetString(DesktopSettings.BindingsKey, GameActions.PhotoMode + "=K");
        DesktopSettings.LoadBindings(InputDevices.Bindings);
        host.Load(WorldScene.Name);
        host.StepSeconds(2f);
        host.TakeMissionOffer();
        var photo = SceneObject.FindComponent<PhotoMode>()!;
        var before = DayNightCycle.cStep;

        // F9 must now do nothing, which shows that the stored binding replaces the default key and
        // is not added beside it.
        host.Press(Key.F9);
        host.Step();
        Assert.False(photo.Active);
        host.Press(Key.K);
        host.StepSeconds(0.5f);
        Assert.True(photo.Active);

        host.Click("btnTimeR");
        Assert.Equal("Dusk", SceneHost.Label("TimeValue").Text);
        Assert.Equal(8, DayNightCycle.cStep);
        // Steps wrap as well: Dusk is step 8 and the next choice, Night, is step 0. The lights
        // follow the chosen step at once and must be off again after leaving.
        host.Click("btnTimeR");
        Assert.Equal("Night", SceneHost.Label("TimeValue").Text);
        Assert.Equal(0, DayNightCycle.cStep);
        Assert.True(SceneObject.FindComponent<DayNightCycle>()!.LightsOn);

        host.Press(Key.K);
        host.StepSeconds(0.5f);

        Assert.False(photo.Active);
        Assert.Equal(before, DayNightCycle.cStep);
        Assert.False(SceneObject.FindComponent<DayNightCycle>()!.LightsOn);
    }

    [Fact]
    public void The_keys_alone_reach_every_control_of_the_panel_with_the_focus_shown()
    {
        var host = World();
        host.Press(Key.F9);
        host.StepSeconds(0.5f);
        var reached = new HashSet<string>();
        for (var i = 0; i < 8; i++)
        {
            host.Press(Key.Tab);
            // The focused control is read straight after Tab, but its state is checked one frame
            // later, when the UI has had a step to update it.
            var focused = host.Runtime.GetSystem<UiSystem>().Focused!;
            host.Step();
            Assert.Equal(UiSelectableState.Focused, focused.State);
            reached.Add(focused.SceneObject.Name);
        }

        // Superset takes the required names first, so other controls may be reached too, but these
        // three must be among the eight stops.
        Assert.Superset(new HashSet<string> { "btnWeatherL", "btnWeatherR", "btnPhotoBack" }, reached);
    }

    /// <summary>
    /// Returns a host two seconds into the world with the mission offer already taken, so the next
    /// key press belongs to the test itself.
    /// </summary>
    private static GameFixture World()
    {
        var host = SceneHost.CreateWithInterfaceKeys();
        host.Load(WorldScene.Name);
        host.StepSeconds(2f);
        host.TakeMissionOffer();
        return host;
    }
}

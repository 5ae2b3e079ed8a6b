/*
 * Checks the desktop settings on their way from the store through the typed properties to the
 * engine. Values go in either through the properties, which correct them, or straight into the
 * store, which keeps them as given. DesktopSettings.Apply then carries them to input, display,
 * audio, interface and rendering, and DesktopWatch.Ensure brings the running scene into line with
 * a changed choice. The settings are static but read from the host's store, so the host field has
 * to exist before they are used. Other tests check that a new game leaves these settings alone.
 */
using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Engine.Platform;
using Hauler.Engine.Rendering;
using Hauler.Engine.Storage;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Input;
using Hauler.Testing;

namespace Hauler.Game.Tests.Settings;

/// <summary>
/// The settings, input devices and quality settings are static, and xUnit does not run the tests of
/// one collection in parallel, so they cannot change each other's values.
/// </summary>
[Collection("ProcessState")]
public sealed class DesktopSettingsTests
{
    private readonly GameFixture host = GameFixture.Create();

    private ISettingsStore Store => host.Runtime.Settings;

    /// <summary>
    /// The rows mix values of the wrong type with values of the right type that are not allowed. A
    /// stored render scale of 75 is within the range but not a multiple of ten, and it too reads as
    /// 100.
    /// </summary>
    public static TheoryData<string, object, string> Damaged => new()
    {
        // key, what is stored, what the setting then reads
        { DesktopSettings.InterfaceScaleKey, 400, "100" },
        { DesktopSettings.InterfaceScaleKey, "large", "100" },
        { DesktopSettings.FrameCapKey, 75, "0" },
        { DesktopSettings.FrameCapKey, 144f, "0" },
        { DesktopSettings.PadDeadZoneKey, 0.9f, "0.15" },
        { DesktopSettings.PadDeadZoneKey, 3, "0.15" },
        { DesktopSettings.TriggerThresholdKey, -1f, "0.3" },
        { DesktopSettings.MasterVolumeKey, 11, "10" },
        { DesktopSettings.EffectsVolumeKey, 0.5f, "10" },
        { DesktopSettings.MuteUnfocusedKey, 2, "True" },
        { DesktopSettings.VSyncKey, "yes", "True" },
        { DesktopSettings.ShowFrameRateKey, -1, "False" },
        { DesktopSettings.ShowRouteKey, 3, "True" },
        { DesktopSettings.ShowRouteKey, "off", "True" },
        { DesktopSettings.PauseUnfocusedKey, 7, "True" },
        { DesktopSettings.RenderScaleKey, 40, "100" },
        { DesktopSettings.RenderScaleKey, 75, "100" },
        { DesktopSettings.RenderScaleKey, 0.5f, "100" },
        { DesktopSettings.ChaseFieldOfViewKey, 100, "50" },
        { DesktopSettings.CabinFieldOfViewKey, "wide", "65" },
        { DesktopSettings.SpeedUnitKey, 2, "Metric" },
        { DesktopSettings.PaletteKey, -1, "Standard" },
        { DesktopSettings.PaletteKey, "deutan", "Standard" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_stored_value_out_of_range_or_of_another_kind_reads_as_its_default_with_a_log_line_naming_the_key(string key, object stored, string reads)
    {
        // Writing to the store directly gets past the property setters, which would correct a bad
        // number before it was saved.
        Put(key, stored);
        // The capture has to be open before the read, since reading is what writes the log line.
        using var log = new LogCapture();

        var read = Read(key);

        Assert.Equal(reads, read);
        Assert.Contains(log.Lines, line => line.Contains('"' + key + '"', StringComparison.Ordinal));
    }

    [Fact]
    public void Bindings_stored_as_another_kind_leave_the_defaults_with_a_log_line()
    {
        Store.SetInt(DesktopSettings.BindingsKey, 3);
        using var log = new LogCapture();

        DesktopSettings.Apply();

        Assert.Equal([Key.W, Key.Up], InputDevices.Bindings[GameActions.Accelerate].Keys);
        // The key is spelled out here, not taken from the constant, so changing the stored name
        // fails the test.
        Assert.Contains(log.Lines, line => line.Contains("\"deskBindings\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Applying_sets_the_bindings_pad_frame_cap_interface_scale_vsync_screen_and_volumes()
    {
        var table = new InputBindings();
        DefaultBindings.Apply(table);
        // Only slot 0 is rebound, from W to I. Up stays in slot 1, which shows that the whole
        // table survives being written and read.
        BindingEditor.BindKey(table, GameActions.Accelerate, 0, Key.I);
        Store.SetString(DesktopSettings.BindingsKey, BindingsText.Write(table));
        (DesktopSettings.PadDeadZone, DesktopSettings.TriggerThreshold) = (0.4f, 0.6f);
        (DesktopSettings.FrameCap, DesktopSettings.InterfaceScale, DesktopSettings.VSync, DesktopSettings.Fullscreen) = (120, 125, false, true);
        (DesktopSettings.MasterVolume, DesktopSettings.EffectsVolume) = (6, 3);

        // Nothing above has reached the engine yet; this call carries it all over at once.
        DesktopSettings.Apply();

        Assert.Equal([Key.I, Key.Up], InputDevices.Bindings[GameActions.Accelerate].Keys);
        Assert.Equal((0.4f, 0.6f), (InputDevices.GamepadDeadzone, InputDevices.TriggerThreshold));
        Assert.Equal(120, QualitySettings.TargetFrameRate);
        // The scale is stored in percent, so 125 becomes a factor of 1.25.
        Assert.Equal(1.25f, host.Runtime.GetSystem<UiSystem>().InterfaceScale);
        Assert.Equal((false, true), (host.Runtime.Display.VSync, host.Runtime.Display.Fullscreen));
        var audio = host.Runtime.GetSystem<AudioSystem>();
        // Volumes are stored in steps from 0 to 10, so 6 and 3 become 0.6 and 0.3.
        Assert.Equal((0.6f, 0.3f), (audio.MasterVolume, audio.EffectsVolume));
        // The output device must get the master volume too, not only the audio system.
        Assert.Equal(0.6f, host.Audio.MasterVolume, 4);
    }

    [Fact]
    public void The_render_scale_is_stored_in_tens_held_to_its_range_and_applied_to_the_renderer()
    {
        DesktopSettings.RenderScale = 60;
        DesktopSettings.Apply();
        Assert.Equal(0.6f, QualitySettings.RenderScale, 3);

        // 20 is below the minimum. Both the property and the raw store are read, which shows that
        // the value was corrected when saved and not just when read.
        DesktopSettings.RenderScale = 20;
        Assert.Equal(DesktopSettings.MinRenderScale, DesktopSettings.RenderScale);
        Assert.Equal(DesktopSettings.MinRenderScale, Store.GetInt(DesktopSettings.RenderScaleKey, 0));
        // 76 is rounded to the nearest ten before it is stored.
        DesktopSettings.RenderScale = 76;
        Assert.Equal(80, Store.GetInt(DesktopSettings.RenderScaleKey, 0));
    }

    [Fact]
    public void A_new_game_keeps_the_display_choices()
    {
        (DesktopSettings.RenderScale, DesktopSettings.ChaseFieldOfView, DesktopSettings.CabinFieldOfView) = (70, 60, 80);
        (DesktopSettings.SpeedUnit, DesktopSettings.Palette, DesktopSettings.PauseUnfocused) = (SpeedUnit.Imperial, PaletteKind.Tritan, false);

        // The values set above all differ from the defaults or could not show that they were kept.
        GameSaver.NewGame();

        Assert.Equal((70, 60, 80), (DesktopSettings.RenderScale, DesktopSettings.ChaseFieldOfView, DesktopSettings.CabinFieldOfView));
        Assert.Equal((SpeedUnit.Imperial, PaletteKind.Tritan, false), (DesktopSettings.SpeedUnit, DesktopSettings.Palette, DesktopSettings.PauseUnfocused));
    }

    [Fact]
    public void The_window_losing_the_focus_mutes_the_sound_unless_the_player_turned_that_off()
    {
        // The headless display lets the test set the focus, which a real window gets from the
        // system.
        var display = (HeadlessDisplay)host.Runtime.Display;
        DesktopSettings.Apply();
        display.HasFocus = false;
        host.Step();
        Assert.Equal(0f, host.Audio.MasterVolume);

        display.HasFocus = true;
        host.Step();
        // The volume comes back to the default of 10 steps, so the mute has not overwritten the
        // stored setting.
        Assert.Equal(1f, host.Audio.MasterVolume);

        DesktopSettings.MuteUnfocused = false;
        // Ensure is called after the choice changes and before the focus is lost, so the scene
        // already follows the new choice.
        DesktopWatch.Ensure();
        display.HasFocus = false;
        host.Step();
        Assert.Equal(1f, host.Audio.MasterVolume);
    }

    [Fact]
    public void Switching_the_screen_with_the_windows_own_keys_is_stored()
    {
        DesktopSettings.Apply();
        // One frame passes before the switch, so the change comes while the game is running with
        // the old mode in effect.
        host.Step();
        // This sets the display and not the setting, as a change from outside the game's own menu
        // would.
        host.Runtime.Display.Fullscreen = true;
        host.Step();

        Assert.True(DesktopSettings.Fullscreen);
    }

    [Fact]
    public void The_frame_rate_corner_shows_the_rate_while_the_player_wants_it()
    {
        DesktopSettings.ShowFrameRate = true;
        // Ensure returns the watch, and the frame-rate corner sits on the same object.
        var corner = DesktopWatch.Ensure().GetComponent<Scripts.UI.FrameRateCorner>()!;
        // The rate shown follows from the fixture's default frame length and not from the speed of
        // the machine running the test.
        host.StepSeconds(1.1f);

        Assert.True(SceneObject.Find("FrameRateCanvas")!.ActiveInHierarchy);
        Assert.Equal("60 FPS", corner.Label.Text);

        DesktopSettings.ShowFrameRate = false;
        // With the setting off, this call removes the canvas at once; no frame is stepped before
        // the lookup.
        DesktopWatch.Ensure();
        Assert.Null(SceneObject.Find("FrameRateCanvas"));
    }

    [Fact]
    public void A_new_game_keeps_the_desktop_settings()
    {
        DesktopSettings.InterfaceScale = 80;
        DesktopSettings.PadDeadZone = 0.3f;
        Store.SetString(DesktopSettings.BindingsKey, "Accelerate=I/RightTrigger");
        // Money is changed as a control: its return to 5000 shows that the new game did reset the
        // progress while the settings stayed.
        GameSaver.PlayerMoney = 999f;

        GameSaver.NewGame();

        Assert.Equal(80, DesktopSettings.InterfaceScale);
        Assert.Equal(0.3f, DesktopSettings.PadDeadZone);
        Assert.Equal("Accelerate=I/RightTrigger", Store.GetString(DesktopSettings.BindingsKey, ""));
        Assert.Equal(5000f, GameSaver.PlayerMoney);
    }

    /// <summary>
    /// The runtime type of the value picks the store method, so a row's literal decides the stored
    /// kind: 3 is an int, 0.9f a float. Anything else is cast to string and throws if it is not
    /// one.
    /// </summary>
    private void Put(string key, object value)
    {
        switch (value)
        {
            case int number:
                Store.SetInt(key, number);
                break;
            case float number:
                Store.SetFloat(key, number);
                break;
            default:
                Store.SetString(key, (string)value);
                break;
        }
    }

    /// <summary>
    /// Maps a key to the property that reads it. ShowFrameRateKey takes the last arm, as would any
    /// key not listed, so a new key in Damaged needs an arm of its own.
    /// </summary>
    private static string Read(string key) => key switch
    {
        DesktopSettings.InterfaceScaleKey => Text(DesktopSettings.InterfaceScale),
        DesktopSettings.FrameCapKey => Text(DesktopSettings.FrameCap),
        DesktopSettings.PadDeadZoneKey => Text(DesktopSettings.PadDeadZone),
        DesktopSettings.TriggerThresholdKey => Text(DesktopSettings.TriggerThreshold),
        DesktopSettings.MasterVolumeKey => Text(DesktopSettings.MasterVolume),
        DesktopSettings.EffectsVolumeKey => Text(DesktopSettings.EffectsVolume),
        DesktopSettings.ShowRouteKey => Text(DesktopSettings.ShowRoute),
        DesktopSettings.MuteUnfocusedKey => Text(DesktopSettings.MuteUnfocused),
        DesktopSettings.VSyncKey => Text(DesktopSettings.VSync),
        DesktopSettings.PauseUnfocusedKey => Text(DesktopSettings.PauseUnfocused),
        DesktopSettings.RenderScaleKey => Text(DesktopSettings.RenderScale),
        DesktopSettings.ChaseFieldOfViewKey => Text(DesktopSettings.ChaseFieldOfView),
        DesktopSettings.CabinFieldOfViewKey => Text(DesktopSettings.CabinFieldOfView),
        DesktopSettings.SpeedUnitKey => Text(DesktopSettings.SpeedUnit),
        DesktopSettings.PaletteKey => Text(DesktopSettings.Palette),
        _ => Text(DesktopSettings.ShowFrameRate),
    };

    /// <summary>
    /// The invariant culture keeps 0.15 written with a point on any machine. Booleans come out as
    /// True or False and enums as their member names, which is the form the rows expect.
    /// </summary>
    private static string Text<T>(T value) => Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)!;
}

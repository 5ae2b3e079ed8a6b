/*
 * Checks how the autopilot's virtual input is laid over the player's devices and when the player
 * gets control back. Two VirtualInputBackend instances matter throughout: one stands for the real
 * devices, and devices.Pilot holds what the autopilot presses, while AutopilotDevices answers
 * reads from both. The hand-back tests add the Autopilot as a system to the host's runtime, so it
 * notices real input when the host steps and not at the moment a key is set.
 */
using System.Numerics;
using Hauler.Engine.Input;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Autopilot;
using Hauler.Testing;

namespace Hauler.Game.Tests.Autopilot;

/// <summary>The autopilot's keys and pad held on top of the real devices, and the player's first key or click taking them back.</summary>
public sealed class AutopilotDevicesTests
{
    [Fact]
    public void The_game_reads_the_real_devices_and_the_autopilots_keys_and_pad_together()
    {
        var real = new VirtualInputBackend();
        var devices = new AutopilotDevices(real);
        real.SetKey(Key.W, true);
        devices.Pilot.SetKey(Key.Enter, true);
        devices.Pilot.SetGamepadAxis(AutopilotControls.Pad, PadAxis.RightTrigger, 0.6f);
        real.SetGamepadAxis(0, PadAxis.LeftX, -0.4f);

        Assert.True(devices.IsKeyDown(Key.W));
        Assert.True(devices.IsKeyDown(Key.Enter));
        // S is held on neither side, so the merged read must not report it.
        Assert.False(devices.IsKeyDown(Key.S));
        Assert.True(devices.IsGamepadConnected(AutopilotControls.Pad));
        Assert.Equal(0.6f, devices.GetGamepadAxis(AutopilotControls.Pad, PadAxis.RightTrigger));
        Assert.Equal(-0.4f, devices.GetGamepadAxis(0, PadAxis.LeftX));
    }

    [Theory]
    [InlineData(0.0f)]
    [InlineData(0.15f)]
    [InlineData(0.5f)]
    public void The_pad_is_written_so_that_the_dead_zone_gives_back_the_wanted_amount(float deadzone)
    {
        // Controls write raw axis values and the game reads them through the dead zone, so the two
        // have to cancel out. A raw 0.05 would vanish inside a dead zone of 0.15 or 0.5, so a
        // larger value has to be written for 0.05 to come out.
        var pilot = new VirtualInputBackend();
        var controls = new AutopilotControls(pilot) { Deadzone = deadzone };
        foreach (var wanted in new[] { 0.05f, 0.3f, 1f })
        {
            controls.Drive(new DrivingInput(-wanted, wanted, 0f, 1f), recover: false);

            Assert.Equal(wanted, Gamepad.ApplyDeadzone(pilot.GetGamepadAxis(AutopilotControls.Pad, PadAxis.RightTrigger), deadzone), 4);
            // The stick goes through the vector form of the dead zone and the trigger through the
            // single-value form, so both are checked.
            Assert.Equal(-wanted, Gamepad.ApplyDeadzone(new Vector2(pilot.GetGamepadAxis(AutopilotControls.Pad, PadAxis.LeftX), 0f), deadzone).X, 4);
            Assert.Equal(0f, pilot.GetGamepadAxis(AutopilotControls.Pad, PadAxis.LeftTrigger));
            Assert.True(pilot.IsKeyDown(Key.Space), "the handbrake is a key");
        }
    }

    /// <summary>
    /// Each row presses exactly one thing; Key.None, null and PadButton.None mean that this kind of
    /// input is left alone.
    /// </summary>
    [Theory]
    [InlineData(Key.A, null, PadButton.None)]
    [InlineData(Key.Escape, null, PadButton.None)]
    [InlineData(Key.None, MouseButton.Left, PadButton.None)]
    [InlineData(Key.None, MouseButton.Right, PadButton.None)]
    [InlineData(Key.None, null, PadButton.South)]
    [InlineData(Key.None, null, PadButton.Start)]
    public void A_real_key_click_or_pad_button_hands_the_controls_back_and_lets_go_of_everything(Key key, MouseButton? button, PadButton padButton)
    {
        var host = HeadlessHost.Create();
        var real = new VirtualInputBackend();
        var devices = new AutopilotDevices(real);
        // The partly qualified name is needed because plain Autopilot would resolve to this test
        // namespace instead of the class.
        var autopilot = new Scripts.Autopilot.Autopilot(devices.Pilot, devices);
        host.Runtime.AddSystem(autopilot);
        // Steps taken without real input show that the autopilot stays engaged by itself, so the
        // later release can be put down to the input set below.
        host.Step(3);
        devices.Pilot.SetKey(Key.W, true);
        Assert.True(autopilot.Engaged);

        if (key != Key.None)
        {
            real.SetKey(key, true);
        }

        if (button is { } pressed)
        {
            real.SetMouseButton(pressed, true);
        }

        if (padButton != PadButton.None)
        {
            real.SetGamepadButton(0, padButton, true);
        }

        host.Step();

        Assert.False(autopilot.Engaged);
        Assert.False(devices.Pilot.IsKeyDown(Key.W));
        // Letting go clears the pilot's keys and leaves the real ones: a key the player holds
        // still reads as down, and for rows without a key the expected value is false.
        Assert.Equal(key != Key.None, devices.IsKeyDown(key));
    }

    [Fact]
    public void A_key_already_held_and_the_pointer_moving_do_not_hand_back()
    {
        var host = HeadlessHost.Create();
        var real = new VirtualInputBackend();
        // Held before the autopilot exists, so it never appears as a new press during the steps;
        // only a fresh one counts as the player taking over.
        real.SetKey(Key.LeftAlt, true);
        var devices = new AutopilotDevices(real);
        var autopilot = new Scripts.Autopilot.Autopilot(devices.Pilot, devices);
        host.Runtime.AddSystem(autopilot);

        for (var i = 0; i < 10; i++)
        {
            // The pointer moves by 30 and 20 between steps, clearly more than jitter, and still
            // must not count as input.
            real.MousePosition = new Vector2(i * 30f, i * 20f);
            host.Step();
        }

        Assert.True(autopilot.Engaged);
    }
}

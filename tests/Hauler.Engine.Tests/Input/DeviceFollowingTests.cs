/*
 * Checks which device InputDevices names as the last one used, and when a trigger counts as a
 * button. The tests change the virtual devices and then step the host, because the new state is
 * read during a step. Mouse movement is reported as Keyboard, so there are only two answers to
 * tell apart here.
 */
using System.Numerics;
using Hauler.Engine.Input;
using Hauler.Testing;

namespace Hauler.Engine.Tests.Input;

public sealed class DeviceFollowingTests
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    private VirtualInputBackend Devices => host.Devices;

    [Fact]
    public void The_last_device_follows_keys_the_mouse_pad_buttons_and_sticks_but_not_a_resting_stick()
    {
        // A pad already connected at the first step doesn't take over, unlike one plugged in
        // later.
        Devices.SetGamepadConnected(0, true);
        host.Step();
        Assert.Equal(InputDevice.Keyboard, InputDevices.LastDevice);

        host.Hold(PadButton.South, 0.05f);
        Assert.Equal(InputDevice.Gamepad, InputDevices.LastDevice);
        host.Press(Key.M);
        Assert.Equal(InputDevice.Keyboard, InputDevices.LastDevice);

        host.SetPadAxis(PadAxis.LeftX, 0.8f);
        host.Step();
        Assert.Equal(InputDevice.Gamepad, InputDevices.LastDevice);
        Devices.MousePosition += new Vector2(5f, 0f);
        // The stick is still held at 0.8 during these steps, but it doesn't move, so it can't take
        // the prompts back from the mouse.
        host.Step(3);
        Assert.Equal(InputDevice.Keyboard, InputDevices.LastDevice);
    }

    [Fact]
    public void A_pad_plugged_in_while_the_game_runs_takes_the_prompts_before_any_button_and_then_works()
    {
        host.Step();
        host.Press(Key.M);
        Assert.Equal(InputDevice.Keyboard, InputDevices.LastDevice);

        // The pad goes into slot 1 with slot 0 left empty, so input must be followed beyond the
        // first slot.
        Devices.SetGamepadConnected(1, true);
        host.Step();
        Assert.Equal(InputDevice.Gamepad, InputDevices.LastDevice);

        host.Press(Key.M);
        // Plugging in counts once: a pad that merely stays connected leaves the keyboard in
        // charge.
        host.Step(3);
        Assert.Equal(InputDevice.Keyboard, InputDevices.LastDevice);
        Devices.SetGamepadButton(1, PadButton.East, true);
        host.Step();
        Assert.True(InputDevices.Gamepad(1).IsButtonDown(PadButton.East));
        Assert.Equal(InputDevice.Gamepad, InputDevices.LastDevice);
    }

    /// <summary>
    /// The same kind of pull can go either way: 0.6 isn't enough at a threshold of 0.8, while 0.12
    /// is at 0.1.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.29f, false)]
    [InlineData(0.3f, 0.31f, true)]
    [InlineData(0.8f, 0.6f, false)]
    [InlineData(0.1f, 0.12f, true)]
    public void A_trigger_counts_as_pressed_from_the_threshold_on(float threshold, float pressed, bool down)
    {
        InputDevices.TriggerThreshold = threshold;
        Devices.SetGamepadConnected(0, true);
        Devices.SetGamepadAxis(0, PadAxis.LeftTrigger, pressed);

        host.Step();

        Assert.Equal(down, InputDevices.Gamepad(0).IsButtonDown(PadButton.LeftTrigger));
    }
}

/*
 * Drives the input system through virtual devices on a headless host and checks what game code
 * reads back. A test sets raw device state, calls `host.Step()` so that a frame takes it in, and
 * then reads the static `InputDevices`. xUnit builds a new instance for each test case, so each
 * starts with its own host and the bindings made in the constructor. The expected numbers pin down
 * the dead zone, the axis signs and the scale factors.
 */
using System.Numerics;
using Hauler.Engine.Input;
using Hauler.Engine.Rendering;
using Hauler.Testing;

namespace Hauler.Engine.Tests.Input;

public sealed class InputTests
{
    /// <summary>
    /// The field initialiser runs before the constructor body, which needs the host to reach the
    /// bindings.
    /// </summary>
    private readonly HeadlessHost host = HeadlessHost.Create();

    /// <summary>The engine starts with no bindings; these tests bind a small table of their own.</summary>
    public InputTests()
    {
        var bindings = host.Runtime.GetSystem<InputSystem>().Bindings;
        bindings.Set("Accelerate", [Key.W, Key.Up], [PadButton.RightTrigger]);
        bindings.Set("Brake", [Key.S, Key.Down], [PadButton.LeftTrigger]);
        bindings.Set("SteerLeft", [Key.A, Key.Left], [PadButton.DPadLeft]);
        bindings.Set("Handbrake", [Key.Space], [PadButton.West]);
        bindings.Set(InputSystem.TiltAction, [Key.LeftShift], []);
    }

    private VirtualInputBackend Devices => host.Devices;

    /// <summary>
    /// Beyond the dead zone the value is rescaled, not cut: with 0.15 as the zone, 0.575 gives
    /// (0.575 - 0.15) / (1 - 0.15) = 0.5. The edge itself, 0.15, still reads 0.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f, 0f)]
    [InlineData(0.15f, 0f, 0f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(0.575f, 0f, 0.5f)]
    [InlineData(-1f, 0f, -1f)]
    public void Sticks_read_zero_inside_the_dead_zone_and_rise_to_one_at_the_rim(float raw, float rawY, float expected)
    {
        Devices.SetGamepadAxis(0, PadAxis.LeftX, raw);
        Devices.SetGamepadAxis(0, PadAxis.LeftY, rawY);

        host.Step();

        Assert.Equal(expected, InputDevices.Gamepad(0).LeftStick.X, 3);
    }

    /// <summary>
    /// Triggers obey the same setting as sticks: with a zone of 0.5, 0.4 reads 0 and 0.75 gives
    /// (0.75 - 0.5) / 0.5 = 0.5.
    /// </summary>
    [Fact]
    public void The_dead_zone_is_a_setting()
    {
        InputDevices.GamepadDeadzone = 0.5f;
        Devices.SetGamepadAxis(0, PadAxis.RightTrigger, 0.4f);
        Devices.SetGamepadAxis(0, PadAxis.LeftTrigger, 0.75f);

        host.Step();

        Assert.Equal(0f, InputDevices.Gamepad(0).RightTrigger);
        Assert.Equal(0.5f, InputDevices.Gamepad(0).LeftTrigger, 3);
    }

    [Fact]
    public void Keys_report_the_frame_they_went_down_and_the_frame_they_came_up()
    {
        Devices.SetKey(Key.W, true);
        host.Step();
        Assert.True(InputDevices.IsKeyDown(Key.W));
        Assert.True(InputDevices.WasKeyPressed(Key.W));

        // The key stays held with no new device call, so the second step separates the held state
        // from the one-frame press.
        host.Step();
        Assert.True(InputDevices.IsKeyDown(Key.W));
        Assert.False(InputDevices.WasKeyPressed(Key.W));

        Devices.SetKey(Key.W, false);
        host.Step();
        Assert.False(InputDevices.IsKeyDown(Key.W));
        Assert.True(InputDevices.WasKeyReleased(Key.W));
    }

    [Theory]
    [InlineData("Accelerate", Key.W)]
    [InlineData("Accelerate", Key.Up)]
    [InlineData("Brake", Key.S)]
    [InlineData("SteerLeft", Key.A)]
    [InlineData("Handbrake", Key.Space)]
    public void Actions_are_held_by_any_of_their_keys(string action, Key key)
    {
        Devices.SetKey(key, true);

        host.Step();

        Assert.True(InputDevices.IsActionDown(action));
        Assert.True(InputDevices.WasActionPressed(action));
    }

    /// <summary>
    /// Pad 2 is used because a lookup that asked only pad 0 would pass unnoticed with the first
    /// pad.
    /// </summary>
    [Fact]
    public void Actions_are_held_by_their_pad_buttons_on_any_pad()
    {
        Devices.SetGamepadButton(2, PadButton.RightTrigger, true);

        host.Step();

        Assert.True(InputDevices.IsActionDown("Accelerate"));
        Assert.False(InputDevices.IsActionDown("Brake"));
    }

    [Fact]
    public void A_remapped_action_answers_to_its_new_key_only()
    {
        InputDevices.Bindings.Set("Accelerate", [Key.I], []);
        Devices.SetKey(Key.W, true);
        host.Step();
        Assert.False(InputDevices.IsActionDown("Accelerate"));

        Devices.SetKey(Key.I, true);
        host.Step();
        Assert.True(InputDevices.IsActionDown("Accelerate"));
        Assert.Equal(["Accelerate"], InputDevices.Bindings.ActionsOf(Key.I));
    }

    [Fact]
    public void Asking_for_an_unknown_action_or_axis_names_it()
    {
        var action = Assert.Throws<KeyNotFoundException>(() => InputDevices.IsActionDown("Accelerat"));
        var axis = Assert.Throws<KeyNotFoundException>(() => InputDevices.GetAxis("Mouse Z"));

        Assert.Contains("'Accelerat'", action.Message, StringComparison.Ordinal);
        Assert.Contains("'Mouse Z'", axis.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first step only gives the pointer a starting place. The second moves it without the
    /// button, and the axis must stay 0. The third moves it by (30, -20) with the button held: at
    /// 0.1 per pixel that is 3 across, and 2 for Y because window coordinates grow downwards and
    /// the axis grows upwards.
    /// </summary>
    [Fact]
    public void Mouse_axes_follow_a_drag_with_the_right_button_up_positive()
    {
        Devices.MousePosition = new Vector2(100f, 100f);
        host.Step();
        Devices.MousePosition = new Vector2(130f, 80f);
        host.Step();
        Assert.Equal(0f, InputDevices.GetAxis("Mouse X"));

        Devices.SetMouseButton(MouseButton.Right, true);
        Devices.MousePosition = new Vector2(160f, 60f);
        host.Step();

        Assert.Equal(new Vector2(30f, -20f), InputDevices.MouseDelta);
        Assert.Equal(3f, InputDevices.GetAxis("Mouse X"), 3);
        Assert.Equal(2f, InputDevices.GetAxis("Mouse Y"), 3);
    }

    [Fact]
    public void Map_axes_take_the_drag_area_s_feed_the_stick_and_the_arrows()
    {
        Devices.SetGamepadAxis(0, PadAxis.LeftY, 1f);
        host.Step();
        // Fed after the step and read before the next one, so a feed counts within the current
        // frame.
        InputDevices.FeedAxis("MapX", 0.25f);

        Assert.Equal(0.25f, InputDevices.GetAxis("MapX"), 3);
        Assert.Equal(-1f, InputDevices.GetAxis("MapY"), 3);

        Devices.SetKey(Key.Left, true);
        host.Step();
        // The left arrow gives a positive value, and the result is exactly 1 with no trace of the
        // 0.25 fed in the frame before.
        Assert.Equal(1f, InputDevices.GetAxis("MapX"), 3);
    }

    /// <summary>
    /// The dead zone applies first, then the stick is halved: -0.575 becomes -0.5 and then -0.25.
    /// The vector keeps length 1, so at full tilt the other components must make up about 0.866.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(-0.575f, -0.25f)]
    [InlineData(0f, 0f)]
    public void The_left_stick_tilts_the_emulated_accelerometer(float stick, float x)
    {
        Devices.SetGamepadAxis(0, PadAxis.LeftX, stick);

        host.Step();

        var acceleration = InputDevices.Acceleration;
        Assert.Equal(x, acceleration.X, 3);
        Assert.Equal(1f, acceleration.Length(), 3);
    }

    [Fact]
    public void The_engine_binds_no_key_to_any_action_of_its_own()
    {
        // A fresh system is needed, since the constructor has already bound actions on the host's
        // own.
        var fresh = new InputSystem().Bindings;
        foreach (var key in Enum.GetValues<Key>())
        {
            Assert.Empty(fresh.ActionsOf(key));
        }
    }

    [Fact]
    public void Holding_the_tilt_key_tilts_by_the_pointer_s_place_across_the_window()
    {
        // The pointer position below is worked out from this width. At three quarters of it the
        // pointer lies a quarter of the width right of the centre, which gives the 0.25.
        Assert.Equal(1280, Screen.Width);
        Devices.MousePosition = new Vector2(1280f * 0.75f, 300f);
        Devices.SetKey(Key.LeftShift, true);

        host.Step();

        Assert.Equal(0.25f, InputDevices.Acceleration.X, 3);
    }
}

/*
 * Runs the same driving checks over the keyboard, a pad and the mouse on the on-screen buttons, to
 * show that they all end in the same PlayerInput values. Each test loads a ControlsScene, and the
 * Hold helper turns a Device and a Control into the matching device call. One test follows a
 * control frame by frame as it rises and falls. Another makes sure that keys and pads leave the
 * on-screen buttons untouched.
 */
using Hauler.Content.Templates;
using Hauler.Engine.Input;
using Hauler.Game.Scripts.Input;

namespace Hauler.Game.Tests.Input;

/// <summary>The keyboard, the pads and the on-screen controls, each feeding the same driving axes by the same ramp.</summary>
public sealed class DrivingInputTests
{
    public enum Device
    {
        Key,
        Pad,
        Pointer,
    }

    /// <summary>
    /// Gas is read from the y axis and Right from the x axis, which stand for the pedals and the
    /// steering.
    /// </summary>
    public enum Control
    {
        Gas,
        Right,
    }

    [Theory]
    [InlineData(CarControlsTemplate.GasName, 1f, 0f, 0f)]
    [InlineData(CarControlsTemplate.BrakeName, -1f, 0f, 0f)]
    [InlineData(CarControlsTemplate.LeftName, 0f, -1f, 0f)]
    [InlineData(CarControlsTemplate.RightName, 0f, 1f, 0f)]
    [InlineData(CarControlsTemplate.HandbrakeName, 0f, 0f, 1f)]
    public void Each_on_screen_button_held_by_the_mouse_drives_its_axis_to_full(string button, float y, float x, float h)
    {
        var scene = ControlsScene.Load();
        scene.Host.Devices.MousePosition = scene.Host.Find<Hauler.Engine.UI.UiRect>(button).ScreenRect.Center;
        scene.Host.Devices.SetMouseButton(MouseButton.Left, true);
        // Long enough for steering, the slowest of these at one second to full value. The mouse
        // button is still down when the axes are read.
        scene.Host.StepSeconds(1.1f);

        Assert.Equal(y, PlayerInput.y, 2);
        Assert.Equal(x, PlayerInput.x, 2);
        Assert.Equal(h, PlayerInput.h, 2);
    }

    /// <summary>
    /// Steering rises by a fifth of the sensitivity each second: 5 gives 0.5 in half a second, 1
    /// gives 0.2 in a second, and 10 reaches full value in half a second. Gas reaches 0.5 in 0.1 s
    /// even at sensitivity 1, a rate of five a second.
    /// </summary>
    [Theory]
    [InlineData(Device.Key, Control.Right, 5, 0.5f, 0.5f)]
    [InlineData(Device.Pad, Control.Right, 5, 0.5f, 0.5f)]
    [InlineData(Device.Pointer, Control.Right, 5, 0.5f, 0.5f)]
    [InlineData(Device.Key, Control.Right, 1, 1f, 0.2f)]
    [InlineData(Device.Pad, Control.Right, 1, 1f, 0.2f)]
    [InlineData(Device.Pointer, Control.Right, 1, 1f, 0.2f)]
    [InlineData(Device.Key, Control.Right, 10, 0.5f, 1f)]
    [InlineData(Device.Key, Control.Gas, 1, 0.1f, 0.5f)]
    [InlineData(Device.Pad, Control.Gas, 1, 0.1f, 0.5f)]
    [InlineData(Device.Pointer, Control.Gas, 1, 0.1f, 0.5f)]
    public void A_held_control_rises_at_its_rate_and_falls_back_at_five_a_second_whatever_holds_it(Device device, Control control, int sensitivity, float seconds, float peak)
    {
        var scene = ControlsScene.Load(sensitivity: sensitivity);
        var frames = (int)MathF.Round(seconds / scene.Host.FrameSeconds);
        var axis = control == Control.Gas ? () => PlayerInput.y : (Func<float>)(() => PlayerInput.x);

        // Tracked through the rise and the fall, so a peak that arrives a frame after the release
        // is still caught.
        var highest = 0f;
        Hold(scene, device, control, true);
        for (var i = 0; i < frames; i++)
        {
            scene.Host.Step();
            highest = MathF.Max(highest, axis());
        }

        Hold(scene, device, control, false);
        // The frames needed to fall from the peak to zero. From 0.5 at five a second that is 0.1
        // s, or five frames of 0.02 s.
        var fallFrames = (int)MathF.Round(peak / HoldRamp.ReleaseRate / scene.Host.FrameSeconds);
        // Stops one frame short of the computed fall, where the axis must still be above zero. A
        // faster fall fails here.
        for (var i = 0; i < fallFrames - 1; i++)
        {
            scene.Host.Step();
            highest = MathF.Max(highest, axis());
        }

        Assert.Equal(peak, highest, 2);
        Assert.True(axis() > 0f, $"let go {fallFrames - 1} frames ago the control already reads {axis()}");
        // One frame completes the fall and two more allow for delay. A slower fall fails on the
        // next check.
        scene.Host.Step(3);
        Assert.Equal(0f, axis());
    }

    [Theory]
    [InlineData(0, Device.Key)]
    [InlineData(1, Device.Key)]
    [InlineData(2, Device.Key)]
    [InlineData(0, Device.Pad)]
    [InlineData(1, Device.Pad)]
    [InlineData(2, Device.Pad)]
    public void The_keyboard_and_the_pads_drive_without_pressing_any_on_screen_button_shown_or_hidden(int scheme, Device device)
    {
        // Schemes 1 and 2 hide the arrow buttons, so the cases cover driving with them shown and
        // hidden.
        var scene = ControlsScene.Load(scheme);
        if (device == Device.Key)
        {
            scene.Host.Devices.SetKey(Key.W, true);
            scene.Host.Devices.SetKey(Key.A, true);
            scene.Host.Devices.SetKey(Key.Space, true);
        }
        else
        {
            scene.Host.SetPadAxis(PadAxis.RightTrigger, 1f);
            // The cross steers here and not the stick, so the pad gives a full value on each axis
            // just as the keys do.
            scene.Host.Devices.SetGamepadButton(0, PadButton.DPadLeft, true);
            scene.Host.Devices.SetGamepadButton(0, PadButton.South, true);
        }

        scene.Host.StepSeconds(1.5f);

        Assert.Equal(1f, PlayerInput.y);
        Assert.Equal(-1f, PlayerInput.x);
        Assert.Equal(1f, PlayerInput.h);
        // Hidden buttons are in this list too. None may read as pressed or carry a value, so the
        // axes got theirs directly from the devices.
        Assert.All(scene.Buttons, button =>
        {
            Assert.False(button.pressing, button.Name);
            Assert.Equal(0f, button.input);
        });
    }

    /// <summary>
    /// Only sets the device state, both for pressing and for letting go. The caller has to step the
    /// host before it takes effect.
    /// </summary>
    private static void Hold(ControlsScene scene, Device device, Control control, bool held)
    {
        switch (device)
        {
            case Device.Key:
                scene.Host.Devices.SetKey(control == Control.Gas ? Key.W : Key.D, held);
                break;
            // The guarded case has to come before the plain Pad case, which then handles steering
            // alone.
            case Device.Pad when control == Control.Gas:
                scene.Host.SetPadAxis(PadAxis.RightTrigger, held ? 1f : 0f);
                break;
            case Device.Pad:
                // Connecting the pad on each call does no harm and makes sure that its buttons are
                // read.
                scene.Host.Devices.SetGamepadConnected(0, true);
                scene.Host.Devices.SetGamepadButton(0, PadButton.DPadRight, held);
                break;
            default:
                var name = control == Control.Gas ? CarControlsTemplate.GasName : CarControlsTemplate.RightName;
                // The pointer is put on the button's centre for the release as well, so letting go
                // happens over the same button as the press.
                scene.Host.Devices.MousePosition = scene.Host.Find<Hauler.Engine.UI.UiRect>(name).ScreenRect.Center;
                scene.Host.Devices.SetMouseButton(MouseButton.Left, held);
                break;
        }
    }
}

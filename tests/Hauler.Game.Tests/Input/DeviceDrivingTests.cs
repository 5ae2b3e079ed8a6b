/*
 * Checks that keys, pads and the mouse reach the driving axes of PlayerInput, and how the
 * on-screen controls react to them. Each test loads its own ControlsScene, moves simulated
 * devices, steps the host and reads the static axes: y for gas and brake, x for steering, h for
 * the handbrake. Later tests cover the hiding of the controls, an open dialog that blocks driving,
 * and the memory used per frame.
 */
using System.Numerics;
using Hauler.Content.Templates;
using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Input;

namespace Hauler.Game.Tests.Input;

/// <summary>
/// The axes, bindings and settings are static, and xUnit does not run tests of one collection in
/// parallel, so the classes in it cannot disturb each other's values.
/// </summary>
[Collection("ProcessState")]
public sealed class DeviceDrivingTests
{
    [Theory]
    [InlineData(Key.W, 1f, 0f, 0f)]
    [InlineData(Key.Up, 1f, 0f, 0f)]
    [InlineData(Key.S, -1f, 0f, 0f)]
    [InlineData(Key.Down, -1f, 0f, 0f)]
    [InlineData(Key.A, 0f, -1f, 0f)]
    [InlineData(Key.Left, 0f, -1f, 0f)]
    [InlineData(Key.D, 0f, 1f, 0f)]
    [InlineData(Key.Right, 0f, 1f, 0f)]
    [InlineData(Key.Space, 0f, 0f, 1f)]
    public void Each_driving_key_holds_its_button_to_full_value(Key key, float y, float x, float h)
    {
        var scene = ControlsScene.Load();
        // Steering takes one second to reach full value at the default sensitivity, so 1.1 s
        // leaves a small margin.
        scene.Host.Hold(key, 1.1f);

        Assert.Equal(y, PlayerInput.y, 2);
        Assert.Equal(x, PlayerInput.x, 2);
        Assert.Equal(h, PlayerInput.h, 2);
    }

    [Theory]
    [InlineData(PadAxis.RightTrigger, 0.5f, 0.5f, 0f)]
    [InlineData(PadAxis.LeftTrigger, 1f, -1f, 0f)]
    [InlineData(PadAxis.LeftX, -1f, 0f, -1f)]
    [InlineData(PadAxis.LeftX, 0.3f, 0f, 0.3f)]
    public void The_pads_triggers_and_left_stick_hold_the_buttons_part_way(PadAxis axis, float value, float y, float x)
    {
        // An analogue value limits how far the ramp goes: a stick at 0.3 stays at 0.3 although 1.2
        // s would be enough for full steering.
        var scene = ControlsScene.Load();
        scene.Host.SetPadAxis(axis, value);
        scene.Host.StepSeconds(1.2f);

        Assert.Equal(y, PlayerInput.y, 2);
        Assert.Equal(x, PlayerInput.x, 2);
    }

    [Fact]
    public void The_pads_lower_face_button_pulls_the_handbrake()
    {
        var scene = ControlsScene.Load();
        scene.Host.Hold(PadButton.South, 0.4f);
        Assert.Equal(1f, PlayerInput.h);
    }

    [Theory]
    [InlineData(PadButton.RightShoulder)]
    [InlineData(PadButton.LeftTrigger)]
    public void A_pad_button_or_trigger_bound_to_the_handbrake_pulls_it_and_the_one_it_had_no_longer_does(PadButton bound)
    {
        var scene = ControlsScene.Load();
        BindingEditor.BindButton(InputDevices.Bindings, GameActions.Handbrake, bound);

        // The old button is tried first, while the handbrake is still untouched, so a zero here
        // can only mean that it lost its binding.
        scene.Host.Hold(PadButton.South, 0.4f);
        Assert.Equal(0f, PlayerInput.h);
        if (bound == PadButton.LeftTrigger)
        {
            // A trigger is moved as an axis and not pressed as a button, so this case needs a full
            // pull and its own steps.
            scene.Host.SetPadAxis(PadAxis.LeftTrigger, 1f);
            scene.Host.StepSeconds(0.4f);
        }
        else
        {
            scene.Host.Hold(bound, 0.4f);
        }

        Assert.Equal(1f, PlayerInput.h);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_keys_steer_in_the_wheel_and_tilt_schemes_without_the_hidden_arrows(int scheme)
    {
        var scene = ControlsScene.Load(scheme);
        Assert.False(scene.Controls.leftButton!.ActiveSelf);

        scene.Host.Hold(Key.A, 0.5f);
        // Half a second at one per second gives -0.5, and the range allows for a frame or two of
        // delay.
        Assert.InRange(PlayerInput.x, -0.5f, -0.45f);
        // The hidden arrow button stays at zero, so the key reaches the axis without going through
        // it.
        Assert.Equal(0f, scene.Left.input);
    }

    [Fact]
    public void The_mouse_holds_an_on_screen_pedal_while_pressed_on_it()
    {
        var scene = ControlsScene.Load();
        scene.Host.HoldPointer(CarControlsTemplate.GasName, 0.5f);
        Assert.True(scene.Gas.pressing);
        Assert.Equal(1f, PlayerInput.y);

        // The pointer has been let go by now. A full pedal falls at five a second and needs 0.2 s
        // to reach zero, so 0.22 s is just enough.
        scene.Host.StepSeconds(0.22f);
        Assert.False(scene.Gas.pressing);
        Assert.Equal(0f, PlayerInput.y);

        scene.Host.HoldPointer(CarControlsTemplate.BrakeName, 0.5f);
        Assert.Equal(-1f, PlayerInput.y);
    }

    [Fact]
    public void The_controls_hide_while_the_keys_drive_and_show_again_when_the_mouse_is_pressed_in_their_corners()
    {
        var scene = ControlsScene.Load();
        var corners = scene.AutoHide.corners;
        Assert.All(corners, c => Assert.Equal(1f, c.Alpha));

        // A short press is enough, since it is the use of the keyboard that hides the controls and
        // not how far the pedal has gone.
        scene.Host.Hold(Key.W, 0.2f);
        Assert.True(scene.AutoHide.Hidden);
        Assert.All(corners, c => Assert.Equal(0f, c.Alpha));

        // A press in the middle of the screen is not a press on the controls.
        ClickAt(scene, new Vector2(640f, 300f));
        Assert.True(scene.AutoHide.Hidden);

        ClickAt(scene, Corner(CarControlsTemplate.RightCornerName));
        Assert.False(scene.AutoHide.Hidden);
        Assert.All(corners, c => Assert.Equal(1f, c.Alpha));

        scene.Host.SetPadAxis(PadAxis.RightTrigger, 1f);
        scene.Host.Step(2);
        Assert.True(scene.AutoHide.Hidden);
        // The trigger returns to zero before the click, so the mouse is the only device in use
        // when the controls come back.
        scene.Host.SetPadAxis(PadAxis.RightTrigger, 0f);
        ClickAt(scene, Corner(CarControlsTemplate.LeftCornerName));
        Assert.False(scene.AutoHide.Hidden);
    }

    [Fact]
    public void A_pedal_held_by_the_mouse_keeps_the_controls_shown_while_a_key_is_pressed_too()
    {
        var scene = ControlsScene.Load();
        var gas = scene.Host.Find<UiRect>(CarControlsTemplate.GasName).ScreenRect.Center;
        scene.Host.Devices.MousePosition = gas;
        scene.Host.Devices.SetMouseButton(MouseButton.Left, true);
        // The pedal needs a frame to register the mouse before the key joins in. The mouse button
        // then stays down to the end of the test.
        scene.Host.Step();
        scene.Host.Hold(Key.D, 0.3f);

        Assert.False(scene.AutoHide.Hidden);
        Assert.True(scene.Gas.pressing);
    }

    [Fact]
    public void While_a_dialog_is_open_the_arrow_keys_and_the_cross_steer_nothing_and_held_pedals_let_go()
    {
        var scene = ControlsScene.Load();
        scene.Host.Devices.SetKey(Key.Up, true);
        // The Up key is not released afterwards, so the zero on y further down shows that the
        // dialog makes a held pedal let go.
        scene.Host.Step(10);
        Assert.True(PlayerInput.y > 0f);

        var canvas = new SceneObject("CanvasDialog");
        // The dialog's canvas is given a high sort order and its panel fills the screen, as a
        // dialog lying over the controls would.
        canvas.AddComponent<Canvas>(c => c.SortOrder = 50);
        canvas.AddComponent<UiRect>(r => r.FillParent());
        var panel = new SceneObject("panelDialog", canvas);
        panel.AddComponent<UiRect>(r => r.FillParent());
        panel.AddComponent<UiImage>();
        panel.AddComponent<UiDialog>();
        scene.Host.Hold(Key.Left, 0.5f);
        scene.Host.Hold(PadButton.DPadRight, 0.5f);

        Assert.Equal(0f, scene.Left.input);
        Assert.Equal(0f, scene.Right.input);
        Assert.Equal(0f, scene.Gas.input);
        // The default value has all driving controls at zero, which covers any that are not
        // checked singly here.
        Assert.Equal(default, scene.DeviceDriving.Controls);
        Assert.Equal(0f, PlayerInput.x);
        Assert.Equal(0f, PlayerInput.y);

        // Deactivating the panel counts as closing the dialog, and steering must work again
        // without a reload.
        panel.SetActive(false);
        scene.Host.Hold(Key.Left, 0.5f);
        Assert.True(PlayerInput.x < 0f);
    }

    [Fact]
    public void Driving_with_keys_and_a_pad_and_the_wheel_allocates_nothing_in_steady_frames()
    {
        var scene = ControlsScene.Load(scheme: 1);
        // Keys and pad pull against each other on both axes while the wheel is turned, so all the
        // input paths are busy at once.
        scene.Host.Devices.SetKey(Key.W, true);
        scene.Host.Devices.SetKey(Key.A, true);
        scene.Host.SetPadAxis(PadAxis.LeftTrigger, 0.4f);
        scene.Host.SetPadAxis(PadAxis.LeftX, 0.5f);
        scene.Wheel.steeringWheelAngle = 200f;
        // These frames let the ramps settle and leave first-use allocations outside the measured
        // part.
        scene.Host.Step(60);

        // The counter covers the calling thread alone, so only what the steps allocate on this
        // thread is measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        scene.Host.Step(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
    }

    private static Vector2 Corner(string name)
    {
        var rect = Hauler.Engine.Core.SceneObject.Find(name)!.GetComponent<UiRect>()!.ScreenRect;
        // A point 10 units in from the left and bottom edges. Screen y grows downwards, so Bottom
        // minus 10 lies inside the rectangle.
        return new Vector2(rect.X + 10f, rect.Bottom - 10f);
    }

    /// <summary>
    /// Press and release get a frame each, because both set within one frame would leave the button
    /// up when it is read.
    /// </summary>
    private static void ClickAt(ControlsScene scene, Vector2 at)
    {
        scene.Host.Devices.MousePosition = at;
        scene.Host.Devices.SetMouseButton(MouseButton.Left, true);
        scene.Host.Step();
        scene.Host.Devices.SetMouseButton(MouseButton.Left, false);
        scene.Host.Step();
    }
}

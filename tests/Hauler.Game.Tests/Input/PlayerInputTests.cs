/*
 * Checks how on-screen buttons, tilt and the gamepad stick become the static axes PlayerInput.x, y
 * and h, and how the first pedal press starts the engine. Apart from the plain tilt calculation, a
 * test loads ControlsScene, sets a button's pressing flag or a device axis, and steps the host.
 * Button values ramp over time, so the stepped duration decides what the axes read.
 */
using Hauler.Engine.Input;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Input;

namespace Hauler.Game.Tests.Input;

public sealed class PlayerInputTests
{
    [Fact]
    public void Gas_and_brake_held_together_give_no_throttle_once_both_have_ramped_up()
    {
        var scene = ControlsScene.Load();
        scene.Gas.pressing = true;
        scene.Brake.pressing = true;
        // Pedals ramp at 5 per second and are full after 0.2 s, so 0.3 s leaves both at 1 and the
        // throttle axis at 1 - 1 = 0.
        scene.Host.StepSeconds(0.3f);

        Assert.Equal(1f, scene.Gas.input);
        Assert.Equal(0f, PlayerInput.y);
    }

    [Fact]
    public void Left_and_right_held_together_give_no_steering()
    {
        var scene = ControlsScene.Load();
        scene.Left.pressing = true;
        scene.Right.pressing = true;
        // Steering buttons ramp more slowly than pedals, at roughly 1 per second by default, hence
        // the longer wait before both sides are full and cancel out.
        scene.Host.StepSeconds(1.5f);

        Assert.Equal(1f, scene.Left.input);
        Assert.Equal(0f, PlayerInput.x);
    }

    [Fact]
    public void A_steering_button_at_sensitivity_one_needs_five_seconds_to_full_lock_and_is_back_at_zero_in_a_fifth_of_a_second()
    {
        // Setting 1 gives the steering button 0.2 per second and leaves the pedals at 5. After 1 s
        // it reads 0.2, after 4.9 s about 0.98, and at 5.1 s it is capped at 1.
        var scene = ControlsScene.Load(sensitivity: 1);
        Assert.Equal(0.2f, scene.Right.sensitivity, 5);
        Assert.Equal(5f, scene.Gas.sensitivity);

        scene.Right.pressing = true;
        scene.Host.StepSeconds(1f);
        Assert.Equal(0.2f, scene.Right.input, 2);
        scene.Host.StepSeconds(3.9f);
        Assert.InRange(scene.Right.input, 0.97f, 0.99f);
        scene.Host.StepSeconds(0.2f);
        Assert.Equal(1f, scene.Right.input);
        Assert.Equal(1f, PlayerInput.x);

        // The way back ignores the slow setting: from 1 to 0 in 0.2 s is 5 per second, so a little
        // is left at 0.18 s and nothing at 0.2 s.
        scene.Right.pressing = false;
        scene.Host.StepSeconds(0.18f);
        Assert.True(scene.Right.input > 0f);
        scene.Host.StepSeconds(0.02f);
        Assert.Equal(0f, scene.Right.input);
    }

    [Theory]
    [InlineData(0.3f, 0.6f)]
    [InlineData(0.7f, 1f)]
    [InlineData(-0.2f, -0.4f)]
    [InlineData(-0.9f, -1f)]
    public void Tilt_steers_with_twice_the_sideways_reading(float reading, float steering)
    {
        Assert.Equal(steering, PlayerInput.SteeringOfTilt(reading), 5);
    }

    [Theory]
    [InlineData(0.6f, 0.6f)]
    [InlineData(-0.4f, -0.4f)]
    [InlineData(1f, 1f)]
    public void In_the_tilt_scheme_the_emulated_accelerometer_steers(float stick, float steering)
    {
        // The desktop's accelerometer puts half of gravity on x at full stick: 0.6 reads 0.3.
        var scene = ControlsScene.Load(scheme: 2);
        scene.Host.SetPadAxis(PadAxis.LeftX, stick);
        scene.Host.Step(2);

        // The halved reading is doubled again by the tilt steering, so the axis ends up equal to
        // the stick: 0.6 reads 0.3 and steers 0.6.
        Assert.Equal(stick * 0.5f, InputDevices.Acceleration.X, 5);
        Assert.Equal(steering, PlayerInput.x, 5);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_throttle_or_brake_plays_the_engine_start_at_once_and_runs_the_engine_a_second_later(bool brake)
    {
        var scene = ControlsScene.Load();
        var engine = PlayerCar.carController!;
        // Half a second without a pedal shows that loading the scene does not play the start sound
        // by itself.
        scene.Host.StepSeconds(0.5f);
        Assert.DoesNotContain(ControlsScene.StartClip.Name, scene.Host.Audio.Played);

        (brake ? scene.Brake : scene.Gas).pressing = true;
        scene.Host.Step(3);
        Assert.Single(scene.Host.Audio.Played, ControlsScene.StartClip.Name);
        Assert.False(engine.IsEngineRunning);

        // Three frames have already passed since the press, so 0.9 s more is still short of the
        // one-second delay and the next 0.1 s takes it past.
        scene.Host.StepSeconds(0.9f);
        Assert.False(engine.IsEngineRunning);
        scene.Host.StepSeconds(0.1f);
        Assert.True(engine.IsEngineRunning);

        // Letting go and pressing again must not restart the engine: the clip still counts exactly
        // one play.
        scene.Gas.pressing = false;
        scene.Brake.pressing = false;
        scene.Host.StepSeconds(0.5f);
        scene.Gas.pressing = true;
        scene.Host.StepSeconds(0.5f);
        Assert.Single(scene.Host.Audio.Played, ControlsScene.StartClip.Name);
    }

    /// <summary>
    /// Scheme 0 steers with the arrows, 1 with the wheel and 2 by tilt, which needs no control on
    /// screen; pedals and handbrake stay visible in all three.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    [InlineData(2, false, false)]
    public void Each_scheme_shows_its_own_steering_control(int scheme, bool arrows, bool wheel)
    {
        var scene = ControlsScene.Load(scheme);
        Assert.Equal(arrows, scene.Controls.leftButton!.ActiveSelf);
        Assert.Equal(arrows, scene.Controls.rightButton!.ActiveSelf);
        Assert.Equal(wheel, scene.Controls.steeringWheel!.ActiveSelf);
        Assert.True(scene.Controls.gasButton!.ActiveSelf && scene.Controls.brakeButton!.ActiveSelf && scene.Controls.handbrakeButton!.ActiveSelf);
    }

    [Fact]
    public void The_truck_gets_throttle_brake_steering_and_handbrake_from_the_axes_only()
    {
        var scene = ControlsScene.Load();
        scene.Brake.pressing = true;
        scene.Right.pressing = true;
        scene.Controls.handbrakeButton!.GetComponent<HoldButton>()!.pressing = true;
        scene.Host.StepSeconds(0.5f);

        // A negative y is split into throttle 0 and brake 1 instead of being passed on as negative
        // throttle. Steering is only about halfway, since 0.5 s of ramping gives just under 0.5.
        var driving = PlayerInput.Driving();
        Assert.Equal(-1f, PlayerInput.y);
        Assert.InRange(PlayerInput.x, 0.45f, 0.5f);
        Assert.Equal(new(PlayerInput.x, 0f, 1f, 1f), driving);
    }

    [Fact]
    public void With_input_disabled_steering_and_throttle_read_zero_and_the_handbrake_keeps_its_value()
    {
        var scene = ControlsScene.Load();
        scene.Gas.pressing = true;
        scene.Controls.handbrakeButton!.GetComponent<HoldButton>()!.pressing = true;
        scene.Host.StepSeconds(0.5f);
        // Both buttons stay pressed, so the zero throttle comes from the flag alone, while h keeps
        // the 1 it had reached.
        PlayerInput.enableInput = false;
        scene.Host.Step();

        Assert.Equal(0f, PlayerInput.y);
        Assert.Equal(0f, PlayerInput.x);
        Assert.Equal(1f, PlayerInput.h);
    }
}

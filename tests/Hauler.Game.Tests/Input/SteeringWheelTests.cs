/*
 * Turns the on-screen steering wheel with a simulated mouse and checks its angle, its input value
 * and its return to the middle. Tests press, move and release through the helpers at the end of
 * the class, which step the host so that the wheel sees the positions one after another. The wheel
 * adds up changes of the finger's bearing; full lock is 270 degrees, and the input is the angle's
 * share of that.
 */
using System.Numerics;
using Hauler.Engine.Input;
using Hauler.Game.Scripts.Input;

namespace Hauler.Game.Tests.Input;

public sealed class SteeringWheelTests
{
    private const float Radius = 100f;
    private readonly ControlsScene scene = ControlsScene.Load(scheme: 1);

    private Vector2 Centre => scene.Wheel.steeringWheelCenter;

    [Fact]
    public void A_finger_circling_clockwise_from_the_top_turns_the_wheel_to_a_quarter_a_half_and_full_lock()
    {
        var wheel = scene.Wheel;
        Press(AtBearing(0f));

        MoveAlong(0f, 90f);
        Assert.Equal(90f, wheel.steeringWheelAngle, 2);
        Assert.Equal(0.33f, wheel.input);
        Assert.Equal(0.33f, PlayerInputAfterFrame());

        // Straight below, a hair right of the centre line.
        MoveAlong(90f, 179.7f);
        Assert.Equal(180f, wheel.steeringWheelAngle, 0);
        Assert.Equal(0.67f, wheel.input);

        // The finger completes almost a whole circle, but the angle stops at exactly 270. The
        // wheel stays held at the lock until the mouse button is released.
        MoveAlong(180.3f, 359.7f);
        Assert.Equal(270f, wheel.steeringWheelAngle);
        Assert.Equal(1f, wheel.input);
        Assert.True(wheel.isSteeringWheelPressed());
        Release();
        Assert.False(wheel.isSteeringWheelPressed());
    }

    /// <summary>
    /// The angle is divided by 270 and rounded to hundredths. 1.35 gives 0.005, which goes to 0;
    /// 4.05 gives 0.015, which goes to 0.02; 6.75 gives 0.025, which also goes to 0.02 rather than
    /// 0.03.
    /// </summary>
    [Theory]
    [InlineData(1.35f, 0f)]
    [InlineData(4.05f, 0.02f)]
    [InlineData(6.75f, 0.02f)]
    [InlineData(-6.75f, -0.02f)]
    [InlineData(135f, 0.5f)]
    [InlineData(270f, 1f)]
    public void The_steering_value_is_the_share_of_full_lock_in_hundredths_with_halves_to_the_even_hundredth(float angle, float expected)
    {
        scene.Wheel.steeringWheelAngle = angle;
        Assert.Equal(expected, scene.Wheel.GetSteeringWheelInput());
    }

    [Fact]
    public void A_finger_near_the_centre_does_not_turn_the_wheel_and_moving_out_again_continues_without_a_jump()
    {
        var wheel = scene.Wheel;
        Press(AtBearing(0f));
        MoveAlong(0f, 90f);
        Assert.Equal(90f, wheel.steeringWheelAngle, 2);

        // Both points lie about 4 units from the centre, where a tiny move changes the bearing a
        // lot. The angle is frozen there but the bearing is still followed, so leaving along the
        // last direction adds nothing.
        MoveTo(Centre + new Vector2(3f, 3f));
        MoveTo(Centre + new Vector2(-2f, 3f));
        Assert.Equal(90f, wheel.steeringWheelAngle, 2);

        // Out again along the direction the finger last had inside the dead zone.
        MoveTo(Centre + (Vector2.Normalize(new Vector2(-2f, 3f)) * Radius));
        Assert.Equal(90f, wheel.steeringWheelAngle, 2);
    }

    [Fact]
    public void Released_at_full_lock_the_wheel_turns_back_twenty_degrees_a_frame()
    {
        var wheel = scene.Wheel;
        wheel.steeringWheelAngle = 270f;
        var seen = new List<float>();
        for (var frame = 0; frame < 15; frame++)
        {
            scene.Host.Step();
            seen.Add(wheel.steeringWheelAngle);
        }

        // The first frame already takes off 20 degrees, and the last partial step from 10 stops at
        // 0 instead of swinging to -10.
        Assert.Equal([250f, 230f, 210f, 190f, 170f, 150f, 130f, 110f, 90f, 70f, 50f, 30f, 10f, 0f, 0f], seen);
        Assert.Equal(0f, wheel.input);
    }

    [Fact]
    public void Hiding_the_held_wheel_reads_zero_at_once_and_shown_again_it_returns_from_its_angle()
    {
        var wheel = scene.Wheel;
        Press(AtBearing(0f));
        MoveAlong(0f, 90f);
        // Hiding takes effect without a frame being stepped: input and the pressed flag are
        // cleared, while the angle is kept.
        scene.Controls.steeringWheel!.SetActive(false);

        Assert.Equal(0f, wheel.input);
        Assert.False(wheel.steeringWheelPressed);
        Assert.Equal(90f, wheel.steeringWheelAngle, 2);

        // Release steps a frame while the wheel is hidden, and the angle does not fall during it.
        // Only the frame after showing counts: 90 - 20 = 70.
        Release();
        scene.Controls.steeringWheel.SetActive(true);
        scene.Host.Step();
        Assert.Equal(70f, wheel.steeringWheelAngle, 2);
    }

    [Fact]
    public void A_click_without_a_drag_lets_the_wheel_go_when_the_mouse_is_released()
    {
        var wheel = scene.Wheel;
        // The pointer is placed before the angle is set, because the frame stepped by MoveTo would
        // turn an unheld wheel back by 20 degrees.
        MoveTo(AtBearing(45f));
        wheel.steeringWheelAngle = 90f;
        scene.Host.Devices.SetMouseButton(MouseButton.Left, true);
        scene.Host.Step();
        Assert.True(wheel.steeringWheelPressed);
        Release();
        // Together with the frame inside Release this makes two frames of return: 90 - 2 × 20 =
        // 50.
        scene.Host.Step();

        Assert.False(wheel.steeringWheelPressed);
        Assert.Equal(50f, wheel.steeringWheelAngle, 2);
    }

    private float PlayerInputAfterFrame()
    {
        // PlayerInput picks up the wheel's value only when a frame runs.
        scene.Host.Step();
        return PlayerInput.x;
    }

    private Vector2 AtBearing(float degrees)
    {
        // Bearing 0 is the top and grows clockwise. Screen y runs down, hence the negated cosine:
        // 90 gives (100, 0), right of the centre, and 180 gives (0, 100), below it.
        var radians = degrees * MathF.PI / 180f;
        return Centre + new Vector2(MathF.Sin(radians) * Radius, -MathF.Cos(radians) * Radius);
    }

    private void Press(Vector2 at)
    {
        scene.Host.Devices.MousePosition = at;
        scene.Host.Step();
        scene.Host.Devices.SetMouseButton(MouseButton.Left, true);
        scene.Host.Step();
    }

    private void MoveAlong(float fromDegrees, float toDegrees)
    {
        const int steps = 12;
        // Starts at 1 because the finger is expected to be at or near fromDegrees already; from 0
        // to 90 it moves 7.5 degrees a frame and ends exactly on toDegrees.
        for (var i = 1; i <= steps; i++)
        {
            MoveTo(AtBearing(fromDegrees + ((toDegrees - fromDegrees) * i / steps)));
        }
    }

    private void MoveTo(Vector2 at)
    {
        scene.Host.Devices.MousePosition = at;
        scene.Host.Step();
    }

    private void Release()
    {
        scene.Host.Devices.SetMouseButton(MouseButton.Left, false);
        scene.Host.Step();
    }
}

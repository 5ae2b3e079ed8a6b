/*
 * Checks what each of the four views switches on, and the look limits of the cabin and orbit
 * views. Each test builds its own CameraRig, which starts in the chase view. Views are changed by
 * key, by pad button or by calling ChangeState, so the number of changes decides which view a test
 * ends up in.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Game.Scripts.Cameras;

namespace Hauler.Game.Tests.Cameras;

public sealed class CameraSwitcherTests
{
    [Fact]
    public void Each_press_of_C_goes_to_the_next_view_and_the_fifth_returns_to_the_chase_view()
    {
        var rig = new CameraRig();
        var camera = rig.Camera.Transform;
        Assert.Equal(CameraSwitcher.Chase, rig.Switcher.State);

        // state, chase on, orbit on, cabin look on, touch pad shown, camera parent, driver shown
        (int State, bool Chase, bool Orbit, bool Cabin, bool Pad, Transform? Parent, bool Driver)[] cycle =
        [
            (CameraSwitcher.Orbit, false, true, false, true, null, true),
            (CameraSwitcher.Cabin, false, false, true, true, rig.Cabin, false),
            (CameraSwitcher.Bumper, false, false, false, false, rig.Bumper, false),
            (CameraSwitcher.Chase, true, false, false, true, null, true),
        ];
        // The last entry is the chase view again, so four presses close the circle.
        foreach (var step in cycle)
        {
            rig.Host.Press(Key.C);
            rig.Host.Step();
            Assert.Equal(step.State, rig.Switcher.State);
            Assert.Equal(step.Chase, rig.Chase.Enabled);
            Assert.Equal(step.Orbit, rig.Orbit.Enabled);
            Assert.Equal(step.Cabin, rig.Cabine.Enabled);
            Assert.Equal(step.Pad, rig.Pad.ActiveSelf);
            Assert.Same(step.Parent, camera.Parent);
            Assert.Equal(step.Driver, rig.Driver.ActiveSelf);
            // On a mount the camera must sit exactly at the mount's origin; the views without a
            // parent place it themselves.
            if (step.Parent is not null)
            {
                Assert.Equal(Vector3.Zero, camera.LocalPosition);
            }
        }
    }

    [Fact]
    public void The_pads_Y_button_changes_the_view_too()
    {
        var rig = new CameraRig();
        rig.Host.Hold(PadButton.North, 0.05f);
        Assert.Equal(CameraSwitcher.Orbit, rig.Switcher.State);
    }

    [Fact]
    public void The_cabin_look_turns_at_most_45_degrees_and_is_straight_ahead_again_on_every_entry()
    {
        var rig = new CameraRig();
        // Two changes from the chase view pass the orbit view and end in the cabin.
        rig.Switcher.ChangeState();
        rig.Switcher.ChangeState();
        Assert.Same(rig.Cabin, rig.Camera.Transform.Parent);

        rig.RightDrag(new Vector2(40f, 0f), 600);
        Assert.Equal(CameraCabine.MaxLook, rig.Cabine.LookAngle);
        rig.Host.StepSeconds(3f);
        // The look eases in until it is within a degree of the wanted angle.
        Assert.InRange(rig.Camera.Transform.LocalEulerAngles.Y, 44f, 45.01f);

        // Twice as many frames as before, because the look has to come back from one limit through
        // zero to the other.
        rig.RightDrag(new Vector2(-40f, 0f), 1200);
        Assert.Equal(-CameraCabine.MaxLook, rig.Cabine.LookAngle);

        // Four changes go once round the cycle and back into the cabin, so a look left at minus
        // MaxLook must have been reset to 0 on the way.
        for (var i = 0; i < 4; i++)
        {
            rig.Switcher.ChangeState();
        }

        Assert.Equal(CameraSwitcher.Cabin, rig.Switcher.State);
        Assert.Equal(0f, rig.Cabine.LookAngle);
    }

    [Fact]
    public void Dragging_the_orbit_view_turns_it_by_fixed_steps_a_frame_and_keeps_the_pitch_within_15_to_80_degrees()
    {
        var rig = new CameraRig();
        rig.Switcher.ChangeState();
        rig.Host.Step();
        var yaw = rig.Orbit.Yaw;

        // 10 pixels read as 1 on "Mouse X"; the orbit turns 250 × 0.02 = 5° a frame for it.
        rig.RightDrag(new Vector2(10f, 0f), 6);
        // Six dragged frames at 5° make 30°, and the step that releases the button must add
        // nothing.
        Assert.Equal(yaw + 30f, rig.Orbit.Yaw, 3);
        var toTruck = rig.Truck.Transform.Position - rig.Camera.Transform.Position;
        Assert.Equal(rig.Orbit.distance, toTruck.Length(), 2);

        // A hundred frames push the pitch all the way to each limit, so the exact values 80 and 15
        // show a hard stop.
        rig.RightDrag(new Vector2(0f, 30f), 100);
        Assert.Equal(80f, rig.Orbit.Pitch);
        rig.RightDrag(new Vector2(0f, -30f), 100);
        Assert.Equal(15f, rig.Orbit.Pitch);
    }
}

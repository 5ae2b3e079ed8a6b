/*
 * Checks the chase camera's field of view, height, distance, lean, swing and wall avoidance, and
 * that none of the four views allocates while running. Each test gets a fresh CameraRig, sets a
 * velocity on the floating truck, which keeps it, and steps long enough for the view to settle.
 * Settings and obstacles go in through the rig's extra build step, so they exist before the first
 * frame.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.Tests.Cameras;

/// <summary>
/// Some tests write the static DesktopSettings. xUnit does not run the classes of one collection in
/// parallel, so they cannot disturb others in it.
/// </summary>
[Collection("ProcessState")]
public sealed class TruckCameraTests
{
    /// <summary>
    /// The figures fit 0.4° for each unit of speed up to 20° more: 3 gives 50 + 1.2 = 51.2, while
    /// 50 and 80 both give 70. The drop shrinks from a full unit at rest to 0.55 at speed 3 and is
    /// gone at 50.
    /// </summary>
    [Theory]
    [InlineData(0f, 50f, -1f)]
    [InlineData(3f, 51.2f, -0.55f)]
    [InlineData(50f, 70f, 0f)]
    [InlineData(80f, 70f, 0f)]
    public void The_chase_view_widens_with_speed_and_sits_up_to_one_unit_lower_at_low_speed(float speed, float fov, float drop)
    {
        var rig = new CameraRig();
        rig.Body.Velocity = new Vector3(0f, 0f, speed);
        rig.Host.StepSeconds(8f);

        Assert.Equal(fov, rig.Camera.FieldOfView, 3);
        var camera = rig.Camera.Transform.Position;
        // Uses the truck's drawn position. At speed 80 a hundredth of a second is already 0.8
        // units, far more than the two decimals allow.
        var target = rig.Truck.Transform.DrawnWorld.Translation;
        Assert.Equal(target.Y + rig.Chase.height + drop, camera.Y, 2);
        var behind = new Vector2(target.X - camera.X, target.Z - camera.Z).Length();
        Assert.Equal(rig.Chase.distance, behind, 2);
        Assert.True(camera.Z < target.Z, "the view stays behind the truck");
    }

    /// <summary>
    /// The same widening is added to the player's setting: speed 25 adds 10 to 65, and 50 or more
    /// adds 20, so 70 becomes 90.
    /// </summary>
    [Theory]
    [InlineData(40, 0f, 40f)]
    [InlineData(40, 50f, 60f)]
    [InlineData(65, 25f, 75f)]
    [InlineData(70, 80f, 90f)]
    public void The_players_field_of_view_is_the_view_at_rest_and_speed_widens_it_as_much_as_before(int atRest, float speed, float fov)
    {
        var rig = new CameraRig(() => DesktopSettings.ChaseFieldOfView = atRest);
        rig.Body.Velocity = new Vector3(0f, 0f, speed);
        rig.Host.StepSeconds(1f);

        Assert.Equal(fov, rig.Camera.FieldOfView, 3);
    }

    [Fact]
    public void The_cabin_view_keeps_the_players_cabin_field_of_view_whatever_the_speed_and_the_chase_view_widens_again_after()
    {
        var rig = new CameraRig(() => DesktopSettings.CabinFieldOfView = 85);
        rig.Body.Velocity = new Vector3(0f, 0f, 50f);
        rig.Host.StepSeconds(1f);
        Assert.Equal(70f, rig.Camera.FieldOfView, 3);

        rig.Switcher.ChangeState();
        rig.Switcher.ChangeState();
        rig.Host.StepSeconds(1f);
        Assert.Same(rig.Cabin, rig.Camera.Transform.Parent);
        Assert.Equal(85f, rig.Camera.FieldOfView, 3);

        // Two more changes pass the bumper view and return to the chase view, which must widen
        // from its own setting again and not from the cabin's 85.
        rig.Switcher.ChangeState();
        rig.Switcher.ChangeState();
        rig.Host.StepSeconds(1f);
        Assert.Equal(70f, rig.Camera.FieldOfView, 3);
    }

    [Fact]
    public void The_lean_reaches_35_but_the_roll_shown_stops_at_10_degrees()
    {
        var rig = new CameraRig();
        rig.Body.Velocity = new Vector3(-60f, 0f, 0f);
        rig.Host.StepSeconds(0.5f);
        // Set afresh so that the last step sees the full sideways speed.
        rig.Body.Velocity = new Vector3(-60f, 0f, 0f);
        rig.Host.Step();

        // The lean has to be clearly above 10, or a shown roll of 10 would not prove that the roll
        // is limited separately.
        Assert.InRange(rig.Chase.TiltAngle, 10.5f, 35f);
        var roll = MathX.WrapDegrees(rig.Camera.Transform.EulerAngles.Z);
        // Brings the roll to the range from -180 to 180, so that 350 reads as -10 and a lean to
        // either side gives 10.
        Assert.Equal(10f, MathF.Abs(roll > 180f ? roll - 360f : roll), 2);
    }

    [Fact]
    public void Dragging_the_touch_pad_swings_the_view_at_most_180_degrees_and_letting_go_swings_it_back()
    {
        var rig = new CameraRig();
        rig.Host.StepSeconds(2f);
        rig.RightDrag(new Vector2(400f, 0f), 200);
        // RightDrag has let go of the button by now, so the swing is zero. To read it during a
        // drag, the button is held by hand below.
        Assert.Equal(0f, rig.Chase.Swing);

        rig.Host.Devices.SetMouseButton(Engine.Input.MouseButton.Right, true);
        for (var i = 0; i < 200; i++)
        {
            rig.Host.Devices.MousePosition += new Vector2(400f, 0f);
            rig.Host.Step();
        }

        Assert.Equal(180f, rig.Chase.Swing);
        var swung = rig.Chase.cameraTarget!.LocalEulerAngles.Y;
        Assert.InRange(swung, 170f, 190f);

        rig.Host.Devices.SetMouseButton(Engine.Input.MouseButton.Right, false);
        // The swing value falls to zero on release, but the camera target needs time to turn back,
        // hence the four seconds and the half degree of tolerance.
        rig.Host.StepSeconds(4f);
        Assert.Equal(0f, rig.Chase.Swing);
        Assert.Equal(0f, MathX.DeltaAngle(0f, rig.Chase.cameraTarget.LocalEulerAngles.Y), 0.5f);
    }

    [Fact]
    public void A_wall_between_truck_and_camera_pulls_the_camera_in_short_of_it()
    {
        // The wall is 0.5 thick, so its near face is at -4.75. The chase distance of 8.17 would
        // put the camera behind it.
        const float wallZ = -5f;
        var rig = new CameraRig(() =>
        {
            var wall = new SceneObject("Wall");
            wall.Transform.Position = new Vector3(0f, 3f, wallZ);
            wall.AddComponent<BoxCollider>(c => c.Size = new Vector3(20f, 12f, 0.5f));
        });
        rig.Host.StepSeconds(3f);

        var camera = rig.Camera.Transform.Position;
        Assert.InRange(camera.Z, wallZ + 0.25f, 0f);
        var look = rig.Truck.Transform.Position + new Vector3(0f, rig.Chase.heightOffset, 0f);
        Assert.False(PhysicsQueries.LineCast(look, camera, out _, ignore: rig.Truck), "nothing stands between the truck and the camera");

        // Moved out of the wall's way, the camera goes back to its full distance behind the truck.
        rig.Truck.GetComponent<RigidBody>()!.Teleport(new Vector3(40f, 0f, 0f));
        rig.Host.StepSeconds(3f);
        // The wall reaches 10 units to either side, so a truck at x = 40 is clear of it. Its z is
        // still 0, which makes the camera's z simply minus the distance.
        Assert.Equal(-rig.Chase.distance, rig.Camera.Transform.Position.Z, 1);
    }

    [Fact]
    public void The_cargo_distances_take_over_once_a_cargo_is_loaded()
    {
        var rig = new CameraRig();
        rig.Chase.cargoDistance = 12f;
        rig.Chase.cargoHeight = 6f;
        rig.Host.StepSeconds(1f);
        Assert.Equal(8.17f, rig.Chase.distance);

        // Setting the cargo figures changes nothing by itself; they count only from this call on.
        rig.Chase.SetCargoCamera();
        rig.Host.StepSeconds(6f);
        Assert.Equal(12f, rig.Chase.distance);
        Assert.Equal(-12f, rig.Camera.Transform.Position.Z, 1);
        // A truck at rest has the view one unit lower, so the cargo height of 6 shows as 5.
        Assert.Equal(6f - 1f, rig.Camera.Transform.Position.Y, 1);
    }

    [Fact]
    public void Every_view_places_the_camera_without_allocating()
    {
        var rig = new CameraRig();
        rig.Body.Velocity = new Vector3(3f, 0f, 20f);
        rig.Host.Devices.SetMouseButton(Engine.Input.MouseButton.Right, true);
        for (var view = 0; view < 4; view++)
        {
            // Thirty steps with the button held let each view do its first-use work before the
            // bytes are counted, so the 60 measured frames show only its steady running.
            rig.Host.Step(30);
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 60; i++)
            {
                rig.Host.Devices.MousePosition += new Vector2(3f, 1f);
                rig.Host.Step();
            }

            Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
            rig.Switcher.ChangeState();
        }

        Assert.Equal(Camera.Main, rig.Camera);
    }
}

/*
 * Checks the limits and movement of the photo camera without loading a scene. Each test starts a
 * PhotoRig from a camera and a truck position, pushes it if needed, and reads the result from
 * Pose.
 */
using System.Numerics;
using Hauler.Game.Scripts.Photo;

namespace Hauler.Game.Tests.Photo;

public sealed class PhotoRigTests
{
    /// <summary>
    /// After the name used in failure messages come yaw, pitch, zoom, right, forward and up, with
    /// values far beyond what the limits allow.
    /// </summary>
    public static TheoryData<string, float, float, float, float, float, float> Pushes => new()
    {
        { "far out and high", 0f, 0f, 500f, 0f, 0f, 0f },
        { "under the ground", 0f, -400f, 0f, 0f, 0f, -50f },
        { "a long way off sideways", 90f, 0f, 0f, 400f, 0f, 0f },
        { "a long way ahead and up", 0f, 0f, 50f, 0f, 400f, 400f },
        { "round and down", 720f, 400f, -500f, -30f, -30f, 0f },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void However_it_is_pushed_the_camera_stays_near_the_truck_and_above_its_ground(string push, float yaw, float pitch, float zoom, float right, float forward, float up)
    {
        // The truck stands away from the origin and above height 0, so limits measured from the
        // world instead of the truck would fail.
        var truck = new Vector3(120f, 2f, -40f);
        var rig = new PhotoRig();
        rig.Start(truck + new Vector3(0f, 8f, -20f), truck);

        rig.Orbit(yaw, pitch);
        rig.Zoom(zoom);
        rig.Move(right, forward, up);
        var (position, rotation) = rig.Pose(truck);

        Assert.True(Vector3.Distance(position, truck) <= PhotoRig.Radius + 0.001f, push);
        Assert.True(position.Y >= truck.Y + PhotoRig.MinHeight - 0.001f, push);
        var looks = Vector3.Transform(Vector3.UnitZ, rotation);
        var toFocus = Vector3.Normalize(truck + rig.Focus - position);
        // Both vectors have length 1, so a dot product above 0.999 means the view is less than
        // about 2.6 degrees off the focus.
        Assert.True(Vector3.Dot(looks, toFocus) > 0.999f, $"{push}: the camera looks at its point");
    }

    [Fact]
    public void Taking_over_keeps_the_view_the_camera_had()
    {
        var truck = new Vector3(10f, 0f, 10f);
        var camera = truck + new Vector3(-6f, 7.5f, -8f);
        var rig = new PhotoRig();

        rig.Start(camera, truck);
        var (position, _) = rig.Pose(truck);

        Assert.True(Vector3.Distance(camera, position) < 0.01f, $"{position} is not {camera}");
    }

    [Fact]
    public void Orbiting_turns_round_the_point_at_the_same_distance()
    {
        var truck = Vector3.Zero;
        var rig = new PhotoRig();
        rig.Start(new Vector3(0f, 5f, -12f), truck);
        var before = rig.Pose(truck).Position;

        rig.Orbit(90f, 0f);
        var after = rig.Pose(truck).Position;

        var focus = truck + rig.Focus;
        Assert.Equal(Vector3.Distance(before, focus), Vector3.Distance(after, focus), 3);
        // The camera starts behind the truck at z = -12, so a positive quarter turn must carry it
        // to negative X. Equal distances alone would not show a turn the wrong way.
        Assert.True(after.X < -5f, $"a quarter turn to the right puts the camera on the left of the point, not at {after}");
    }
}

/*
 * Checks the marker's two motions apart: the bobbing of its first child in local space, and the
 * marker's own turn toward the camera.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Props;
using Hauler.Testing;

namespace Hauler.Game.Tests.Props;

public sealed class BobbingBillboardTests
{
    /// <summary>
    /// At 50 frames a second 75 frames are 1.5 s. The rise is eased, not linear: after 0.5 s it is
    /// at -cos(60°) = -0.5, where a steady rise would be at -0.33.
    /// </summary>
    [Theory]
    [InlineData(0, -1f)]
    [InlineData(25, -0.5f)]
    [InlineData(38, 0f)]
    [InlineData(75, 1f)]
    [InlineData(113, 0f)]
    [InlineData(150, -1f)]
    public void The_first_child_bobs_from_a_metre_below_to_a_metre_above_in_one_and_a_half_seconds_and_back(int frames, float height)
    {
        var host = HeadlessHost.Create(1f / 50f);
        var marker = new SceneObject("marker");
        var sign = new SceneObject("sign", marker);
        marker.AddComponent<BobbingBillboard>();
        // This frame starts the bobbing, so the frame counts run from the lowest point.
        host.Step();

        host.Step(frames);

        Assert.Equal(height, sign.Transform.LocalPosition.Y, 0.03f);
    }

    [Theory]
    [InlineData(10f, 0f, 90f)]
    [InlineData(0f, -10f, 180f)]
    [InlineData(-5f, 5f, 315f)]
    public void The_marker_turns_about_the_vertical_only_to_face_the_camera(float cameraX, float cameraZ, float yaw)
    {
        var host = HeadlessHost.Create();
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        // The marker stands at x = 2, so adding 2 makes each row an offset from it. The height of
        // 30 would tilt a marker that did not ignore it.
        camera.Transform.Position = new Vector3(cameraX + 2f, 30f, cameraZ);
        var marker = new SceneObject("marker");
        marker.Transform.Position = new Vector3(2f, 1f, 0f);
        _ = new SceneObject("sign", marker);
        marker.AddComponent<BobbingBillboard>();

        host.Step(3);

        PropRotationAssert.Near(PropRotationAssert.About(Vector3.UnitY, yaw), marker.Transform.Rotation, 0.1f);
    }
}

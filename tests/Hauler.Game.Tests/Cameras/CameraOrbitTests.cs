/*
 * Runs an orbiting showroom camera around a raised target, stepped at 0.02 s, and checks its
 * turning rate, clamped pitch, distance and aim. The yaw is first read after two steps, so the
 * turn is measured from a camera that is already running.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Game.Scripts.Cameras;
using Hauler.Testing;

namespace Hauler.Game.Tests.Cameras;

public sealed class CameraOrbitTests
{
    [Theory]
    [InlineData(0f, 15f)]
    [InlineData(40f, 40f)]
    [InlineData(89f, 80f)]
    public void The_showroom_camera_circles_its_target_at_25_degrees_a_second_at_its_distance_and_a_pitch_within_15_to_80(float startPitch, float pitch)
    {
        var target = new Vector3(3f, 1f, 4f);
        CameraOrbit orbit = null!;
        var host = GameFixture.Create(0.02f);
        host.Register("showroom", () =>
        {
            var truck = new SceneObject("truck");
            truck.Transform.Position = target;
            var camera = new SceneObject("camera");
            camera.Transform.Rotation = MathX.FromEuler(startPitch, 90f, 0f);
            orbit = camera.AddComponent<CameraOrbit>(o => o.target = truck.Transform);
        });
        host.Load("showroom");
        host.Step(2);
        var yaw = orbit.Transform.EulerAngles.Y;

        // Fifty steps of 0.02 s make one second, so the yaw should grow by 25°. DeltaAngle on both
        // sides keeps a pass through 360° from failing the comparison.
        host.Step(50);

        Assert.Equal(MathX.DeltaAngle(0f, yaw + 25f), MathX.DeltaAngle(0f, orbit.Transform.EulerAngles.Y), 2);
        Assert.Equal(pitch, orbit.Transform.EulerAngles.X, 2);
        Assert.Equal(orbit.distance, Vector3.Distance(target, orbit.Transform.Position), 3);
        Assert.True(Vector3.Dot(Vector3.Normalize(target - orbit.Transform.Position), orbit.Transform.Forward) > 0.9999f, "the camera looks at its target");
    }
}

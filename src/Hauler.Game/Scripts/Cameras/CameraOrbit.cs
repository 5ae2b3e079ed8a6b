/*
 * Circles a target at a fixed distance, starting from the yaw and pitch the camera has on its
 * first frame and stepping only the yaw after each frame.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;

namespace Hauler.Game.Scripts.Cameras;

/// <summary>The showroom camera: circles its target slowly, 25° a second, at a fixed distance.</summary>
public sealed class CameraOrbit : Component
{
    public Transform? target;
    public float distance = 10f;
    public float xSpeed = 25f;

    private const float YMinLimit = 15f;
    private const float YMaxLimit = 80f;
    private float x;
    private float y;
    private Transform? goTransform;

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        goTransform = Transform;
        var angles = Transform.EulerAngles;
        x = angles.Y;
        y = angles.X;
        if (GetComponent<RigidBody>() is { } body)
        {
            // Keeps physics from turning the camera, whose rotation is set here after each frame.
            body.Constraints = RigidBodyConstraints.FreezeRotation;
        }
    }

    /// <inheritdoc />
    protected override void OnAfterFrame()
    {
        if (target is null || goTransform is null)
        {
            return;
        }

        x += Clock.DeltaTime * xSpeed;
        // A starting pitch of 5° is raised to 15° here, so the view stays above the target and
        // short of straight down.
        y = OrbitAngles.ClampAngle(y, YMinLimit, YMaxLimit);
        var rotation = MathX.FromEuler(y, x, 0f);
        goTransform.SetPositionAndRotation(target.Position + Vector3.Transform(new Vector3(0f, 0f, -distance), rotation), rotation);
    }
}

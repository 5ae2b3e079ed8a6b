using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Engine.Physics;
using Hauler.Game.Scripts.Car;

namespace Hauler.Game.Scripts.Cameras;

/// <summary>The orbit view: the camera circles the truck as the touch pad (right mouse drag, right stick) is dragged.</summary>
public sealed class TruckOrbitCamera : Component
{
    public Transform? target;
    public float distance = 10f;
    public float xSpeed = 250f;
    public float ySpeed = 120f;

    private const float YMinLimit = 15f;
    private const float YMaxLimit = 80f;
    private float x;
    private float y;

    /// <summary>The current yaw round the truck, in degrees.</summary>
    public float Yaw => x;

    /// <summary>The current pitch, in degrees.</summary>
    public float Pitch => y;

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        target = PlayerTruck.Find()?.Transform;
        var angles = Transform.EulerAngles;
        x = angles.Y;
        y = angles.X;
        if (GetComponent<RigidBody>() is { } body)
        {
            body.Constraints = RigidBodyConstraints.FreezeRotation;
        }
    }

    /// <inheritdoc />
    protected override void OnAfterFrame()
    {
        if (target is null)
        {
            target = PlayerTruck.Find()?.Transform;
            return;
        }

        // The steps are per frame: the drag moves the view by the same angle whatever the frame rate.
        x += InputDevices.GetAxis("Mouse X") * xSpeed * 0.02f;
        y -= InputDevices.GetAxis("Mouse Y") * ySpeed * 0.02f;
        y = OrbitAngles.ClampAngle(y, YMinLimit, YMaxLimit);
        var rotation = MathX.FromEuler(y, x, 0f);
        ShownPose.Of(target, out var center, out _);
        Transform.SetPositionAndRotation(center + Vector3.Transform(new Vector3(0f, 0f, -distance), rotation), rotation);
        CarUI.carUI?.Place();
    }
}

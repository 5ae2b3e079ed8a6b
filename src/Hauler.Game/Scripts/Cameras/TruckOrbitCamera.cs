using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Game.Scripts.Car;

namespace Hauler.Game.Scripts.Cameras;

/// <summary>The orbit view: the camera circles the truck as the touch pad (right mouse drag, right stick) is dragged.</summary>
public sealed class TruckOrbitCamera : Component
{
    public Transform? target;
    public float distance = 10f;
    public float xSpeed = 250f;
    public float ySpeed = 120f;

    private readonly Orbit orbit = new();

    /// <summary>The current yaw round the truck, in degrees.</summary>
    public float Yaw => orbit.Yaw;

    /// <summary>The current pitch, in degrees.</summary>
    public float Pitch => orbit.Pitch;

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        target = PlayerTruck.Find(SceneObject.Runtime)?.Transform;
        orbit.Start(this);
    }

    /// <inheritdoc />
    protected override void OnAfterFrame()
    {
        if (target is null)
        {
            target = PlayerTruck.Find(SceneObject.Runtime)?.Transform;
            return;
        }

        // The steps are per frame: the drag moves the view by the same angle whatever the frame rate.
        ShownPose.Of(target, out var center, out _);
        orbit.Place(Transform, center, distance, InputDevices.GetAxis("Mouse X") * xSpeed * 0.02f, -InputDevices.GetAxis("Mouse Y") * ySpeed * 0.02f);
        CarUI.carUI?.Place();
    }
}

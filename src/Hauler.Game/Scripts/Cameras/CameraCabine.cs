using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.Scripts.Cameras;

/// <summary>The cabin view's look-around at the player's cabin field of view: dragging turns the seated camera up to 45° left or right.</summary>
public sealed class CameraCabine : Component
{
    /// <summary>The widest look either side, in degrees.</summary>
    public const float MaxLook = 45f;

    private const float SmoothCameraRotation = 5f;
    private const float RotateSpeed = 5f;
    private float cameraRotateY;
    private Transform? mainCameraTransform;
    private float fieldOfView = DesktopSettings.DefaultCabinFieldOfView;

    /// <summary>The wanted look angle, in degrees (negative to the left).</summary>
    public float LookAngle => cameraRotateY;

    /// <inheritdoc />
    protected override void OnCreated() => mainCameraTransform = Camera.Main?.Transform;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        cameraRotateY = 0f;
        fieldOfView = DesktopSettings.CabinFieldOfView;
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        mainCameraTransform ??= Camera.Main?.Transform;
        if (mainCameraTransform is null)
        {
            return;
        }

        // The chase view widens with speed on the same camera; seated, the view keeps the player's width.
        if (mainCameraTransform.SceneObject.GetComponent<Camera>() is { } camera)
        {
            camera.FieldOfView = fieldOfView;
        }

        var dt = Clock.DeltaTime;
        cameraRotateY = MathX.Clamp(cameraRotateY + (InputDevices.GetAxis("Mouse X") * RotateSpeed * dt), -MaxLook, MaxLook);
        var yaw = mainCameraTransform.LocalEulerAngles.Y;
        if (MathF.Abs(MathX.DeltaAngle(yaw, cameraRotateY)) > 1f)
        {
            mainCameraTransform.LocalRotation = MathX.Slerp(mainCameraTransform.LocalRotation, MathX.FromEuler(0f, cameraRotateY, 0f), SmoothCameraRotation * dt);
        }
    }
}

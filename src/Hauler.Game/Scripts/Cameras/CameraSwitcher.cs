using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Game.Scripts.Input;

namespace Hauler.Game.Scripts.Cameras;

/// <summary>
/// The view cycle chase → orbit → cabin → bumper → chase, on the interface's camera button, C or the pad's Y.
/// The cabin and bumper views seat the camera on the truck's mounts; the driver figure hides from the cabin on.
/// </summary>
public sealed class CameraSwitcher : Component
{
    /// <summary>The chase view.</summary>
    public const int Chase = 0;

    /// <summary>The orbit view.</summary>
    public const int Orbit = 1;

    /// <summary>The cabin view.</summary>
    public const int Cabin = 2;

    /// <summary>The bumper view.</summary>
    public const int Bumper = 3;

    public Transform? rulCameraTransform;
    public Transform? bumperCameraTransform;

    private int cState;
    private Transform? mainCameraTransform;
    private TruckCamera? truckCamera;
    private TruckOrbitCamera? orbitCamera;
    private SceneObject? myTouchPad;
    private CameraCabine? cameraCabine;
    private SceneObject? manModel;

    /// <summary>The current view: 0 chase, 1 orbit, 2 cabin, 3 bumper.</summary>
    public int State => cState;

    /// <summary>Goes to the next view.</summary>
    public void ChangeState()
    {
        cState = cState >= Bumper ? Chase : cState + 1;
        FindTruckParts();
        if (truckCamera is not null)
        {
            truckCamera.Enabled = cState == Chase;
        }

        if (orbitCamera is not null)
        {
            orbitCamera.Enabled = cState == Orbit;
        }

        if (cameraCabine is not null)
        {
            cameraCabine.Enabled = cState == Cabin;
        }

        myTouchPad?.SetActive(cState != Bumper);
        switch (cState)
        {
            case Cabin:
                Seat(rulCameraTransform);
                manModel?.SetActive(false);
                break;
            case Bumper:
                Seat(bumperCameraTransform);
                break;
            default:
                mainCameraTransform?.SetParent(null);
                manModel?.SetActive(true);
                break;
        }
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        truckCamera = SceneObject.FindComponent<TruckCamera>();
        mainCameraTransform = truckCamera?.Transform;
        orbitCamera = truckCamera?.GetComponent<TruckOrbitCamera>();
        cameraCabine = GetComponent<CameraCabine>();
        myTouchPad = SceneObject.Find(TouchPad.ObjectName);
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (InputDevices.WasActionPressed(GameActions.Camera))
        {
            ChangeState();
        }
    }

    private void Seat(Transform? mount)
    {
        if (mainCameraTransform is null || mount is null)
        {
            return;
        }

        mainCameraTransform.SetParent(mount, keepWorldPose: false);
        mainCameraTransform.LocalPosition = System.Numerics.Vector3.Zero;
        mainCameraTransform.LocalRotation = System.Numerics.Quaternion.Identity;
    }

    /// <summary>Until the truck hands its mounts over, the ones named on its template are used.</summary>
    private void FindTruckParts()
    {
        if (rulCameraTransform is not null && bumperCameraTransform is not null && manModel is not null)
        {
            return;
        }

        if (PlayerTruck.Find() is not { } truck)
        {
            return;
        }

        rulCameraTransform ??= PlayerTruck.FindPart(truck, PlayerTruck.CabinMount)?.Transform;
        bumperCameraTransform ??= PlayerTruck.FindPart(truck, PlayerTruck.BumperMount)?.Transform;
        manModel ??= PlayerTruck.FindPart(truck, PlayerTruck.Driver);
    }
}

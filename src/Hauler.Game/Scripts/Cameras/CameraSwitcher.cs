using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Game.Scripts.Car;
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
    private Action<Transform?, Transform?>? mountsHook;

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

    /// <summary>Takes the truck's cabin and bumper mounts (the truck hands them over when it is created).</summary>
    public void SetMounts(Transform? cabin, Transform? bumper)
    {
        rulCameraTransform = cabin;
        bumperCameraTransform = bumper;
    }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        mountsHook = SetMounts;
        PlayerCar.cameraMountsHook = mountsHook;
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

    /// <summary>The truck's mounts and driver; a truck without its own component gives the parts named on its template.</summary>
    private void FindTruckParts()
    {
        if (rulCameraTransform is not null && bumperCameraTransform is not null && manModel is not null)
        {
            return;
        }

        if (PlayerCar.playerCar is { } car)
        {
            rulCameraTransform ??= car.rulCamPosition;
            bumperCameraTransform ??= car.bumperCamera;
            manModel ??= car.manModel;
        }

        if (PlayerTruck.Find(SceneObject.Runtime) is not { } truck)
        {
            return;
        }

        rulCameraTransform ??= PlayerTruck.FindPart(truck, PlayerTruck.CabinMount)?.Transform;
        bumperCameraTransform ??= PlayerTruck.FindPart(truck, PlayerTruck.BumperMount)?.Transform;
        manModel ??= PlayerTruck.FindPart(truck, PlayerTruck.Driver);
    }
}

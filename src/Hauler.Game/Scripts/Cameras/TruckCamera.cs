using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Engine.Physics;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.Scripts.Cameras;

/// <summary>
/// The chase view: a damped camera behind the truck that leans with its slide, widens with speed, sits a little
/// lower at low speed (from the player's field of view at rest), swings round the truck while the touch pad is dragged, switches to the cargo distances
/// once a cargo is loaded, and is pulled in when a building stands between it and the truck.
/// </summary>
public sealed class TruckCamera : Component
{
#pragma warning disable IDE1006 // The names the rest of the game knows these by; they read the session.
    public static TruckCamera? instance
    {
        get => WorldSession.Current.TruckCamera;
        set => WorldSession.Current.TruckCamera = value;
    }
#pragma warning restore IDE1006

    public Transform? cameraTarget;
    public bool f = true;
    public float distance = 8.17f;
    public float height = 4.14f;
    public float heightOffset = 0.75f;
    public float cargoDistance = 8.17f;
    public float cargoHeight = 4.14f;
    public float cargoHeightOffset = 0.75f;
    public float heightDamping = 2f;
    public float rotationDamping = 2.117465f;
    public float minimumFOV = 50f;
    public float maximumFOV = 70f;

    private Transform? goTransform;
    private RigidBody? playerRigid;
    private Camera? cam;
    private SceneObject? truck;
    private TouchPad? touchPad;
    private float tiltAngle;
    private bool startRotate;
    private float cRotation;
    private bool cargoCamera;
    /// <summary>
    /// NaN equals nothing, itself included, so the first placement takes its height from the
    /// transform and not from the unset freeY.
    /// </summary>
    private Vector3 placedPosition = new(float.NaN);
    private float freeY;
    /// <summary>
    /// Kept so that OnDestroyed can tell whether the hook in PlayerCar is still this camera's.
    /// </summary>
    private Action? cargoHook;

    /// <summary>The current lean before the roll clamp, in degrees.</summary>
    public float TiltAngle => tiltAngle;

    /// <summary>The current swing of the view round the truck, in degrees.</summary>
    public float Swing => cRotation;

    /// <summary>Switches to the cargo distances for the rest of the scene.</summary>
    public void SetCargoCamera() => cargoCamera = true;

    /// <inheritdoc />
    protected override void OnCreated()
    {
        // The player's field of view is the view at rest; the designer's widening with speed goes on top of it.
        var widening = maximumFOV - minimumFOV;
        minimumFOV = DesktopSettings.ChaseFieldOfView;
        maximumFOV = minimumFOV + widening;
        instance = this;
        cargoHook = SetCargoCamera;
        PlayerCar.cargoCameraHook = cargoHook;
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        if (touchPad is not null)
        {
            touchPad.TouchStarted -= OnTouchStarted;
            touchPad.TouchEnded -= OnTouchEnded;
        }
    }

    /// <inheritdoc />
    protected override void OnFirstFrame() => SetUp();

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (cameraTarget is null)
        {
            SetUp();
            return;
        }

        if (cargoCamera)
        {
            // Copied on each frame once cargo is loaded, so later writes to distance, height or
            // heightOffset are overwritten.
            distance = cargoDistance;
            height = cargoHeight;
            heightOffset = cargoHeightOffset;
        }

        var dt = Clock.DeltaTime;
        var wanted = Quaternion.Identity;
        if (startRotate)
        {
            // The swing stops at half a turn either way. An axis value of 1 held at 60 frames per
            // second adds 25 / 60, about 0.42 degrees a frame.
            cRotation = MathX.Clamp(cRotation + (InputDevices.GetAxis("Mouse X") * 25f * dt), -180f, 180f);
            wanted = MathX.FromEuler(0f, cRotation, 0f);
        }

        // With no touch the wanted turn is identity, so the view eases back behind the truck. At
        // 60 frames per second it covers 5 % of the remaining turn each frame; the clamp prevents
        // overshoot when a frame lasts over a third of a second.
        cameraTarget.LocalRotation = Quaternion.Lerp(cameraTarget.LocalRotation, wanted, MathX.Clamp01(3f * dt));
        if (playerRigid is null || cam is null)
        {
            return;
        }

        var velocity = playerRigid.Velocity;
        tiltAngle = ChaseRig.Lean(tiltAngle, cameraTarget.InverseTransformDirection(velocity).X, dt);
        cam.FieldOfView = ChaseRig.FieldOfView(minimumFOV, maximumFOV, velocity.Length());
    }

    /// <inheritdoc />
    protected override void OnAfterFrame()
    {
        if (cameraTarget is null || playerRigid is null || goTransform is null)
        {
            return;
        }

        var velocity = playerRigid.Velocity;
        var speed = velocity.Length();
        // Measured against the truck's body, not the swung target, so dragging the view cannot
        // pass for reversing.
        var forward = playerRigid.Transform.InverseTransformDirection(velocity).Z;
        rotationDamping = ChaseRig.Damping(f, forward, speed, rotationDamping, out var reversing);

        ShownPose.Of(cameraTarget, out var targetPosition, out var targetRotation);
        var wantedYaw = MathX.ToEuler(targetRotation).Y + (reversing ? 180f : 0f);
        // If the camera is still where it was last placed, damping resumes from the height before
        // any pull-in. With a free height of 4 m and a wall forcing 2.5 m, it continues from 4;
        // starting from 2.5 would feed the obstruction into the damping.
        var currentY = goTransform.Position == placedPosition ? freeY : goTransform.Position.Y;
        var frame = new ChaseFrame(targetPosition, wantedYaw, speed, rotationDamping, heightDamping, distance, height,
            heightOffset, tiltAngle, Clock.DeltaTime);
        var rotation = ChaseRig.Follow(frame, goTransform.EulerAngles.Y, currentY, out var position);
        freeY = position.Y;
        placedPosition = ViewObstruction.PullIn(targetPosition + new Vector3(0f, heightOffset, 0f), position, truck);
        goTransform.SetPositionAndRotation(placedPosition, rotation);
        // The gauges are projected through the main camera, so they are placed after it has moved.
        CarUI.carUI?.Place();
    }

    private void SetUp()
    {
        if (cameraTarget is not null || PlayerTruck.Find(SceneObject.Runtime) is not { } found)
        {
            return;
        }

        truck = found;
        goTransform = Transform;
        var target = new SceneObject("cameraTarget", found);
        target.Transform.LocalPosition = Vector3.Zero;
        target.Transform.LocalRotation = Quaternion.Identity;
        cameraTarget = target.Transform;
        touchPad = SceneObject.Find(TouchPad.ObjectName)?.GetComponent<TouchPad>();
        if (touchPad is not null)
        {
            touchPad.TouchStarted += OnTouchStarted;
            touchPad.TouchEnded += OnTouchEnded;
        }

        playerRigid = found.GetComponent<RigidBody>();
        cam = GetComponent<Camera>();
    }

    private void OnTouchStarted() => startRotate = true;

    private void OnTouchEnded()
    {
        // The next drag starts from zero, even if the view is still easing back.
        cRotation = 0f;
        startRotate = false;
    }
}

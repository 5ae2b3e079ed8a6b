/*
 * Chases a car from behind, with the motion rules taken from ChaseRig. Each frame first eases the
 * lean and widens the field of view; the camera is then placed either after the frame or in the
 * physics step, as fixedUpdate chooses. Until both a car and its rigid body are found, each frame
 * retries the set-up and nothing moves.
 */
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Rendering;
using Hauler.Engine.Vehicles;

namespace Hauler.Game.Scripts.Cameras;

/// <summary>
/// The damped chase camera for a car driven by the car controller (a race rival): the chase view's lean, field of
/// view and follow rule, without the swing and the cargo distances, after every frame or every physics step.
/// </summary>
public sealed class CarCamera : Component
{
    public Transform? playerCar;
    public bool fixedUpdate;

    private const float Distance = 8f;
    private const float Height = 4f;
    private const float HeightOffset = 0.75f;
    private const float HeightDamping = 2f;
    private const float MinimumFOV = 50f;
    private const float MaximumFOV = 70f;
    /// <summary>
    /// Passed as alwaysForward, so Damping never reports reversing and the camera stays behind a
    /// car that backs up.
    /// </summary>
    private const bool F = true;
    private float rotationDamping = 2.117465f;
    private float tiltAngle;
    private Transform? goTransform;
    private RigidBody? playerRigid;
    private Camera? cam;

    /// <inheritdoc />
    protected override void OnFirstFrame() => SetUp();

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (playerCar is null || playerRigid is null)
        {
            SetUp();
            return;
        }

        var velocity = playerRigid.Velocity;
        tiltAngle = ChaseRig.Lean(tiltAngle, playerCar.InverseTransformDirection(velocity).X, Clock.DeltaTime);
        if (cam is not null)
        {
            // Gives 50° at rest, 60° at 25 units per second and 70° from 50 upward.
            cam.FieldOfView = ChaseRig.FieldOfView(MinimumFOV, MaximumFOV, velocity.Length());
        }
    }

    /// <inheritdoc />
    protected override void OnAfterFrame()
    {
        if (!fixedUpdate)
        {
            Follow();
        }
    }

    /// <inheritdoc />
    protected override void OnPhysicsStep()
    {
        if (fixedUpdate)
        {
            Follow();
        }
    }

    private void Follow()
    {
        if (playerCar is null || playerRigid is null || goTransform is null)
        {
            return;
        }

        var velocity = playerRigid.Velocity;
        var speed = velocity.Length();
        // The yaw rate is 0.3 at rest and reaches its cap of 3 from 4.5 units per second, so the
        // view hardly swings round a standing car.
        rotationDamping = ChaseRig.Damping(F, playerCar.InverseTransformDirection(velocity).Z, speed, rotationDamping, out var reversing);
        var position = playerCar.Position;
        var rotation = playerCar.Rotation;
        if (!fixedUpdate)
        {
            // After a frame the car is followed where it is drawn, as its physics pose moves only
            // in steps and would make it shake in the picture.
            ShownPose.Of(playerCar, out position, out rotation);
        }

        var wantedYaw = MathX.ToEuler(rotation).Y + (reversing ? 180f : 0f);
        var frame = new ChaseFrame(position, wantedYaw, speed, rotationDamping, HeightDamping, Distance, Height, HeightOffset, tiltAngle, Clock.DeltaTime);
        var placed = ChaseRig.Follow(frame, goTransform.EulerAngles.Y, goTransform.Position.Y, out var cameraPosition);
        goTransform.SetPositionAndRotation(cameraPosition, placed);
    }

    private void SetUp()
    {
        // A car assigned beforehand is kept; otherwise the first car controller found is taken.
        playerCar ??= SceneObject.FindComponent<CarController>()?.Transform;
        if (playerCar is null)
        {
            return;
        }

        goTransform = Transform;
        playerRigid = playerCar.SceneObject.GetComponent<RigidBody>();
        cam = GetComponent<Camera>();
    }
}

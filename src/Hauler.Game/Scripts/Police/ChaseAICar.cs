using System.Numerics;
using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Tweening;
using Hauler.Game.CarAI.Scripts;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.Traffic;

namespace Hauler.Game.Scripts.Police;

/// <summary>
/// The pursuit side of a police car. While a pursuit is on it looks for the truck each second; once the truck is
/// near it drops the traffic driving for good, sounds its siren and heads straight for the truck, braking only for
/// traffic just ahead and pausing 3 s after every contact. Its body stays kinematic: it rams, it is not pushed;
/// so that it cannot pin the truck for good, a car still against the truck after a second pause backs off before
/// it drives at the truck again, and so does a car that has stood 3 s behind traffic, which would otherwise stand
/// there facing away from the truck for good.
/// </summary>
public sealed class ChaseAICar : Component, ICollisionHooks
{
    /// <summary>The truck is taken up within this distance.</summary>
    public const float PursuitRange = 35f;

    /// <summary>Seconds a contact stops the car.</summary>
    public const float ContactPause = 3f;

    private const float FirstCheck = 0.5f;
    private const float CheckPeriod = 1f;
    private const float LookAheadPeriod = 0.25f;
    private const float LookAhead = 5f;
    /// <summary>
    /// A metre up, and a hair more: a box cast reports what it starts in, and a box of half-height 1 raised by
    /// exactly 1 would start touching the road the car stands on.
    /// </summary>
    private const float ContactLookHeight = 1.05f;
    private const float PauseBrake = 10f;

    /// <summary>Pauses in a row with the truck still against the car, after which it backs off.</summary>
    public const int PausesBeforeBackingOff = 2;

    /// <summary>Seconds the car reverses when it backs off the truck.</summary>
    public const float BackOffTime = 2f;

    /// <summary>Seconds a pursuing car stands behind traffic before it backs off.</summary>
    public const float BlockedBeforeBackingOff = 3f;

    private const float BackOffSpeed = 5f;
    private static readonly Vector3 LookHalfSize = Vector3.One;

    private Transform myTransform = null!;
    private Transform? playerTransform;
    public float rotationSpeed = 1.7f;
    public float moveSpeed = 9f;
    private float stopSpeed = 3f;
    public Transform[] cWheels = [];
    private bool stopCar;
    private bool startStopAI;
    private float _speed;
    private float r;
    private AudioSource? aSource;
    private bool setChaseCar;
    private float startMoveSpeed;

    private float pausedMoveSpeed;
    private float pausedStopSpeed;
    private Action? endPause;
    private int pausesAgainstTruck;
    private float blockedFor;
    private float backOffLeft;

    /// <summary>The car has dropped the traffic driving and pursues the truck.</summary>
    public bool IsPursuing => setChaseCar;

    /// <summary>A contact pause is under way.</summary>
    public bool IsPaused => startStopAI;

    /// <summary>The car reverses away from the truck after standing against it through two pauses.</summary>
    public bool IsBackingOff => backOffLeft > 0f;

    /// <summary>The proximity check is running.</summary>
    public bool IsWatching => IsCallPending(nameof(CheckPlayer));

    /// <summary>The speed the car wants now; 0 while it is blocked or paused.</summary>
    public float WantedSpeed => moveSpeed;

    /// <summary>The car's current speed.</summary>
    public float Speed => _speed;

    /// <summary>How far the wheels have turned, as distance rolled.</summary>
    public float WheelTravel => r;

    /// <summary>Starts the once-a-second look for the truck, unless the car already pursues.</summary>
    public void StartCheckPlayer()
    {
        if (setChaseCar)
        {
            return;
        }

        CancelCall(nameof(CheckPlayer));
        CallRepeating(nameof(CheckPlayer), FirstCheck, CheckPeriod);
    }

    /// <summary>Takes up the pursuit when the truck is near.</summary>
    public void CheckPlayer()
    {
        if (!TakeTransforms())
        {
            return;
        }

        if (Vector3.Distance(myTransform.Position, playerTransform!.Position) < PursuitRange)
        {
            SetChaseCar();
        }
    }

    /// <summary>Drops the traffic driving for good, keeping its speed, switches the siren on and chases the truck.</summary>
    public void SetChaseCar()
    {
        var traffic = GetComponent<ITrafficDriver>();
        if (traffic is not null)
        {
            _speed = traffic.CurrentSpeed;
        }

        (traffic as Component)?.CancelCalls();
        (GetComponentInChildren<ITrafficCuller>(includeInactive: true) as Component)?.CancelCalls();
        Tweens.Kill(SceneObject);
        (traffic as Component)?.Destroy();
        setChaseCar = true;
        TakeTransforms();
        aSource ??= GetComponent<AudioSource>();
        GetComponentInChildren<SirenScript>(includeInactive: true)?.StartSiren();
        CancelCall(nameof(CheckPlayer));
        CallRepeating(nameof(CheckF), 0f, LookAheadPeriod);
    }

    /// <summary>The look ahead in pursuit: stop behind traffic close ahead, drive on when clear; the truck ahead is rammed.</summary>
    public void CheckF()
    {
        if (startStopAI || IsBackingOff)
        {
            return;
        }

        if (!LaneMotion.LookAhead(this, LookAhead, out var hit))
        {
            moveSpeed = startMoveSpeed;
            blockedFor = 0f;
        }
        else if (hit.SceneObject.CompareTag(GameTags.Traffic) || hit.BodyObject.CompareTag(GameTags.Traffic))
        {
            moveSpeed = 0f;
            blockedFor += LookAheadPeriod;
            if (blockedFor >= BlockedBeforeBackingOff)
            {
                BackOff();
            }
        }
    }

    /// <summary>Stops the car for good.</summary>
    public void StopCar()
    {
        stopCar = true;
        CancelCalls();
        LaneMotion.PutAway(this, aSource);
    }

    public void OnCollisionEntered(Collision collision)
    {
        var other = collision.RigidBodyObject ?? collision.SceneObject;
        var truck = IsTruck(other) || IsTruck(collision.SceneObject);
        if (truck)
        {
            Chase.AddChaseCar();
        }

        if ((truck || other.CompareTag(GameTags.Traffic) || collision.SceneObject.CompareTag(GameTags.Traffic)) && !startStopAI)
        {
            Log.Debug($"{Name} hit {other.Tag}");
            StopAI();
        }
    }

    protected override void OnEnabled()
    {
        startMoveSpeed = moveSpeed;
        if (Mission.cMission is not null && (Chase.IsChaseMission(Mission.cMission) || Chase.Chasing))
        {
            StartCheckPlayer();
        }
    }

    protected override void OnFrame()
    {
        if (!setChaseCar || stopCar)
        {
            return;
        }

        var dt = Clock.DeltaTime;
        if (IsBackingOff)
        {
            backOffLeft -= dt;
            if (!IsBackingOff)
            {
                moveSpeed = startMoveSpeed;
            }
        }

        if (moveSpeed > 0f && playerTransform is not null)
        {
            LaneMotion.TurnToward(myTransform, playerTransform.Position, rotationSpeed, dt);
        }

        _speed = LaneMotion.Ease(_speed, moveSpeed, stopSpeed, dt);
        myTransform.Position += myTransform.Forward * (_speed * dt);
        if (moveSpeed != 0f)
        {
            LaneMotion.Roll(cWheels, ref r, moveSpeed, dt);
        }
    }

    protected override void OnDisabled() => CancelCalls();

    private static bool IsTruck(SceneObject other) => other.CompareTag(GameTags.Player) || other.CompareTag(GameTags.TruckBody);

    /// <summary>Brakes hard and waits 3 s; the wait runs on even if the car is put away meanwhile.</summary>
    private void StopAI()
    {
        if (startStopAI)
        {
            return;
        }

        pausedMoveSpeed = IsBackingOff ? startMoveSpeed : moveSpeed;
        pausedStopSpeed = stopSpeed;
        backOffLeft = 0f;
        startStopAI = true;
        moveSpeed = 0f;
        stopSpeed = PauseBrake;
        aSource?.Stop();
        endPause ??= EndPause;
        Tweens.CallAfter(ContactPause, endPause);
    }

    /// <summary>
    /// Drives on, unless the truck's body is still right there toward the truck: then it waits another 3 s, and
    /// after the second pause against it backs off instead, leaving the truck room to get away.
    /// </summary>
    private void EndPause()
    {
        if (IsDestroyed)
        {
            return;
        }

        moveSpeed = pausedMoveSpeed;
        stopSpeed = pausedStopSpeed;
        if (aSource is { Enabled: true })
        {
            aSource.Play();
        }

        startStopAI = false;
        if (!TakeTransforms())
        {
            return;
        }

        // Aimed at the same height over the truck's origin, which sits on the road: a box aimed down at the
        // origin itself would run into the road long before it reached the truck.
        var raise = new Vector3(0f, ContactLookHeight, 0f);
        var from = myTransform.Position + raise;
        var toTruck = playerTransform!.Position + raise - from;
        if (toTruck.LengthSquared() > 1e-6f
            && PhysicsQueries.BoxCast(from, LookHalfSize, Vector3.Normalize(toTruck), out var hit, Quaternion.Identity, LookAhead, ignore: SceneObject)
            && hit.SceneObject.CompareTag(GameTags.TruckBody))
        {
            Log.Debug($"{Name} still against the truck");
            if (++pausesAgainstTruck < PausesBeforeBackingOff)
            {
                StopAI();
                return;
            }

            BackOff();
        }

        pausesAgainstTruck = 0;
    }

    /// <summary>Reverses for a while, then drives at the truck again.</summary>
    private void BackOff()
    {
        blockedFor = 0f;
        moveSpeed = -BackOffSpeed;
        backOffLeft = BackOffTime;
    }

    /// <summary>Takes the car's and the truck's transforms once the truck exists; false while there is no truck.</summary>
    private bool TakeTransforms()
    {
        myTransform = Transform;
        playerTransform ??= PlayerCar.playerCarGo?.Transform;
        return playerTransform is not null;
    }
}

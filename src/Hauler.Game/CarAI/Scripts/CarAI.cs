using System.Numerics;
using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Rendering;
using Hauler.Engine.Tweening;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Traffic;

namespace Hauler.Game.CarAI.Scripts;

/// <summary>
/// A traffic car: it turns toward its current waypoint, eases its speed toward the wanted one and moves along
/// its nose by setting its transform; four times a second it looks ahead and stands still behind traffic. A hit
/// stops it for a while, a stop zone parks it for good. Its rigid body is held kinematic while it drives, so it
/// pushes the truck without being pushed; once the truck or its trailer hits it, parked or driving, it breaks
/// loose for the rest of its life, so that the rig shoves it aside rather than being held fast by it.
/// </summary>
public sealed class CarAI : Component, ICollisionHooks, ITrafficDriver
{
    /// <summary>Seconds between obstacle checks.</summary>
    public const float CheckPeriod = 0.25f;

    /// <summary>The blocked check of a car's life that sounds the horn.</summary>
    public const int HornOnBlockedCheck = 25;

    /// <summary>Seconds a driving car may stand blocked or stay off its path before it goes back to the pool.</summary>
    public const float StuckSeconds = 10f;

    /// <summary>Seconds a car in view may stand or be off its path before it goes back to the pool all the same.</summary>
    public const float SeenStuckSeconds = 30f;

    /// <summary>Farther than this from the stretch of path it drives, a car counts as off its path.</summary>
    public const float OffPathDistance = 6f;

    private const float LookAhead = 15f;
    private const float FixRotationPeriod = 1f;
    private const float HornAfterHit = 1.5f;
    private const float RollTolerance = 5f;

    /// <summary>How far above and below the car the road is looked for when it is set onto its path.</summary>
    private const float GroundSearch = 3f;

    public MyWPSystem? wp;
    private Transform myTransform = null!;
    private Vector3 targetPosition;
    public int cWP;
    private int wpCount;
    public float rotationSpeed = 1.7f;
    private float moveSpeed = 7f;
    public float maxDistance = 3f;
    private readonly float stopSpeed = 2f;
    public CarSpawnerScript? carSpawnerScript;
    public Transform[] cWheels = [];
    private bool stopCar;
    private bool startStopAI;
    private float r;
    public MeshRenderer? colorBody;
    public int materialNumber = 1;
    public float _speed;

    /// <inheritdoc />
    public float CurrentSpeed => _speed;
    public bool garageAi;
    private AudioSource? aSource;
    private bool horn;
    public int wait;

    private bool onPath;
    private float templateSpeed;
    private float speedBeforeHit;
    private Action? endHitStop;
    private Action? hornAfterHit;
    private float stuckFor;

    /// <summary>The speed the car wants to drive at; 0 while it stands still.</summary>
    public float WantedSpeed => moveSpeed;

    /// <summary>Parked for good by a stop zone or a crush.</summary>
    public bool IsParked => stopCar;

    /// <summary>The car drives its path: set onto it and not parked.</summary>
    public bool IsDriving => onPath && !stopCar;

    /// <summary>A collision stop is under way.</summary>
    public bool IsInCollisionStop => startStopAI;

    /// <summary>Seconds in a row the car has stood blocked or been off its path, as of its last check.</summary>
    public float StuckFor => stuckFor;

    /// <summary>The horn has sounded in this car's life.</summary>
    public bool HasHonked => horn;

    /// <summary>Puts the car onto its path at waypoint <see cref="cWP"/> and starts it.</summary>
    public void Start1()
    {
        myTransform = Transform;
        if (wp is null)
        {
            wp = SceneObject.FindComponent<MyWPSystem>();
            cWP = 0;
        }

        wpCount = wp!.GetWPCount();
        targetPosition = wp.GetWPoint(cWP);
        var manager = MyGameManager.myGameManager;
        if (garageAi)
        {
            myTransform.Position = targetPosition;
        }
        else
        {
            moveSpeed = manager?.carAISpeed ?? templateSpeed;
            HoldOnRoad(manager?.carAIMass);
        }

        startStopAI = false;
        stuckFor = 0f;
        var next = cWP + 1 < wpCount ? cWP + 1 : 0;
        var toNext = wp.GetWPoint(next) - myTransform.Position;
        if (toNext.LengthSquared() > 1e-6f)
        {
            myTransform.Rotation = MathX.LookRotation(toNext, Vector3.UnitY);
        }

        onPath = true;
        CancelCall(nameof(FixRotation));
        CallLater(nameof(FixRotation), FixRotationPeriod);
    }

    /// <summary>Parks the car for good: it stops driving, checking and sounding, and is never culled.</summary>
    public void StopCar()
    {
        stopCar = true;
        CancelCall(nameof(CheckF));
        CancelCall(nameof(FixRotation));
        GetComponentInChildren<CarAIOptimizationScript>(includeInactive: true)?.CancelCalls();
        LaneMotion.PutAway(this, aSource);
    }

    /// <summary>Freezes the car's logic and stops its spawner for good.</summary>
    public void SetCrushCar()
    {
        stopCar = true;
        startStopAI = true;
        carSpawnerScript?.StopSpawn();
    }

    /// <summary>
    /// The obstacle check: stand still while traffic or the truck is ahead, drive on when the way is clear. A
    /// spawner's car that has stood or been off its path for 10 s goes back to the pool once no camera sees it, so
    /// that a jam or a car knocked off the road does not last, and its spawner may spawn again. A car in view
    /// stays until 30 s: only a standoff that nothing else resolves (the car and the truck each waiting for the
    /// other at a junction) ends with it vanishing in view.
    /// </summary>
    public void CheckF()
    {
        if (onPath && !stopCar && carSpawnerScript is not null)
        {
            stuckFor = moveSpeed == 0f || IsOffPath() ? Math.Min(stuckFor + CheckPeriod, SeenStuckSeconds) : 0f;
            if (stuckFor >= SeenStuckSeconds || (stuckFor >= StuckSeconds && !IsSeen()))
            {
                Recycle();
                return;
            }
        }

        if (startStopAI)
        {
            return;
        }

        if (LaneMotion.LookAhead(this, LookAhead, out var hit))
        {
            if (IsTraffic(hit.SceneObject) || IsTraffic(hit.BodyObject))
            {
                moveSpeed = 0f;
                wait++;
                if (wait == HornOnBlockedCheck)
                {
                    Horn();
                }
            }

            return;
        }

        moveSpeed = MyGameManager.myGameManager?.carAISpeed ?? templateSpeed;
    }

    /// <summary>Straightens a rolled car, keeping its pitch and heading; repeats every second while the car is active.</summary>
    public void FixRotation()
    {
        var euler = Transform.EulerAngles;
        if (euler.Z > RollTolerance && euler.Z < 360f - RollTolerance)
        {
            Transform.Rotation = MathX.FromEuler(euler.X, euler.Y, 0f);
        }

        if (SceneObject.ActiveInHierarchy)
        {
            CallLater(nameof(FixRotation), FixRotationPeriod);
        }
    }

    public void OnCollisionEntered(Collision collision)
    {
        if (!garageAi && (IsPlayerRig(collision.SceneObject) || (collision.RigidBodyObject is { } rig && IsPlayerRig(rig))))
        {
            BreakLoose();
        }

        if (garageAi || startStopAI || !(IsTraffic(collision.SceneObject) || (collision.RigidBodyObject is { } other && IsTraffic(other))))
        {
            return;
        }

        speedBeforeHit = moveSpeed;
        startStopAI = true;
        moveSpeed = 0f;
        aSource?.Stop();
        var manager = MyGameManager.myGameManager;
        var delay = manager is null ? 0f : GameRandom.Range(manager.carAIHitMinTime, manager.carAIHitMaxTime);
        endHitStop ??= EndHitStop;
        hornAfterHit ??= Horn;
        Tweens.CallAfter(delay, endHitStop).TieTo(SceneObject);
        Tweens.CallAfter(HornAfterHit, hornAfterHit).TieTo(SceneObject);
    }

    protected override void OnCreated() => templateSpeed = moveSpeed;

    protected override void OnEnabled()
    {
        aSource ??= GetComponent<AudioSource>();
        HoldBody();
        if (colorBody is not null && materialNumber < colorBody.Materials.Count)
        {
            var red = GameRandom.Range(0f, 1f);
            var green = GameRandom.Range(0f, 1f);
            var blue = GameRandom.Range(0f, 1f);
            colorBody.Materials[materialNumber].Color = new Color(red, green, blue, 1f);
        }

        CancelCall(nameof(CheckF));
        CallRepeating(nameof(CheckF), 0f, CheckPeriod);
        if (garageAi)
        {
            Start1();
        }
    }

    protected override void OnFrame()
    {
        if (stopCar || !onPath)
        {
            return;
        }

        var dt = Clock.DeltaTime;
        var position = myTransform.Position;
        if (moveSpeed > 0f)
        {
            LaneMotion.TurnToward(myTransform, targetPosition, rotationSpeed, dt);
        }

        _speed = LaneMotion.Ease(_speed, moveSpeed, stopSpeed, dt);
        if (Vector3.Distance(position, targetPosition) > maxDistance)
        {
            myTransform.Position = position + (myTransform.Forward * (_speed * dt));
        }
        else
        {
            cWP = cWP + 1 == wpCount ? 0 : cWP + 1;
            targetPosition = wp!.GetWPoint(cWP);
        }

        if (moveSpeed > 0f)
        {
            LaneMotion.Roll(cWheels, ref r, moveSpeed, dt);
        }
    }

    /// <summary>A car back in the pool waits for its next start; a slot's car stands parked even if it drove in an earlier life.</summary>
    protected override void OnDisabled()
    {
        onPath = false;
        CancelCalls();
    }

    /// <summary>Off the stretch between the waypoint it left and the one it heads for, on the ground.</summary>
    private bool IsOffPath()
    {
        var from = wp!.GetWPoint(cWP == 0 ? wpCount - 1 : cWP - 1);
        var here = new Vector2(myTransform.Position.X - from.X, myTransform.Position.Z - from.Z);
        var stretch = new Vector2(targetPosition.X - from.X, targetPosition.Z - from.Z);
        var length = stretch.LengthSquared();
        var along = length > 1e-6f ? Math.Clamp(Vector2.Dot(here, stretch) / length, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(here, stretch * along) > OffPathDistance * OffPathDistance;
    }

    private bool IsSeen() => LaneMotion.IsSeen(this);

    private void Recycle()
    {
        stuckFor = 0f;
        var spawner = carSpawnerScript!;
        SpawnManager.Despawn(SceneObject);
        spawner.CheckAI();
    }

    private static bool IsPlayerRig(SceneObject other) => other.CompareTag(GameTags.TruckBody) || other.CompareTag(GameTags.Player);

    /// <summary>A car hit by the rig becomes a loose body of the traffic mass, off any parking place; it still drives by its transform.</summary>
    private void BreakLoose()
    {
        if (GetComponent<RigidBody>() is not { IsKinematic: true } body)
        {
            return;
        }

        Transform.SetParent(null);
        body.Mass = MyGameManager.myGameManager?.carAIMass ?? body.Mass;
        body.IsKinematic = false;
    }

    /// <summary>A car taken from the pool holds its body again at the traffic mass, loose as it may have been in its last life.</summary>
    private void HoldBody()
    {
        if (GetComponent<RigidBody>() is { IsKinematic: false } body)
        {
            body.Mass = MyGameManager.myGameManager?.carAIMass ?? body.Mass;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.IsKinematic = true;
        }
    }

    private static bool IsTraffic(SceneObject other) =>
        other.CompareTag(GameTags.Traffic) || other.CompareTag(GameTags.TruckBody) || other.CompareTag(GameTags.Player);

    /// <summary>
    /// Holds the body kinematic at the traffic mass and sets the car down on the road under it: spawned a little
    /// above its waypoint, a held body would not fall there by itself.
    /// </summary>
    private void HoldOnRoad(float? mass)
    {
        if (GetComponent<RigidBody>() is { } body)
        {
            if (mass is { } m)
            {
                body.Mass = m;
            }

            body.IsKinematic = true;
        }

        var from = myTransform.Position + new Vector3(0f, GroundSearch, 0f);
        if (PhysicsQueries.RayCast(from, -Vector3.UnitY, out var ground, GroundSearch * 2f, ignore: SceneObject) && !IsTraffic(ground.BodyObject))
        {
            var placed = myTransform.Position with { Y = ground.Point.Y };
            if (GetComponent<RigidBody>() is { } held)
            {
                held.Teleport(placed, myTransform.Rotation);
            }
            else
            {
                myTransform.Position = placed;
            }
        }
    }

    private void EndHitStop()
    {
        Transform.Rotation = MathX.FromEuler(0f, Transform.EulerAngles.Y, 0f);
        moveSpeed = speedBeforeHit;
        if (aSource is { Enabled: true })
        {
            aSource.Play();
        }

        startStopAI = false;
    }

    private void Horn()
    {
        if (horn)
        {
            return;
        }

        var manager = MyGameManager.myGameManager;
        if (aSource is { Enabled: true } && manager is { carAIHornList.Count: > 0 })
        {
            aSource.PlayOneShot(manager.carAIHornList[GameRandom.Range(0, manager.carAIHornList.Count)], manager.carAIHornVolume);
        }

        horn = true;
    }
}

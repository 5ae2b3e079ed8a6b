using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Guidance;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.Routing;

namespace Hauler.Game.Scripts.Autopilot;

/// <summary>
/// Drives the player's truck through its controls along the world's way to go, the very one the maps draw and
/// the turn hint reads: follows it at a pace fit for the cargo (the follower brakes for traffic ahead and passes
/// a car that stands), backs off from what holds the truck and puts it back on the road when it is stuck, and has
/// the way planned again from where the truck then stands.
/// </summary>
public sealed class AutopilotDriver(AutopilotControls controls)
{
    /// <summary>Metres the destination may move before it counts as a new one.</summary>
    private const float DestinationMoved = 2f;

    /// <summary>World seconds the truck may stand at the end of the way with the mission still running.</summary>
    private const float ArrivedPatience = 3f;

    /// <summary>The recover action is held a little longer than the truck needs, so one hold always does it.</summary>
    private const float RecoverHold = TruckRecovery.HoldSeconds + 0.3f;

    /// <summary>World seconds without progress along the way before the truck counts as stuck.</summary>
    private const float StuckSeconds = 10f;

    /// <summary>Metres along the way that count as progress.</summary>
    private const float ProgressStep = 2f;

    /// <summary>World seconds the truck backs away from what holds it, wheel turned, before it plans again.</summary>
    private const float BackOffSeconds = 3f;

    /// <summary>World seconds the throttle is held against what holds it, long enough for the truck to count as stuck.</summary>
    private const float PushSeconds = TruckRecovery.StuckSeconds + 1.5f;

    /// <summary>Every third time the truck is held, it is pushed and put back on the road instead of backed off.</summary>
    private const int PushEvery = 3;

    /// <summary>Metres nearer the destination, as the crow flies, that count as getting on; the count of holds starts again.</summary>
    private const float NearerStep = 25f;

    private RouteFollower? follower;
    private VehicleController? vehicle;
    private TruckRecovery? recovery;
    private TrafficAhead? traffic;
    private RouteFollowerTuning truckTuning = new();
    private MissionBase.MissionType plannedKind;
    private float arrivedFor;
    private float recoverFor;
    private float progressMark;
    private float stillFor;
    private float backOffFor;
    private float pushFor;
    private Vector3 trackedDestination;
    private float nearest = float.PositiveInfinity;
    private int holds;

    /// <summary>How many ways the truck set out on.</summary>
    public int Plans { get; private set; }

    /// <summary>How many times the truck was put back on the road.</summary>
    public int Recoveries { get; private set; }

    /// <summary>
    /// How many times the truck was held by something, or put back on the road, since it last came
    /// <see cref="NearerStep"/> metres nearer its destination (or since <see cref="NewAttempt"/>): a truck hemmed in
    /// again and again on its way still gets on, one held at the same spot does not.
    /// </summary>
    public int HeldSinceNearer { get; private set; }

    /// <summary>The way being driven, or null.</summary>
    public RouteFollower? Follower => follower;

    /// <summary>One frame along the world's way; <paramref name="kind"/> sets the pace.</summary>
    public void Drive(MissionBase.MissionType kind, float dt)
    {
        if (PlayerCar.playerCarGo is not { } truck || PlayerCar.carController is not { } car)
        {
            Rest();
            return;
        }

        if (car != vehicle)
        {
            vehicle = car;
            recovery = SceneObject.FindComponent<TruckRecovery>();
            traffic = new TrafficAhead(truck);
            truckTuning = TuningOf(car);
            follower = null;
        }

        var guide = RouteGuide.Current;
        WatchProgress(truck.Transform.Position, guide?.Tracker.Target);
        if (recoverFor > 0f)
        {
            recoverFor -= dt;
            controls.Drive(default, recover: true);
            if (recoverFor <= 0f)
            {
                PlanAgain();
            }

            return;
        }

        if (recovery is { CanRecover: true })
        {
            recoverFor = RecoverHold;
            stillFor = 0f;
            pushFor = 0f;
            Recoveries++;
            HeldSinceNearer++;
            holds++;
            controls.Drive(default, recover: true);
            return;
        }

        if (backOffFor > 0f)
        {
            // Backing with the wheel turned swings the nose out of the lane, past what held the truck.
            backOffFor -= dt;
            controls.Drive(new DrivingInput(1f, 0f, 1f, 0f), recover: false);
            if (backOffFor <= 0f)
            {
                PlanAgain();
            }

            return;
        }

        if (guide?.Tracker.Route is not { } route)
        {
            // No way yet, or no road to the target: the guide keeps asking.
            controls.Drive(new DrivingInput(0f, 0f, 1f, 0f), recover: false);
            return;
        }

        if (follower is null || follower.Route != route || kind != plannedKind)
        {
            SetOut(route, kind);
        }

        var input = follower!.Update(truck.Transform.Position, truck.Transform.Forward, car.ForwardSpeed, dt);
        // Waiting short of a junction for the way through to clear is not being held; the follower has its own patience.
        if (follower.Progress > progressMark + ProgressStep || follower.Arrived || follower.WaitingForJunction)
        {
            progressMark = follower.Progress;
            stillFor = 0f;
        }

        stillFor += dt;
        if (stillFor > StuckSeconds)
        {
            Held();
        }

        if (pushFor > 0f)
        {
            // The throttle held against it lets the truck count as stuck, and be put back on the road.
            pushFor -= dt;
            input = input with { Throttle = 1f, Brake = 0f, Handbrake = 0f };
            if (pushFor <= 0f)
            {
                PlanAgain();
            }
        }

        arrivedFor = follower?.Arrived == true ? arrivedFor + dt : 0f;
        if (arrivedFor > ArrivedPatience)
        {
            PlanAgain();
            arrivedFor = 0f;
        }

        controls.Drive(input, recover: false);
    }

    /// <summary>A new mission, or a new try of one from its start: the count of holds starts again, and the way from where the truck now stands.</summary>
    public void NewAttempt()
    {
        HeldSinceNearer = 0;
        holds = 0;
        nearest = float.PositiveInfinity;
        backOffFor = 0f;
        pushFor = 0f;
        PlanAgain();
    }

    private void Held()
    {
        stillFor = 0f;
        HeldSinceNearer++;
        holds++;
        if (holds % PushEvery == 0)
        {
            pushFor = PushSeconds;
        }
        else
        {
            backOffFor = BackOffSeconds;
        }
    }

    private void WatchProgress(Vector3 position, Vector3? target)
    {
        if (target is not { } destination)
        {
            return;
        }

        if (Vector3.DistanceSquared(destination, trackedDestination) > DestinationMoved * DestinationMoved)
        {
            trackedDestination = destination;
            nearest = float.PositiveInfinity;
        }

        var left = Vector2.Distance(new Vector2(position.X, position.Z), new Vector2(destination.X, destination.Z));
        if (left < nearest - NearerStep)
        {
            nearest = left;
            HeldSinceNearer = 0;
        }
    }

    /// <summary>Lets go of the controls and forgets the way.</summary>
    public void Rest()
    {
        follower = null;
        recoverFor = 0f;
        backOffFor = 0f;
        pushFor = 0f;
        controls.Release();
    }

    /// <summary>
    /// The truck's figures at the pace its mission kind's row asks for (its own pace outside the kinds), keeping
    /// junctions clear unless the police chase it: standing still there lets them ram the truck.
    /// </summary>
    public static RouteFollowerTuning PaceOf(RouteFollowerTuning truck, MissionBase.MissionType kind)
    {
        var row = MissionKinds.Find(kind);
        return (row?.Pace ?? AutopilotPace.Own).Apply(truck) with { KeepsJunctionsClear = row is not { Chased: true } };
    }

    /// <summary>
    /// The steering geometry of a truck, read from its wheels (the front axle and the first rear one), and where its
    /// front is, read from its solid colliders.
    /// </summary>
    public static RouteFollowerTuning TuningOf(VehicleController car)
    {
        var steering = SteeringOf(car);
        var nose = float.NegativeInfinity;
        var colliders = new List<BoxCollider>();
        car.SceneObject.GetComponentsInChildren(colliders);
        foreach (var collider in colliders)
        {
            if (!collider.IsTrigger)
            {
                var tip = collider.Transform.TransformPoint(collider.Center + new Vector3(0f, 0f, collider.Size.Z * 0.5f));
                nose = MathF.Max(nose, car.Transform.InverseTransformPoint(tip).Z);
            }
        }

        return float.IsFinite(nose) ? steering with { FrontOverhang = nose } : steering;
    }

    private static RouteFollowerTuning SteeringOf(VehicleController car)
    {
        var front = float.NegativeInfinity;
        foreach (var wheel in car.Wheels)
        {
            front = MathF.Max(front, wheel.LocalMount.Z);
        }

        var rear = float.NegativeInfinity;
        foreach (var wheel in car.Wheels)
        {
            if (wheel.LocalMount.Z < front - 0.5f)
            {
                rear = MathF.Max(rear, wheel.LocalMount.Z);
            }
        }

        var tuning = new RouteFollowerTuning { MaxSteerAngle = car.MaxSteerAngle, HighSpeedSteerShare = car.HighSpeedSteerShare, SteerFadeSpeed = car.SteerFadeSpeed, ArriveDistance = 1.75f };
        return float.IsFinite(front) && float.IsFinite(rear) ? tuning with { Wheelbase = front - rear, RearAxle = rear } : tuning;
    }

    /// <summary>Sets out on <paramref name="route"/> at the pace of <paramref name="kind"/>.</summary>
    private void SetOut(DrivingRoute route, MissionBase.MissionType kind)
    {
        Plans++;
        plannedKind = kind;
        follower = new RouteFollower(route, PaceOf(truckTuning, kind), traffic);
        progressMark = 0f;
        stillFor = 0f;
    }

    /// <summary>The truck stands somewhere new (put back on the road, backed off, pushed through): the way is planned again from there.</summary>
    private void PlanAgain()
    {
        follower = null;
        RouteGuide.Current?.Replan();
    }
}

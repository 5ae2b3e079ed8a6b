using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Engine.Physics;
using Hauler.Engine.Vehicles;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Input;
using Hauler.Game.Scripts.UI;

namespace Hauler.Game.Scripts.Car;

/// <summary>
/// Puts the player's truck (the vehicle on the object tagged "Player") back upright on the nearest lane, facing along it, when it lies on its side or roof, or is
/// stuck (no progress for a while with the throttle held), and the player holds the recover action for a
/// second. A hint tells how after a few seconds upside down. Nothing else stops: the mission clock runs on.
/// </summary>
public sealed class TruckRecovery : Component
{
    /// <summary>Seconds the recover action must be held.</summary>
    public const float HoldSeconds = 1f;

    /// <summary>Seconds without progress, throttle held, before the truck counts as stuck.</summary>
    public const float StuckSeconds = 5f;

    /// <summary>Seconds upside down or on its side before the hint shows.</summary>
    public const float HintSeconds = 3f;

    /// <summary>Metres the truck must move to count as progress.</summary>
    private const float ProgressDistance = 2f;

    /// <summary>The truck's up axis below this height counts as lying on its side or roof.</summary>
    private const float OverturnedUp = 0.5f;

    /// <summary>Margin above the wheels' lowest reach the truck is set down from.</summary>
    private const float DropMargin = 0.3f;

    private readonly List<RigidBody> bodies = [];
    private readonly List<(Vector3 Position, Quaternion Rotation)> rigPoses = [];
    private VehicleController? vehicle;
    private Vector3 progressAnchor;
    private float setDownHeight;

    /// <summary>Where the truck is put back; without one it cannot be recovered.</summary>
    public IRecoveryLanes? Lanes { get; set; }

    /// <summary>Seconds the truck has lain on its side or roof.</summary>
    public float OverturnedSeconds { get; private set; }

    /// <summary>Seconds the throttle has been held without progress; past <see cref="StuckSeconds"/> it holds until the truck moves.</summary>
    public float StuckTime { get; private set; }

    /// <summary>Seconds the recover action has been held while recovery is possible.</summary>
    public float HeldSeconds { get; private set; }

    /// <summary>True while the truck may be put back: overturned, or stuck.</summary>
    public bool CanRecover => OverturnedSeconds > 0f || StuckTime >= StuckSeconds;

    /// <summary>How many times the truck has been put back.</summary>
    public int Recoveries { get; private set; }

    /// <summary>The truck's object, once found.</summary>
    public SceneObject? Truck => vehicle?.SceneObject;

    private Transform Rig => vehicle!.Transform;

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        foreach (var candidate in SceneObject.FindComponents<VehicleController>())
        {
            if (candidate.SceneObject.Tag == GameTags.Player)
            {
                vehicle = candidate;
            }
        }

        if (vehicle is null)
        {
            return;
        }

        vehicle.SceneObject.GetComponentsInChildren(bodies);
        foreach (var body in bodies)
        {
            rigPoses.Add((Rig.InverseTransformPoint(body.Transform.Position), Quaternion.Inverse(Rig.Rotation) * body.Transform.Rotation));
        }

        progressAnchor = Rig.Position;
        setDownHeight = SetDownHeight();
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (vehicle is null)
        {
            return;
        }

        var dt = Clock.DeltaTime;
        var position = Rig.Position;
        var overturnedBefore = OverturnedSeconds;
        OverturnedSeconds = Rig.Up.Y < OverturnedUp ? OverturnedSeconds + dt : 0f;
        ShowHintOnCrossing(overturnedBefore, OverturnedSeconds, HintSeconds);

        // Once stuck, the truck stays so until it moves, so the player may let go of the throttle to reach for R.
        var throttle = vehicle.LastInput.Throttle > 0.1f;
        if (Vector3.Distance(position, progressAnchor) > ProgressDistance || (!throttle && StuckTime < StuckSeconds))
        {
            progressAnchor = position;
            StuckTime = 0f;
        }
        else if (throttle)
        {
            var stuckBefore = StuckTime;
            StuckTime += dt;
            ShowHintOnCrossing(stuckBefore, StuckTime, StuckSeconds);
        }

        HeldSeconds = CanRecover && InputDevices.IsActionDown(GameActions.Recover) ? HeldSeconds + dt : 0f;
        if (HeldSeconds >= HoldSeconds)
        {
            Recover();
        }
    }

    /// <summary>The recover hint shows once, the moment a count of seconds first reaches its threshold.</summary>
    private static void ShowHintOnCrossing(float before, float after, float threshold)
    {
        if (before < threshold && after >= threshold)
        {
            UIWorld.uiWorld?.ShowBubble(KeyPrompts.Prompted(TextIds.HintRecoverTruckHold, GameActions.Recover));
        }
    }

    /// <summary>Sets the rig down straight on the nearest lane, at rest; returns false without a lane.</summary>
    public bool Recover()
    {
        HeldSeconds = 0f;
        if (vehicle is null || Lanes is null || !Lanes.TryNearestLane(Rig.Position, out var point, out var yaw))
        {
            return false;
        }

        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathX.Deg2Rad);
        var origin = point + new Vector3(0f, setDownHeight, 0f);
        for (var i = 0; i < bodies.Count; i++)
        {
            var (local, turn) = rigPoses[i];
            bodies[i].Teleport(origin + Vector3.Transform(local, rotation), rotation * turn);
            bodies[i].Velocity = Vector3.Zero;
            bodies[i].AngularVelocity = Vector3.Zero;
            bodies[i].WakeUp();
        }

        OverturnedSeconds = 0f;
        StuckTime = 0f;
        progressAnchor = origin;
        Recoveries++;
        return true;
    }

    /// <summary>How high above the road the truck's origin stands with its wheels just clear of it.</summary>
    private float SetDownHeight()
    {
        var reach = 0f;
        foreach (var wheel in vehicle!.Wheels)
        {
            reach = MathF.Max(reach, wheel.Radius + wheel.SuspensionTravel - wheel.LocalMount.Y);
        }

        return reach + DropMargin;
    }
}

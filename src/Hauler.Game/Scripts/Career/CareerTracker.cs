using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.Police;
using Hauler.Game.Scripts.Rivals;

namespace Hauler.Game.Scripts.Career;

/// <summary>
/// The career's eye on one world: the kilometres the truck drives and the hits it takes, each run of a mission
/// from its start to the reason it ended (bests, statistics, achievements), and on timed missions and races the
/// ghost: the run's poses recorded, the best run's ghost replayed beside the truck.
/// </summary>
public sealed class CareerTracker : Component
{
    /// <summary>Fixed steps between two samples of a ghost (0.02 s each).</summary>
    public const int StepsPerSample = 5;

    /// <summary>The see-through model of each truck of the table, a <see cref="GhostRider"/> at its root.</summary>
    public List<Template> ghostModels = [];

    private CareerBook book = null!;
    private WorldSession session = null!;
    private PlayerCar? truck;
    private Vector3? lastPosition;
    private float pendingMetres;
    private int pendingHits;

    private Mission? running;
    private double startTime;
    private int startLimit;
    private int runHits;
    private GhostRecording? recording;
    private int stepsSinceSample;
    private GhostRider? rider;

    /// <summary>The ghost riding beside the truck in this run, if any.</summary>
    public GhostRider? Rider => rider is { IsDestroyed: false } ? rider : null;

    /// <summary>The poses of the run under way, when it keeps any.</summary>
    public GhostRecording? Recording => recording;

    protected override void OnCreated()
    {
        book = CareerBook.Current;
        session = WorldSession.Current;
        session.MissionEnded += Ended;
    }

    /// <summary>A world opening awards what the save already earns: figures of an older build, or a line lowered since.</summary>
    protected override void OnFirstFrame()
    {
        if (SceneObject.FindComponent<MissionSO>(includeInactive: true) is { } catalogue)
        {
            book.StoryMissions = catalogue.Transform.ChildCount;
        }

        book.Award();
    }

    protected override void OnFrame()
    {
        FollowTruck();
        NoticeStart();

        if (pendingMetres >= CareerRules.OdometerFlushMetres)
        {
            GameSaver.Change(() =>
            {
                Flush();
                book.Award();
            });
        }
    }

    protected override void OnPhysicsStep()
    {
        // A mission started by a click may end in the next physics step, before the next frame's look.
        NoticeStart();
        if (recording is null || running is not { activeM: true } || ++stepsSinceSample < StepsPerSample)
        {
            return;
        }

        stepsSinceSample = 0;
        Sample();
    }

    protected override void OnDestroyed()
    {
        session.MissionEnded -= Ended;
        if (truck is not null)
        {
            truck.Hit -= CountHit;
        }

        if (pendingMetres > 0f || pendingHits > 0)
        {
            GameSaver.Change(Flush);
        }
    }

    private void FollowTruck()
    {
        var current = PlayerCar.playerCar;
        if (current != truck)
        {
            if (truck is not null)
            {
                truck.Hit -= CountHit;
            }

            truck = current;
            lastPosition = null;
            if (truck is not null)
            {
                truck.Hit += CountHit;
            }
        }

        if (truck is null || truck.IsDestroyed)
        {
            return;
        }

        var position = truck.Transform.Position;
        if (lastPosition is { } last)
        {
            var moved = Vector3.Distance(position, last);
            pendingMetres += moved < CareerRules.LongestFrameMove ? moved : 0f;
        }

        lastPosition = position;
    }

    private void NoticeStart()
    {
        if (Mission.cMission is { activeM: true } mission && mission != running)
        {
            Start(mission);
        }
    }

    private void CountHit()
    {
        pendingHits++;
        runHits++;
    }

    private void Start(Mission mission)
    {
        running = mission;
        startTime = SceneObject.Runtime.Clock.WorldTime;
        startLimit = mission.missionTime;
        runHits = 0;
        recording = null;
        if (Rider is { } old)
        {
            old.SceneObject.Destroy();
        }

        rider = null;
        if (MissionKinds.Find(mission.missionType) is not ({ Timed: true } or { Raced: true }) || mission.destinationPoint is null)
        {
            return;
        }

        var stamp = StampOf(mission);
        // Room for the time limit, or for two minutes of a race, and a little over.
        var expected = (int)((mission.missionTime > 0 ? mission.missionTime : 120) / GhostRecording.SampleSeconds) + 10;
        recording = new GhostRecording(stamp, GameSaver.PlayerCCar, expected);
        stepsSinceSample = 0;
        Sample();
        if (CareerKeys.GhostShown.Read(SceneObject.Runtime.Settings) == 1 && GhostShelf.Current.Find(stamp) is { } ghost)
        {
            Summon(ghost);
        }
    }

    private void Summon(GhostRecording ghost)
    {
        if (ghost.Truck < 0 || ghost.Truck >= ghostModels.Count)
        {
            Log.Write($"Ghosts: the ghost of mission {ghost.Stamp.Mission} was driven in truck {ghost.Truck}, which has no model; it stays away.");
            return;
        }

        var pose = ghost.PoseAt(0f);
        var made = ghostModels[ghost.Truck].Instantiate(pose.TruckPosition, pose.TruckRotation);
        rider = made.GetComponent<GhostRider>();
        rider?.Ride(ghost, startTime);
    }

    private void Sample()
    {
        if (recording is null || recording.Full || PlayerCar.playerCarGo is not { } body)
        {
            return;
        }

        var trailer = PlayerCar.playerCar?.trailer?.Transform ?? body.Transform;
        recording.Poses.Add(new GhostPose(body.Transform.Position, body.Transform.Rotation, trailer.Position, trailer.Rotation));
    }

    private void Ended(Mission mission, MissionEndReason reason)
    {
        if (mission != running)
        {
            return;
        }

        running = null;
        var kind = MissionKinds.Find(mission.missionType);
        var delivered = reason == MissionEndReason.Delivered;
        var run = new MissionRun(
            mission.Transform.SiblingIndex,
            mission.missionType,
            reason,
            (float)(SceneObject.Runtime.Clock.WorldTime - startTime),
            delivered ? mission.missionMoney : 0,
            mission.cargoHealth,
            kind is { Timed: true } && startLimit > 0 ? (float)mission.missionTime / startLimit : 0f,
            runHits,
            kind is { Raced: true } && delivered ? RaceLead(mission) : 0f,
            Chase.Chasing || kind is { Chased: true },
            MyGameManager.FreeRideMode);
        if (delivered)
        {
            Sample();
        }

        var newBest = false;
        GameSaver.Change(() =>
        {
            var store = SceneObject.Runtime.Settings;
            var before = MissionRecords.Read(store, run.Mission);
            newBest = MissionRecords.Take(store, run);
            if (newBest && before.Exists)
            {
                CareerStats.CountRecord(store);
            }

            CareerStats.Count(store, run);
            Flush();
            book.Award();
        });
        if (newBest && recording is { Full: false } kept)
        {
            GhostShelf.Current.Keep(kept);
        }

        recording = null;
    }

    private void Flush()
    {
        var store = SceneObject.Runtime.Settings;
        CareerStats.CountKilometres(store, GameSaver.PlayerCCar, pendingMetres / 1000f);
        CareerStats.CountHits(store, pendingHits);
        pendingMetres = 0f;
        pendingHits = 0;
    }

    private static GhostStamp StampOf(Mission mission) =>
        GhostStamp.Of(mission.Transform.SiblingIndex, mission.missionType, mission.Transform.Position, mission.destinationPoint!.Transform.Position);

    /// <summary>Seconds the nearest rival still needs to the destination at its pace: the player's lead at the finish.</summary>
    private static float RaceLead(Mission mission)
    {
        var destination = mission.destinationPoint!.Transform.Position;
        var lead = float.MaxValue;
        var races = new List<WPRace>();
        mission.SceneObject.GetComponentsInChildren(races);
        foreach (var race in races)
        {
            if (race.Rival?.GetComponent<CarController>() is not { } car)
            {
                continue;
            }

            var pace = MathF.Max(car.CurrentSpeed, car.MaxSpeed * 0.5f) / CarController.MphPerMetrePerSecond;
            lead = MathF.Min(lead, Vector3.Distance(car.Transform.Position, destination) / MathF.Max(pace, 1f));
        }

        return lead == float.MaxValue ? 0f : lead;
    }
}

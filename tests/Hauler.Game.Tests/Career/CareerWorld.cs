using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Game.Scripts.Career;
using Hauler.Game.Tests.Missions;
using MissionType = Hauler.Game.Scripts.Missions.MissionBase.MissionType;

namespace Hauler.Game.Tests.Career;

/// <summary>The small mission world with the career's tracker in it, and a ghost model of plain boxes for its one truck.</summary>
internal sealed class CareerWorld
{
    public static readonly Vector3 Destination = new(0f, 0f, 60f);

    public CareerWorld(MissionType kind = MissionType.Time, int time = 0)
    {
        World = new MissionWorld([new(kind, Vector3.Zero, Destination, time), new(MissionType.Time, new Vector3(50f, 0f, 0f), Destination)]);
        World.Open();
        Tracker = new SceneObject("Career").AddComponent<CareerTracker>(t => t.ghostModels = [GhostModel()]);
        World.Truck.Hit += () => HitsHeard++;
        World.Settle();
    }

    public MissionWorld World { get; }

    public CareerTracker Tracker { get; }

    /// <summary>Every hit the truck told of since the world opened, its landing included.</summary>
    public int HitsHeard { get; private set; }

    public Engine.Storage.ISettingsStore Store => World.Host.Runtime.Settings;

    /// <summary>Starts the current mission and lets a frame pass, as a click on the offer does.</summary>
    public void Start()
    {
        World.Current.StartMission();
        World.Host.Step();
    }

    /// <summary>Moves the truck toward the destination at a walking pace for a while, then puts it there.</summary>
    public void Deliver(float driveSeconds = 1f)
    {
        var body = World.Truck.GetComponent<RigidBody>()!;
        World.Host.StepUntil(static () => false, driveSeconds, () =>
            body.Teleport(World.Truck.Transform.Position + new Vector3(0f, 0f, 0.08f), World.Truck.Transform.Rotation));
        World.DriveIntoDestination();
        World.Host.StepSeconds(0.2f);
    }

    private static Template GhostModel() => new("Ghost", () =>
    {
        var root = new SceneObject("Ghost");
        var trailer = new SceneObject("GhostTrailer", root);
        root.AddComponent<GhostRider>(r => r.trailer = trailer);
        return root;
    });
}

/*
 * Builds a small drivable scene in code for tests of missions and of the world set-up. The
 * constructor only keeps its arguments and registers Build under SceneName, so the scene comes
 * into being when the host loads that name, and the first step after it runs the components'
 * set-up. Open does both; a test that must change the scene before the set-up calls Load and Step
 * itself and makes its change between them. The manager, truck, mission and interface are read
 * through static fields of the game, so they are of use only once the scene has set them.
 */
using System.Numerics;
using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Game.Scripts.Audio;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Environment;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.Rivals;
using Hauler.Game.Scripts.Traffic;
using Hauler.Game.Scripts.UI;
using Hauler.Game.Tests.Rivals;
using Hauler.Testing;
using MissionType = Hauler.Game.Scripts.Missions.MissionBase.MissionType;

namespace Hauler.Game.Tests.Missions;

/// <summary>One mission of a fixture catalogue: its kind, start, destination, scene time limit and chase level.</summary>
internal sealed record MissionSpec(MissionType Kind, Vector3 Start, Vector3 Destination, int Time = 0, int ChaseLevel = 1, float Yaw = 0f);

/// <summary>
/// A small world on flat ground with what the world set-up expects: a catalogue, the manager with a truck
/// template and cargo lists, the spawnable markers, free ride, the interface, the weather and a traffic path.
/// </summary>
internal sealed class MissionWorld
{
    public const string SceneName = "mission-world";

    /// <summary>The money of a fresh save.</summary>
    public const float StartMoney = 5000f;
    /// <summary>
    /// Build makes one spawnable template for each of these names. SpawnManager looks templates up
    /// by name and returns null for a name it does not hold, so a marker the game asks for has to
    /// be listed here.
    /// </summary>
    public static readonly string[] MarkerNames =
        ["mapTarget", "DPMarker", "sM1", "sM2", "sM3", "sM4", "sM5", "mapM1", "mapM2", "mapM3", "mapM4", "mapM5", "mapM6", "mapM7"];

    /// <summary>
    /// Build runs at load and not here, so a test may still change Traffic, Police or RivalPaths
    /// after construction. The default of two cargoes per list gives six cargo templates over the
    /// three lists.
    /// </summary>
    public MissionWorld(IReadOnlyList<MissionSpec> missions, string truckName = "Truck", int cargoPerList = 2, bool withGround = true)
    {
        Host = GameFixture.Create(0.02f);
        Missions = missions;
        TruckName = truckName;
        CargoPerList = cargoPerList;
        WithGround = withGround;
        Host.Register(SceneName, Build);
    }

    public GameFixture Host { get; }

    public IReadOnlyList<MissionSpec> Missions { get; }

    public string TruckName { get; }

    public int CargoPerList { get; }

    public bool WithGround { get; }

    public List<Template> Traffic { get; } = [new Template("Saloon", () => new SceneObject())];

    /// <summary>
    /// The set-up adds this whole pair once per chase level, so level 3 puts six police entries
    /// beside the single traffic one.
    /// </summary>
    public List<Template> Police { get; } = [new Template("Police A", () => new SceneObject()), new Template("Police B", () => new SceneObject())];

    /// <summary>Each rival's race path under a race mission, as waypoints relative to the mission's start.</summary>
    public List<Vector3[]> RivalPaths { get; } =
    [
        [new(4f, 0f, 0f), new(4f, 0f, 50f), new(4f, 0f, 100f)],
        [new(-4f, 0f, -14f), new(-4f, 0f, 36f), new(-4f, 0f, 100f)],
    ];

    /// <summary>
    /// This and the next three properties read the game's statics anew on each call. The
    /// null-forgiving mark checks nothing at run time, so a read before the set-up yields null.
    /// </summary>
    public UIWorld Ui => UIWorld.uiWorld!;

    public MyGameManager Manager => MyGameManager.myGameManager!;

    public PlayerCar Truck => PlayerCar.playerCar!;

    public Mission Current => Mission.cMission!;

    /// <summary>
    /// Null until Build has run, and replaced by a new object each time the scene is loaded.
    /// </summary>
    public SceneObject EngineStop { get; private set; } = null!;

    /// <summary>Loads the world and runs its first frame, so the set-up has run.</summary>
    public MissionWorld Open()
    {
        Host.Load(SceneName);
        Host.Step();
        return this;
    }

    /// <summary>Lets the truck, set down above the ground, land and come to rest before a mission starts.</summary>
    public void Settle() => Host.StepSeconds(2f);

    /// <summary>Puts the truck at rest on the current mission's destination and lets it settle there.</summary>
    public void DriveIntoDestination()
    {
        var body = Truck.GetComponent<RigidBody>()!;
        var at = Current.destinationPoint!.Transform.Position + new Vector3(0f, 0.01f, 0f);
        // The teleport keeps the truck's heading, so it arrives turned as it was, whatever way the
        // mission faces. The short run afterwards gives physics and scripts time to notice the new
        // place.
        body.Teleport(at, Truck.Transform.Rotation);
        Host.StepSeconds(0.1f);
    }

    /// <summary>A test cargo: a collider and two looks, like the shipped ones.</summary>
    public static Template CargoTemplate(string name) => new(name, () =>
    {
        var root = new SceneObject(name);
        var looks = new List<SceneObject> { new("LookA", root), new("LookB", root) };
        foreach (var look in looks)
        {
            // Both looks start hidden, so one is seen only after some code switches it on.
            look.SetActive(false);
        }

        new SceneObject("Box", root).AddComponent<BoxCollider>(c => c.Size = new Vector3(1f, 1f, 1f));
        root.AddComponent<Cargo>(c => c.cargoModelList = looks);
        return root;
    });

    /// <summary>
    /// Runs on each load of SceneName and reads the public lists at that moment, so changes made
    /// before Load count and later ones do not.
    /// </summary>
    private void Build()
    {
        if (WithGround)
        {
            var ground = new SceneObject("Ground");
            // The slab is 1 thick and centred at -0.5, which puts its top face at height 0.
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(2000f, 1f, 2000f));
        }

        var catalogue = new SceneObject("Catalogue");
        catalogue.AddComponent<MissionSO>();
        // Entries are added in the order of Missions, so the index of a spec is also the index in
        // MissionSO.GetMissions and the value GameSaver.CLevel uses to pick it.
        for (var i = 0; i < Missions.Count; i++)
        {
            var planned = Missions[i];
            var entry = new SceneObject($"Mission {i}", catalogue);
            entry.Transform.SetPositionAndRotation(planned.Start, MathX.FromEuler(0f, planned.Yaw, 0f));
            entry.AddComponent<Mission>(m =>
            {
                m.missionType = planned.Kind;
                m.missionTime = planned.Time;
                m.chaseLevel = planned.ChaseLevel;
            });
            var destination = new SceneObject("DP", entry);
            // A world position, set after parenting, so the mission's yaw does not swing the
            // destination round the start.
            destination.Transform.Position = planned.Destination;
            destination.AddComponent<BoxCollider>(c =>
            {
                c.Size = Vector3.One;
                // With a size of 1 and a centre 2 up, the trigger spans heights 1.5 to 2.5 above
                // the destination.
                c.Center = new Vector3(0f, 2f, 0f);
                c.IsTrigger = true;
            });
            destination.AddComponent<DestinationPoint>();
            if (planned.Kind == MissionType.Race)
            {
                for (var rival = 0; rival < RivalPaths.Count; rival++)
                {
                    RacePath(entry, rival, planned.Start);
                }
            }

            // Every mission starts inactive, which leaves the choice to the saved level. One that
            // a test activates before the first step is kept instead.
            entry.SetActive(false);
        }

        new SceneObject("GameManager").AddComponent<MyGameManager>(m =>
        {
            m.playerCarList = [TruckTemplate(TruckName)];
            m.cargoTPrefabList = CargoList("Crates");
            m.cargoDPrefabList = CargoList("Glass");
            m.cargoTDPrefabList = CargoList("Barrels");
            // A copy, because the set-up adds police to the manager's list; Traffic itself must
            // stay as it was for tests that compare the two.
            m.carAIPrefabs = [.. Traffic];
            m.chaseAIPrefabs = Police;
            m.raceAIPrefabs = [RivalCar.Template("Rival A"), RivalCar.Template("Rival B")];
            m.winSound = ClipSynth.Tone("win", 440f, 0.2f);
            m.fSound = ClipSynth.Tone("fail", 220f, 0.2f);
            m.PlayerMap = new Template("PlayerMap", () => new SceneObject());
        });

        new SceneObject("SpawnManager").AddComponent<SpawnManager>(s =>
        {
            foreach (var name in MarkerNames)
            {
                s.spawnPrefabs.Add(new Template(name, () => new SceneObject()));
            }
        });
        new SceneObject("FreeRide").AddComponent<FreeRide>(f => f.missionTriggerPrefab = new Template("Zone", () =>
        {
            var zone = new SceneObject("Zone");
            zone.AddComponent<BoxCollider>(c =>
            {
                c.Size = new Vector3(6f, 4f, 6f);
                // Half of the height of 4 lifts the box so that it stands on the zone's own level
                // and reaches from 0 to 4.
                c.Center = new Vector3(0f, 2f, 0f);
                c.IsTrigger = true;
            });
            zone.AddComponent<MissionTrigger>();
            return zone;
        }));
        new SceneObject("UIWorld").AddComponent<UIWorld>();
        // With a single entry, the weather roll can only end in "clear".
        new SceneObject("Weather").AddComponent<WeatherSystem>(w => w.weatherList = [new WeatherStruct { name = "clear", lightIntensity = 1f }]);
        var path = new SceneObject("Path");
        // WP0 to WP12 lie 10 apart, from x = 0 to x = 120, well away from missions near the
        // origin. Tests name the waypoints that get spawners, so changing the count or order
        // changes their expected results.
        for (var i = 0; i < 13; i++)
        {
            new SceneObject($"WP{i}", path).Transform.Position = new Vector3(i * 10f, 0f, -300f);
        }

        path.AddComponent<CarWPSpawner>();
        EngineStop = new SceneObject("EngineStop");
        EngineStop.SetActive(false);
        var startSound = new SceneObject("EngineStart");
        startSound.SetActive(false);
        new SceneObject("GameAudio").AddComponent<GameAudio>(a =>
        {
            a.stopEngineSoundGO = EngineStop;
            a.startEngineSoundGO = startSound;
            a.levelMusicClips = [new MusicStruct(ClipSynth.Tone("music", 330f, 1f), 1f)];
        });
    }

    private void RacePath(SceneObject entry, int rival, Vector3 start)
    {
        // The object's name counts from one while raceAiCar counts from zero: index 0 becomes
        // "Rival 1".
        var path = new SceneObject($"Rival {rival + 1}", entry);
        foreach (var waypoint in RivalPaths[rival])
        {
            // Waypoints are offset from the start in world axes and ignore the mission's yaw. With
            // a start at (30, 0, 0), the first waypoint of rival 0 lies at (34, 0, 0).
            new SceneObject("WP", path).Transform.Position = start + waypoint;
        }

        path.AddComponent<MyWPSystem>();
        path.AddComponent<WPRace>(w => w.raceAiCar = rival);
    }

    private List<Template> CargoList(string name)
    {
        var list = new List<Template>();
        // The names carry the index, as in "Crates 0" and "Crates 1". A CargoPerList of zero gives
        // empty lists.
        for (var i = 0; i < CargoPerList; i++)
        {
            list.Add(CargoTemplate($"{name} {i}"));
        }

        return list;
    }

    /// <summary>
    /// The name matters beyond display, since the set-up picks the truck's standing height by it.
    /// </summary>
    private static Template TruckTemplate(string name) => new(name, () =>
    {
        var root = new SceneObject(name) { Tag = "Player" };
        root.AddComponent<RigidBody>(b => b.Mass = 5000f);
        var body = new SceneObject("Body", root) { Tag = GameTags.TruckBody };
        // Raising the 1 high box by 0.5 puts its underside at the root's height and its top at 1,
        // where the cargo spawn point sits.
        body.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        body.AddComponent<BoxCollider>(c => c.Size = new Vector3(2f, 1f, 5f));
        var spawnPoint = new SceneObject("CargoSpawnPoint", root);
        spawnPoint.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        root.AddComponent<PlayerCar>(p => p.cargoSpawnPoint = spawnPoint.Transform);
        return root;
    });
}

/*
 * Builds the scene that the traffic tests share: a host, a manager holding the tuning values, a
 * spawn manager, a car template and a wide flat ground. The constructor creates the host before
 * any scene object, and the static helpers then add paths, obstacles and cameras without taking a
 * world, so an instance has to exist first. CarOn and Truck are instance methods because they use
 * this world's template and host. Boxes are sized so that objects stand on the ground at height
 * zero, and the tests' distances depend on those sizes.
 */
using System.Numerics;
using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Rendering;
using Hauler.Engine.Vehicles;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.UI;
using Hauler.Testing;
using TrafficCar = Hauler.Game.CarAI.Scripts.CarAI;

namespace Hauler.Game.Tests.Traffic;

/// <summary>A flat ground, the world's tuning table (without the world's opening), paths and traffic cars.</summary>
internal sealed class TrafficWorld
{
    /// <summary>
    /// Tests look for this name in the list of played sounds, so no other clip's name may contain
    /// it.
    /// </summary>
    public static readonly AudioClip HornClip = ClipSynth.Tone("test horn", 400f, 0.2f);
    public static readonly AudioClip EngineClip = ClipSynth.Tone("test engine", 60f, 1f);

    /// <summary>
    /// Built when the first car needs it and then shared by the cars' renderers. The box matches
    /// the car's collider: 1.8 by 1.5 by 4, with its underside at zero.
    /// </summary>
    private static readonly Lazy<Mesh> BodyMesh = new(() =>
    {
        var builder = new MeshBuilder();
        builder.AddBox(new Vector3(0f, 0.75f, 0f), new Vector3(1.8f, 1.5f, 4f));
        return builder.ToMesh("test car");
    });

    public TrafficWorld(float frameSeconds = 0.02f)
    {
        Host = GameFixture.Create(frameSeconds);
        var catalogue = new SceneObject("catalogue");
        catalogue.AddComponent<MissionSO>();
        new SceneObject("mission").Transform.SetParent(catalogue.Transform);
        Manager = new SceneObject("manager").AddComponent<MyGameManager>();
        // Disabled before the first step, so the manager only supplies values and does not run the
        // world's opening.
        Manager.Enabled = false;
        // With a single horn and a single prefab in the lists, any pick from them gives the same
        // result.
        Manager.carAIHornList = [HornClip];
        Manager.carAIPrefabs = [CarTemplate];
        new SceneObject("SpawnManager").AddComponent<SpawnManager>();
        var ground = new SceneObject("ground");
        // The box is 1 unit high, so a centre at -0.5 puts its top at height zero.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(2000f, 1f, 2000f));
    }

    public GameFixture Host { get; }

    public MyGameManager Manager { get; }

    /// <summary>
    /// Property initialisers run before the constructor body, so the template exists when the
    /// constructor puts it into the manager's list.
    /// </summary>
    public Template CarTemplate { get; } = new("TestCar", BuildCar);

    public static SceneObject BuildCar()
    {
        var car = new SceneObject("TestCar") { Tag = GameTags.Traffic };
        car.AddComponent<RigidBody>(b => b.IsKinematic = true);
        car.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(1.8f, 1.5f, 4f);
            c.Center = new Vector3(0f, 0.75f, 0f);
        });
        new SceneObject("Body", car).AddComponent<MeshRenderer>(r => r.Mesh = BodyMesh.Value);
        car.AddComponent<AudioSource>(a =>
        {
            a.Clip = EngineClip;
            a.Loop = true;
        });
        // Added after the body, box, mesh and sound source, so these are present if the script
        // looks for them as it is added.
        car.AddComponent<TrafficCar>();
        new SceneObject("Culler", car).AddComponent<Hauler.Game.CarAI.Scripts.CarAIOptimizationScript>();
        return car;
    }

    public static MyWPSystem Path(params Vector3[] points)
    {
        var path = new SceneObject("path");
        for (var i = 0; i < points.Length; i++)
        {
            new SceneObject($"WP{i}", path).Transform.Position = points[i];
        }

        // Added last, when the waypoints are already children in the order of the points; a
        // child's index is its waypoint number.
        return path.AddComponent<MyWPSystem>();
    }

    /// <summary>A car started on a path at a waypoint, as a spawner would.</summary>
    public TrafficCar CarOn(MyWPSystem path, int waypoint)
    {
        var car = CarTemplate.Instantiate(path.GetWPoint(waypoint) + Vector3.UnitY, Quaternion.Identity).GetComponent<TrafficCar>()!;
        // The waypoint and the path must be set before Start1, which starts the car with them.
        car.cWP = waypoint;
        car.wp = path;
        car.Start1();
        return car;
    }

    /// <summary>A static obstacle tagged as given, its box around a point.</summary>
    public static SceneObject Obstacle(Vector3 at, string tag)
    {
        var block = new SceneObject("obstacle") { Tag = tag };
        block.Transform.Position = at;
        // The box reaches 1 unit each way along X and Z and 1.5 up and down, so a point at height
        // 1.5 stands it on the ground.
        block.AddComponent<BoxCollider>(c => c.Size = new Vector3(2f, 3f, 2f));
        return block;
    }

    /// <summary>The player's truck (a plain body carrying the truck component) and the main camera on it.</summary>
    public PlayerCar Truck(Vector3 at)
    {
        var entries = Enumerable.Range(0, 150).Select(i => new CLStruct($"hint {i}", "", "", "")).ToArray();
        // Registered before the UI and the truck are built, so that texts they ask for while
        // starting can be found.
        Host.Runtime.Resources.Register(GameLocalization.ResourceName, () => new GameLocalization(entries));
        new SceneObject("ui").AddComponent<UIWorld>();
        var root = new SceneObject("truck") { Tag = GameTags.Player };
        root.Transform.Position = at;
        // A kinematic body is not moved by forces or hits, so the truck stays where a test puts
        // it.
        root.AddComponent<RigidBody>(b => b.IsKinematic = true);
        root.AddComponent<BoxCollider>(c => c.Size = new Vector3(2f, 2f, 6f));
        root.AddComponent<VehicleController>();
        root.AddComponent<CarUpgrades>();
        return root.AddComponent<PlayerCar>();
    }

    public static Camera MainCamera(Vector3 at, Vector3 lookAt)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = at;
        // The direction is worked out from the camera's position, so the position has to be set
        // first.
        camera.Transform.LookAt(lookAt);
        return camera.AddComponent<Camera>();
    }
}

using System.Numerics;
using Hauler.Content.Art;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Rendering;
using Hauler.Engine.UI;
using Hauler.Engine.Vehicles;

namespace Hauler.Content.Scenes;

/// <summary>
/// A scene for driving the physics truck: the render test's blocks with solid ground and buildings, a 7 t
/// tractor towing a 6 t trailer on the middle road, a chase camera and a speed readout. "drive-test" is
/// driven from the keyboard and the pad; "drive-demo" is the same scene driving itself, for screenshots.
/// </summary>
public static class DriveTestScene
{
    /// <summary>The player-driven scene's name.</summary>
    public const string Name = "drive-test";

    /// <summary>The self-driving scene's name.</summary>
    public const string DemoName = "drive-demo";

    /// <summary>Where the tractor starts, on the middle road facing +Z.</summary>
    public static readonly Vector3 Start = new(0f, RenderTestScene.RoadTop + 0.2f, -10.5f);

    private static readonly Vector3 HitchOnTractor = new(0f, 0f, -1.8f);
    private static readonly Color Paint = new(0.14f, 0.36f, 0.72f);

    private static readonly Lazy<Mesh> TractorMesh = new(() =>
    {
        var b = new MeshBuilder();

        // Paint: the cab over the front axle, its bumper and the mudguards over the rear wheels.
        b.AddBox(new Vector3(0f, 1.85f, 2.0f), new Vector3(2.4f, 2.1f, 2.5f));
        b.AddBox(new Vector3(0f, 0.75f, 3.2f), new Vector3(2.5f, 0.5f, 0.3f));
        b.AddBox(new Vector3(-1.1f, 1.12f, -1.8f), new Vector3(0.4f, 0.06f, 1.3f));
        b.AddBox(new Vector3(1.1f, 1.12f, -1.8f), new Vector3(0.4f, 0.06f, 1.3f));
        b.NextPart();

        b.Color = new Color(0.12f, 0.12f, 0.13f);
        b.AddBox(new Vector3(0f, 0.7f, -0.3f), new Vector3(1.1f, 0.35f, 4.6f));
        b.AddBox(new Vector3(0f, 0.95f, -1.8f), new Vector3(1.6f, 0.12f, 1.4f));
        b.AddBox(new Vector3(0f, 0.8f, 0.5f), new Vector3(2.3f, 0.5f, 0.9f));
        b.Color = new Color(0.2f, 0.28f, 0.36f);
        b.AddBox(new Vector3(0f, 2.3f, 3.26f), new Vector3(2.1f, 0.8f, 0.04f));
        b.AddBox(new Vector3(1.21f, 2.3f, 2.5f), new Vector3(0.04f, 0.7f, 1.1f));
        b.AddBox(new Vector3(-1.21f, 2.3f, 2.5f), new Vector3(0.04f, 0.7f, 1.1f));
        b.Color = new Color(0.78f, 0.8f, 0.82f);
        b.AddBox(new Vector3(0f, 1.3f, 3.26f), new Vector3(1.3f, 0.45f, 0.04f));
        b.AddCylinder(new Vector3(-1.05f, 1.0f, 0.6f), 0.08f, 3.2f, 10);
        b.Color = new Color(1f, 0.95f, 0.75f);
        b.AddBox(new Vector3(0.85f, 0.85f, 3.36f), new Vector3(0.35f, 0.2f, 0.04f));
        b.AddBox(new Vector3(-0.85f, 0.85f, 3.36f), new Vector3(0.35f, 0.2f, 0.04f));
        return b.ToMesh("tractor");
    });

    private static readonly Lazy<Mesh> TrailerMesh = new(() =>
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, 2.6f, -5.2f), new Vector3(2.5f, 2.6f, 10.8f));
        b.NextPart();

        b.Color = new Color(0.12f, 0.12f, 0.13f);
        b.AddBox(new Vector3(0f, 1.15f, -5.2f), new Vector3(1.2f, 0.3f, 10.6f));
        b.AddBox(new Vector3(0f, 1.1f, -7.85f), new Vector3(2.5f, 0.12f, 2.4f));
        b.AddBox(new Vector3(-0.9f, 0.7f, -2.2f), new Vector3(0.12f, 1.0f, 0.12f));
        b.AddBox(new Vector3(0.9f, 0.7f, -2.2f), new Vector3(0.12f, 1.0f, 0.12f));
        b.AddBox(new Vector3(0f, 0.9f, -10.55f), new Vector3(2.3f, 0.15f, 0.1f));
        b.AddBox(new Vector3(0f, 2.6f, -10.62f), new Vector3(0.05f, 2.5f, 0.02f));
        b.Color = Paint;
        b.AddBox(new Vector3(0f, 1.55f, -5.2f), new Vector3(2.54f, 0.3f, 10.6f));
        b.AddBox(new Vector3(0f, 3.75f, -5.2f), new Vector3(2.54f, 0.12f, 10.84f));
        b.Color = new Color(0.8f, 0.1f, 0.08f);
        b.AddBox(new Vector3(0.95f, 1.05f, -10.62f), new Vector3(0.3f, 0.2f, 0.04f));
        b.AddBox(new Vector3(-0.95f, 1.05f, -10.62f), new Vector3(0.3f, 0.2f, 0.04f));
        return b.ToMesh("trailer");
    });

    /// <summary>Registers both scenes with a runtime.</summary>
    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(Name, () => Build(null));
        runtime.Scenes.Register(DemoName, () => Build(Demo));
    }

    /// <summary>
    /// The demo's drive by world time: full throttle up the middle road, from 4 s a gentle right turn onto the
    /// cross street, along it, and from 18 s braking to a stop; from 20 s the handbrake joins in and holds it
    /// there (the brake alone would reverse from standstill).
    /// </summary>
    public static DrivingInput Demo(float time) => time switch
    {
        < 4f => new(0f, 1f, 0f, 0f),
        < 9.2f => new(0.25f, 1f, 0f, 0f),
        < 18f => new(0f, 1f, 0f, 0f),
        < 20f => new(0f, 0f, 1f, 0f),
        _ => new(0f, 0f, 1f, 1f),
    };

    private static void Build(Func<float, DrivingInput>? script)
    {
        RenderTestScene.BuildSkyAndSun();
        RenderTestScene.BuildGround();
        RenderTestScene.BuildRoads();
        RenderTestScene.BuildBuildings(new SeededRandom(7), solid: true);
        BuildRoadSurface();

        BuildDrivableTruck(Start, 0f, script, farClip: 600f);
    }

    /// <summary>
    /// The truck with its trailer at a pose, driven by the player (or by a script), with a speed readout and a
    /// chase camera; what any scene needs to let a person drive.
    /// </summary>
    public static SceneObject BuildDrivableTruck(Vector3 position, float yaw, Func<float, DrivingInput>? script, float farClip)
    {
        var truck = BuildTruck(position, yaw);
        var speed = BuildReadout();
        truck.AddComponent<DriveTestDriver>(d =>
        {
            d.Script = script;
            d.speedLabel = speed;
        });

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>(c => c.FarClip = farClip);
        camera.AddComponent<DriveTestChaseCamera>(c => c.target = truck.Transform);
        return truck;
    }

    /// <summary>One flat collider at the roads' height under the whole map.</summary>
    private static void BuildRoadSurface()
    {
        var surface = new SceneObject("Road Surface");
        surface.Transform.Position = new Vector3(0f, RenderTestScene.RoadTop, 0f);
        const float half = 700f;
        Vector3[] corners = [new(-half, 0f, -half), new(half, 0f, -half), new(half, 0f, half), new(-half, 0f, half)];
        surface.AddComponent<MeshCollider>().SetMesh(corners, [0, 2, 1, 0, 3, 2]);
    }

    private static SceneObject BuildTruck(Vector3 position, float yaw)
    {
        var root = new SceneObject("Truck") { Tag = "Player" };
        root.Transform.SetPositionAndRotation(position, MathX.FromEuler(0f, yaw, 0f));
        root.AddComponent<RigidBody>(b =>
        {
            b.Mass = 7000f;
            b.CenterOfMass = new Vector3(0f, 0.7f, 0.3f);
        });
        var vehicle = root.AddComponent<VehicleController>(v => v.MaxSpeed = 80f);
        vehicle.StartEngine();
        Solid(root, "Cab", new Vector3(0f, 1.7f, 2.0f), new Vector3(2.5f, 2.4f, 2.5f));
        Solid(root, "Chassis", new Vector3(0f, 0.8f, -0.2f), new Vector3(2.5f, 0.6f, 4.5f));
        Drawn(root, "Tractor Model", TractorMesh.Value, Paint);
        foreach (var (name, mount) in (ReadOnlySpan<(string, Vector3)>)[
            ("WheelFL", new(-1.1f, 0.5f, 2.2f)), ("WheelFR", new(1.1f, 0.5f, 2.2f)),
            ("WheelRL", new(-1.1f, 0.5f, -1.8f)), ("WheelRR", new(1.1f, 0.5f, -1.8f))])
        {
            Wheel(root, name, mount);
        }

        var towed = new SceneObject("Trailer", root);
        towed.Transform.LocalPosition = HitchOnTractor;
        towed.AddComponent<RigidBody>(b =>
        {
            b.Mass = 6000f;
            b.CenterOfMass = new Vector3(0f, 1.2f, -5.5f);
        });
        towed.AddComponent<Trailer>(t => t.Hitch = new Vector3(0f, 1.2f, 0f));
        Solid(towed, "Box", new Vector3(0f, 2.6f, -5.2f), new Vector3(2.5f, 2.6f, 10.8f));
        Drawn(towed, "Trailer Model", TrailerMesh.Value, new Color(0.9f, 0.9f, 0.88f));
        foreach (var (name, mount) in (ReadOnlySpan<(string, Vector3)>)[
            ("TrailerWheelL1", new(-1.1f, 0.5f, -7.2f)), ("TrailerWheelR1", new(1.1f, 0.5f, -7.2f)),
            ("TrailerWheelL2", new(-1.1f, 0.5f, -8.5f)), ("TrailerWheelR2", new(1.1f, 0.5f, -8.5f))])
        {
            Wheel(towed, name, mount);
        }

        return root;
    }

    private static UiLabel BuildReadout()
    {
        var canvas = Widgets.Canvas("CanvasDrive");
        var panel = Widgets.Panel(canvas, "panelSpeed", new Vector2(300f, 96f), new Vector2(0f, 1f), new Vector2(24f, -24f));
        var speed = Widgets.Label(panel, "labelSpeed", -1, new Vector2(0.5f, 0.5f), new Vector2(0f, -12f), new Vector2(280f, 50f), 40f);
        Widgets.Label(panel, "labelKeys", -1, new Vector2(0.5f, 0.5f), new Vector2(0f, 28f), new Vector2(280f, 24f), 15f, text: "W/S drive and brake, A/D steer, Space handbrake");
        return speed;
    }

    private static void Solid(SceneObject parent, string name, Vector3 local, Vector3 size)
    {
        var part = new SceneObject(name, parent) { Tag = "TruckBody" };
        part.Transform.LocalPosition = local;
        part.AddComponent<BoxCollider>(c => c.Size = size);
    }

    private static void Drawn(SceneObject parent, string name, Mesh mesh, Color paint)
    {
        var model = new SceneObject(name, parent);
        model.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Materials.Add(new Material(paint));
            r.Materials.Add(new Material(Color.White));
        });
    }

    private static void Wheel(SceneObject parent, string name, Vector3 mount)
    {
        var wheel = new SceneObject(name, parent);
        wheel.Transform.LocalPosition = mount;
        var model = new SceneObject(name + "Model", wheel);
        model.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Shapes.Wheel;
            r.Material = new Material(Color.White);
        });
        wheel.AddComponent<WheelCollider>(w => w.Model = model);
    }
}

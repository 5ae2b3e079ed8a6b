/*
 * Assembles the truck directly in the scene from fixed measurements rather than through a
 * template. Build makes the tractor and, as its child, the trailer with a rigid body of its own;
 * Solid, Drawn and Wheel add the colliders, meshes and wheels to either one. BuildDriven calls
 * Build, then adds the speed label, the driver that writes to it and the camera that follows the
 * tractor. Positions are relative to the parent, so the trailer's are measured from the hitch.
 */
using System.Numerics;
using Hauler.Content.Art;
using Hauler.Content.Scenes;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Rendering;
using Hauler.Engine.UI;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Cameras;
using Hauler.Game.Scripts.Car;

namespace Hauler.Content.Templates;

/// <summary>
/// The player's truck: a 7 t tractor towing a 6 t trailer, and the same truck made drivable with its driver,
/// speed readout and chase camera.
/// </summary>
public static class TruckTemplate
{
    /// <summary>
    /// Has the same z as the tractor's rear wheels, so the trailer's front end is carried over that
    /// axle.
    /// </summary>
    private static readonly Vector3 HitchOnTractor = new(0f, 0f, -1.8f);

    /// <summary>
    /// The truck with its trailer at a pose, driven by the player (or by a script), with a speed readout and a
    /// chase camera; what any scene needs to let a person drive.
    /// </summary>
    public static SceneObject BuildDriven(Vector3 position, float yaw, Func<float, DrivingInput>? script, float farClip)
    {
        var truck = Build(position, yaw);
        // Built before the driver, whose setup needs the label.
        var speed = BuildReadout();
        truck.AddComponent<TruckDriver>(d =>
        {
            d.Script = script;
            d.speedLabel = speed;
        });

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>(c => c.FarClip = farClip);
        camera.AddComponent<ChaseCamera>(c => c.target = truck.Transform);
        return truck;
    }

    /// <summary>The truck with its trailer at a pose: bodies, colliders, wheels and models, ready for a driver.</summary>
    public static SceneObject Build(Vector3 position, float yaw)
    {
        var root = new SceneObject("Truck") { Tag = "Player" };
        root.Transform.SetPositionAndRotation(position, MathX.FromEuler(0f, yaw, 0f));
        root.AddComponent<RigidBody>(b =>
        {
            b.Mass = 7000f;
            b.CenterOfMass = new Vector3(0f, 0.7f, 0.3f);
        });
        var vehicle = root.AddComponent<VehicleController>(v => v.MaxSpeed = 80f);
        // The engine is already running when Build returns, so a caller adding its own driver need
        // not start it.
        vehicle.StartEngine();
        // The cab box spans z 0.75 to 3.25 and y 0.5 to 2.9; the chassis box below and behind it
        // tops out at 1.1.
        Solid(root, "Cab", new Vector3(0f, 1.7f, 2.0f), new Vector3(2.5f, 2.4f, 2.5f));
        Solid(root, "Chassis", new Vector3(0f, 0.8f, -0.2f), new Vector3(2.5f, 0.6f, 4.5f));
        Drawn(root, "Tractor Model", TruckModel.Tractor, TruckModel.Paint);
        VehicleLamps.Add(root, 0.85f, 0f, 1.1f, 3.35f, -2.6f);
        foreach (var (name, mount) in (ReadOnlySpan<(string, Vector3)>)[
            ("WheelFL", new(-1.1f, 0.5f, 2.2f)), ("WheelFR", new(1.1f, 0.5f, 2.2f)),
            ("WheelRL", new(-1.1f, 0.5f, -1.8f)), ("WheelRR", new(1.1f, 0.5f, -1.8f))])
        {
            Wheel(root, name, mount);
        }

        var towed = new SceneObject("Trailer", root);
        // Moves the trailer's origin to the hitch, so z values below run backwards from there: the
        // first trailer axle at -7.2 is at -9.0 from the tractor's origin.
        towed.Transform.LocalPosition = HitchOnTractor;
        towed.AddComponent<RigidBody>(b =>
        {
            b.Mass = 6000f;
            // Lies between the hitch at 0 and the axles, which average -7.85, so at rest the
            // wheels carry about 5.5 / 7.85 or 70 percent of the weight and the tractor the rest.
            b.CenterOfMass = new Vector3(0f, 1.2f, -5.5f);
        });
        towed.AddComponent<Trailer>(t => t.Hitch = new Vector3(0f, 1.2f, 0f));
        // Reaches from 0.2 ahead of the hitch to 10.6 behind it. Its underside at 1.3 clears the
        // chassis box by 0.2, and its front stays 2.35 behind the cab, which leaves room to turn.
        Solid(towed, "Box", new Vector3(0f, 2.6f, -5.2f), new Vector3(2.5f, 2.6f, 10.8f));
        Drawn(towed, "Trailer Model", TruckModel.Trailer, TruckModel.TrailerPaint);
        foreach (var (name, mount) in (ReadOnlySpan<(string, Vector3)>)[
            ("TrailerWheelL1", new(-1.1f, 0.5f, -7.2f)), ("TrailerWheelR1", new(1.1f, 0.5f, -7.2f)),
            ("TrailerWheelL2", new(-1.1f, 0.5f, -8.5f)), ("TrailerWheelR2", new(1.1f, 0.5f, -8.5f))])
        {
            Wheel(towed, name, mount);
        }

        return root;
    }

    /// <summary>
    /// Both labels pass -1 in place of a text id: the key help brings its own text, and the speed
    /// label is returned for the driver to fill.
    /// </summary>
    private static UiLabel BuildReadout()
    {
        var canvas = Widgets.Canvas("CanvasDrive");
        var panel = Widgets.Panel(canvas, "panelSpeed", new Vector2(300f, 96f), new Vector2(0f, 1f), new Vector2(24f, -24f));
        var speed = Widgets.Label(panel, "labelSpeed", -1, new Vector2(0.5f, 0.5f), new Vector2(0f, -12f), new Vector2(280f, 50f), 40f);
        Widgets.Label(panel, "labelKeys", -1, new Vector2(0.5f, 0.5f), new Vector2(0f, 28f), new Vector2(280f, 24f), 15f, text: "W/S drive and brake, A/D steer, Space handbrake");
        return speed;
    }

    /// <summary>
    /// The collider gets only a size, so the part's own position serves as the centre of the box.
    /// </summary>
    private static void Solid(SceneObject parent, string name, Vector3 local, Vector3 size)
    {
        var part = new SceneObject(name, parent) { Tag = "TruckBody" };
        part.Transform.LocalPosition = local;
        part.AddComponent<BoxCollider>(c => c.Size = size);
    }

    /// <summary>
    /// The mesh sits at the parent's origin and needs two parts, the first painted and the second
    /// white.
    /// </summary>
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

    /// <summary>
    /// Keeps the drawn wheel on a child object, which the collider receives as its model, so the
    /// mount and the visible mesh have separate transforms.
    /// </summary>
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

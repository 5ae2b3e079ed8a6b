/*
 * Builds the truck, its optional trailer and the flat world that the vehicle tests share, and
 * steps them under inputs the test sets. Create makes a host whose scene callback lays the ground,
 * adds the test's scenery and calls Build, then starts the engine and lets the rig settle. After
 * that a test sets Input and calls Drive or DriveUntil, which step the host. Build can also be
 * called alone when a test needs a truck with its engine off.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Tests.Physics;
using Hauler.Engine.Vehicles;
using Hauler.Testing;

namespace Hauler.Engine.Tests.Vehicles;

/// <summary>A 7 t truck with a 6 t trailer on a flat road, driven by inputs the test sets.</summary>
internal sealed class TruckRig
{
    private TruckRig(HeadlessHost host, VehicleController truck, Trailer? trailer)
    {
        Host = host;
        Truck = truck;
        Trailer = trailer;
        // The lambda reads the property at each call, so a test can change Input at any time, even
        // from a per-step callback.
        Truck.Input = () => Input;
    }

    public HeadlessHost Host { get; }

    public VehicleController Truck { get; }

    public Trailer? Trailer { get; }

    public DrivingInput Input { get; set; }

    /// <summary>
    /// Read from the truck at each call and not stored, so it follows a body that is replaced when
    /// the truck is switched off and on.
    /// </summary>
    public RigidBody Body => Truck.Body!;

    public Vector3 Position => Truck.Transform.Position;

    /// <summary>The truck's heading in degrees, positive to the right of +Z.</summary>
    public float Heading => MathF.Atan2(Truck.Transform.Forward.X, Truck.Transform.Forward.Z) * MathX.Rad2Deg;

    /// <summary>How far the truck's up axis leans from world up, in degrees.</summary>
    public float Tilt => MathF.Acos(Math.Clamp(Truck.Transform.Up.Y, -1f, 1f)) * MathX.Rad2Deg;

    /// <summary>
    /// The angle in degrees between the two forward axes, without a sign: a bend to the left and
    /// one to the right read the same. It needs a trailer. The clamp keeps a rounded dot product
    /// such as 1.0000001 from turning Acos into NaN.
    /// </summary>
    public float TrailerBend
    {
        get
        {
            var a = Truck.Transform.Forward;
            var b = Trailer!.Transform.Forward;
            return MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1f, 1f)) * MathX.Rad2Deg;
        }
    }

    public static TruckRig Create(bool withTrailer = true, Action? scenery = null, Vector3? start = null)
    {
        // Both are filled in by the scene callback, so the host must have run it before the rig is
        // constructed below.
        VehicleController truck = null!;
        Trailer? trailer = null;
        var host = Scenery.Host(() =>
        {
            Scenery.Ground(1500f);
            scenery?.Invoke();
            (truck, trailer) = Build(start ?? new Vector3(0, 0.4f, 0), withTrailer);
        });
        var rig = new TruckRig(host, truck, trailer);
        truck.StartEngine();
        // Lets the rig drop from its start height onto its wheels under zero input, so tests begin
        // from rest.
        host.Step(50);
        return rig;
    }

    /// <summary>
    /// Assembles the objects in the scene being built and leaves the engine off. Positions are
    /// local: the truck's in its own frame, the trailer's measured from its hitch end.
    /// </summary>
    public static (VehicleController Truck, Trailer? Trailer) Build(Vector3 position, bool withTrailer)
    {
        var root = new SceneObject("Truck") { Tag = "Player" };
        root.Transform.Position = position;
        root.AddComponent<RigidBody>(b =>
        {
            b.Mass = 7000f;
            b.CenterOfMass = new Vector3(0, 0.7f, 0.3f);
        });
        var truck = root.AddComponent<VehicleController>();
        Part(root, "Cab", new Vector3(0, 1.7f, 2.0f), new Vector3(2.5f, 2.4f, 2.5f)).Tag = "TruckBody";
        Part(root, "Chassis", new Vector3(0, 0.8f, -0.2f), new Vector3(2.5f, 0.6f, 4.5f)).Tag = "TruckBody";
        // Front wheels have a positive local Z and rear wheels a negative one; the steering tests
        // tell them apart by that sign.
        Wheel(root, "WheelFL", new Vector3(-1.1f, 0.5f, 2.2f));
        Wheel(root, "WheelFR", new Vector3(1.1f, 0.5f, 2.2f));
        Wheel(root, "WheelRL", new Vector3(-1.1f, 0.5f, -1.8f));
        Wheel(root, "WheelRR", new Vector3(1.1f, 0.5f, -1.8f));
        if (!withTrailer)
        {
            return (truck, null);
        }

        var towed = new SceneObject("Trailer", root);
        // Puts the trailer's origin over the truck's rear axle, with the hitch 1.2 m above it.
        towed.Transform.LocalPosition = new Vector3(0, 0, -1.8f);
        towed.AddComponent<RigidBody>(b =>
        {
            b.Mass = 6000f;
            b.CenterOfMass = new Vector3(0, 1.2f, -5.5f);
        });
        var trailer = towed.AddComponent<Trailer>(t => t.Hitch = new Vector3(0, 1.2f, 0));
        // The box's underside is at 2.6 - 1.3 = 1.3 m, above the chassis top at 0.8 + 0.3 = 1.1 m,
        // so the two clear each other while the rig is level.
        Part(towed, "Box", new Vector3(0, 2.6f, -5.2f), new Vector3(2.5f, 2.6f, 10.8f));
        Wheel(towed, "TrailerWheelL1", new Vector3(-1.1f, 0.5f, -7.2f));
        Wheel(towed, "TrailerWheelR1", new Vector3(1.1f, 0.5f, -7.2f));
        Wheel(towed, "TrailerWheelL2", new Vector3(-1.1f, 0.5f, -8.5f));
        Wheel(towed, "TrailerWheelR2", new Vector3(1.1f, 0.5f, -8.5f));
        return (truck, trailer);
    }

    /// <summary>Runs steps until the condition holds or the time is up; the check runs after every step.</summary>
    public bool DriveUntil(Func<bool> condition, float maxSeconds, Action? everyStep = null) => Host.StepUntil(condition, maxSeconds, everyStep);

    /// <summary>
    /// The condition never holds, so the whole time is run.
    /// </summary>
    public void Drive(float seconds, Action? everyStep = null) => DriveUntil(() => false, seconds, everyStep);

    private static SceneObject Part(SceneObject parent, string name, Vector3 local, Vector3 size)
    {
        var part = new SceneObject(name, parent);
        part.Transform.LocalPosition = local;
        part.AddComponent<BoxCollider>(c => c.Size = size);
        return part;
    }

    private static void Wheel(SceneObject parent, string name, Vector3 local)
    {
        var wheel = new SceneObject(name, parent);
        wheel.Transform.LocalPosition = local;
        // The visible model is a child object of its own, which lets the collider turn it while
        // the wheel's mount stays put.
        var model = new SceneObject(name + "Model", wheel);
        wheel.AddComponent<WheelCollider>(w => w.Model = model);
    }
}

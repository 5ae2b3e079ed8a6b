using System.Numerics;
using Hauler.Content.Data;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Vehicles;
using Hauler.Testing;

namespace Hauler.Content.Tests.Trucks;

/// <summary>One truck template copied onto a flat ground 4 km square, its engine running and its inputs set by the test.</summary>
internal sealed class TruckOnFlatGround
{
    public const float Step = 1f / 50f;

    private TruckOnFlatGround(HeadlessHost host, SceneObject root)
    {
        Host = host;
        Root = root;
        Truck = root.GetComponent<VehicleController>()!;
        Trailer = root.GetComponentInChildren<Trailer>()!;
        Truck.Input = () => Input;
        Truck.StartEngine();
    }

    public HeadlessHost Host { get; }

    public SceneObject Root { get; }

    public VehicleController Truck { get; }

    public Trailer Trailer { get; }

    public DrivingInput Input { get; set; }

    /// <summary>The truck's heading in degrees, positive to the right of +Z.</summary>
    public float Heading => MathF.Atan2(Truck.Transform.Forward.X, Truck.Transform.Forward.Z) * MathX.Rad2Deg;

    /// <summary>The angle between the tractor's and the trailer's forward axes, in degrees.</summary>
    public float HitchAngle => MathF.Acos(Math.Clamp(Vector3.Dot(Truck.Transform.Forward, Trailer.Transform.Forward), -1f, 1f)) * MathX.Rad2Deg;

    /// <summary>Builds the ground and the truck standing at the given height above it, then lets it settle for a second.</summary>
    public static TruckOnFlatGround Create(TruckTuning tuning, float? dropHeight = null)
    {
        var host = HeadlessHost.Create(Step);
        GameContent.Register(host.Runtime);
        SceneObject root = null!;
        host.Register("flat ground", () =>
        {
            var ground = new SceneObject("Ground");
            ground.AddComponent<BoxCollider>(c =>
            {
                c.Size = new Vector3(4000f, 1f, 4000f);
                c.Center = new Vector3(0f, -0.5f, 0f);
            });
            var template = Runtime.Current.Resources.Load<Template>(tuning.Template);
            root = template.Instantiate(new Vector3(0f, dropHeight ?? (tuning.OriginHeight + 0.05f), -1500f), Quaternion.Identity);
        });
        host.Load("flat ground");
        var rig = new TruckOnFlatGround(host, root);
        host.StepSeconds(1.5f);
        return rig;
    }

    /// <summary>Steps until the condition holds or the time is up, running <paramref name="everyStep"/> after each step.</summary>
    public bool DriveUntil(Func<bool> condition, float maxSeconds, Action? everyStep = null) => Host.StepUntil(condition, maxSeconds, everyStep);
}

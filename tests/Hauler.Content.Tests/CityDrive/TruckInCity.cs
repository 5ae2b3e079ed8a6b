using System.Numerics;
using Hauler.City;
using Hauler.Content.City;
using Hauler.Content.Data;
using Hauler.Content.World;
using Hauler.Engine.Core;
using Hauler.Engine.Vehicles;
using Hauler.Testing;

namespace Hauler.Content.Tests.CityDrive;

/// <summary>One truck template set down in the shipped city on a given spot, its engine running and its inputs set by the test.</summary>
internal sealed class TruckInCity
{
    public const float Step = 1f / 50f;

    private TruckInCity(GameFixture host, CityScene city, SceneObject root)
    {
        Host = host;
        City = city;
        Root = root;
        Truck = root.GetComponent<VehicleController>()!;
        Trailer = root.GetComponentInChildren<Trailer>()!;
        Truck.Input = () => Input;
        Truck.StartEngine();
    }

    public GameFixture Host { get; }

    public CityScene City { get; }

    public CityLayout Layout => City.Layout;

    public SceneObject Root { get; }

    public VehicleController Truck { get; }

    public Trailer Trailer { get; }

    public DrivingInput Input { get; set; }

    public Vector3 Position => Truck.Transform.Position;

    public Vector2 Ground => new(Position.X, Position.Z);

    /// <summary>The truck's compass heading in degrees (0 is +z, 90 is +x).</summary>
    public float Yaw => Angles.YawOf(new Vector2(Truck.Transform.Forward.X, Truck.Transform.Forward.Z));

    /// <summary>Builds the city and the truck standing on the ground point facing the compass yaw, then lets it settle.</summary>
    public static TruckInCity Create(TruckTuning tuning, Vector2 ground, float yaw)
    {
        var host = GameFixture.Create(Step).WithGameContent();
        CityScene city = null!;
        SceneObject root = null!;
        host.Register("city drive", () =>
        {
            city = WorldCity.Build();
            var template = Runtime.Current.Resources.Load<Template>(tuning.Template);
            var height = city.Layout.SurfaceAt(ground)?.Top ?? 0f;
            var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathX.Deg2Rad);
            root = template.Instantiate(new Vector3(ground.X, height + tuning.OriginHeight + 0.05f, ground.Y), rotation);
        });
        host.Load("city drive");
        var rig = new TruckInCity(host, city, root);
        host.StepSeconds(1f);
        return rig;
    }

    /// <summary>Steps until the condition holds or the time is up, running <paramref name="everyStep"/> after each step.</summary>
    public bool DriveUntil(Func<bool> condition, float maxSeconds, Action? everyStep = null) => Host.StepUntil(condition, maxSeconds, everyStep);
}

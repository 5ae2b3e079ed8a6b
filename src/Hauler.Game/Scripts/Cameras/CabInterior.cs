using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Environment;

namespace Hauler.Game.Scripts.Cameras;

/// <summary>
/// The cab's inside, shown while the main camera sits on the cabin mount: the outside glass makes way for it,
/// the speedometer and fuel needles read the truck, the steering wheel turns with the front wheels and the
/// wipers sweep while it rains.
/// </summary>
public sealed class CabInterior : Component
{
    public Transform? cabinMount;

    /// <summary>The inside's pieces, shown only in the cabin view.</summary>
    public SceneObject? cockpit;

    /// <summary>What of the outside hides in the cabin view (the windows, seen from inside as dark slabs).</summary>
    public List<SceneObject> outside = [];

    public VehicleController? vehicle;
    public Transform? speedNeedle;
    public Transform? fuelNeedle;
    public Transform? steeringWheel;
    public List<Transform> wipers = [];

    /// <summary>The speed at the end of the speedometer's scale, in km/h.</summary>
    public float dialTopSpeed = 140f;

    /// <summary>How far the steering wheel turns at full lock, in degrees.</summary>
    public float wheelTurn = 450f;

    /// <summary>Seconds for one sweep of the wipers, there and back.</summary>
    public float wipePeriod = 1.4f;

    /// <summary>The needles' sweep either side of upright, in degrees.</summary>
    private const float DialSweep = 120f;
    private const float WiperRest = -88f;
    private const float WiperReach = 80f;

    private float wipeTime;
    private bool shown = true;

    /// <summary>True while the cabin view shows the inside.</summary>
    public bool IsShown => shown;

    /// <summary>The speedometer needle's angle for a speed, degrees about the dial (positive to the left).</summary>
    public float SpeedAngle(float kmh) => DialAngle(kmh / MathF.Max(1f, dialTopSpeed));

    /// <summary>The fuel needle's angle for a share of a full tank.</summary>
    public static float DialAngle(float share) => DialSweep - (2f * DialSweep * Math.Clamp(share, 0f, 1f));

    protected override void OnCreated() => Show(false);

    protected override void OnAfterFrame()
    {
        var seated = cabinMount is not null && Camera.Main?.Transform.Parent == cabinMount;
        if (seated != shown)
        {
            Show(seated);
        }

        if (!seated || vehicle is null)
        {
            return;
        }

        Turn(speedNeedle, SpeedAngle(vehicle.Speed));
        Turn(fuelNeedle, DialAngle(PlayerCar.playerCar is { } car ? car.FuelPercent / 100f : 1f));
        var share = vehicle.MaxSteerAngle > 0f ? vehicle.SteerAngle / vehicle.MaxSteerAngle : 0f;
        Turn(steeringWheel, -share * wheelTurn);
        Wipe(Clock.DeltaTime);
    }

    private void Show(bool inside)
    {
        shown = inside;
        cockpit?.SetActive(inside);
        foreach (var part in outside)
        {
            part.SetActive(!inside);
        }
    }

    private void Wipe(float dt)
    {
        // Wipers finish their sweep and park once the rain stops.
        var raining = WeatherSystem.Raining;
        if (raining || wipeTime > 0f)
        {
            wipeTime += dt;
            if (!raining && wipeTime >= wipePeriod)
            {
                wipeTime = 0f;
            }

            wipeTime %= wipePeriod;
        }

        var sweep = 0.5f - (0.5f * MathF.Cos(wipeTime / wipePeriod * 2f * MathF.PI));
        foreach (var wiper in wipers)
        {
            Turn(wiper, WiperRest + (WiperReach * sweep));
        }
    }

    private static void Turn(Transform? part, float degrees)
    {
        if (part is not null)
        {
            part.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathX.Deg2Rad);
        }
    }
}

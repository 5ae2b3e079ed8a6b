using System.Globalization;
using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Engine.UI;
using Hauler.Engine.Vehicles;

namespace Hauler.Game.Scripts.Car;

/// <summary>
/// Drives the truck on its object from the keyboard and the first pad (left stick steers, right trigger
/// throttles, left trigger brakes), or from a script of the world time when one is set, and shows the
/// truck's speed in km/h.
/// </summary>
public sealed class TruckDriver : Component
{
    /// <summary>How fast held steering keys turn the wheel to full lock and back, in lock shares a second.</summary>
    private const float KeySteerRate = 2.5f;

    /// <summary>The label showing the speed.</summary>
    public UiLabel? speedLabel;

    private VehicleController vehicle = null!;
    private string[] speedTexts = [];
    private float keySteer;

    /// <summary>When set, the driving inputs by world time in seconds, in place of the devices.</summary>
    public Func<float, DrivingInput>? Script { get; set; }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        vehicle = GetComponent<VehicleController>() ?? throw new InvalidOperationException($"The driver on '{Name}' needs a vehicle controller on the same object.");
        speedTexts = new string[(int)vehicle.MaxSpeed + 21];
        for (var kmh = 0; kmh < speedTexts.Length; kmh++)
        {
            speedTexts[kmh] = string.Create(CultureInfo.InvariantCulture, $"{kmh} km/h");
        }
    }

    /// <inheritdoc />
    protected override void OnEnabled() => vehicle.Input = Controls;

    /// <inheritdoc />
    protected override void OnDisabled() => vehicle.Input = null;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (speedLabel is not null)
        {
            speedLabel.Text = speedTexts[Math.Min(MathX.RoundToInt(vehicle.Speed), speedTexts.Length - 1)];
        }
    }

    private DrivingInput Controls()
    {
        if (Script is not null)
        {
            return Script(Clock.Time);
        }

        var keys = (InputDevices.IsActionDown("SteerRight") ? 1f : 0f) - (InputDevices.IsActionDown("SteerLeft") ? 1f : 0f);
        keySteer = MathX.MoveTowards(keySteer, keys, KeySteerRate * Clock.FixedDeltaTime);
        var pad = InputDevices.Gamepad(0);
        return new DrivingInput(
            Math.Clamp(keySteer + pad.LeftStick.X, -1f, 1f),
            MathF.Max(InputDevices.IsActionDown("Accelerate") ? 1f : 0f, pad.RightTrigger),
            MathF.Max(InputDevices.IsActionDown("Brake") ? 1f : 0f, pad.LeftTrigger),
            InputDevices.IsActionDown("Handbrake") ? 1f : 0f);
    }
}

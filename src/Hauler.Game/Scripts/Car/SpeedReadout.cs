/*
 * Formats the speed texts once on creation, then picks one each frame by the rounded speed, so
 * updating the label builds no new string.
 */
using System.Globalization;
using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Engine.Vehicles;

namespace Hauler.Game.Scripts.Car;

/// <summary>Shows the speed of the truck on its object in whole km/h.</summary>
public sealed class SpeedReadout : Component
{
    /// <summary>The label showing the speed.</summary>
    public UiLabel? speedLabel;

    private VehicleController vehicle = null!;
    private string[] speedTexts = [];

    /// <inheritdoc />
    protected override void OnCreated()
    {
        vehicle = GetComponent<VehicleController>() ?? throw new InvalidOperationException($"The speed readout on '{Name}' needs a vehicle controller on the same object.");
        // The index is the speed itself, with 20 km/h of room above the maximum: a MaxSpeed of 90
        // gives 111 texts, 0 to 110.
        speedTexts = new string[(int)vehicle.MaxSpeed + 21];
        for (var kmh = 0; kmh < speedTexts.Length; kmh++)
        {
            speedTexts[kmh] = string.Create(CultureInfo.InvariantCulture, $"{kmh} km/h");
        }
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (speedLabel is not null)
        {
            // A speed beyond the table shows its last text instead of overrunning the array.
            speedLabel.Text = speedTexts[Math.Min(MathX.RoundToInt(vehicle.Speed), speedTexts.Length - 1)];
        }
    }
}

using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.UI;

namespace Hauler.Game.Scripts.Car;

/// <summary>Shows the speed of the truck on its object in whole units of the player's choice.</summary>
public sealed class SpeedReadout : Component
{
    /// <summary>The label showing the speed.</summary>
    public UiLabel? speedLabel;

    private VehicleController vehicle = null!;
    private SpeedTexts? speedTexts;

    /// <inheritdoc />
    protected override void OnCreated()
    {
        vehicle = GetComponent<VehicleController>() ?? throw new InvalidOperationException($"The speed readout on '{Name}' needs a vehicle controller on the same object.");
        speedTexts = new SpeedTexts((int)vehicle.MaxSpeed + 20);
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (speedLabel is not null && speedTexts is not null)
        {
            speedLabel.Text = speedTexts.Of(MathX.RoundToInt(vehicle.Speed));
        }
    }
}

using Hauler.Engine.Core;
using Hauler.Engine.Vehicles;

namespace Hauler.Game.Scripts.Car;

/// <summary>Lights the truck's brake lamps while it brakes and its reversing lamps while it backs up.</summary>
public sealed class TruckLights : Component
{
    private const float PedalThreshold = 0.1f;

    public VehicleController? vehicleController;
    public List<SceneObject> brakeLights = [];
    public List<SceneObject> reverseLights = [];

    private bool braking;
    private bool reversing;

    /// <summary>True while the brake lamps are lit.</summary>
    public bool IsBraking => braking;

    /// <summary>True while the reversing lamps are lit.</summary>
    public bool IsReversing => reversing;

    protected override void OnFrame()
    {
        if (vehicleController is null)
        {
            return;
        }

        var input = vehicleController.LastInput;
        var backing = vehicleController.IsReversing;
        var brakePedal = backing ? input.Throttle : input.Brake;
        Switch(ref braking, brakePedal > PedalThreshold || input.Handbrake > PedalThreshold, brakeLights);
        Switch(ref reversing, backing, reverseLights);
    }

    private static void Switch(ref bool state, bool on, List<SceneObject> lamps)
    {
        if (state == on)
        {
            return;
        }

        state = on;
        foreach (var lamp in lamps)
        {
            lamp.SetActive(on);
        }
    }
}

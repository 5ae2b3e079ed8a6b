using Hauler.Content.Templates.Services;
using Hauler.Game.Scripts.Car;

namespace Hauler.Content.World;

/// <summary>
/// The fuel stations: the city stands them (canopy, pumps and the trigger volume under the canopy); here each
/// trigger gets its station and the world's interface its fuel dialog.
/// </summary>
public static class FuelStationsPart
{
    /// <summary>The name of each station's trigger volume in the city.</summary>
    public const string TriggerName = "Fuel Trigger";

    /// <summary>Makes every station of the city work and adds the fuel dialog.</summary>
    public static void Build(WorldBuild world)
    {
        foreach (var station in world.City.FuelStations)
        {
            var trigger = station.Transform.Find(TriggerName)
                ?? throw new InvalidOperationException($"The fuel station '{station.Name}' has no '{TriggerName}'.");
            trigger.SceneObject.AddComponent<FuelStation>();
        }

        FuelDialogTemplate.Build(ServiceDialogs.Interface());
    }
}

using Hauler.Content.Templates.Services;
using Hauler.Game.Scripts.Car;

namespace Hauler.Content.World;

/// <summary>
/// The roadside services: the store the mission offer leads to, and the fuel stations. The city stands each
/// station (canopy, pumps and the trigger volume under the canopy); here each trigger gets its station and
/// the world's interface its store and fuel dialog.
/// </summary>
public static class ServicesPart
{
    /// <summary>The name of each station's trigger volume in the city.</summary>
    public const string TriggerName = "Fuel Trigger";

    /// <summary>Adds the store and the fuel dialog to the world's interface and makes every station work.</summary>
    public static void Build(WorldBuild world)
    {
        var ui = ServiceDialogs.Interface();
        RoadsideStoreTemplate.Build(ui);
        foreach (var station in world.City.FuelStations)
        {
            var trigger = station.Transform.Find(TriggerName)
                ?? throw new InvalidOperationException($"The fuel station '{station.Name}' has no '{TriggerName}'.");
            trigger.SceneObject.AddComponent<FuelStation>();
        }

        FuelDialogTemplate.Build(ui);
    }
}

using Hauler.Content.Audio;
using Hauler.Content.Templates.Traffic;
using Hauler.Engine.Core;
using Hauler.Game;
using Hauler.Game.CarAI.Scripts;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Traffic;

namespace Hauler.Content.World;

/// <summary>
/// The city's traffic: a path and its spawner placer on every waypoint loop, a parked-car slot on every
/// parking place, a stop zone in every car park, the six traffic cars and the horns in the world's tuning table.
/// </summary>
public static class TrafficPart
{
    /// <summary>The traffic cars the spawners and slots draw from.</summary>
    public static List<Template> CarTemplates() =>
    [
        HatchbackTemplate.Create(),
        SedanTemplate.Create(),
        VanTemplate.Create(),
        TaxiTemplate.Create(),
        BusTemplate.Create(),
        PickupTemplate.Create(),
    ];

    /// <summary>Adds the traffic to the world.</summary>
    public static void Build(WorldBuild world)
    {
        var manager = SceneObject.FindComponent<MyGameManager>(includeInactive: true)!;
        // The city's streets are long between junctions: a spawner on every second waypoint keeps them lived in.
        manager.cInterval = 2;
        manager.carAIPrefabs = CarTemplates();
        manager.carAIHornList = CarSounds.Horns();

        foreach (var path in world.City.WaypointPaths)
        {
            path.AddComponent<MyWPSystem>();
            path.AddComponent<CarWPSpawner>();
        }

        foreach (var slot in world.City.ParkingSlots)
        {
            new SceneObject("TrafficSlot", slot).AddComponent<TrafficSlot>();
        }

        foreach (var zone in world.City.StopZones)
        {
            zone.AddComponent<CarAIStopScript>();
        }
    }
}

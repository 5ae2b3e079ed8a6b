using System.Numerics;
using Hauler.City;
using Hauler.Content.Audio;
using Hauler.Content.City;
using Hauler.Content.Data;
using Hauler.Content.Packs;
using Hauler.Content.Templates.Garage;
using Hauler.Content.Templates.Missions;
using Hauler.Content.Templates.Police;
using Hauler.Content.Templates.Trucks;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Vehicles;
using Hauler.Game;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Input;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.Rivals;

namespace Hauler.Content.World;

/// <summary>
/// The story and what opens the world: the mission catalogue with a destination under every mission, the
/// manager with its tuning table and template lists, the spawnable markers, free ride and the weather.
/// </summary>
public static class MissionsPart
{
    /// <summary>The destination's volume before the mission arms it.</summary>
    private static readonly Vector3 RestingVolume = new(2f, 2f, 2f);

    /// <summary>Adds the missions and the world's manager.</summary>
    public static void Build(WorldBuild world)
    {
        BuildCatalogue(PackRun.Current.Catalogue);
        var map = new CityDeliveryMap(world.City.Layout);
        var crates = CrateCargoTemplate.Create();
        var glass = GlassCargoTemplate.Create();
        var barrels = BarrelCargoTemplate.Create();
        new SceneObject("GameManager").AddComponent<MyGameManager>(m =>
        {
            m.garageSettings = GarageSettingsTemplate.Create();
            m.playerCarList = TruckTemplateList();
            m.cargoTPrefabList = [crates];
            m.cargoDPrefabList = [glass];
            m.cargoTDPrefabList = [barrels];
            m.winSound = MissionSounds.Win;
            m.fSound = MissionSounds.Fail;
            m.chaseAIPrefabs = [PoliceSaloonTemplate.Create(), PoliceEstateTemplate.Create()];
            m.raceAIPrefabs = RivalTruckTemplates.Create();
            m.deliveryMap = map;
        });
        new SceneObject("SpawnManager").AddComponent<SpawnManager>(s =>
        {
            s.spawnPrefabs = [DestinationMarkerTemplate.Create(), .. MapSpriteTemplates.Create(), .. ZoneMarkerTemplates.Create()];
        });
        new SceneObject("FreeRide").AddComponent<FreeRide>(f => f.missionTriggerPrefab = MissionStartZoneTemplate.Create());
    }

    /// <summary>
    /// The truck templates by truck index, each driven by the player's driving axes (the engine starts on the
    /// first throttle or brake); their names are the trucks' own, so they keep their height classes.
    /// </summary>
    private static List<Template> TruckTemplateList()
    {
        var list = new List<Template>();
        foreach (var tuning in TruckTuningTable.LoadShipped().Trucks)
        {
            list.Add(new Template(tuning.Template, () =>
            {
                var root = TruckTemplate.Build(tuning);
                root.GetComponent<VehicleController>()!.Input = PlayerInput.Driving;
                return root;
            }));
        }

        return list;
    }

    /// <summary>One inactive child per mission, in story order, at its start spot facing along the road, its destination below it.</summary>
    private static void BuildCatalogue(MissionCatalogue catalogue)
    {
        var root = new SceneObject("MissionCatalogue");
        root.AddComponent<MissionSO>();
        var rivals = 0;
        foreach (var entry in catalogue.Entries)
        {
            var missionObject = new SceneObject($"Mission {entry.Number}", root);
            missionObject.Transform.SetPositionAndRotation(entry.Start.Position, MathX.FromEuler(0f, entry.Start.Yaw, 0f));
            missionObject.AddComponent<Mission>(m =>
            {
                m.missionType = entry.Kind;
                m.missionTime = entry.MissionTime;
                m.chaseLevel = entry.ChaseLevel;
            });

            var destination = new SceneObject("DestinationPoint", missionObject);
            destination.Transform.SetPositionAndRotation(entry.Destination.Position, Quaternion.Identity);
            destination.AddComponent<BoxCollider>(c =>
            {
                c.Size = RestingVolume;
                c.Center = new Vector3(0f, DestinationPoint.VolumeSize * 0.5f, 0f);
                c.IsTrigger = true;
            });
            destination.AddComponent<DestinationPoint>();

            if (entry.Race is { } race)
            {
                for (var rival = 0; rival < race.RivalPaths.Count; rival++)
                {
                    RacePath(missionObject, rival, race.RivalPaths[rival], rivals++ % RivalTruckTemplates.Count);
                }
            }

            missionObject.SetActive(false);
        }
    }

    /// <summary>One rival's path under a race mission: its waypoints in order, and the rival that races on it.</summary>
    private static void RacePath(SceneObject missionObject, int rival, IReadOnlyList<Waypoint> waypoints, int rivalTemplate)
    {
        var path = new SceneObject($"WPRace {rival + 1}", missionObject);
        path.Transform.SetPositionAndRotation(waypoints[0].Position, Quaternion.Identity);
        for (var i = 0; i < waypoints.Count; i++)
        {
            new SceneObject($"Waypoint {i}", path).Transform.SetPositionAndRotation(waypoints[i].Position, MathX.FromEuler(0f, waypoints[i].Yaw, 0f));
        }

        path.AddComponent<MyWPSystem>();
        path.AddComponent<WPRace>(w => w.raceAiCar = rivalTemplate);
    }
}

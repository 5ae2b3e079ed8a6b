using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Game.Scripts.Audio;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.Scripts.Missions;

/// <summary>
/// The world after the story: the truck starts at a random mission and missions near it are offered at start
/// zones, each with a marker above it, a map marker and a preview of its cargo.
/// </summary>
public sealed class FreeRide : Component
{
    public const float StartHeight = 1f;
    public const float MarkerHeight = 5.75f;
    public const float MapMarkerDepth = 10f;

    public static FreeRide? Instance
    {
        get => WorldSession.Current.FreeRide;
        set => WorldSession.Current.FreeRide = value;
    }

    /// <summary>How many missions are offered at a time; the nearest one, where the truck stands, never is.</summary>
    public int activeMissions = 3;

    public Template? missionTriggerPrefab;

    /// <summary>The catalogue's missions, in the order of the last sort by distance from the truck.</summary>
    public List<SceneObject> missions = [];

    /// <summary>The world opens in free ride: the truck is placed at a random mission and the offers go up.</summary>
    public void StartFreeRideMode()
    {
        missions = MissionSO.GetMissions();
        var start = missions[GameRandom.Range(0, missions.Count)].Transform;
        var manager = MyGameManager.myGameManager!;
        manager.playerCarList[GameSaver.PlayerCCar].Instantiate(
            start.Position + new Vector3(0f, StartHeight, 0f), TruckPlacement.YawOnly(start.Rotation));
        ShowMissions();
        GameAudio.instance?.StartMusic();
    }

    /// <summary>Offers the second to the (<see cref="activeMissions"/> + 1)-th nearest missions around the truck.</summary>
    public void ShowMissions()
    {
        foreach (var mission in missions)
        {
            mission.SetActive(false);
        }

        var truck = PlayerCar.playerCarGo!.Transform.Position;
        missions.Sort((a, b) => Vector3.Distance(truck, a.Transform.Position).CompareTo(Vector3.Distance(truck, b.Transform.Position)));
        for (var i = 1; i <= activeMissions; i++)
        {
            var mission = missions[i];
            mission.SetActive(true);
            var trigger = missionTriggerPrefab!.Instantiate(mission.Transform.Position, Quaternion.Identity);
            var offered = mission.GetComponent<Mission>()!;
            trigger.GetComponent<MissionTrigger>()!.cMission = offered;
            SpawnMarker(offered, trigger.Transform);
        }
    }

    /// <summary>The marker above an offered mission's zone, its map marker and its cargo preview.</summary>
    public void SpawnMarker(Mission mission, Transform triggerTransform)
    {
        var (above, map, cargo) = MarkersOf(mission.missionType);
        var position = triggerTransform.Position;
        SpawnManager.Spawn(above, position + new Vector3(0f, MarkerHeight, 0f), Quaternion.Identity)?.Transform.SetParent(triggerTransform);
        SpawnManager.Spawn(map, position - new Vector3(0f, MapMarkerDepth, 0f), Quaternion.Identity)?.Transform.SetParent(triggerTransform);
        var list = MyGameManager.myGameManager!.CargoList(cargo);
        list[GameSaver.CLevel % list.Count].Instantiate(position, Quaternion.Identity, triggerTransform.SceneObject);
    }

    /// <summary>The marker above the zone, the map marker and the cargo list of a kind; plain markers and crates for a number outside the kinds.</summary>
    public static (string Above, string Map, int CargoType) MarkersOf(MissionBase.MissionType kind) =>
        MissionKinds.Find(kind) is { } row ? (row.ZoneMarker, row.MapMarker, row.Cargo) : ("sM1", "mapM1", 0);

    protected override void OnCreated() => Instance = this;
}

using Hauler.Engine.Core;
using Hauler.Game.CarAI.Scripts;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;

namespace Hauler.Game.Scripts.Traffic;

/// <summary>Puts a traffic spawner on every interval-th waypoint of its path, none in a race.</summary>
public sealed class CarWPSpawner : Component
{
    private readonly List<SceneObject> spawnerWaypoints = [];

    /// <summary>The waypoints given a spawner by <see cref="SetWPSpawner"/>.</summary>
    public IReadOnlyList<SceneObject> SpawnerWaypoints => spawnerWaypoints;

    /// <summary>Places the spawners for the current mission's kind.</summary>
    public void SetWPSpawner()
    {
        spawnerWaypoints.Clear();
        var manager = MyGameManager.myGameManager!;
        var interval = manager.cInterval;
        if (Mission.cMission is { } mission)
        {
            var kind = MissionKinds.Find(mission.missionType);
            if (kind is { Raced: true })
            {
                return;
            }

            if (kind is { Chased: true })
            {
                interval = manager.chaseInterval;
            }
        }

        var counter = 0;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (counter == interval)
            {
                var waypoint = Transform.GetChild(i).SceneObject;
                waypoint.AddComponent<CarSpawnerScript>();
                spawnerWaypoints.Add(waypoint);
                counter = 0;
            }

            counter++;
        }
    }
}

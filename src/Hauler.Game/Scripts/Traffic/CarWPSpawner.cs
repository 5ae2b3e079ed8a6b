using Hauler.Engine.Core;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;

namespace Hauler.Game.Scripts.Traffic;

/// <summary>Picks, on a traffic path, the waypoints that hold a traffic spawner: every interval-th one, none in a race.</summary>
public sealed class CarWPSpawner : Component
{
    private readonly List<SceneObject> spawnerWaypoints = [];

    /// <summary>The waypoints chosen for spawners by the last <see cref="SetWPSpawner"/>.</summary>
    public IReadOnlyList<SceneObject> SpawnerWaypoints => spawnerWaypoints;

    /// <summary>Chooses the spawner waypoints for the current mission's kind.</summary>
    public void SetWPSpawner()
    {
        spawnerWaypoints.Clear();
        var manager = MyGameManager.myGameManager!;
        var interval = manager.cInterval;
        if (Mission.cMission is { } mission)
        {
            if (mission.missionType == MissionBase.MissionType.Race)
            {
                return;
            }

            if (mission.missionType is MissionBase.MissionType.Chase or MissionBase.MissionType.ChaseDamage)
            {
                interval = manager.chaseInterval;
            }
        }

        var counter = 0;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (counter == interval)
            {
                spawnerWaypoints.Add(Transform.GetChild(i).SceneObject);
                counter = 0;
            }

            counter++;
        }
    }
}

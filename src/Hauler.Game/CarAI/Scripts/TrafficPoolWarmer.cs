using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Pooling;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.CarAI.Scripts;

/// <summary>
/// Fills the traffic car pools when the world opens: each car kind gets as many kept copies as the most
/// spawners and parking slots that can hold a car at once round one spot, so that no car is made while the
/// world runs, whichever kinds the spawns happen to pick.
/// </summary>
public static class TrafficPoolWarmer
{
    /// <summary>Where the copies are made before they are put away: far under the city.</summary>
    private static readonly Vector3 MakingPlace = new(0f, -500f, 0f);

    /// <summary>Warms the pools of the manager's traffic cars for the spawners and slots now in the scene.</summary>
    public static int Warm(MyGameManager manager)
    {
        var points = new List<Vector3>();
        foreach (var spawner in SceneObject.FindComponents<CarSpawnerScript>())
        {
            points.Add(spawner.Transform.Position);
        }

        var spawnerCount = points.Count;
        foreach (var slot in SceneObject.FindComponents<TrafficSlot>(includeInactive: true))
        {
            points.Add(slot.Transform.Position);
        }

        var copies = MostWithin(points, spawnerCount, manager.despawnDistance, manager.spawnDistance + TrafficSlot.NearMargin);
        foreach (var template in manager.carAIPrefabs)
        {
            Pool.Prewarm(template, copies, MakingPlace);
        }

        return copies;
    }

    /// <summary>
    /// The most points round any one of them that hold a car together: spawners (the first
    /// <paramref name="spawnerCount"/>) within <paramref name="spawnerReach"/>, slots within <paramref name="slotReach"/>.
    /// </summary>
    public static int MostWithin(List<Vector3> points, int spawnerCount, float spawnerReach, float slotReach)
    {
        var most = 0;
        for (var i = 0; i < points.Count; i++)
        {
            var near = 0;
            for (var j = 0; j < points.Count; j++)
            {
                var reach = j < spawnerCount ? spawnerReach : slotReach;
                if (Vector3.DistanceSquared(points[i], points[j]) <= reach * reach)
                {
                    near++;
                }
            }

            most = Math.Max(most, near);
        }

        return most;
    }
}

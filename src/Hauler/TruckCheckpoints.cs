using Hauler.Engine.Core;
using Hauler.Engine.Input.Replay;
using Hauler.Game.Scripts.Core;

namespace Hauler;

/// <summary>What a replay must reproduce in this game: the player's truck pose and the money.</summary>
internal sealed class TruckCheckpoints : ICheckpointSource
{
    public SessionCheckpoint Read()
    {
        var truck = FindTruck();
        return truck is null
            ? new SessionCheckpoint(false, default, default, GameSaver.PlayerMoney)
            : new SessionCheckpoint(true, truck.Transform.Position, truck.Transform.Rotation, GameSaver.PlayerMoney);
    }

    private static SceneObject? FindTruck()
    {
        var roots = Runtime.Current.Lifecycle.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (FindTagged(roots[i]) is { } truck)
            {
                return truck;
            }
        }

        return null;
    }

    // The truck's root comes before its trailer's, which shares the tag, in hierarchy order.
    private static SceneObject? FindTagged(SceneObject sceneObject)
    {
        if (sceneObject.ActiveInHierarchy && sceneObject.CompareTag(GameTags.Player))
        {
            return sceneObject;
        }

        var transform = sceneObject.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            if (FindTagged(transform.GetChild(i).SceneObject) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}

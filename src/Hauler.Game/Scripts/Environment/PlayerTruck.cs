using Hauler.Engine.Core;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.Scripts.Environment;

/// <summary>Finds the player's truck by its tag, so the environment does not depend on the truck's own components.</summary>
public static class PlayerTruck
{
    /// <summary>The first active top-level object tagged "Player", or null.</summary>
    public static SceneObject? Find(Runtime runtime)
    {
        var roots = runtime.Lifecycle.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i].CompareTag(GameTags.Player) && roots[i].ActiveSelf)
            {
                return roots[i];
            }
        }

        return null;
    }
}

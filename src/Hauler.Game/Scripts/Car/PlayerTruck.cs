using Hauler.Engine.Core;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.Scripts.Car;

/// <summary>
/// The one way to the live truck and the parts of it the views need: the player's truck once it has published
/// itself, else the first active top-level object tagged "Player" (a truck built without the player's
/// components, as the showcase scenes and the environment's own tests have); its cabin and bumper mounts and
/// its driver figure are children named as on every truck template.
/// </summary>
public static class PlayerTruck
{
    /// <summary>The name of the cabin camera mount (the driver's eyes).</summary>
    public const string CabinMount = "rulCamPosition";

    /// <summary>The name of the bumper camera mount.</summary>
    public const string BumperMount = "bumperCamera";

    /// <summary>The name of the driver figure.</summary>
    public const string Driver = "Driver";

    /// <summary>The truck's scene object in that runtime, or null while there is none.</summary>
    public static SceneObject? Find(Runtime runtime)
    {
        if (PlayerCar.playerCarGo is { IsDestroyed: false } live)
        {
            return live;
        }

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

    /// <summary>The first object of that name anywhere under the truck (active or not), depth first, or null.</summary>
    public static SceneObject? FindPart(SceneObject truck, string name)
    {
        var transform = truck.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).SceneObject;
            if (child.Name == name)
            {
                return child;
            }

            if (FindPart(child, name) is { } deeper)
            {
                return deeper;
            }
        }

        return null;
    }
}

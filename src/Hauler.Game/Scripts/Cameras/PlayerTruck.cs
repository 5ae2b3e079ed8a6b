using Hauler.Engine.Core;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.Scripts.Cameras;

/// <summary>
/// The views' way to the live truck and the parts they need of it: the player's truck once it has published
/// itself, else the vehicle tagged "Player"; its cabin and bumper mounts and its driver figure are children
/// named as on every truck template.
/// </summary>
public static class PlayerTruck
{
    /// <summary>The name of the cabin camera mount (the driver's eyes).</summary>
    public const string CabinMount = "rulCamPosition";

    /// <summary>The name of the bumper camera mount.</summary>
    public const string BumperMount = "bumperCamera";

    /// <summary>The name of the driver figure.</summary>
    public const string Driver = "Driver";

    /// <summary>The truck's scene object, or null while there is none.</summary>
    public static SceneObject? Find()
    {
        if (PlayerCar.playerCarGo is { IsDestroyed: false } live)
        {
            return live;
        }

        var controller = SceneObject.FindComponent<VehicleController>();
        return controller is not null && controller.SceneObject.CompareTag(GameTags.Player) ? controller.SceneObject : null;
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

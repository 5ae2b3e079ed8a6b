using Hauler.Engine.Core;

namespace Hauler.Content.Templates.Trucks;

/// <summary>
/// The names of the children of a truck template that the game's truck components look up: the designer fields
/// of the player truck, its upgrades and paint, its cameras and its lamps.
/// </summary>
public static class TruckPartNames
{
    /// <summary>The towed trailer (its own rigid body and <c>Trailer</c>).</summary>
    public const string Trailer = "Trailer";

    /// <summary>The parent of the mission's cargo copy, on the trailer's deck.</summary>
    public const string CargoSpawnPoint = "CargoSpawnPoint";

    /// <summary>The flatbed trailer's own load.</summary>
    public const string TrailerLoad = "TrailerLoad";

    /// <summary>Mount of the cabin camera at the driver's eyes.</summary>
    public const string CabinCamera = "rulCamPosition";

    /// <summary>Mount of the bumper camera.</summary>
    public const string BumperCamera = "bumperCamera";

    /// <summary>Where the damage smoke rises, over the engine.</summary>
    public const string DamageSmoke = "DamageSmoke";

    /// <summary>The driver figure (shown and hidden with the cabin view).</summary>
    public const string Driver = "Driver";

    /// <summary>The steering wheel the driver's figure holds, seen from outside.</summary>
    public const string DriverWheel = "SteeringWheel";

    /// <summary>The tractor's lit brake lamps, off until the game lights them.</summary>
    public const string BrakeLights = "BrakeLights";

    /// <summary>The tractor's lit reversing lamps, off until the game lights them.</summary>
    public const string ReverseLights = "ReverseLights";

    /// <summary>The trailer's lit brake lamps.</summary>
    public const string TrailerBrakeLights = "TrailerBrakeLights";

    /// <summary>The trailer's lit reversing lamps.</summary>
    public const string TrailerReverseLights = "TrailerReverseLights";

    /// <summary>The spare wheel behind the cab of the heavier trucks.</summary>
    public const string SpareWheel = "SpareWheel";

    /// <summary>The cab body, the first part that takes the paint.</summary>
    public const string CabModel = "CabModel";

    /// <summary>The cab's windows, taken away in the cabin view.</summary>
    public const string CabGlass = "CabGlass";

    /// <summary>The cab's inside: dashboard, gauges, steering wheel, pillars and wipers, shown in the cabin view.</summary>
    public const string CabInterior = "CabInterior";

    /// <summary>The bumper variants for upgrade levels 1 to 3, in order.</summary>
    public static readonly IReadOnlyList<string> Bumpers = ["Bumper1", "Bumper2", "Bumper3"];

    /// <summary>The roof top variants for upgrade levels 1 to 3, in order.</summary>
    public static readonly IReadOnlyList<string> Tops = ["Top1", "Top2", "Top3"];

    /// <summary>The parts that take the paint, in order: the cab body and the three tops.</summary>
    public static readonly IReadOnlyList<string> Cabin = [CabModel, "Top1", "Top2", "Top3"];

    /// <summary>The parts that ride on the cab's springs and tilt with it: the cab, its glass and inside, the tops, the driver and the cabin camera.</summary>
    public static readonly IReadOnlyList<string> CabRiding = [CabModel, CabGlass, CabInterior, "Top1", "Top2", "Top3", Driver, DriverWheel, CabinCamera];

    /// <summary>For each part of <see cref="Cabin"/>, the material slot of its mesh that takes the paint.</summary>
    public static readonly IReadOnlyList<int> CabinPaintSlots = [0, 0, 0, 0];

    /// <summary>The jointed pieces of the driver figure, for an animator: hips, neck, shoulders and elbows.</summary>
    public static readonly IReadOnlyList<string> DriverJoints = ["Torso", "Head", "ArmL", "ForearmL", "ArmR", "ForearmR"];

    /// <summary>The first object of that name anywhere under a truck (active or not), depth first, or null.</summary>
    public static SceneObject? Find(SceneObject truck, string name)
    {
        var transform = truck.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).SceneObject;
            if (child.Name == name)
            {
                return child;
            }

            if (Find(child, name) is { } deeper)
            {
                return deeper;
            }
        }

        return null;
    }
}

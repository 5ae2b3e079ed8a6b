using System.Numerics;
using Hauler.City;
using Hauler.Content.Templates.Props;
using Hauler.Engine.Core;
using Hauler.Game.Scripts.Environment;
using Hauler.Game.Scripts.Props;

namespace Hauler.Content.World;

/// <summary>
/// The small moving things of the city: turning roof signs, blinking beacons on the cranes and tall towers, spinning
/// signs and bobbing markers at the fuel stations, and bystanders on the pavements, who are only kept animated
/// while the camera is near them.
/// </summary>
public static class PropsPart
{
    /// <summary>The name of the object every prop hangs under.</summary>
    public const string RootName = "Props";

    /// <summary>Metres beyond which bystanders are hidden (and stop animating).</summary>
    public const float BystanderSight = 150f;

    /// <summary>Blink periods of the beacons: boom ends, crane houses, tower crowns.</summary>
    private static readonly float[] BeaconPeriods = [1f, 1.5f, 1.2f];

    /// <summary>Adds the props to the world.</summary>
    public static void Build(WorldBuild world) => Build(world.City.Layout);

    /// <summary>Adds the props of a city layout to the current scene; returns their root.</summary>
    public static SceneObject Build(CityLayout layout)
    {
        var spots = PropSpots.Plan(layout);
        var root = new SceneObject(RootName);
        Place(root, "RoofSigns", spots.RoofSigns, spot => RoofSignTemplate.Create(RoofSignTemplate.Brands[spot.Variant % RoofSignTemplate.Brands.Length]));
        Place(root, "Beacons", spots.Beacons, spot => BeaconTemplate.Create(BeaconPeriods[spot.Variant % BeaconPeriods.Length]));
        var fuelSign = FuelSignTemplate.Create();
        Place(root, "FuelSigns", spots.FuelSigns, _ => fuelSign);
        var fuelMarker = FuelMarkerTemplate.Create();
        Place(root, "FuelMarkers", spots.FuelMarkers, _ => fuelMarker);

        var culler = root.AddComponent<CityDetailCuller>(c => c.distance = BystanderSight);
        var people = Place(root, "Bystanders", spots.Bystanders, spot => BystanderTemplate.Create(BystanderLook.Wardrobe[spot.Variant % BystanderLook.Wardrobe.Length], AnimEnum.Random));
        for (var i = 0; i < people.Transform.ChildCount; i++)
        {
            var person = people.Transform.GetChild(i);
            culler.Add(Rect.FromCentre(new Vector2(person.Position.X, person.Position.Z), 1f, 1f), person.SceneObject);
        }

        return root;
    }

    private static SceneObject Place(SceneObject root, string group, IReadOnlyList<PropSpot> spots, Func<PropSpot, Template> template)
    {
        var holder = new SceneObject(group, root);
        foreach (var spot in spots)
        {
            template(spot).Instantiate(spot.Position, Quaternion.CreateFromAxisAngle(Vector3.UnitY, spot.Yaw * MathX.Deg2Rad), holder);
        }

        return holder;
    }
}

using System.Numerics;
using Hauler.City;
using Hauler.Content.Templates.Police;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Game.Scripts.Gunmen;

namespace Hauler.Content.World;

/// <summary>
/// The police and the gunmen: a gunman on each of the port's gunman spots, and the trigger volumes over the
/// port's streets that activate them when the truck first drives in.
/// </summary>
public static class PolicePart
{
    /// <summary>The trigger volumes' height above the road.</summary>
    private const float ZoneHeight = 4f;

    public static void Build(WorldBuild world)
    {
        var gunman = GunmanTemplate.Create(BulletImpactTemplate.Create());
        var gunmen = new SceneObject("Gunmen");
        foreach (var spot in world.City.GunmanSpots)
        {
            gunman.Instantiate(spot.Transform.Position, spot.Transform.Rotation, gunmen);
        }

        RoughStreets(world.City.Layout);
    }

    /// <summary>One box over the carriageway of every road in the port, all on one object.</summary>
    private static void RoughStreets(CityLayout layout)
    {
        var zone = new SceneObject("RoughStreets");
        foreach (var edge in layout.Roads.Edges)
        {
            var middle = (edge.Start + edge.End) * 0.5f;
            if (layout.DistrictAt(middle) != DistrictKind.Port)
            {
                continue;
            }

            var across = edge.HalfWidth * 2f;
            var size = edge.AlongX ? new Vector3(edge.Length, ZoneHeight, across) : new Vector3(across, ZoneHeight, edge.Length);
            zone.AddComponent<BoxCollider>(c =>
            {
                c.Center = new Vector3(middle.X, ZoneHeight * 0.5f, middle.Y);
                c.Size = size;
                c.IsTrigger = true;
            });
        }

        zone.AddComponent<RoughStreetsZone>();
    }
}

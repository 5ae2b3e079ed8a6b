using System.Numerics;
using Hauler.City;
using Hauler.Engine.Core;

namespace Hauler.Content.World;

/// <summary>
/// Where the world's props go, chosen from the city layout with a fixed seed so the same city always gets the same
/// props: turning signs on some roofs downtown and in the shopping streets, blinking beacons on the port cranes and
/// the tallest towers, a spinning sign on each fuel canopy with a bobbing marker above it, and a few dozen bystanders,
/// alone or in pairs, on the pavements downtown and along the shops.
/// </summary>
public sealed class PropSpots
{
    /// <summary>Towers taller than this carry a beacon on their crown.</summary>
    public const float BeaconTowerHeight = 90f;

    /// <summary>The least side of a roof that takes a turning sign (the board reaches 3.7 m from the mast).</summary>
    public const float SignRoofSide = 8f;

    /// <summary>How high above the pump the fuel marker floats.</summary>
    public const float FuelMarkerHeight = 13.5f;

    /// <summary>The most bystanders the city gets.</summary>
    public const int MaxBystanders = 44;

    private const int Seed = 6202;
    private const int MaxRoofSigns = 14;
    private const int MaxTowerBeacons = 10;
    private const float SignRoofHeight = 70f;
    private const float SignSpacing = 100f;
    private const float ClearOfFurniture = 1.5f;
    private const float ClearOfOthers = 4f;

    private readonly List<PropSpot> roofSigns = [];
    private readonly List<PropSpot> beacons = [];
    private readonly List<PropSpot> fuelSigns = [];
    private readonly List<PropSpot> fuelMarkers = [];
    private readonly List<PropSpot> bystanders = [];

    private PropSpots()
    {
    }

    /// <summary>Sign feet on roof tops; the variant picks the brand colour.</summary>
    public IReadOnlyList<PropSpot> RoofSigns => roofSigns;

    /// <summary>Beacon feet on crane booms, crane houses and tower crowns; the variant picks the blink period.</summary>
    public IReadOnlyList<PropSpot> Beacons => beacons;

    /// <summary>Spinning sign feet on the fuel canopies.</summary>
    public IReadOnlyList<PropSpot> FuelSigns => fuelSigns;

    /// <summary>Bobbing markers high over the fuel pumps.</summary>
    public IReadOnlyList<PropSpot> FuelMarkers => fuelMarkers;

    /// <summary>Bystanders' feet on the pavements, facing the road or each other; the variant picks the clothes.</summary>
    public IReadOnlyList<PropSpot> Bystanders => bystanders;

    public static PropSpots Plan(CityLayout layout)
    {
        var random = new SeededRandom(Seed);
        var spots = new PropSpots();
        spots.PlanRoofs(layout, random);
        spots.PlanCranes(layout);
        spots.PlanFuelStations(layout);
        spots.PlanBystanders(layout, random);
        return spots;
    }

    private static SolidPart Highest(IReadOnlyList<SolidPart> parts)
    {
        var best = parts[0];
        foreach (var part in parts)
        {
            if (part.Box.Max.Y > best.Box.Max.Y)
            {
                best = part;
            }
        }

        return best;
    }

    private static Vector3 TopCentre(Box box) => new(box.Centre.X, box.Max.Y, box.Centre.Z);

    /// <summary>
    /// Beacons on the tallest towers; turning signs picked at random, kept apart, among the tower crowns and the low
    /// roofs of offices and shops that are wide enough.
    /// </summary>
    private void PlanRoofs(CityLayout layout, SeededRandom random)
    {
        var candidates = new List<(float Key, Box Top)>();
        foreach (var building in layout.Buildings)
        {
            var top = Highest(building.Parts).Box;
            if (building.Kind == BuildingKind.Tower && building.Height > BeaconTowerHeight && beacons.Count < MaxTowerBeacons)
            {
                beacons.Add(new PropSpot(TopCentre(top), 0f, 2));
            }

            var fits = building.Kind is BuildingKind.Tower or BuildingKind.Office or BuildingKind.Shop
                && building.District is DistrictKind.Downtown or DistrictKind.Commercial
                && (building.Kind == BuildingKind.Tower || top.Max.Y < SignRoofHeight)
                && MathF.Min(top.Size.X, top.Size.Z) >= SignRoofSide;
            if (fits)
            {
                candidates.Add((random.Value, top));
            }
        }

        candidates.Sort(static (a, b) => a.Key.CompareTo(b.Key));
        foreach (var (_, top) in candidates)
        {
            var foot = TopCentre(top);
            if (roofSigns.Count < MaxRoofSigns && !IsNear(roofSigns, foot, SignSpacing))
            {
                roofSigns.Add(new PropSpot(foot, random.Range(0f, 360f), random.Range(0, 5)));
            }
        }
    }

    private static bool IsNear(List<PropSpot> spots, Vector3 point, float distance)
    {
        foreach (var spot in spots)
        {
            if (Vector2.Distance(new Vector2(spot.Position.X, spot.Position.Z), new Vector2(point.X, point.Z)) < distance)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A beacon at each end of every crane's boom and one on its machine house.</summary>
    private void PlanCranes(CityLayout layout)
    {
        foreach (var prop in layout.Props)
        {
            if (prop.Kind != PropKind.Crane)
            {
                continue;
            }

            var boom = prop.Parts[0].Box;
            foreach (var part in prop.Parts)
            {
                if (Reach(part.Box) > Reach(boom))
                {
                    boom = part.Box;
                }
            }

            var alongZ = boom.Size.Z >= boom.Size.X;
            var end = alongZ ? new Vector3(0f, 0f, boom.Size.Z * 0.5f - 0.4f) : new Vector3(boom.Size.X * 0.5f - 0.4f, 0f, 0f);
            beacons.Add(new PropSpot(TopCentre(boom) + end, 0f, 0));
            beacons.Add(new PropSpot(TopCentre(boom) - end, 0f, 0));
            beacons.Add(new PropSpot(TopCentre(Highest(prop.Parts).Box), 0f, 1));
        }

        static float Reach(Box box) => MathF.Max(box.Size.X, box.Size.Z);
    }

    private void PlanFuelStations(CityLayout layout)
    {
        foreach (var site in layout.FuelSites)
        {
            foreach (var prop in layout.Props)
            {
                if (prop.Kind == PropKind.FuelCanopy && site.Trigger.Footprint.Contains(new Vector2(prop.Position.X, prop.Position.Z)))
                {
                    fuelSigns.Add(new PropSpot(TopCentre(Highest(prop.Parts).Box), site.Yaw, 0));
                    break;
                }
            }

            fuelMarkers.Add(new PropSpot(site.Pump + new Vector3(0f, FuelMarkerHeight, 0f), site.Yaw, 0));
        }
    }

    private void PlanBystanders(CityLayout layout, SeededRandom random)
    {
        foreach (var surface in layout.Surfaces)
        {
            if (bystanders.Count >= MaxBystanders || surface.Kind != SurfaceKind.Pavement)
            {
                continue;
            }

            var chance = surface.District switch
            {
                DistrictKind.Downtown => 0.2f,
                DistrictKind.Commercial => 0.04f,
                _ => 0f,
            };
            if (random.Value >= chance)
            {
                continue;
            }

            var area = surface.Area;
            var alongX = area.Width >= area.Depth;
            var t = random.Range(0.15f, 0.85f);
            var foot = alongX
                ? new Vector2(area.MinX + area.Width * t, area.Centre.Y)
                : new Vector2(area.Centre.X, area.MinZ + area.Depth * t);
            if (!IsClear(layout, foot))
            {
                continue;
            }

            var across = alongX ? Vector2.UnitY : Vector2.UnitX;
            var toRoad = layout.IsOnRoad(foot + across * 3f) ? across : -across;
            var yaw = Bearing(toRoad) + random.Range(-35f, 35f);
            bystanders.Add(new PropSpot(new Vector3(foot.X, surface.Top, foot.Y), yaw, random.Range(0, 8)));

            var side = alongX ? Vector2.UnitX : Vector2.UnitY;
            var partner = foot + side * 1.1f;
            if (random.Value < 0.45f && bystanders.Count < MaxBystanders && IsClear(layout, partner, alone: false))
            {
                // The pair turn half toward each other, as people talking do.
                bystanders[^1] = bystanders[^1] with { Yaw = Bearing(toRoad + side) };
                bystanders.Add(new PropSpot(new Vector3(partner.X, surface.Top, partner.Y), Bearing(toRoad - side), random.Range(0, 8)));
            }
        }
    }

    /// <summary>True on open pavement: pavement all round, off the road, clear of lamp posts, trees, benches and other people.</summary>
    private bool IsClear(CityLayout layout, Vector2 foot, bool alone = true)
    {
        foreach (var probe in (ReadOnlySpan<Vector2>)[Vector2.Zero, new(0.5f, 0f), new(-0.5f, 0f), new(0f, 0.5f), new(0f, -0.5f)])
        {
            if (!layout.IsOnKerbOrPavement(foot + probe) || layout.IsOnRoad(foot + probe))
            {
                return false;
            }
        }

        foreach (var light in layout.StreetLights)
        {
            if (Vector2.Distance(new Vector2(light.Base.X, light.Base.Z), foot) < ClearOfFurniture)
            {
                return false;
            }
        }

        foreach (var prop in layout.Props)
        {
            foreach (var part in prop.Parts)
            {
                if (part.Box.Footprint.DistanceTo(foot) < ClearOfFurniture)
                {
                    return false;
                }
            }
        }

        var room = alone ? ClearOfOthers : 0.9f;
        foreach (var other in bystanders)
        {
            if (Vector2.Distance(new Vector2(other.Position.X, other.Position.Z), foot) < room)
            {
                return false;
            }
        }

        return true;
    }

    private static float Bearing(Vector2 direction) => MathF.Atan2(direction.X, direction.Y) * MathX.Rad2Deg;
}

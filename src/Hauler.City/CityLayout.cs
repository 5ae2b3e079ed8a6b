using System.Numerics;

namespace Hauler.City;

/// <summary>
/// Everything the city generator placed, as plain data for the mesh builder, the colliders and the game: the road
/// graph, the surfaces and decals, buildings, props and lights, and the traffic, parking, mission, race, fuel and
/// gunman places. Ground points are <see cref="Vector2"/> with world x in X and world z in Y.
/// </summary>
public sealed class CityLayout
{
    internal CityLayout(SurfaceMap map) => Map = map;

    public required CityPlan Plan { get; init; }

    /// <summary>The city's rectangle: the map's bounds.</summary>
    public Rect Bounds => Plan.Bounds;

    public required ChunkGrid Chunks { get; init; }

    public required DistrictMap Districts { get; init; }

    public required RoadGraph Roads { get; init; }

    public required IReadOnlyList<Surface> Surfaces { get; init; }

    public required IReadOnlyList<Decal> Decals { get; init; }

    public required IReadOnlyList<Building> Buildings { get; init; }

    public required IReadOnlyList<Prop> Props { get; init; }

    public required IReadOnlyList<StreetLight> StreetLights { get; init; }

    public required IReadOnlyList<WaypointLoop> Loops { get; init; }

    public required IReadOnlyList<ParkingSlot> ParkingSlots { get; init; }

    public required IReadOnlyList<CarPark> CarParks { get; init; }

    public required IReadOnlyList<FuelSite> FuelSites { get; init; }

    public required IReadOnlyList<GunmanSpot> Gunmen { get; init; }

    public required IReadOnlyList<MissionSpot> MissionSpots { get; init; }

    public required IReadOnlyList<RaceRoute> Races { get; init; }

    /// <summary>The direction the light of the "Directional Light" travels (pointing down into the city).</summary>
    public Vector3 SunDirection
    {
        get
        {
            var yaw = Plan.SunYaw * (MathF.PI / 180f);
            var elevation = Plan.SunElevation * (MathF.PI / 180f);
            return Vector3.Normalize(new Vector3(MathF.Sin(yaw) * MathF.Cos(elevation), -MathF.Sin(elevation), MathF.Cos(yaw) * MathF.Cos(elevation)));
        }
    }

    /// <summary>Every chunk that holds a surface, in order of row, then column.</summary>
    public required IReadOnlyList<ChunkId> ChunkIds { get; init; }

    internal SurfaceMap Map { get; }

    /// <summary>The surface under a ground point, or null outside everything generated.</summary>
    public Surface? SurfaceAt(Vector2 xz)
    {
        var i = Map.IndexAt(xz);
        return i < 0 ? null : Surfaces[i];
    }

    /// <summary>True on drivable road-level surface: carriageways, junction squares, forecourts and car parks.</summary>
    public bool IsOnRoad(Vector2 xz) => Map.IsDrivable(xz);

    public bool IsOnKerbOrPavement(Vector2 xz) => Map.IsKerbOrPavement(xz);

    public DistrictKind DistrictAt(Vector2 xz) => Districts.KindAt(xz);

    /// <summary>The nearest point on the centre line of any lane, with that lane's heading.</summary>
    public LanePoint NearestLanePoint(Vector2 xz)
    {
        var best = new LanePoint(default, 0f, -1, -1, float.PositiveInfinity);
        foreach (var lane in Roads.Lanes)
        {
            var segment = lane.End - lane.Start;
            var t = Math.Clamp(Vector2.Dot(xz - lane.Start, segment) / segment.LengthSquared(), 0f, 1f);
            var point = lane.Start + segment * t;
            var distance = Vector2.Distance(point, xz);
            if (distance < best.Distance)
            {
                best = new LanePoint(Ground.At(point, 0f), lane.Yaw, lane.Id, lane.Edge, distance);
            }
        }

        return best;
    }

    /// <summary>A hash of everything placed, rounded to centimetres: equal layouts give equal hashes.</summary>
    public ulong ComputeHash()
    {
        var h = new LayoutHasher();
        h.Add(Roads.Nodes.Count);
        foreach (var node in Roads.Nodes)
        {
            h.Add(node.Square);
        }

        foreach (var edge in Roads.Edges)
        {
            h.Add(edge.From);
            h.Add(edge.To);
            h.Add((int)edge.Kind);
        }

        foreach (var surface in Surfaces)
        {
            h.Add((int)surface.Kind);
            h.Add(surface.Area);
            h.Add(surface.Bottom);
            h.Add(surface.Top);
            h.Add(surface.Chunk);
        }

        foreach (var decal in Decals)
        {
            h.Add((int)decal.Kind);
            h.Add(decal.Area);
        }

        foreach (var building in Buildings)
        {
            h.Add((int)building.Kind);
            h.Add(building.NightLight);
            h.Add(building.Parts);
        }

        foreach (var prop in Props)
        {
            h.Add((int)prop.Kind);
            h.Add(prop.Position);
            h.Add(prop.Yaw);
            h.Add(prop.Parts);
        }

        foreach (var light in StreetLights)
        {
            h.Add(light.Base);
            h.Add(light.Lamp);
        }

        foreach (var loop in Loops)
        {
            h.Add(loop.Name);
            h.Add(loop.Waypoints);
        }

        foreach (var slot in ParkingSlots)
        {
            h.Add(slot.Position);
            h.Add(slot.Yaw);
        }

        foreach (var park in CarParks)
        {
            h.Add(park.Lot);
            h.Add(park.StopZone);
        }

        foreach (var site in FuelSites)
        {
            h.Add(site.Forecourt);
            h.Add(site.Pump);
            h.Add(site.Trigger);
        }

        foreach (var gunman in Gunmen)
        {
            h.Add(gunman.Position);
            h.Add(gunman.Yaw);
        }

        foreach (var spot in MissionSpots)
        {
            h.Add(spot.Name);
            h.Add(spot.Position);
            h.Add(spot.Yaw);
        }

        foreach (var race in Races)
        {
            h.Add(race.Name);
            foreach (var path in race.RivalPaths)
            {
                h.Add(path);
            }
        }

        h.Add(SunDirection);
        return h.Value;
    }
}

/*
 * Picks blocks for fuel stations first and car parks second, then fills the public lists with the
 * geometry of each site. Place gathers candidate road sides, and Choose shuffles them and calls
 * AddFuelSite or AddCarPark for each one it accepts. Both rounds share usedCells, placed and one
 * random sequence, so car parks also keep their distance from fuel stations, and changing the
 * first round changes the second. The lists only grow, so Place is meant to run once per planner.
 */
using System.Numerics;

namespace Hauler.City;

/// <summary>
/// Chooses where the fuel stations and car parks go, spread apart over the city, and lays out each one:
/// the area it reserves in its block, its props, its bays and its stop zone.
/// </summary>
internal sealed class SitePlanner
{
    private const float FuelLength = 50f;
    private const float FuelDepth = 26f;
    private const float CarParkLength = 44f;
    private const float CarParkDepth = 30f;
    private const float BayWidth = 2.7f;
    private const float BayDepth = 5.2f;
    private const float AisleDepth = 6.9f;
    /// <summary>
    /// The slot is smaller than its painted bay, 2.2 by 4.8 in 2.7 by 5.2, which leaves 0.25 free
    /// on each side and 0.2 at each end.
    /// </summary>
    private const float SlotWidth = 2.2f;
    private const float SlotLength = 4.8f;

    private readonly CityGrid grid;
    private readonly RoadGraph graph;
    private readonly ChunkGrid chunks;
    /// <summary>
    /// Cells that already hold a site; a block takes one site at most, even when several of its
    /// sides face suitable roads.
    /// </summary>
    private readonly HashSet<(int, int)> usedCells = [];
    private readonly List<Vector2> placed = [];

    public SitePlanner(CityGrid grid, RoadGraph graph, ChunkGrid chunks)
    {
        this.grid = grid;
        this.graph = graph;
        this.chunks = chunks;
    }

    public List<Reservation> Reservations { get; } = [];

    public List<FuelSite> FuelSites { get; } = [];

    public List<CarPark> CarParks { get; } = [];

    public List<ParkingSlot> Bays { get; } = [];

    public List<Prop> Props { get; } = [];

    public List<Decal> Decals { get; } = [];

    private CityPlan Plan => grid.Plan;

    public void Place()
    {
        var random = new CityRandom(Plan.Seed, RandomStream.Sites);
        var fuel = Candidates(e => e.Kind != RoadKind.Street, _ => true);
        Choose(fuel, Plan.FuelStations, ref random, AddFuelSite);
        var parks = Candidates(e => e.Kind == RoadKind.Street, d => d is DistrictKind.Commercial or DistrictKind.Downtown or DistrictKind.Residential);
        Choose(parks, Plan.CarParks, ref random, AddCarPark);
    }

    private List<(RoadEdge Edge, bool Forward, RoadsideCell Cell)> Candidates(Func<RoadEdge, bool> road, Func<DistrictKind, bool> district)
    {
        var list = new List<(RoadEdge, bool, RoadsideCell)>();
        foreach (var edge in graph.Edges)
        {
            // A carriageway of 70 is 20 longer than the longest site (FuelLength, 50), so a site
            // centred on the edge has room to spare at both ends.
            if (!road(edge) || edge.CarriagewayEnd - edge.CarriagewayStart < 70f)
            {
                continue;
            }

            foreach (var forward in (ReadOnlySpan<bool>)[true, false])
            {
                if (RoadsideCell.Of(grid, graph, edge, forward) is { } cell &&
                    !grid.IsParkCell(cell.Column, cell.Row) && district(grid.CellDistrict(cell.Column, cell.Row)))
                {
                    list.Add((edge, forward, cell));
                }
            }
        }

        return list;
    }

    /// <summary>Picks up to <paramref name="count"/> candidates far from each other, loosening the distance if needed.</summary>
    private void Choose(List<(RoadEdge Edge, bool Forward, RoadsideCell Cell)> candidates, int count, ref CityRandom random,
        Action<RoadEdge, bool, RoadsideCell> add)
    {
        random.Shuffle(candidates);
        // Each pass accepts what fits at the current spacing, then the next pass retries the rest
        // at 0.7 of it. A longer side of 1000 gives 250, 175, 122.5 and so on down to 20.6; the
        // next value, 14.4, ends the loop. Fewer than count sites may therefore be placed.
        var spacing = MathF.Max(Plan.SizeX, Plan.SizeZ) * 0.25f;
        var made = 0;
        while (made < count && spacing > 20f)
        {
            foreach (var (edge, forward, cell) in candidates)
            {
                var middle = (edge.Start + edge.End) * 0.5f;
                // Both sides of an edge share the same middle, so once one side is taken the other
                // is at distance zero and fails the spacing test in every later pass.
                if (made == count || usedCells.Contains((cell.Column, cell.Row)) || !FarFromPlaced(middle, spacing))
                {
                    continue;
                }

                usedCells.Add((cell.Column, cell.Row));
                placed.Add(middle);
                add(edge, forward, cell);
                made++;
            }

            spacing *= 0.7f;
        }
    }

    private bool FarFromPlaced(Vector2 point, float spacing)
    {
        foreach (var other in placed)
        {
            if (Vector2.Distance(point, other) < spacing)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Centres a site of the given length on the edge: u = 0 lies half a length before the edge's
    /// middle. The middle is read as X or as Y (world Z) to match the axis that SideFrame.On
    /// expects for the cell's side, so the side must run parallel to the edge.
    /// </summary>
    private SideFrame FrameFor(RoadEdge edge, RoadsideCell cell, float length)
    {
        var tile = grid.CellTile(cell.Column, cell.Row);
        var middle = (edge.Start + edge.End) * 0.5f;
        var along = edge.AlongX ? middle.X : middle.Y;
        return SideFrame.On(tile, cell.Side, along - length * 0.5f);
    }

    private void AddFuelSite(RoadEdge edge, bool forward, RoadsideCell cell)
    {
        var frame = FrameFor(edge, cell, FuelLength);
        var area = frame.Area(0, FuelLength, 0, FuelDepth);
        var reservation = new Reservation(cell.Column, cell.Row, area, cell.Side, SurfaceKind.Forecourt);
        Reservations.Add(reservation);
        var middle = FuelLength * 0.5f;
        // Depth is measured from the road side of the block, so the pavement width is added before
        // the 7.5. The canopy reaches 6 either way, from 1.5 to 13.5 beyond the pavement width,
        // and must stay within FuelDepth.
        var islandDepth = Plan.PavementWidth + 7.5f;
        var pump = frame.Point(middle, islandDepth);
        var yaw = Angles.YawOf(edge.Heading(forward));
        var canopy = frame.Area(middle - 11f, middle + 11f, islandDepth - 6f, islandDepth + 6f);
        var chunk = chunks.Of(pump);
        Props.Add(new Prop(PropKind.FuelCanopy, Ground.At(pump, 0f), yaw,
        [
            SolidPart.Of(canopy, 5.4f, 6.0f, Palette.CanopyWhite, PartMaterial.Roof),
            SolidPart.Post(frame.Point(middle - 4.2f, islandDepth), 0.45f, 0.2f, 5.4f, Palette.Steel, PartMaterial.Metal),
            SolidPart.Post(frame.Point(middle + 4.2f, islandDepth), 0.45f, 0.2f, 5.4f, Palette.Steel, PartMaterial.Metal),
            SolidPart.Of(frame.Area(middle - 3.5f, middle + 3.5f, islandDepth - 0.7f, islandDepth + 0.7f), 0f, 0.2f, Palette.Concrete, PartMaterial.Concrete),
        ], chunk));
        // The two pumps stand at u = 23.2 and 26.8, on top of the concrete island, which is 0.2
        // high.
        foreach (var offset in (ReadOnlySpan<float>)[-1.8f, 1.8f])
        {
            var at = frame.Point(middle + offset, islandDepth);
            Props.Add(new Prop(PropKind.FuelPump, Ground.At(at, 0.2f), yaw,
                [SolidPart.Of(frame.Area(middle + offset - 0.45f, middle + offset + 0.45f, islandDepth - 0.3f, islandDepth + 0.3f), 0.2f, 2.1f, Palette.PumpRed, PartMaterial.Metal)],
                chunk));
        }

        // The trigger fills the space under the canopy and stops at 4.5, below the canopy's
        // underside at 5.4.
        var trigger = Box.FromFootprint(canopy, 0f, 4.5f);
        FuelSites.Add(new FuelSite($"Fuel Station {FuelSites.Count + 1}", edge.Id, area, reservation.Drivable(Plan.KerbWidth),
            Ground.At(pump, 0f), yaw, trigger, chunk));
    }

    private void AddCarPark(RoadEdge edge, bool forward, RoadsideCell cell)
    {
        var frame = FrameFor(edge, cell, CarParkLength);
        var area = frame.Area(0, CarParkLength, 0, CarParkDepth);
        var reservation = new Reservation(cell.Column, cell.Row, area, cell.Side, SurfaceKind.CarPark);
        Reservations.Add(reservation);
        // Read before the car park is added, so it equals the position the car park will have in
        // CarParks; the bays store it as their link back.
        var index = CarParks.Count;
        var kerb = Plan.KerbWidth;
        var u0 = kerb;
        var u1 = CarParkLength - kerb;
        var back = CarParkDepth - kerb;
        var inward = Angles.YawOf(frame.Inward);
        var outward = Angles.YawOf(-frame.Inward);
        // Rows by depth: an aisle from 0 to 6.9, two middle rows back to back from 6.9 to 12.1 and
        // 12.1 to 17.3, a second aisle, then this row against the back kerb. The middle rows face
        // away from each other, each towards its aisle, and stop 6 short at both ends so that
        // vehicles can drive round them.
        AddBayRow(frame, index, u0, u1, back - BayDepth, back, inward);
        var middleStart = AisleDepth;
        AddBayRow(frame, index, u0 + 6f, u1 - 6f, middleStart, middleStart + BayDepth, outward);
        AddBayRow(frame, index, u0 + 6f, u1 - 6f, middleStart + BayDepth, middleStart + 2 * BayDepth, inward);
        var stop = Box.FromFootprint(frame.Area(u0, u1, 0.5f, AisleDepth - 0.4f), 0f, 3f);
        CarParks.Add(new CarPark($"Car Park {index + 1}", reservation.Drivable(kerb), stop, edge.Id, chunks.Of(area.Centre)));
    }

    private void AddBayRow(SideFrame frame, int carPark, float u0, float u1, float v0, float v1, float yaw)
    {
        // Only whole bays are laid out and the remainder is shared between the ends: a run of 30
        // holds 11 bays using 29.7, so the first line starts 0.15 in.
        var count = (int)((u1 - u0) / BayWidth);
        var start = u0 + ((u1 - u0) - count * BayWidth) * 0.5f;
        for (var i = 0; i <= count; i++)
        {
            var line = frame.Area(start + i * BayWidth - 0.06f, start + i * BayWidth + 0.06f, v0, v1);
            DecalPainter.Paint(Decals, chunks, DecalKind.ParkingBay, line, 0.01f);
            // Neighbouring bays share a line, so there is one more line than bays and the last
            // pass paints without adding a bay.
            if (i == count)
            {
                break;
            }

            var centre = frame.Point(start + (i + 0.5f) * BayWidth, (v0 + v1) * 0.5f);
            Bays.Add(new ParkingSlot(Ground.At(centre, 0f), yaw, SlotWidth, SlotLength, -1, carPark, chunks.Of(centre)));
        }
    }
}

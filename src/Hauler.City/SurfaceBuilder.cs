/*
 * Turns the road grid into flat surfaces and a list of land plots. Build first classifies every
 * tile as road or land, because a land tile needs its neighbours' answers to know where kerbs go,
 * then emits the tiles, the water and the outskirts. Inside the bounds everything passes through
 * Emit, which cuts it at chunk lines and appends it to Surfaces. Build appends without clearing,
 * so it is meant to run once per builder.
 */
using System.Numerics;

namespace Hauler.City;

/// <summary>
/// Tiles the city bounds with surfaces. The road lines and the gaps between them cut the bounds into tiles;
/// a tile is road where its node or edge exists, otherwise land. Land gets a kerb and a pavement along every side
/// that meets a road, and ground inside; reservations (forecourts, car parks) are cut out of it. The sea, its quay
/// wall and the ground beyond the bounds complete the picture, so every point of the city lies on exactly one surface.
/// </summary>
internal sealed class SurfaceBuilder
{
    private const float SlabBottom = -0.5f;
    private const float QuayWallWidth = 1f;
    private const float OutskirtsReach = 1500f;

    private readonly CityGrid grid;
    private readonly RoadGraph graph;
    private readonly ChunkGrid chunks;
    private readonly IReadOnlyList<Reservation> reservations;
    /// <summary>
    /// Reused buffer for rectangle subtraction, cleared before each use. CutOut overwrites it, so
    /// CutOut must not be called while a loop is reading it; Emit uses split instead and can be.
    /// </summary>
    private readonly List<Rect> scratch = [];
    private readonly List<Rect> split = [];

    public SurfaceBuilder(CityGrid grid, RoadGraph graph, ChunkGrid chunks, IReadOnlyList<Reservation> reservations)
    {
        this.grid = grid;
        this.graph = graph;
        this.chunks = chunks;
        this.reservations = reservations;
    }

    public List<Surface> Surfaces { get; } = [];

    public List<LandPlot> Plots { get; } = [];

    private CityPlan Plan => grid.Plan;

    public void Build()
    {
        var bounds = Plan.Bounds;
        var xBands = GridBand.Across(grid.XLines, bounds.MinX, bounds.MaxX);
        var zBands = GridBand.Across(grid.ZLines, bounds.MinZ, bounds.MaxZ);
        var road = new SurfaceKind?[xBands.Count, zBands.Count];
        for (var bx = 0; bx < xBands.Count; bx++)
        {
            for (var bz = 0; bz < zBands.Count; bz++)
            {
                road[bx, bz] = RoadKindOf(xBands[bx], zBands[bz]);
            }
        }

        for (var bx = 0; bx < xBands.Count; bx++)
        {
            for (var bz = 0; bz < zBands.Count; bz++)
            {
                var tile = new Rect(xBands[bx].Min, zBands[bz].Min, xBands[bx].Max, zBands[bz].Max);
                if (tile.IsEmpty)
                {
                    continue;
                }

                if (road[bx, bz] is { } kind)
                {
                    Emit(kind, tile, SlabBottom, 0f);
                    continue;
                }

                // Neighbours in the order north, east, south, west, where north is the next band
                // in Z and east the next in X.
                var sides = new TileSides(
                    IsRoad(road, bx, bz + 1), IsRoad(road, bx + 1, bz), IsRoad(road, bx, bz - 1), IsRoad(road, bx - 1, bz));
                BuildLand(xBands[bx], zBands[bz], tile, sides);
            }
        }

        BuildWater();
        BuildOutskirts();
    }

    /// <summary>
    /// Positions outside the grid count as no road, so tiles at the edge of the bounds get no kerb
    /// on their outer side.
    /// </summary>
    private static bool IsRoad(SurfaceKind?[,] road, int bx, int bz) =>
        bx >= 0 && bz >= 0 && bx < road.GetLength(0) && bz < road.GetLength(1) && road[bx, bz] is not null;

    /// <summary>
    /// Two lines cross at a node, while a line and a gap meet along an edge; any other pair,
    /// including all margins, is land. A node that is neither junction nor bend is plain road,
    /// since the road runs straight through it. A missing node or edge gives null, and the tile
    /// becomes land.
    /// </summary>
    private SurfaceKind? RoadKindOf(GridBand x, GridBand z)
    {
        if (x.Kind == GridBandKind.Line && z.Kind == GridBandKind.Line)
        {
            var node = graph.NodeAt(x.Index, z.Index);
            return node is null ? null : node.IsJunction || node.IsBend ? SurfaceKind.Junction : SurfaceKind.Road;
        }

        if (x.Kind == GridBandKind.Line && z.Kind == GridBandKind.Gap)
        {
            return grid.HasEdgeAlongZ(x.Index, z.Index) ? SurfaceKind.Road : null;
        }

        if (x.Kind == GridBandKind.Gap && z.Kind == GridBandKind.Line)
        {
            return grid.HasEdgeAlongX(x.Index, z.Index) ? SurfaceKind.Road : null;
        }

        return null;
    }

    private void BuildLand(GridBand x, GridBand z, Rect tile, TileSides sides)
    {
        var isCell = x.Kind == GridBandKind.Gap && z.Kind == GridBandKind.Gap;
        var isMargin = x.Kind == GridBandKind.Margin || z.Kind == GridBandKind.Margin;
        // Only a gap crossed with a gap is a block. Other land gets -1, which keeps reservations
        // made for blocks from matching it.
        var column = isCell ? x.Index : -1;
        var row = isCell ? z.Index : -1;
        var district = isCell ? grid.CellDistrict(column, row) : grid.Districts.KindAt(tile.Centre);
        SurfaceKind groundKind;
        if (isMargin)
        {
            groundKind = district == DistrictKind.Port ? SurfaceKind.Quay : SurfaceKind.Verge;
        }
        else if (isCell && !grid.IsParkCell(column, row))
        {
            groundKind = SurfaceKind.Ground;
        }
        else
        {
            // Reached by park cells and also by the strips left where a road line has no edge or
            // node, which then read as green land.
            groundKind = SurfaceKind.Park;
        }

        var kerbs = new List<Rect>();
        var pavements = new List<Rect>();
        // Frames twice from the outside in: first the kerb, then the rest of the pavement.
        // PavementWidth includes the kerb, so a kerb of 0.2 in a width of 3 leaves a strip of 2.8.
        var afterKerb = sides.Frame(tile, Plan.KerbWidth, kerbs);
        var ground = sides.Frame(afterKerb, Plan.PavementWidth - Plan.KerbWidth, pavements);
        var grounds = new List<Rect> { ground };
        var reserved = new List<Rect>();
        foreach (var reservation in reservations)
        {
            if (reservation.Column != column || reservation.Row != row)
            {
                continue;
            }

            reserved.Add(reservation.Area);
            // The reserved area is removed from all three lists before its own surfaces are
            // emitted, otherwise the forecourt or car park would overlap the kerb, pavement and
            // ground beneath it.
            CutOut(kerbs, reservation.Area);
            CutOut(pavements, reservation.Area);
            CutOut(grounds, reservation.Area);
            var drivable = reservation.Drivable(Plan.KerbWidth);
            Emit(reservation.Kind, drivable, SlabBottom, 0f);
            scratch.Clear();
            // What the area has beyond its drivable part becomes a raised kerb around the site.
            reservation.Area.Subtract(drivable, scratch);
            foreach (var kerb in scratch)
            {
                Emit(SurfaceKind.Kerb, kerb, SlabBottom, Plan.KerbHeight);
            }
        }

        // Only margin tiles give way to the sea, while BuildWater emits the whole water rectangle.
        // The rectangle must therefore stay within the margins; over a block or a road it would
        // overlap their surfaces.
        if (isMargin)
        {
            CutOut(kerbs, Plan.Water.Area);
            CutOut(pavements, Plan.Water.Area);
            CutOut(grounds, Plan.Water.Area);
        }

        foreach (var kerb in kerbs)
        {
            Emit(SurfaceKind.Kerb, kerb, SlabBottom, Plan.KerbHeight);
        }

        foreach (var pavement in pavements)
        {
            Emit(SurfaceKind.Pavement, pavement, SlabBottom, Plan.KerbHeight);
        }

        foreach (var piece in grounds)
        {
            Emit(groundKind, piece, SlabBottom, Plan.KerbHeight);
        }

        // Water can split a margin or remove it, so each remaining piece is its own plot. Other
        // land stays one plot with its full inner rectangle, and the reserved areas are listed
        // beside it for users of the plot to avoid.
        if (isMargin)
        {
            foreach (var piece in grounds)
            {
                Plots.Add(new LandPlot(groundKind, district, piece, -1, -1, []));
            }
        }
        else
        {
            Plots.Add(new LandPlot(groundKind, district, ground, column, row, reserved));
        }
    }

    private void CutOut(List<Rect> pieces, Rect hole)
    {
        scratch.Clear();
        foreach (var piece in pieces)
        {
            piece.Subtract(hole, scratch);
        }

        pieces.Clear();
        pieces.AddRange(scratch);
    }

    private void BuildWater()
    {
        var water = Plan.Water;
        var area = water.Area;
        var bounds = Plan.Bounds;
        var pieces = new List<Rect> { area };
        // A wall is needed only where the water ends inside the bounds. A side that reaches the
        // bounds gets an empty rectangle, which the loop skips, as the sea carries on beyond it.
        Span<Rect> walls =
        [
            area.MaxZ < bounds.MaxZ ? new Rect(area.MinX, area.MaxZ - QuayWallWidth, area.MaxX, area.MaxZ) : default,
            area.MinZ > bounds.MinZ ? new Rect(area.MinX, area.MinZ, area.MaxX, area.MinZ + QuayWallWidth) : default,
            area.MaxX < bounds.MaxX ? new Rect(area.MaxX - QuayWallWidth, area.MinZ, area.MaxX, area.MaxZ) : default,
            area.MinX > bounds.MinX ? new Rect(area.MinX, area.MinZ, area.MinX + QuayWallWidth, area.MaxZ) : default,
        ];
        foreach (var wall in walls)
        {
            if (wall.IsEmpty)
            {
                continue;
            }

            // Each wall is cut from what earlier walls left, so a corner shared by two walls is
            // emitted once. The walls take their width from the water, not from the land.
            var remaining = new List<Rect>();
            foreach (var piece in pieces)
            {
                if (piece.Overlaps(wall))
                {
                    Emit(SurfaceKind.QuayWall, piece.Intersect(wall), water.BedHeight, Plan.KerbHeight);
                }

                piece.Subtract(wall, remaining);
            }

            pieces = remaining;
        }

        foreach (var piece in pieces)
        {
            Emit(SurfaceKind.Water, piece, water.BedHeight, water.SurfaceHeight);
        }
    }

    private void BuildOutskirts()
    {
        var b = Plan.Bounds;
        var r = OutskirtsReach;
        // One strip per chunk column beyond the north and south bounds, with its width clipped
        // where the last chunk passes the bounds. A point 1 inside the bounds, at the strip's
        // middle, decides what the whole strip is.
        for (var cx = 0; cx < chunks.Columns; cx++)
        {
            var x0 = b.MinX + cx * chunks.Size;
            var x1 = MathF.Min(b.MaxX, x0 + chunks.Size);
            AddOutskirt(new Rect(x0, b.MaxZ, x1, b.MaxZ + r), new Vector2((x0 + x1) * 0.5f, b.MaxZ - 1));
            AddOutskirt(new Rect(x0, b.MinZ - r, x1, b.MinZ), new Vector2((x0 + x1) * 0.5f, b.MinZ + 1));
        }

        for (var cz = 0; cz < chunks.Rows; cz++)
        {
            var z0 = b.MinZ + cz * chunks.Size;
            var z1 = MathF.Min(b.MaxZ, z0 + chunks.Size);
            AddOutskirt(new Rect(b.MaxX, z0, b.MaxX + r, z1), new Vector2(b.MaxX - 1, (z0 + z1) * 0.5f));
            AddOutskirt(new Rect(b.MinX - r, z0, b.MinX, z1), new Vector2(b.MinX + 1, (z0 + z1) * 0.5f));
        }

        // The strips stop at the bounds' corners, so four squares fill the diagonals.
        AddOutskirt(new Rect(b.MinX - r, b.MinZ - r, b.MinX, b.MinZ), new Vector2(b.MinX + 1, b.MinZ + 1));
        AddOutskirt(new Rect(b.MaxX, b.MinZ - r, b.MaxX + r, b.MinZ), new Vector2(b.MaxX - 1, b.MinZ + 1));
        AddOutskirt(new Rect(b.MinX - r, b.MaxZ, b.MinX, b.MaxZ + r), new Vector2(b.MinX + 1, b.MaxZ - 1));
        AddOutskirt(new Rect(b.MaxX, b.MaxZ, b.MaxX + r, b.MaxZ + r), new Vector2(b.MaxX - 1, b.MaxZ - 1));
    }

    /// <summary>Ground beyond the bounds continues what lies just inside them: the sea, or open land.</summary>
    private void AddOutskirt(Rect area, Vector2 inside)
    {
        var water = Plan.Water;
        var wet = water.Area.Contains(inside);
        var kind = wet ? SurfaceKind.Water : SurfaceKind.Outskirts;
        var bottom = wet ? water.BedHeight : SlabBottom;
        var top = wet ? water.SurfaceHeight : Plan.KerbHeight;
        // Added directly instead of through Emit, so the strip stays a single surface that chunk
        // lines do not cut.
        Surfaces.Add(new Surface(kind, area, bottom, top, grid.Districts.KindAt(inside), chunks.Of(area.Centre)));
    }

    private void Emit(SurfaceKind kind, Rect area, float bottom, float top)
    {
        split.Clear();
        chunks.Split(area, split);
        foreach (var piece in split)
        {
            // Chunk and district are taken from each piece's own centre after the split, so one
            // tile may yield surfaces in different districts.
            Surfaces.Add(new Surface(kind, piece, bottom, top, grid.Districts.KindAt(piece.Centre), chunks.Of(piece.Centre)));
        }
    }
}

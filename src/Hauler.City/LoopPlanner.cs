/*
 * Builds the closed loops that traffic drives, each one a rectangle between two x lines and two z
 * lines of the grid. Choose runs four stages that propose rectangles, and TryAdd refuses repeats
 * and those without a route, then turns the rest into waypoints in Loops. All stages share the
 * used set and one random passed by reference, so their order affects which loops come out.
 */
namespace Hauler.City;

/// <summary>
/// Chooses the traffic loops: the ring road both ways, loops round the super-blocks between avenues, loops round
/// single blocks spread over the districts, and longer routes round several blocks; each in alternating directions.
/// </summary>
internal sealed class LoopPlanner(CityGrid grid, RoadGraph graph)
{
    /// <summary>
    /// Holds the line indexes and direction of accepted loops only; the same rectangle may
    /// therefore appear once each way.
    /// </summary>
    private readonly HashSet<(int, int, int, int, bool)> used = [];

    public List<WaypointLoop> Loops { get; } = [];

    private CityPlan Plan => grid.Plan;

    public void Choose()
    {
        var random = new CityRandom(Plan.Seed, RandomStream.Loops);
        var lastX = grid.XLines.Count - 1;
        var lastZ = grid.ZLines.Count - 1;
        TryAdd("Ring", 0, 0, lastX, lastZ, false);
        TryAdd("Ring", 0, 0, lastX, lastZ, true);
        SuperBlocks(ref random);
        Blocks(ref random);
        Routes(ref random);
    }

    private void SuperBlocks(ref CityRandom random)
    {
        var xs = Majors(grid.XLines);
        var zs = Majors(grid.ZLines);
        var candidates = new List<(int, int, int, int)>();
        for (var a = 0; a < xs.Count - 1; a++)
        {
            for (var b = 0; b < zs.Count - 1; b++)
            {
                candidates.Add((xs[a], zs[b], xs[a + 1], zs[b + 1]));
            }
        }

        random.Shuffle(candidates);
        var made = 0;
        foreach (var (x0, z0, x1, z1) in candidates)
        {
            // The number and direction come from the loops made, not those tried, so a refusal
            // leaves no hole in the names and does not upset the alternation.
            if (made < Plan.SuperBlockLoops && TryAdd($"Avenues {made + 1}", x0, z0, x1, z1, made % 2 == 0))
            {
                made++;
            }
        }
    }

    private void Blocks(ref CityRandom random)
    {
        var byDistrict = new Dictionary<DistrictKind, List<(int, int)>>();
        for (var x = 0; x < grid.CellColumns; x++)
        {
            for (var z = 0; z < grid.CellRows; z++)
            {
                var district = grid.CellDistrict(x, z);
                if (district == DistrictKind.Park)
                {
                    continue;
                }

                if (!byDistrict.TryGetValue(district, out var cells))
                {
                    byDistrict[district] = cells = [];
                }

                cells.Add((x, z));
            }
        }

        var queues = new List<List<(int, int)>>();
        // Going through the enum's values fixes the order in which districts are shuffled and
        // served.
        foreach (var kind in Enum.GetValues<DistrictKind>())
        {
            if (byDistrict.TryGetValue(kind, out var cells))
            {
                random.Shuffle(cells);
                queues.Add(cells);
            }
        }

        var made = 0;
        // Each round takes one cell from every district that still has one: lists of 3 and 1 cells
        // are tried as A, B, A, A. It ends at the planned number or when the longest list is used
        // up.
        for (var round = 0; made < Plan.BlockLoops && queues.Exists(q => q.Count > round); round++)
        {
            foreach (var cells in queues)
            {
                if (made >= Plan.BlockLoops || round >= cells.Count)
                {
                    continue;
                }

                var (x, z) = cells[round];
                var name = $"Block {grid.Districts.NameAt(grid.CellTile(x, z).Centre)} {made + 1}";
                if (TryAdd(name, x, z, x + 1, z + 1, made % 2 == 1))
                {
                    made++;
                }
            }
        }
    }

    private void Routes(ref CityRandom random)
    {
        var made = 0;
        // The limit of 400 ends the search when the grid has too few free rectangles; attempts
        // skipped for size count too, so fewer routes than planned can result.
        for (var attempt = 0; made < Plan.RouteLoops && attempt < 400; attempt++)
        {
            // Widths run from 2 to 5 cells and depths from 2 to 4.
            var width = 2 + random.Below(4);
            var depth = 2 + random.Below(3);
            if (width >= grid.CellColumns || depth >= grid.CellRows)
            {
                continue;
            }

            // The far line stays on the grid: with 10 columns and a width of 5, x0 is at most 5
            // and the far line at most 10.
            var x0 = random.Below(grid.CellColumns - width + 1);
            var z0 = random.Below(grid.CellRows - depth + 1);
            if (TryAdd($"Route {made + 1}", x0, z0, x0 + width, z0 + depth, made % 2 == 0))
            {
                made++;
            }
        }
    }

    /// <summary>
    /// Returns line indexes rather than positions; every kind but Street counts, and neighbours in
    /// the result bound a super-block.
    /// </summary>
    private static List<int> Majors(IReadOnlyList<GridLine> lines)
    {
        var majors = new List<int>();
        for (var i = 0; i < lines.Count; i++)
        {
            if (lines[i].Kind != RoadKind.Street)
            {
                majors.Add(i);
            }
        }

        return majors;
    }

    private bool TryAdd(string name, int x0, int z0, int x1, int z1, bool clockwise)
    {
        if (used.Contains((x0, z0, x1, z1, clockwise)))
        {
            return false;
        }

        var steps = RoutePlanner.Rectangle(graph, x0, z0, x1, z1, clockwise);
        if (steps is null)
        {
            return false;
        }

        used.Add((x0, z0, x1, z1, clockwise));
        // Cars keep to the highest-numbered lane of their direction on each edge, which is lane 0
        // where there is only one.
        var path = LanePath.Loop(graph, Plan, steps, step => graph.Edges[step.Edge].Profile.LanesPerDirection - 1);
        var waypoints = PathSampler.Loop(path, Plan.WaypointSpacing, 0f);
        Loops.Add(new WaypointLoop($"{name} {(clockwise ? "CW" : "CCW")}", waypoints, clockwise, path.Length));
        return true;
    }
}

/*
 * Builds the road graph in three stages: nodes at the crossings that a road touches, then edges
 * with their lanes, then a check that all nodes hang together. Nodes must all exist before the
 * edge pass, because an edge links a crossing to its eastern or northern neighbour, which the scan
 * has not yet reached. Ids are taken from the current list counts, so an id is also the position
 * in the graph's list, and each item must be added before the next is created.
 */
using System.Numerics;

namespace Hauler.City;

/// <summary>Turns the grid into nodes, edges and lanes, and checks that every road can be reached.</summary>
internal static class RoadGraphBuilder
{
    public static RoadGraph Build(CityGrid grid)
    {
        var columns = grid.XLines.Count;
        var rows = grid.ZLines.Count;
        var graph = new RoadGraph(columns, rows);
        for (var z = 0; z < rows; z++)
        {
            for (var x = 0; x < columns; x++)
            {
                // A crossing counts if a road leaves it on any of its four sides; the index tests
                // keep the lookups inside the grid.
                var connected = (x > 0 && grid.HasEdgeAlongX(x - 1, z)) || (x < columns - 1 && grid.HasEdgeAlongX(x, z)) ||
                    (z > 0 && grid.HasEdgeAlongZ(x, z - 1)) || (z < rows - 1 && grid.HasEdgeAlongZ(x, z));
                if (!connected)
                {
                    continue;
                }

                var xLine = grid.XLines[x];
                var zLine = grid.ZLines[z];
                var node = new RoadNode(graph.Nodes.Count, x, z, new Vector2(xLine.Position, zLine.Position),
                    new Rect(xLine.Low, zLine.Low, xLine.High, zLine.High));
                graph.Add(node);
            }
        }

        for (var z = 0; z < rows; z++)
        {
            for (var x = 0; x < columns; x++)
            {
                if (x < columns - 1 && grid.HasEdgeAlongX(x, z))
                {
                    var line = grid.ZLines[z];
                    // The carriageway fills the gap between the two junction squares: if one line
                    // ends at 6 and the next begins at 94, it spans 6 to 94.
                    var carriageway = new Rect(grid.XLines[x].High, line.Low, grid.XLines[x + 1].Low, line.High);
                    // Both nodes are sure to exist, since this same edge made the first pass mark
                    // its two crossings as connected.
                    AddEdge(grid, graph, line.Kind, graph.NodeAt(x, z)!, graph.NodeAt(x + 1, z)!, carriageway, CompassDirection.East);
                }

                if (z < rows - 1 && grid.HasEdgeAlongZ(x, z))
                {
                    var line = grid.XLines[x];
                    var carriageway = new Rect(line.Low, grid.ZLines[z].High, line.High, grid.ZLines[z + 1].Low);
                    AddEdge(grid, graph, line.Kind, graph.NodeAt(x, z)!, graph.NodeAt(x, z + 1)!, carriageway, CompassDirection.North);
                }
            }
        }

        CheckConnected(graph);
        return graph;
    }

    private static void AddEdge(CityGrid grid, RoadGraph graph, RoadKind kind, RoadNode from, RoadNode to, Rect carriageway, CompassDirection way)
    {
        var profile = grid.Plan.Profile(kind);
        var edge = new RoadEdge(graph.Edges.Count, kind, profile, from, to, carriageway);
        graph.Add(edge);
        from.Connect(way, edge.Id);
        // The far node records the edge under the opposite direction, so it can be found from
        // either end.
        to.Connect(way == CompassDirection.East ? CompassDirection.West : CompassDirection.South, edge.Id);
        foreach (var forward in (ReadOnlySpan<bool>)[true, false])
        {
            for (var index = 0; index < profile.LanesPerDirection; index++)
            {
                var offset = profile.LaneOffset(index);
                // The offset is measured to the right of travel, so the two directions land on
                // opposite sides of the centre line. With lanes 3 m wide, they lie 1.5 and 4.5 m
                // out.
                var a = edge.PointAt(edge.CarriagewayStart, offset, forward);
                var b = edge.PointAt(edge.CarriagewayEnd, offset, forward);
                // The end points are swapped for backward lanes, so a lane runs from its first
                // point to its second in the direction of traffic.
                var lane = new Lane(graph.Lanes.Count, edge.Id, forward, index, forward ? a : b, forward ? b : a, profile.LaneWidth);
                graph.Add(lane);
                edge.AddLane(lane.Id);
            }
        }
    }

    /// <summary>
    /// Floods outward from node 0, which must therefore exist, and throws if a node stays
    /// unreached. Roads are followed both ways, whatever their From and To.
    /// </summary>
    private static void CheckConnected(RoadGraph graph)
    {
        var seen = new bool[graph.Nodes.Count];
        var stack = new Stack<int>();
        stack.Push(0);
        seen[0] = true;
        while (stack.Count > 0)
        {
            var node = graph.Nodes[stack.Pop()];
            foreach (var direction in Enum.GetValues<CompassDirection>())
            {
                var id = node.EdgeToward(direction);
                if (id < 0)
                {
                    continue;
                }

                var edge = graph.Edges[id];
                var other = edge.From == node.Id ? edge.To : edge.From;
                if (!seen[other])
                {
                    // Marked when pushed rather than when popped, so a node enters the stack only
                    // once.
                    seen[other] = true;
                    stack.Push(other);
                }
            }
        }

        var cut = Array.IndexOf(seen, false);
        if (cut >= 0)
        {
            var p = graph.Nodes[cut].Position;
            throw new CityPlanException([$"{CityPlan.FileName}: districts: parks cut the roads near ({p.X:0}, {p.Y:0}) off from the rest of the city"]);
        }
    }
}

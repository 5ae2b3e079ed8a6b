/*
 * Produces lists of directed steps along graph edges. Rectangle walks the four sides in turn
 * through Append and gives up at the first missing road. Shortest runs Dijkstra's algorithm over
 * directed edges rather than nodes, because the ban on U-turns depends on how a node was reached.
 * Key and FromKey pack such a step into an array index, and Unwind turns the recorded predecessors
 * back into a route.
 */
namespace Hauler.City;

/// <summary>Routes over the road graph: round a rectangle of grid crossings, or the shortest way between two steps.</summary>
internal static class RoutePlanner
{
    /// <summary>
    /// The steps round the rectangle of crossings (x0, z0)-(x1, z1), counter-clockwise seen from above
    /// (east along the south side first) or clockwise; null when a road on its sides is missing.
    /// </summary>
    public static List<RouteStep>? Rectangle(RoadGraph graph, int x0, int z0, int x1, int z1, bool clockwise)
    {
        var steps = new List<RouteStep>();
        for (var x = x0; x < x1; x++)
        {
            if (!Append(graph, steps, x, z0, CompassDirection.East))
            {
                return null;
            }
        }

        for (var z = z0; z < z1; z++)
        {
            if (!Append(graph, steps, x1, z, CompassDirection.North))
            {
                return null;
            }
        }

        for (var x = x1; x > x0; x--)
        {
            if (!Append(graph, steps, x, z1, CompassDirection.West))
            {
                return null;
            }
        }

        for (var z = z1; z > z0; z--)
        {
            if (!Append(graph, steps, x0, z, CompassDirection.South))
            {
                return null;
            }
        }

        if (!clockwise)
        {
            return steps;
        }

        var reversed = new List<RouteStep>(steps.Count);
        for (var k = steps.Count - 1; k >= 0; k--)
        {
            // Going the other way round needs both the order and each direction flipped. The
            // result still starts at (x0, z0), but heads north first.
            reversed.Add(steps[k] with { Forward = !steps[k].Forward });
        }

        return reversed;
    }

    /// <summary>The shortest chain of steps from <paramref name="start"/> to <paramref name="goal"/> without U-turns, or null.</summary>
    public static List<RouteStep>? Shortest(RoadGraph graph, RouteStep start, RouteStep goal)
    {
        var count = graph.Edges.Count * 2;
        var cost = new float[count];
        var previous = new int[count];
        Array.Fill(cost, float.PositiveInfinity);
        Array.Fill(previous, -1);
        var queue = new PriorityQueue<int, float>();
        var first = Key(start);
        // The starting edge's own length is left out; it is common to all routes, so the choice is
        // unaffected.
        cost[first] = 0;
        queue.Enqueue(first, 0);
        while (queue.TryDequeue(out var key, out var at))
        {
            // A cheaper way to this step was queued later and already handled, so this entry is
            // stale.
            if (at > cost[key])
            {
                continue;
            }

            // Tested on leaving the queue, not on entering it, since a cheaper way may turn up
            // while the goal waits. If start equals goal, the route is that single step.
            if (key == Key(goal))
            {
                return Unwind(previous, key);
            }

            var step = FromKey(key);
            var node = graph.Nodes[step.EndNode(graph)];
            foreach (var direction in Enum.GetValues<CompassDirection>())
            {
                var edgeId = node.EdgeToward(direction);
                // Leaving by the edge just driven would be a U-turn, so a dead end leads nowhere.
                if (edgeId < 0 || edgeId == step.Edge)
                {
                    continue;
                }

                var next = new RouteStep(edgeId, graph.Edges[edgeId].From == node.Id);
                var nextKey = Key(next);
                var nextCost = at + graph.Edges[edgeId].Length;
                if (nextCost < cost[nextKey])
                {
                    cost[nextKey] = nextCost;
                    previous[nextKey] = key;
                    queue.Enqueue(nextKey, nextCost);
                }
            }
        }

        return null;
    }

    private static bool Append(RoadGraph graph, List<RouteStep> steps, int x, int z, CompassDirection direction)
    {
        var edge = graph.EdgeFrom(x, z, direction);
        if (edge is null)
        {
            return false;
        }

        // Edges run from west to east and from south to north, so only these two directions drive
        // them forward.
        steps.Add(new RouteStep(edge.Id, direction is CompassDirection.East or CompassDirection.North));
        return true;
    }

    /// <summary>
    /// Edge 7 gives 14 forward and 15 backward; FromKey must stay the exact inverse.
    /// </summary>
    private static int Key(RouteStep step) => step.Edge * 2 + (step.Forward ? 0 : 1);

    private static RouteStep FromKey(int key) => new(key / 2, key % 2 == 0);

    private static List<RouteStep> Unwind(int[] previous, int key)
    {
        var steps = new List<RouteStep>();
        // Ends at the start step, whose predecessor stays -1 because no cost can drop below its
        // zero.
        for (var k = key; k >= 0; k = previous[k])
        {
            steps.Add(FromKey(k));
        }

        steps.Reverse();
        return steps;
    }
}

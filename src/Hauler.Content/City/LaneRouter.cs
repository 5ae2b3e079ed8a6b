using System.Numerics;
using Hauler.City;
using Hauler.Game.Scripts.Routing;

namespace Hauler.Content.City;

/// <summary>
/// Plans drives over the city's lanes: from the lane the vehicle stands on, heading its way, along the shortest
/// chain of roads without U-turns to the lane of the destination. The path keeps to the inner right-hand lane,
/// with the same corner arcs the traffic and the rivals drive, and leaves it only to reach the start and the
/// destination spots. The stretches of the path over junction squares are marked, so a driver can keep them clear.
/// </summary>
public sealed class LaneRouter(CityLayout city) : IRoutePlanner
{
    private const float PointSpacing = 1f;
    private const float SameEdgeAhead = 8f;
    private const float HeadingAgreement = 0.7f;

    /// <inheritdoc />
    public DrivingRoute? Plan(Vector3 from, float yaw, Vector3 to)
    {
        var start = new Vector2(from.X, from.Z);
        var goal = new Vector2(to.X, to.Z);
        var graph = city.Roads;
        var startLane = LaneHeading(start, Angles.DirectionOf(yaw));
        var goalLane = graph.Lanes[city.NearestLanePoint(goal).Lane];
        if (startLane is null)
        {
            return null;
        }

        var steps = Steps(new RouteStep(startLane.Edge, startLane.Forward), new RouteStep(goalLane.Edge, goalLane.Forward), start, goal);
        if (steps is null)
        {
            return null;
        }

        var path = LanePath.Open(graph, city.Plan, steps, static _ => 0, start, goal);
        var count = Math.Max(2, (int)MathF.Ceiling(path.Length / PointSpacing) + 1);
        var points = new List<Vector2>(count);
        for (var i = 0; i < count; i++)
        {
            var point = path.PointAt(path.Length * i / (count - 1));
            if (points.Count == 0 || Vector2.Distance(points[^1], point) > 0.05f)
            {
                points.Add(point);
            }
        }

        return points.Count < 2 ? null : new DrivingRoute(points, Junctions(points));
    }

    /// <summary>The stretches of a chain of points that lie on junction squares, as distances along it.</summary>
    private List<RouteSpan> Junctions(List<Vector2> points)
    {
        var spans = new List<RouteSpan>();
        var along = 0f;
        var start = float.NaN;
        for (var i = 0; i < points.Count; i++)
        {
            along += i > 0 ? Vector2.Distance(points[i - 1], points[i]) : 0f;
            var inJunction = city.SurfaceAt(points[i]) is { Kind: SurfaceKind.Junction };
            if (inJunction && float.IsNaN(start))
            {
                start = along;
            }
            else if (!inJunction && !float.IsNaN(start))
            {
                spans.Add(new RouteSpan(start, along));
                start = float.NaN;
            }
        }

        if (!float.IsNaN(start))
        {
            spans.Add(new RouteSpan(start, along));
        }

        return spans;
    }

    /// <summary>The nearest lane whose traffic runs the way the vehicle faces.</summary>
    private Lane? LaneHeading(Vector2 point, Vector2 heading)
    {
        Lane? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var lane in city.Roads.Lanes)
        {
            if (Vector2.Dot(lane.Direction, heading) < HeadingAgreement)
            {
                continue;
            }

            var segment = lane.End - lane.Start;
            var t = Math.Clamp(Vector2.Dot(point - lane.Start, segment) / segment.LengthSquared(), 0f, 1f);
            var distance = Vector2.Distance(lane.Start + (segment * t), point);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = lane;
            }
        }

        return best;
    }

    /// <summary>
    /// The roads to drive. On the start's own road and direction with the destination well ahead, that road alone;
    /// with it behind, the way round the block through the cheapest next road.
    /// </summary>
    private List<RouteStep>? Steps(RouteStep first, RouteStep last, Vector2 start, Vector2 goal)
    {
        var graph = city.Roads;
        if (first != last)
        {
            return RoutePlanner.Shortest(graph, first, last);
        }

        var heading = first.Heading(graph);
        if (Vector2.Dot(goal - start, heading) > SameEdgeAhead)
        {
            return [first];
        }

        List<RouteStep>? best = null;
        var bestLength = float.PositiveInfinity;
        var node = graph.Nodes[first.EndNode(graph)];
        foreach (var direction in Enum.GetValues<CompassDirection>())
        {
            var edge = node.EdgeToward(direction);
            if (edge < 0 || edge == first.Edge)
            {
                continue;
            }

            var onward = RoutePlanner.Shortest(graph, new RouteStep(edge, graph.Edges[edge].From == node.Id), last);
            if (onward is null)
            {
                continue;
            }

            var length = 0f;
            foreach (var step in onward)
            {
                length += graph.Edges[step.Edge].Length;
            }

            if (length < bestLength)
            {
                bestLength = length;
                best = [first, .. onward];
            }
        }

        return best;
    }
}

using System.Numerics;
using Hauler.City;

namespace Hauler.Content.Showcase;

/// <summary>
/// The fly-over's closed course: from high above the city it comes down onto a downtown street, drives along the
/// roads at eye height through a commercial street, the port, a park and the residential districts, climbs away and
/// swings back to where it started. Positions are kept as a fine polyline with the time the camera passes each point;
/// the camera is faster the higher it flies.
/// </summary>
public sealed class CityTourPath
{
    public const float StreetHeight = 4.5f;

    private const float StreetSpeed = 17f;
    private const float ClimbSpeedPerMetre = 0.35f;
    private const float RampHeight = 140f;
    private const float RampLength = 260f;
    private const float ShortestRamp = 90f;
    private const float HighAltitude = 430f;
    private const float CornerReach = 11f;
    private const float SampleSpacing = 2f;
    private const float CommercialDistance = 250f;
    private const int LeadEdges = 3;
    private const float StopReach = 20f;
    private const float StreetPiece = 25f;
    private const float LowFlight = 60f;

    private readonly List<Vector3> points = [];
    private readonly List<float> times = [];
    private readonly List<float> distances = [];
    private readonly List<(string Name, float Time)> stops = [];

    private CityTourPath()
    {
    }

    /// <summary>Seconds one round takes.</summary>
    public float Duration => times[^1];

    /// <summary>Where the camera is at street level in each district on the way, and when.</summary>
    public IReadOnlyList<(string Name, float Time)> Stops => stops;

    /// <summary>The middle of the city, where the camera looks while it flies high.</summary>
    public Vector3 Centre { get; private set; }

    public static CityTourPath Through(CityLayout layout)
    {
        var path = new CityTourPath();
        path.Build(layout);
        return path;
    }

    /// <summary>The camera's position at a time of the round (times beyond a round start the next one).</summary>
    public Vector3 PositionAt(float time) => PositionAtDistance(DistanceAt(Wrap(time)));

    /// <summary>The point of the course a distance ahead of where the camera is at a time.</summary>
    public Vector3 PointAhead(float time, float metres)
    {
        var total = distances[^1];
        var d = DistanceAt(Wrap(time)) + metres;
        return PositionAtDistance(d >= total ? d - total : d);
    }

    private float Wrap(float time)
    {
        var t = time % Duration;
        return t < 0f ? t + Duration : t;
    }

    private float DistanceAt(float time)
    {
        var i = Search(times, time);
        var span = times[i + 1] - times[i];
        var f = span > 0f ? (time - times[i]) / span : 0f;
        return distances[i] + ((distances[i + 1] - distances[i]) * f);
    }

    private Vector3 PositionAtDistance(float distance)
    {
        var i = Search(distances, distance);
        var span = distances[i + 1] - distances[i];
        var f = span > 0f ? (distance - distances[i]) / span : 0f;
        return Vector3.Lerp(points[i], points[i + 1], f);
    }

    /// <summary>The index of the last entry at or below the value, so that the value lies between it and the next.</summary>
    private static int Search(List<float> sorted, float value)
    {
        var low = 0;
        var high = sorted.Count - 2;
        while (low < high)
        {
            var mid = (low + high + 1) / 2;
            if (sorted[mid] <= value)
            {
                low = mid;
            }
            else
            {
                high = mid - 1;
            }
        }

        return low;
    }

    private void Build(CityLayout layout)
    {
        var graph = layout.Roads;
        var bounds = layout.Bounds;
        Centre = new Vector3(bounds.Centre.X, 0f, bounds.Centre.Y);
        var downtown = NearestNode(graph, layout.Districts.CentreOf(DistrictKind.Downtown) ?? bounds.Centre);
        var route = new List<int> { downtown };
        var named = new List<(int Node, string Name)> { (downtown, layout.Districts.NameAt(graph.Nodes[downtown].Position)) };
        var commercial = CommercialNode(layout, graph.Nodes[downtown].Position);
        var targets = new List<int>
        {
            commercial,
            NearestNode(graph, layout.Districts.CentreOf(DistrictKind.Port) ?? bounds.Centre),
            NearestNode(graph, layout.Districts.CentreOf(DistrictKind.Park) ?? bounds.Centre),
        };

        // Every residential district in the plan's order: the course ends among the houses.
        foreach (var area in layout.Districts.Areas)
        {
            if (area.Kind == DistrictKind.Residential)
            {
                targets.Add(NearestNode(graph, area.Area.Centre));
            }
        }

        foreach (var target in targets)
        {
            var leg = Shortest(graph, route[^1], target);
            route.AddRange(leg.Skip(1));
            named.Add((target, target == commercial ? "Commercial" : layout.Districts.NameAt(graph.Nodes[target].Position)));
        }

        var leadIn = Extend(graph, route, atStart: true);
        var leadOut = Extend(graph, route, atStart: false);
        var street = StreetCourse(graph, route, leadIn, leadOut);
        var first = street[0];
        var last = street[^1];
        var inward = Vector3.Normalize(street[1] - first);
        var outward = Vector3.Normalize(last - street[^2]);
        var high = new Vector3(bounds.MinX - 150f, HighAltitude, bounds.MinZ - 150f);

        var control = new List<Vector3> { high, first - (inward * 280f) + new Vector3(0f, 300f, 0f) };
        control.AddRange(street);
        control.Add(last + (outward * 280f) + new Vector3(0f, 300f, 0f));
        control.Add(high);
        Sample(control);
        Time(graph, named);
    }

    /// <summary>The junction nearest to a point (the course turns and passes only through junctions).</summary>
    private static int NearestNode(RoadGraph graph, Vector2 point)
    {
        var best = -1;
        foreach (var node in graph.Nodes)
        {
            if (node.IsJunction && (best < 0 || Vector2.DistanceSquared(node.Position, point) < Vector2.DistanceSquared(graph.Nodes[best].Position, point)))
            {
                best = node.Id;
            }
        }

        return best;
    }

    /// <summary>The nearest junction beyond the downtown edge whose four corners are all commercial blocks.</summary>
    private static int CommercialNode(CityLayout layout, Vector2 downtown)
    {
        var best = -1;
        var graph = layout.Roads;
        foreach (var node in graph.Nodes)
        {
            var p = node.Position;
            var inside = true;
            for (var corner = 0; corner < 4 && inside; corner++)
            {
                var offset = new Vector2(corner % 2 == 0 ? -30f : 30f, corner < 2 ? -30f : 30f);
                inside = layout.DistrictAt(p + offset) == DistrictKind.Commercial;
            }

            var distance = Vector2.Distance(p, downtown);
            if (inside && node.IsJunction && distance >= CommercialDistance && (best < 0 || distance < Vector2.Distance(graph.Nodes[best].Position, downtown)))
            {
                best = node.Id;
            }
        }

        return best < 0 ? NearestNode(graph, downtown) : best;
    }

    /// <summary>The nodes of the shortest way along the roads from one node to another, both included.</summary>
    private static List<int> Shortest(RoadGraph graph, int start, int goal)
    {
        var cost = new float[graph.Nodes.Count];
        var previous = new int[graph.Nodes.Count];
        Array.Fill(cost, float.PositiveInfinity);
        Array.Fill(previous, -1);
        var queue = new PriorityQueue<int, float>();
        cost[start] = 0f;
        queue.Enqueue(start, 0f);
        while (queue.TryDequeue(out var node, out var at))
        {
            if (node == goal)
            {
                break;
            }

            if (at > cost[node])
            {
                continue;
            }

            foreach (var direction in Enum.GetValues<CompassDirection>())
            {
                var edgeId = graph.Nodes[node].EdgeToward(direction);
                if (edgeId < 0)
                {
                    continue;
                }

                var edge = graph.Edges[edgeId];
                var other = edge.From == node ? edge.To : edge.From;
                if (at + edge.Length < cost[other])
                {
                    cost[other] = at + edge.Length;
                    previous[other] = node;
                    queue.Enqueue(other, cost[other]);
                }
            }
        }

        var nodes = new List<int>();
        for (var n = goal; n >= 0; n = previous[n])
        {
            nodes.Add(n);
        }

        nodes.Reverse();
        return nodes[0] == start ? nodes : [start];
    }

    private static bool Connected(RoadGraph graph, RoadNode a, RoadNode b)
    {
        foreach (var direction in Enum.GetValues<CompassDirection>())
        {
            var edgeId = a.EdgeToward(direction);
            if (edgeId >= 0 && (graph.Edges[edgeId].From == b.Id || graph.Edges[edgeId].To == b.Id))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Runs the route on straight ahead (or back) for a few edges, where the climb and the descent happen; returns
    /// the length added.
    /// </summary>
    private static float Extend(RoadGraph graph, List<int> route, bool atStart)
    {
        if (route.Count < 2)
        {
            return 0f;
        }

        var end = graph.Nodes[atStart ? route[0] : route[^1]];
        var before = graph.Nodes[atStart ? route[1] : route[^2]];
        var dx = Math.Sign(end.Column - before.Column);
        var dz = Math.Sign(end.Row - before.Row);
        for (var i = 1; i <= LeadEdges; i++)
        {
            var previous = graph.NodeAt(end.Column + (dx * (i - 1)), end.Row + (dz * (i - 1)))!;
            var next = graph.NodeAt(end.Column + (dx * i), end.Row + (dz * i));
            if (next is null || !Connected(graph, previous, next))
            {
                return Vector2.Distance(end.Position, previous.Position);
            }

            if (atStart)
            {
                route.Insert(0, next.Id);
            }
            else
            {
                route.Add(next.Id);
            }
        }

        return Vector2.Distance(end.Position, graph.NodeAt(end.Column + (dx * LeadEdges), end.Row + (dz * LeadEdges))!.Position);
    }

    /// <summary>
    /// The street part at eye height: straight along the roads, turning inside each junction square, and rising
    /// toward the sky over the lead-in and the lead-out (at least <see cref="ShortestRamp"/> long).
    /// </summary>
    private static List<Vector3> StreetCourse(RoadGraph graph, List<int> route, float leadIn, float leadOut)
    {
        var course = new List<Vector3>();
        for (var i = 0; i < route.Count; i++)
        {
            var here = graph.Nodes[route[i]].Position;
            var p = new Vector3(here.X, StreetHeight, here.Y);
            if (i == 0 || i == route.Count - 1)
            {
                course.Add(p);
                continue;
            }

            var from = Vector2.Normalize(here - graph.Nodes[route[i - 1]].Position);
            var to = Vector2.Normalize(graph.Nodes[route[i + 1]].Position - here);
            if (Vector2.Dot(from, to) > 0.99f)
            {
                course.Add(p);
                continue;
            }

            course.Add(p - new Vector3(from.X * CornerReach, 0f, from.Y * CornerReach));
            course.Add(p + new Vector3(to.X * CornerReach, 0f, to.Y * CornerReach));
        }

        // The ends rise toward the sky along their streets.
        var length = 0f;
        var along = new float[course.Count];
        for (var i = 1; i < course.Count; i++)
        {
            length += Vector3.Distance(course[i - 1], course[i]);
            along[i] = length;
        }

        var rampIn = Math.Clamp(leadIn, ShortestRamp, RampLength);
        var rampOut = Math.Clamp(leadOut, ShortestRamp, RampLength);
        for (var i = 0; i < course.Count; i++)
        {
            var rise = MathF.Max(MathF.Max(0f, 1f - (along[i] / rampIn)), 1f - ((length - along[i]) / rampOut));
            course[i] += new Vector3(0f, rise * rise * RampHeight, 0f);
        }

        return course;
    }

    /// <summary>
    /// A fine polyline through the control points, closed. Long street runs are first cut into even pieces, and the
    /// curve is the centripetal kind, so it rounds the corners inside the junctions without swinging wide.
    /// </summary>
    private void Sample(List<Vector3> coarse)
    {
        var control = new List<Vector3> { coarse[0] };
        for (var i = 1; i < coarse.Count; i++)
        {
            var a = coarse[i - 1];
            var b = coarse[i];
            var pieces = a.Y < LowFlight && b.Y < LowFlight ? Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(a, b) / StreetPiece)) : 1;
            for (var k = 1; k <= pieces; k++)
            {
                control.Add(Vector3.Lerp(a, b, k / (float)pieces));
            }
        }

        var n = control.Count;
        for (var i = 0; i < n - 1; i++)
        {
            var p0 = i == 0 ? control[n - 2] : control[i - 1];
            var p1 = control[i];
            var p2 = control[i + 1];
            var p3 = i == n - 2 ? control[1] : control[i + 2];
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(p1, p2) / SampleSpacing));
            for (var s = 0; s < steps; s++)
            {
                points.Add(Centripetal(p0, p1, p2, p3, s / (float)steps));
            }
        }

        points.Add(control[^1]);
    }

    private void Time(RoadGraph graph, List<(int Node, string Name)> named)
    {
        distances.Add(0f);
        times.Add(0f);
        for (var i = 1; i < points.Count; i++)
        {
            var step = Vector3.Distance(points[i - 1], points[i]);
            var height = MathF.Max(0f, ((points[i - 1].Y + points[i].Y) * 0.5f) - StreetHeight);
            distances.Add(distances[^1] + step);
            times.Add(times[^1] + (step / (StreetSpeed + (height * ClimbSpeedPerMetre))));
        }

        // Each stop is where the course first comes close to its junction after the stop before, at its closest there.
        var from = 0;
        foreach (var (node, name) in named)
        {
            var at = graph.Nodes[node].Position;
            var i = from;
            while (i < points.Count - 1 && !(points[i].Y < StreetHeight + 1f && GroundDistance(points[i], at) < StopReach))
            {
                i++;
            }

            while (i < points.Count - 1 && GroundDistance(points[i + 1], at) < GroundDistance(points[i], at))
            {
                i++;
            }

            stops.Add((name, times[i]));
            from = i;
        }
    }

    private static float GroundDistance(Vector3 point, Vector2 ground) => Vector2.Distance(new Vector2(point.X, point.Z), ground);

    /// <summary>A point of the centripetal Catmull-Rom curve between p1 and p2, which never loops or overshoots on uneven spacing.</summary>
    private static Vector3 Centripetal(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float u)
    {
        var t1 = Knot(p0, p1);
        var t2 = t1 + Knot(p1, p2);
        var t3 = t2 + Knot(p2, p3);
        var t = t1 + ((t2 - t1) * u);
        var a1 = Blend(p0, p1, 0f, t1, t);
        var a2 = Blend(p1, p2, t1, t2, t);
        var a3 = Blend(p2, p3, t2, t3, t);
        var b1 = Blend(a1, a2, 0f, t2, t);
        var b2 = Blend(a2, a3, t1, t3, t);
        return Blend(b1, b2, t1, t2, t);
    }

    private static float Knot(Vector3 a, Vector3 b) => MathF.Max(1e-3f, MathF.Sqrt(Vector3.Distance(a, b)));

    private static Vector3 Blend(Vector3 a, Vector3 b, float ta, float tb, float t) => Vector3.Lerp(a, b, (t - ta) / (tb - ta));
}

using System.Numerics;

namespace Hauler.City;

/// <summary>
/// The centre line a car follows along a route: straight along its lanes, through straight junctions, and round
/// each turn on a quarter circle whose radius keeps the car off the kerb (right turns) and inside the junction
/// square (left turns). Also remembers where the middle of each corner lies, for placing waypoints there.
/// </summary>
internal sealed class LanePath
{
    private const float CornerCut = 0.29289f;
    private readonly List<float> starts = [];

    private LanePath()
    {
    }

    public List<PathPiece> Pieces { get; } = [];

    /// <summary>Distances along the path of the middles of its corners, in increasing order.</summary>
    public List<float> CornerMiddles { get; } = [];

    public float Length { get; private set; }

    /// <summary>A closed path round <paramref name="steps"/>, which must turn at least once.</summary>
    public static LanePath Loop(RoadGraph graph, CityPlan plan, IReadOnlyList<RouteStep> steps, Func<RouteStep, int> lane)
    {
        var n = steps.Count;
        var turn = -1;
        for (var k = 0; k < n && turn < 0; k++)
        {
            if (IsTurn(graph, steps[k], steps[(k + 1) % n]))
            {
                turn = k;
            }
        }

        if (turn < 0)
        {
            throw new ArgumentException("a loop must turn", nameof(steps));
        }

        var ordered = new List<RouteStep>(n);
        for (var k = 0; k < n; k++)
        {
            ordered.Add(steps[(turn + 1 + k) % n]);
        }

        var path = new LanePath();
        var current = path.Corner(graph, plan, ordered[^1], ordered[0], lane).Exit;
        for (var k = 0; k < n; k++)
        {
            current = path.Transition(graph, plan, ordered[k], ordered[(k + 1) % n], lane, current);
        }

        path.Finish();
        return path;
    }

    /// <summary>An open path from a point on the first step to a point on the last one.</summary>
    public static LanePath Open(RoadGraph graph, CityPlan plan, IReadOnlyList<RouteStep> steps, Func<RouteStep, int> lane, Vector2 start, Vector2 end)
    {
        var path = new LanePath();
        var current = start;
        for (var k = 0; k < steps.Count - 1; k++)
        {
            current = path.Transition(graph, plan, steps[k], steps[k + 1], lane, current);
        }

        path.AddLine(current, end);
        path.Finish();
        return path;
    }

    public Vector2 PointAt(float s) => Locate(s, out var piece, out var local) ? Pieces[piece].PointAt(local) : Pieces[^1].B;

    public Vector2 TangentAt(float s) => Locate(s, out var piece, out var local) ? Pieces[piece].TangentAt(local) : Pieces[^1].TangentAt(Pieces[^1].Length);

    private static bool IsTurn(RoadGraph graph, RouteStep a, RouteStep b) => MathF.Abs(Vector2.Dot(a.Heading(graph), b.Heading(graph))) < 0.5f;

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private Vector2 Transition(RoadGraph graph, CityPlan plan, RouteStep a, RouteStep b, Func<RouteStep, int> lane, Vector2 current)
    {
        if (IsTurn(graph, a, b))
        {
            var corner = Corner(graph, plan, a, b, lane);
            AddLine(current, corner.Arc.A);
            CornerMiddles.Add(Length + corner.Arc.Length * 0.5f);
            Add(corner.Arc);
            return corner.Exit;
        }

        var edge = graph.Edges[b.Edge];
        var node = graph.Nodes[b.StartNode(graph)].Position;
        var entry = node + RoadEdge.RightOf(b.Heading(graph)) * edge.Profile.LaneOffset(lane(b));
        AddLine(current, entry);
        return entry;
    }

    private (PathPiece Arc, Vector2 Exit) Corner(RoadGraph graph, CityPlan plan, RouteStep a, RouteStep b, Func<RouteStep, int> lane)
    {
        var edgeA = graph.Edges[a.Edge];
        var edgeB = graph.Edges[b.Edge];
        var da = a.Heading(graph);
        var db = b.Heading(graph);
        var oa = edgeA.Profile.LaneOffset(lane(a));
        var ob = edgeB.Profile.LaneOffset(lane(b));
        var node = graph.Nodes[a.EndNode(graph)].Position;
        var corner = node + RoadEdge.RightOf(da) * oa + RoadEdge.RightOf(db) * ob;
        float radius;
        if (Cross(da, db) < 0)
        {
            var room = MathF.Min(edgeA.HalfWidth - oa, edgeB.HalfWidth - ob);
            radius = MathF.Min(plan.RightTurnRadius, 0.95f * room / CornerCut);
        }
        else
        {
            radius = MathF.Min(plan.LeftTurnRadius, MathF.Min(oa + edgeA.HalfWidth, ob + edgeB.HalfWidth));
        }

        var centre = corner - da * radius + db * radius;
        var arc = PathPiece.Arc(centre, radius, -db, da);
        return (arc, arc.B);
    }

    private void AddLine(Vector2 a, Vector2 b)
    {
        if (Vector2.Distance(a, b) > 1e-3f)
        {
            Add(PathPiece.Line(a, b));
        }
    }

    private void Add(PathPiece piece)
    {
        starts.Add(Length);
        Pieces.Add(piece);
        Length += piece.Length;
    }

    private void Finish() => starts.Add(Length);

    private bool Locate(float s, out int piece, out float local)
    {
        var i = starts.BinarySearch(s);
        piece = i >= 0 ? i : ~i - 1;
        piece = Math.Clamp(piece, 0, Pieces.Count - 1);
        local = s - starts[piece];
        return s <= Length;
    }
}

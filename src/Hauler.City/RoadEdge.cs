using System.Numerics;

namespace Hauler.City;

/// <summary>
/// A road between two neighbouring nodes. It runs from <see cref="From"/> (its western or southern end)
/// to <see cref="To"/>; its carriageway is the stretch between the two junction squares.
/// </summary>
public sealed class RoadEdge
{
    private readonly List<int> lanes = [];

    internal RoadEdge(int id, RoadKind kind, RoadProfile profile, RoadNode from, RoadNode to, Rect carriageway)
    {
        Id = id;
        Kind = kind;
        Profile = profile;
        From = from.Id;
        To = to.Id;
        Start = from.Position;
        End = to.Position;
        Direction = Vector2.Normalize(End - Start);
        Carriageway = carriageway;
    }

    public int Id { get; }

    public RoadKind Kind { get; }

    public RoadProfile Profile { get; }

    public int From { get; }

    public int To { get; }

    public Vector2 Start { get; }

    public Vector2 End { get; }

    /// <summary>Unit direction from <see cref="From"/> to <see cref="To"/>: +x or +z.</summary>
    public Vector2 Direction { get; }

    /// <summary>True when the road runs along x (west to east).</summary>
    public bool AlongX => Direction.X > 0.5f;

    public float Length => Vector2.Distance(Start, End);

    public float HalfWidth => Profile.HalfWidth;

    /// <summary>The road surface between the junction squares.</summary>
    public Rect Carriageway { get; }

    /// <summary>Distance along the edge (from <see cref="Start"/>) where the carriageway begins and ends.</summary>
    public float CarriagewayStart => AlongX ? Carriageway.MinX - Start.X : Carriageway.MinZ - Start.Y;

    public float CarriagewayEnd => AlongX ? Carriageway.MaxX - Start.X : Carriageway.MaxZ - Start.Y;

    public IReadOnlyList<int> Lanes => lanes;

    /// <summary>The unit vector to the right of someone driving along <paramref name="heading"/>.</summary>
    public static Vector2 RightOf(Vector2 heading) => new(heading.Y, -heading.X);

    /// <summary>Heading of a direction of travel on this edge.</summary>
    public Vector2 Heading(bool forward) => forward ? Direction : -Direction;

    /// <summary>
    /// A point at <paramref name="along"/> metres from <see cref="Start"/> and <paramref name="right"/> metres to the
    /// right of the centre line as seen by traffic travelling forward or backward.
    /// </summary>
    public Vector2 PointAt(float along, float right, bool forward) =>
        Start + Direction * along + RightOf(Heading(forward)) * right;

    /// <summary>Signed distance of a point to the right of the centre line, for traffic in the given direction.</summary>
    public float RightOffset(Vector2 point, bool forward) => Vector2.Dot(point - Start, RightOf(Heading(forward)));

    /// <summary>Distance of a point along the edge from <see cref="Start"/>.</summary>
    public float AlongOf(Vector2 point) => Vector2.Dot(point - Start, Direction);

    internal void AddLane(int lane) => lanes.Add(lane);
}

using System.Numerics;

namespace Hauler.Game.Scripts.Routing;

/// <summary>
/// A path on the ground (world x in X, world z in Y) from a start to a destination, as a chain of points, with
/// the distance along it of each point, and the stretches of it that cross junctions, in order.
/// </summary>
public sealed class DrivingRoute
{
    private readonly Vector2[] points;
    private readonly float[] along;

    /// <summary>
    /// A route through <paramref name="points"/>, in order; at least two, and no two in a row at the same place;
    /// <paramref name="junctions"/> are the stretches that cross junctions, in order along the route.
    /// </summary>
    public DrivingRoute(IReadOnlyList<Vector2> points, IReadOnlyList<RouteSpan>? junctions = null)
    {
        Junctions = junctions ?? [];
        if (points.Count < 2)
        {
            throw new ArgumentException("a route needs at least two points", nameof(points));
        }

        this.points = new Vector2[points.Count];
        along = new float[points.Count];
        for (var i = 0; i < points.Count; i++)
        {
            this.points[i] = points[i];
            if (i > 0)
            {
                var step = Vector2.Distance(points[i - 1], points[i]);
                if (step <= 1e-4f)
                {
                    throw new ArgumentException($"points {i - 1} and {i} are at the same place", nameof(points));
                }

                along[i] = along[i - 1] + step;
            }
        }
    }

    public int Count => points.Length;

    /// <summary>The stretches of the route that cross junctions, in order along it.</summary>
    public IReadOnlyList<RouteSpan> Junctions { get; }

    public float Length => along[^1];

    public Vector2 Destination => points[^1];

    public Vector2 this[int index] => points[index];

    /// <summary>Distance along the route of point <paramref name="index"/>.</summary>
    public float AlongAt(int index) => along[index];

    /// <summary>The point <paramref name="s"/> metres along; beyond either end it carries on along the end's direction.</summary>
    public Vector2 PointAt(float s)
    {
        if (s <= 0f)
        {
            return points[0] + (DirectionOf(0) * s);
        }

        if (s >= Length)
        {
            return points[^1] + (DirectionOf(points.Length - 2) * (s - Length));
        }

        var i = Array.BinarySearch(along, s);
        var segment = i >= 0 ? Math.Min(i, points.Length - 2) : ~i - 1;
        var t = (s - along[segment]) / (along[segment + 1] - along[segment]);
        return Vector2.Lerp(points[segment], points[segment + 1], t);
    }

    /// <summary>The unit direction of segment <paramref name="segment"/> (from its point to the next).</summary>
    public Vector2 DirectionOf(int segment) => Vector2.Normalize(points[segment + 1] - points[segment]);

    /// <summary>
    /// The distance along the route of the nearest point to <paramref name="position"/> among the segments from
    /// <paramref name="fromSegment"/> up to <paramref name="window"/> metres further; <paramref name="segment"/> gets its segment.
    /// </summary>
    public float Project(Vector2 position, int fromSegment, float window, out int segment)
    {
        var best = float.PositiveInfinity;
        var bestAlong = along[fromSegment];
        segment = fromSegment;
        var limit = along[fromSegment] + window;
        for (var i = fromSegment; i < points.Length - 1 && along[i] <= limit; i++)
        {
            var a = points[i];
            var ab = points[i + 1] - a;
            var t = Math.Clamp(Vector2.Dot(position - a, ab) / ab.LengthSquared(), 0f, 1f);
            var distance = Vector2.DistanceSquared(a + (ab * t), position);
            if (distance < best)
            {
                best = distance;
                bestAlong = along[i] + (t * (along[i + 1] - along[i]));
                segment = i;
            }
        }

        return bestAlong;
    }
}

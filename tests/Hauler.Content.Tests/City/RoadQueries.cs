/*
 * Answers questions about a layout by scanning its nodes, edges, buildings and props directly, and
 * holds two small helpers for angles and ground coordinates. Nothing is cached, so each call walks
 * the lists again.
 */
using System.Numerics;
using Hauler.City;

namespace Hauler.Content.Tests.City;

/// <summary>Questions the tests ask of a layout that the layout itself has no need to answer.</summary>
public static class RoadQueries
{
    public static bool InJunctionSquare(CityLayout layout, Vector2 point)
    {
        foreach (var node in layout.Roads.Nodes)
        {
            if (node.Square.Contains(point))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Returns the first edge whose carriageway contains the point, or null when none does.
    /// </summary>
    public static RoadEdge? EdgeUnder(CityLayout layout, Vector2 point)
    {
        foreach (var edge in layout.Roads.Edges)
        {
            if (edge.Carriageway.Contains(point))
            {
                return edge;
            }
        }

        return null;
    }

    public static float AngleBetween(float yawA, float yawB)
    {
        // Takes the shorter way round, giving 0 to 180: yaws of 350 and 10 differ by 340, which
        // becomes 20.
        var d = MathF.Abs(yawA - yawB) % 360f;
        return d > 180f ? 360f - d : d;
    }

    public static Vector2 Ground(Vector3 p) => new(p.X, p.Z);

    /// <summary>
    /// The underside decides: a box starting at 2.9 m counts for a limit of 3, one starting at 3 m
    /// does not. The walk is lazy and repeats on each enumeration.
    /// </summary>
    public static IEnumerable<Rect> CollidingLowParts(CityLayout layout, float below)
    {
        foreach (var building in layout.Buildings)
        {
            foreach (var part in building.Parts)
            {
                if (part.Collides && part.Box.Min.Y < below)
                {
                    yield return part.Box.Footprint;
                }
            }
        }

        foreach (var prop in layout.Props)
        {
            foreach (var part in prop.Parts)
            {
                if (part.Collides && part.Box.Min.Y < below)
                {
                    yield return part.Box.Footprint;
                }
            }
        }
    }
}

using System.Numerics;

namespace Hauler.City;

/// <summary>Answers which district a point lies in: the first plan area containing it, else the default kind.</summary>
public sealed class DistrictMap(IReadOnlyList<DistrictArea> areas, DistrictKind fallback)
{
    public IReadOnlyList<DistrictArea> Areas { get; } = areas;

    public DistrictKind Fallback { get; } = fallback;

    public DistrictKind KindAt(Vector2 point)
    {
        foreach (var area in Areas)
        {
            if (area.Area.Contains(point))
            {
                return area.Kind;
            }
        }

        return Fallback;
    }

    /// <summary>The name of the first area containing <paramref name="point"/>, or the fallback kind's name.</summary>
    public string NameAt(Vector2 point)
    {
        foreach (var area in Areas)
        {
            if (area.Area.Contains(point))
            {
                return area.Name;
            }
        }

        return Fallback.ToString();
    }

    /// <summary>The middle of the first area of one kind, or null when the plan has none.</summary>
    public Vector2? CentreOf(DistrictKind kind)
    {
        foreach (var area in Areas)
        {
            if (area.Kind == kind)
            {
                return area.Area.Centre;
            }
        }

        return null;
    }
}

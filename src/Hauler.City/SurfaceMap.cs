/*
 * Copies the surfaces' rectangles into a spatial index and answers point queries through it. An
 * index result is a position in Surfaces, so the list must not be reordered or changed after
 * construction.
 */
using System.Numerics;

namespace Hauler.City;

/// <summary>Finds the surface under a point of the ground.</summary>
internal sealed class SurfaceMap
{
    private readonly RectIndex index;

    public SurfaceMap(IReadOnlyList<Surface> surfaces, Rect bounds)
    {
        Surfaces = surfaces;
        var areas = new Rect[surfaces.Count];
        for (var i = 0; i < areas.Length; i++)
        {
            areas[i] = surfaces[i].Area;
        }

        index = new RectIndex(areas, bounds.Inflate(1f), 20f);
    }

    public IReadOnlyList<Surface> Surfaces { get; }

    public int IndexAt(Vector2 point) => index.Find(point);

    public SurfaceKind? KindAt(Vector2 point)
    {
        var i = index.Find(point);
        // A negative index means no surface lies there, reported as null.
        return i < 0 ? null : Surfaces[i].Kind;
    }

    public bool IsDrivable(Vector2 point)
    {
        var i = index.Find(point);
        return i >= 0 && Surfaces[i].IsDrivable;
    }

    /// <summary>
    /// Null matches neither kind, so a point off the map gives false.
    /// </summary>
    public bool IsKerbOrPavement(Vector2 point) => KindAt(point) is SurfaceKind.Kerb or SurfaceKind.Pavement;
}

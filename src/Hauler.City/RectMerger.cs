namespace Hauler.City;

/// <summary>Joins rectangles that share a whole side into larger ones, so fewer boxes cover the same ground.</summary>
internal static class RectMerger
{
    private const float Epsilon = 1e-3f;

    /// <summary>Merges <paramref name="rects"/> in place until no two of them share a whole side.</summary>
    public static void Merge(List<Rect> rects)
    {
        bool joined;
        do
        {
            joined = false;
            for (var i = 0; i < rects.Count; i++)
            {
                for (var j = i + 1; j < rects.Count; j++)
                {
                    if (TryJoin(rects[i], rects[j], out var union))
                    {
                        rects[i] = union;
                        rects.RemoveAt(j);
                        j = i;
                        joined = true;
                    }
                }
            }
        }
        while (joined);
    }

    private static bool TryJoin(Rect a, Rect b, out Rect union)
    {
        var sameRows = Near(a.MinZ, b.MinZ) && Near(a.MaxZ, b.MaxZ);
        if (sameRows && (Near(a.MaxX, b.MinX) || Near(b.MaxX, a.MinX)))
        {
            union = new Rect(MathF.Min(a.MinX, b.MinX), a.MinZ, MathF.Max(a.MaxX, b.MaxX), a.MaxZ);
            return true;
        }

        var sameColumns = Near(a.MinX, b.MinX) && Near(a.MaxX, b.MaxX);
        if (sameColumns && (Near(a.MaxZ, b.MinZ) || Near(b.MaxZ, a.MinZ)))
        {
            union = new Rect(a.MinX, MathF.Min(a.MinZ, b.MinZ), a.MaxX, MathF.Max(a.MaxZ, b.MaxZ));
            return true;
        }

        union = default;
        return false;
    }

    private static bool Near(float a, float b) => MathF.Abs(a - b) < Epsilon;
}

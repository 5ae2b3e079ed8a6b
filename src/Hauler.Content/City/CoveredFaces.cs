using System.Numerics;
using Hauler.City;

namespace Hauler.Content.City;

/// <summary>
/// Which faces of a box nobody sees because another box of the same building or prop lies flat against the whole of
/// them: the top under a box standing on it, the bottom on a box below, a side against a box beside it. A face only
/// partly covered (a box of another height or width beside it) still shows.
/// </summary>
internal static class CoveredFaces
{
    /// <summary>How far a box may stand off a face and still cover it; the layout places touching boxes exactly.</summary>
    private const float Touch = 0.01f;

    public static bool IsTopCovered(Box box, IReadOnlyList<SolidPart> others)
    {
        foreach (var other in others)
        {
            var o = other.Box;
            if (o.Min.Y <= box.Max.Y + Touch && o.Max.Y > box.Max.Y + Touch && o.Footprint.Contains(box.Footprint))
            {
                return true;
            }
        }

        return false;
    }

    public static bool IsBottomCovered(Box box, IReadOnlyList<SolidPart> others)
    {
        foreach (var other in others)
        {
            var o = other.Box;
            if (o.Max.Y >= box.Min.Y - Touch && o.Min.Y < box.Min.Y - Touch && o.Footprint.Contains(box.Footprint))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>True when another box fills the space just outside the upright face from corner to corner and bottom to top.</summary>
    public static bool IsSideCovered(Vector2 from, Vector2 to, Vector3 normal, float bottom, float top, IReadOnlyList<SolidPart> others)
    {
        var outward = new Vector2(normal.X, normal.Z) * (Touch * 2f);
        var outside = Rect.Around(from + outward, to + outward);
        foreach (var other in others)
        {
            var o = other.Box;
            if (o.Min.Y <= bottom + Touch && o.Max.Y >= top - Touch && o.Footprint.Contains(outside))
            {
                return true;
            }
        }

        return false;
    }
}

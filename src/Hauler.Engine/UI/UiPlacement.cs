using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;

namespace Hauler.Engine.UI;

/// <summary>
/// Where an element lies on the screen: its rectangle in its own space (interface units, origin at its
/// pivot) and the matrix from that space to screen pixels.
/// </summary>
internal readonly struct UiPlacement(Matrix3x2 toScreen, Vector2 size, Vector2 pivot)
{
    public Matrix3x2 ToScreen { get; } = toScreen;

    public Vector2 Size { get; } = size;

    public Vector2 Pivot { get; } = pivot;

    /// <summary>The rectangle's top-left corner in its own space.</summary>
    public Vector2 Min => -Pivot * Size;

    public Vector2 ScreenPivot => ToScreen.Translation;

    /// <summary>Pixels per interface unit along the element's own axes.</summary>
    public Vector2 ScreenScale => new(new Vector2(ToScreen.M11, ToScreen.M12).Length(), new Vector2(ToScreen.M21, ToScreen.M22).Length());

    /// <summary>Clockwise turn on the screen, in degrees.</summary>
    public float ScreenRotation => MathF.Atan2(ToScreen.M12, ToScreen.M11) * MathX.Rad2Deg;

    /// <summary>The rectangle in pixels before the turn about <see cref="ScreenPivot"/> is applied.</summary>
    public ScreenRect UnrotatedScreenRect => ToUnrotated(Min, Size);

    /// <summary>The part of the rectangle from an offset (own space, from the top-left) as an unrotated pixel rectangle.</summary>
    public ScreenRect ToUnrotated(Vector2 localTopLeft, Vector2 localSize)
    {
        var scale = ScreenScale;
        var pivot = ScreenPivot;
        return new ScreenRect(pivot.X + (localTopLeft.X * scale.X), pivot.Y + (localTopLeft.Y * scale.Y), localSize.X * scale.X, localSize.Y * scale.Y);
    }

    /// <summary>The smallest axis-aligned pixel rectangle holding the turned and scaled rectangle.</summary>
    public ScreenRect BoundingScreenRect
    {
        get
        {
            var min = Min;
            var max = min + Size;
            var a = Vector2.Transform(min, ToScreen);
            var b = Vector2.Transform(new Vector2(max.X, min.Y), ToScreen);
            var c = Vector2.Transform(max, ToScreen);
            var d = Vector2.Transform(new Vector2(min.X, max.Y), ToScreen);
            var low = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var high = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return new ScreenRect(low.X, low.Y, high.X - low.X, high.Y - low.Y);
        }
    }

    /// <summary>The middle of the rectangle on the screen.</summary>
    public Vector2 ScreenCenter => Vector2.Transform(Min + (Size * 0.5f), ToScreen);

    /// <summary>A screen point in the element's own space; false when the element is squashed to nothing.</summary>
    public bool TryToLocal(Vector2 screenPoint, out Vector2 local)
    {
        if (!Matrix3x2.Invert(ToScreen, out var inverse))
        {
            local = default;
            return false;
        }

        local = Vector2.Transform(screenPoint, inverse);
        return true;
    }

    public bool Contains(Vector2 screenPoint)
    {
        if (!TryToLocal(screenPoint, out var local))
        {
            return false;
        }

        var min = Min;
        var max = min + Size;
        return local.X >= min.X && local.X <= max.X && local.Y >= min.Y && local.Y <= max.Y;
    }
}

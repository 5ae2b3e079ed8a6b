using System.Numerics;
using Hauler.Engine.Rendering;

namespace Hauler.Content.Art.Police;

/// <summary>The pursuit star: a white five-pointed star with a darker rim and soft edges; the image's colour tints it.</summary>
public static class StarIcon
{
    public const int Size = 64;

    private const float OuterRadius = 30f;
    private const float InnerRadius = 12.5f;
    private const float RimWidth = 3f;

    public static Texture Star => ProceduralTextures.Cached("pursuit star", () =>
    {
        var corners = Corners();
        return ProceduralTextures.Fill("pursuit star", Size, Size, (x, y) =>
        {
            var p = new Vector2(x + 0.5f - (Size * 0.5f), y + 0.5f - (Size * 0.5f));
            var distance = SignedDistance(p, corners);
            var cover = Math.Clamp(0.5f - distance, 0f, 1f);
            var shade = distance > -RimWidth ? 0.55f : 1f;
            return new Color(shade, shade, shade, cover);
        });
    });

    /// <summary>The ten corners, points and notches in turn, the first point straight up (y down in the picture).</summary>
    private static Vector2[] Corners()
    {
        var corners = new Vector2[10];
        for (var i = 0; i < corners.Length; i++)
        {
            var angle = (i * MathF.PI / 5f) - (MathF.PI / 2f);
            var radius = i % 2 == 0 ? OuterRadius : InnerRadius;
            corners[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }

        return corners;
    }

    /// <summary>Distance to the outline, negative inside (even-odd rule).</summary>
    private static float SignedDistance(Vector2 p, Vector2[] corners)
    {
        var nearest = float.MaxValue;
        var inside = false;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            var a = corners[j];
            var b = corners[i];
            var ab = b - a;
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            nearest = MathF.Min(nearest, Vector2.Distance(p, a + (ab * t)));
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + ((p.Y - a.Y) / (b.Y - a.Y) * ab.X))
            {
                inside = !inside;
            }
        }

        return inside ? -nearest : nearest;
    }
}

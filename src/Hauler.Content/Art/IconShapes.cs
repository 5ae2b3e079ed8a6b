using System.Numerics;
using Hauler.Engine.Rendering;

namespace Hauler.Content.Art;

/// <summary>Signed-distance shapes with soft edges, and the drawing of square interface pictures from them.</summary>
internal static class IconShapes
{
    /// <summary>Draws a square picture from a colour per point, the point in pixels from the middle (y down).</summary>
    public static Texture Draw(string name, int size, Func<Vector2, Color> colour) =>
        ProceduralTextures.Fill(name, size, size, (x, y) => colour(new Vector2(x + 0.5f - (size * 0.5f), y + 0.5f - (size * 0.5f))));

    /// <summary>How much of a pixel a shape covers, from its signed distance (negative inside).</summary>
    public static float Cover(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    public static float Circle(Vector2 p, float radius) => p.Length() - radius;

    public static float Box(Vector2 p, Vector2 half)
    {
        var d = Vector2.Abs(p) - half;
        return Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0f);
    }

    public static float RoundBox(Vector2 p, Vector2 half, float radius) => Box(p, half - new Vector2(radius)) - radius;

    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float radius)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t)) - radius;
    }

    public static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        var inside = Edge(p, a, b) <= 0f && Edge(p, b, c) <= 0f && Edge(p, c, a) <= 0f;
        var nearest = MathF.Min(Segment(p, a, b, 0f), MathF.Min(Segment(p, b, c, 0f), Segment(p, c, a, 0f)));
        return inside ? -nearest : nearest;
    }

    public static float Edge(Vector2 p, Vector2 a, Vector2 b) => ((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X));

    /// <summary>A colour laid over another by its alpha.</summary>
    public static Color Over(Color below, Color above)
    {
        var alpha = above.A + (below.A * (1f - above.A));
        if (alpha <= 0f)
        {
            return new Color(0f, 0f, 0f, 0f);
        }

        var r = ((above.R * above.A) + (below.R * below.A * (1f - above.A))) / alpha;
        var g = ((above.G * above.A) + (below.G * below.A * (1f - above.A))) / alpha;
        var b = ((above.B * above.A) + (below.B * below.A * (1f - above.A))) / alpha;
        return new Color(r, g, b, alpha);
    }
}

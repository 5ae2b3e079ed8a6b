using System.Numerics;
using Hauler.Engine.Rendering;

namespace Hauler.Content.Art;

/// <summary>
/// The pictures of the on-screen driving controls, drawn from distance shapes with soft edges: the gas and
/// brake pedals, the steering arrows, the handbrake and the steering wheel.
/// </summary>
public static class ControlIcons
{
    public const int Size = 128;

    private static readonly Color Plate = new(0.08f, 0.1f, 0.13f, 0.6f);
    private static readonly Color Rim = new(0.96f, 0.96f, 0.94f, 0.9f);
    private static readonly Color Mark = new(0.96f, 0.96f, 0.94f, 1f);
    private static readonly Color WheelColor = new(0.14f, 0.15f, 0.18f, 0.95f);
    private static readonly Color GasColor = new(0.3f, 0.78f, 0.36f, 1f);
    private static readonly Color BrakeColor = new(0.9f, 0.26f, 0.22f, 1f);
    private static readonly Color HandbrakeColor = new(0.98f, 0.62f, 0.12f, 1f);

    /// <summary>A tall pedal with green ribs.</summary>
    public static Texture Gas => Pedal("gas", GasColor);

    /// <summary>A pedal with red ribs.</summary>
    public static Texture Brake => Pedal("brake", BrakeColor);

    /// <summary>A round plate with an arrow pointing left.</summary>
    public static Texture Left => Arrow("left", -1f);

    /// <summary>A round plate with an arrow pointing right.</summary>
    public static Texture Right => Arrow("right", 1f);

    /// <summary>The parking sign: a ring with a P inside, in amber.</summary>
    public static Texture Handbrake => ProceduralTextures.Cached("control handbrake", () => Draw("handbrake", p =>
    {
        var plate = Cover(Circle(p, 60f));
        var ring = Cover(MathF.Abs(Circle(p, 46f)) - 5f);
        var stem = Cover(Box(p - new Vector2(-12f, 0f), new Vector2(6f, 28f)));
        var bowl = Cover(MathF.Abs(Circle(p - new Vector2(-2f, -12f), 11f)) - 5f) * (p.X > -8f ? 1f : 0f);
        var sign = MathF.Max(ring, MathF.Max(stem, bowl));
        return Over(Plate.WithAlpha(Plate.A * plate), HandbrakeColor.WithAlpha(sign));
    }));

    /// <summary>A three-spoke wheel with a bright mark at the top, so its turn shows.</summary>
    public static Texture Wheel => ProceduralTextures.Cached("control wheel", () => Draw("wheel", p =>
    {
        var rim = Cover(MathF.Abs(Circle(p, 52f)) - 9f);
        var hub = Cover(Circle(p, 16f));
        var spokes = MathF.Max(Cover(Segment(p, Vector2.Zero, new Vector2(-48f, 12f), 6f)), MathF.Max(Cover(Segment(p, Vector2.Zero, new Vector2(48f, 12f), 6f)), Cover(Segment(p, Vector2.Zero, new Vector2(0f, 48f), 6f))));
        var mark = Cover(Box(p - new Vector2(0f, -52f), new Vector2(5f, 9f)));
        var highlight = Cover(MathF.Abs(Circle(p, 52f)) - 2f);
        var body = WheelColor.WithAlpha(WheelColor.A * MathF.Max(rim, MathF.Max(hub, spokes)));
        return Over(Over(body, Rim.WithAlpha(0.35f * highlight)), HandbrakeColor.WithAlpha(mark));
    }));

    private static Texture Pedal(string name, Color accent) => ProceduralTextures.Cached("control " + name, () => Draw(name, p =>
    {
        var plate = Cover(RoundBox(p, new Vector2(48f, 60f), 16f));
        var outline = Cover(MathF.Abs(RoundBox(p, new Vector2(48f, 60f), 16f)) - 3f);
        var ribY = p.Y - (MathF.Round(p.Y / 18f) * 18f);
        var ribs = Cover(RoundBox(new Vector2(p.X, ribY), new Vector2(32f, 4f), 3f)) * Cover(Box(p, new Vector2(40f, 46f)));
        return Over(Over(Plate.WithAlpha(Plate.A * plate), accent.WithAlpha(ribs)), Rim.WithAlpha(outline * Rim.A));
    }));

    private static Texture Arrow(string name, float direction) => ProceduralTextures.Cached("control " + name, () => Draw(name, p =>
    {
        var plate = Cover(Circle(p, 60f));
        var ring = Cover(MathF.Abs(Circle(p, 56f)) - 2.5f);
        var local = new Vector2(p.X * direction, p.Y);
        var head = Cover(Triangle(local, new Vector2(34f, 0f), new Vector2(0f, -30f), new Vector2(0f, 30f)));
        var shaft = Cover(Box(local - new Vector2(-14f, 0f), new Vector2(16f, 11f)));
        return Over(Over(Plate.WithAlpha(Plate.A * plate), Rim.WithAlpha(ring * 0.6f)), Mark.WithAlpha(MathF.Max(head, shaft)));
    }));

    /// <summary>Draws a picture from a colour per point, the point in pixels from the middle (y down).</summary>
    internal static Texture Draw(string name, Func<Vector2, Color> colour) =>
        ProceduralTextures.Fill("control " + name, Size, Size, (x, y) => colour(new Vector2(x + 0.5f - (Size * 0.5f), y + 0.5f - (Size * 0.5f))));

    /// <summary>How much of a pixel a shape covers, from its signed distance (negative inside).</summary>
    internal static float Cover(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    internal static float Circle(Vector2 p, float radius) => p.Length() - radius;

    private static float Box(Vector2 p, Vector2 half)
    {
        var d = Vector2.Abs(p) - half;
        return Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0f);
    }

    internal static float RoundBox(Vector2 p, Vector2 half, float radius) => Box(p, half - new Vector2(radius)) - radius;

    private static float Segment(Vector2 p, Vector2 a, Vector2 b, float radius)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t)) - radius;
    }

    internal static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        var inside = Edge(p, a, b) <= 0f && Edge(p, b, c) <= 0f && Edge(p, c, a) <= 0f;
        var nearest = MathF.Min(Segment(p, a, b, 0f), MathF.Min(Segment(p, b, c, 0f), Segment(p, c, a, 0f)));
        return inside ? -nearest : nearest;
    }

    private static float Edge(Vector2 p, Vector2 a, Vector2 b) => ((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X));

    /// <summary>A colour laid over another by its alpha.</summary>
    internal static Color Over(Color below, Color above)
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

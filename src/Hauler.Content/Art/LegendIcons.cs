using System.Numerics;
using Hauler.Engine.Rendering;
using static Hauler.Content.Art.IconShapes;

namespace Hauler.Content.Art;

/// <summary>
/// The full map's legend pictures: each map mark's own outline in its own colour, rimmed in black so it reads on
/// the legend's plate as on the map. The outlines are those of the marks on the map, a corner pointing up; they
/// are drawn with y up, and a picture's rows run down the screen, so each is drawn turned over.
/// </summary>
public static class LegendIcons
{
    private const float Radius = 52f;
    private const float RimWidth = 7f;
    private static readonly Color Rim = new(0.05f, 0.06f, 0.08f, 1f);

    /// <summary>The truck's notched arrowhead, pointing up.</summary>
    public static Texture Pointer(Color colour) => Icon("pointer", colour, p =>
    {
        var tip = new Vector2(0f, 56f);
        var notch = new Vector2(0f, -22f);
        return MathF.Min(Triangle(p, tip, new Vector2(44f, -56f), notch), Triangle(p, tip, notch, new Vector2(-44f, -56f)));
    });

    /// <summary>The destination's bullseye: a ring round a dot.</summary>
    public static Texture Bullseye(Color ring, Color centre) => ProceduralTextures.Cached($"legend bullseye {ring} {centre}", () => Draw("legend bullseye", ControlIcons.Size, p =>
    {
        var ringShape = MathF.Abs(Circle(p, Radius * 0.82f)) - (Radius * 0.18f);
        var dot = Circle(p, Radius * 0.36f);
        var shape = MathF.Min(ringShape, dot);
        var fill = Over(ring.WithAlpha(Cover(ringShape + RimWidth)), centre.WithAlpha(Cover(dot + RimWidth)));
        return Over(Rim.WithAlpha(Cover(shape)), fill);
    }));

    /// <summary>A stretch of the way: a thick bar corner to corner.</summary>
    public static Texture Line(Color colour) => Icon("line", colour, p => Segment(p, new Vector2(-46f, -30f), new Vector2(46f, 30f), 12f));

    /// <summary>A regular polygon with a corner pointing up (24 corners read as a disc).</summary>
    public static Texture Polygon(int corners, Color colour) => Icon($"polygon {corners}", colour, p => RegularPolygon(p, Radius, corners));

    /// <summary>A plus sign.</summary>
    public static Texture Cross(Color colour) => Icon("cross", colour, p => MathF.Min(Box(p, new Vector2(Radius, Radius * 0.32f)), Box(p, new Vector2(Radius * 0.32f, Radius))));

    /// <summary>A six-pointed star: two triangles, one turned half a corner.</summary>
    public static Texture Star(Color colour) => Icon("star", colour, p =>
    {
        var up = RegularPolygon(p, Radius, 3);
        var down = RegularPolygon(-p, Radius, 3);
        return MathF.Min(up, down);
    });

    private static Texture Icon(string shape, Color colour, Func<Vector2, float> distance) =>
        ProceduralTextures.Cached($"legend {shape} {colour}", () => Draw($"legend {shape}", ControlIcons.Size, p =>
        {
            var d = distance(new Vector2(p.X, -p.Y));
            return Over(Rim.WithAlpha(Cover(d)), colour.WithAlpha(Cover(d + RimWidth)));
        }));

    /// <summary>The distance to a regular polygon of the given corner radius, a corner on +y (the picture's top).</summary>
    private static float RegularPolygon(Vector2 p, float radius, int corners)
    {
        var sector = MathF.Tau / corners;
        var angle = MathF.Atan2(p.X, p.Y);
        // The angle from the nearest edge's middle: a corner lies half a sector from it.
        var fromEdge = (((angle % sector) + sector) % sector) - (sector * 0.5f);
        return (p.Length() * MathF.Cos(fromEdge)) - (radius * MathF.Cos(MathF.PI / corners));
    }
}

using System.Numerics;
using Hauler.Engine.Rendering;

namespace Hauler.Content.Art;

/// <summary>The minimap's pictures: the frame that rounds the map off with a rim, and the arrow on the rim.</summary>
public static class MapIcons
{
    private static readonly Color Plate = new(0.08f, 0.1f, 0.13f, 0.92f);
    private static readonly Color Rim = new(0.96f, 0.96f, 0.94f, 0.95f);
    private static readonly Color ArrowColor = new(0.98f, 0.62f, 0.12f, 1f);
    private static readonly Color ArrowEdge = new(0.08f, 0.08f, 0.1f, 1f);

    /// <summary>A rounded square plate with a round hole the map shows through, ringed by a white rim.</summary>
    public static Texture Frame => ProceduralTextures.Cached("map frame", () => ControlIcons.Draw("map frame", p =>
    {
        var plate = ControlIcons.Cover(ControlIcons.RoundBox(p, new Vector2(64f, 64f), 18f)) * ControlIcons.Cover(-ControlIcons.Circle(p, 58f));
        var rim = ControlIcons.Cover(MathF.Abs(ControlIcons.Circle(p, 58f)) - 2.5f);
        return ControlIcons.Over(Plate.WithAlpha(Plate.A * plate), Rim.WithAlpha(Rim.A * rim));
    }));

    /// <summary>An orange arrowhead pointing up, edged in black so it reads over any part of the map.</summary>
    public static Texture Arrow => ProceduralTextures.Cached("map arrow", () => ControlIcons.Draw("map arrow", p =>
    {
        // The picture's +y row shows at the top of an interface image, so the point goes there.
        var shape = ControlIcons.Triangle(p, new Vector2(0f, 54f), new Vector2(44f, -46f), new Vector2(-44f, -46f));
        var edge = ControlIcons.Cover(shape);
        var fill = ControlIcons.Cover(shape + 7f);
        return ControlIcons.Over(ArrowEdge.WithAlpha(edge), ArrowColor.WithAlpha(fill));
    }));
}

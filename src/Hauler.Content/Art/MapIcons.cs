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
    public static Texture Frame => ProceduralTextures.Cached("map frame", () => IconShapes.Draw("map frame", ControlIcons.Size, p =>
    {
        var plate = IconShapes.Cover(IconShapes.RoundBox(p, new Vector2(64f, 64f), 18f)) * IconShapes.Cover(-IconShapes.Circle(p, 58f));
        var rim = IconShapes.Cover(MathF.Abs(IconShapes.Circle(p, 58f)) - 2.5f);
        return IconShapes.Over(Plate.WithAlpha(Plate.A * plate), Rim.WithAlpha(Rim.A * rim));
    }));

    /// <summary>An orange arrowhead pointing up, edged in black so it reads over any part of the map.</summary>
    public static Texture Arrow => ProceduralTextures.Cached("map arrow", () => IconShapes.Draw("map arrow", ControlIcons.Size, p =>
    {
        // The picture's +y row shows at the top of an interface image, so the point goes there.
        var shape = IconShapes.Triangle(p, new Vector2(0f, 54f), new Vector2(44f, -46f), new Vector2(-44f, -46f));
        var edge = IconShapes.Cover(shape);
        var fill = IconShapes.Cover(shape + 7f);
        return IconShapes.Over(ArrowEdge.WithAlpha(edge), ArrowColor.WithAlpha(fill));
    }));
}

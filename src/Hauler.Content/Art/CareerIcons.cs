/*
 * Builds achievement pictures by choosing a coverage function for the mark and handing it to
 * HudIcons.Badge, which does the caching, the plate and the colouring. A shape function takes a
 * point in pixels from the picture's middle, y down, and returns 0 to 1 for how much of that pixel
 * the mark fills. Within a shape, MathF.Max joins parts that have already been through Cover.
 */
using System.Numerics;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Career;
using Hauler.Game.Scripts.Missions;
using static Hauler.Content.Art.IconShapes;

namespace Hauler.Content.Art;

/// <summary>
/// The achievements' pictures: a mark on the plate of the mission badges, in the badge's tint. The marks of the
/// mission kinds are theirs; the others (crate, truck, road, coin, wrench, pump, paint, cup) are drawn here.
/// </summary>
public static class CareerIcons
{
    /// <summary>
    /// Mark and tint both go into the name because Badge builds its cache key from it; leaving one
    /// out would give two different achievements the same key.
    /// </summary>
    public static Texture For(AchievementIcon icon) =>
        HudIcons.Badge($"career {icon.Mark} {icon.Tint}", HudIcons.TintOf(icon.Tint), Shape(icon.Mark));

    /// <summary>
    /// A mark with no arm of its own falls to the crate, so a new CareerMark needs an arm here to
    /// get its own picture.
    /// </summary>
    private static Func<Vector2, float> Shape(CareerMark mark) => mark switch
    {
        CareerMark.Clock => HudIcons.Shape(BadgeMark.Clock),
        CareerMark.Glass => HudIcons.Shape(BadgeMark.Glass),
        CareerMark.Bomb => HudIcons.Shape(BadgeMark.Bomb),
        CareerMark.Flag => HudIcons.Shape(BadgeMark.Flag),
        CareerMark.Star => HudIcons.Shape(BadgeMark.Star),
        CareerMark.Truck => TruckShape,
        CareerMark.Road => RoadShape,
        CareerMark.Coin => CoinShape,
        CareerMark.Wrench => WrenchShape,
        CareerMark.Fuel => FuelShape,
        CareerMark.Paint => PaintShape,
        CareerMark.Trophy => TrophyShape,
        _ => CrateShape,
    };

    private static float CrateShape(Vector2 p)
    {
        // Taking the absolute distance and subtracting 4 turns the filled box into a band 8 pixels
        // wide, from 24 to 32 out from the middle.
        var outline = Cover(MathF.Abs(Box(p, new Vector2(28f, 28f))) - 4f);
        var brace = MathF.Max(Cover(Segment(p, new Vector2(-24f, -24f), new Vector2(24f, 24f), 3.5f)), Cover(Segment(p, new Vector2(-24f, 24f), new Vector2(24f, -24f), 3.5f)));
        return MathF.Max(outline, brace);
    }

    private static float TruckShape(Vector2 p)
    {
        // The box ends at x 12 and the cab starts at 14, so a thin gap separates them.
        var box = Cover(RoundBox(p - new Vector2(-10f, -6f), new Vector2(22f, 16f), 2f));
        var cab = Cover(RoundBox(p - new Vector2(24f, 0f), new Vector2(10f, 10f), 3f));
        var wheels = MathF.Max(Cover(Circle(p - new Vector2(-18f, 18f), 7f)), MathF.Max(Cover(Circle(p - new Vector2(4f, 18f), 7f)), Cover(Circle(p - new Vector2(26f, 18f), 7f))));
        return MathF.Max(MathF.Max(box, cab), wheels);
    }

    private static float RoadShape(Vector2 p)
    {
        // Y runs down, so the edges close in from 30 to 8 pixels off centre towards the top, and
        // the dashes shrink likewise for perspective.
        var left = Cover(Segment(p, new Vector2(-30f, 32f), new Vector2(-8f, -32f), 3.5f));
        var right = Cover(Segment(p, new Vector2(30f, 32f), new Vector2(8f, -32f), 3.5f));
        var dashes = MathF.Max(Cover(Box(p - new Vector2(0f, 20f), new Vector2(3f, 8f))), MathF.Max(Cover(Box(p - new Vector2(0f, -2f), new Vector2(2.5f, 6f))), Cover(Box(p - new Vector2(0f, -22f), new Vector2(2f, 4f)))));
        return MathF.Max(MathF.Max(left, right), dashes);
    }

    private static float CoinShape(Vector2 p)
    {
        var ring = Cover(MathF.Abs(Circle(p, 28f)) - 4f);
        var bar = Cover(Box(p - new Vector2(0f, -10f), new Vector2(13f, 3.5f)));
        var stem = Cover(Box(p - new Vector2(0f, 4f), new Vector2(3.5f, 14f)));
        return MathF.Max(ring, MathF.Max(bar, stem));
    }

    private static float WrenchShape(Vector2 p)
    {
        var handle = Cover(Segment(p, new Vector2(-22f, 22f), new Vector2(10f, -10f), 6f));
        // Max with a negated distance cuts the second circle out of the first. The cut lies up and
        // right of the head's centre and reaches past its rim, which opens the jaw.
        var head = Cover(MathF.Max(Circle(p - new Vector2(16f, -16f), 14f), -Circle(p - new Vector2(22f, -22f), 8f)));
        return MathF.Max(handle, head);
    }

    private static float FuelShape(Vector2 p)
    {
        // The negated box cuts the window out of the pump, letting the plate show through.
        var pump = Cover(MathF.Max(RoundBox(p - new Vector2(-8f, 2f), new Vector2(16f, 28f), 3f), -Box(p - new Vector2(-8f, -12f), new Vector2(9f, 7f))));
        var hose = MathF.Max(Cover(Segment(p, new Vector2(8f, -12f), new Vector2(22f, -4f), 3f)), Cover(Segment(p, new Vector2(22f, -4f), new Vector2(22f, 20f), 3f)));
        return MathF.Max(pump, hose);
    }

    private static float PaintShape(Vector2 p)
    {
        // Min on raw distances joins circle and triangle before Cover. Triangle needs this corner
        // order: reversed, inner points count as outside and only a faint outline is left.
        var drop = Cover(MathF.Min(Circle(p - new Vector2(0f, 10f), 20f), Triangle(p, new Vector2(0f, -32f), new Vector2(-18f, 2f), new Vector2(18f, 2f))));
        var shine = Cover(Circle(p - new Vector2(-8f, 12f), 5f));
        return drop * (1f - shine);
    }

    private static float TrophyShape(Vector2 p)
    {
        // The second term is negative below y -14, so just the lower half of the circle remains as
        // the bowl.
        var cup = Cover(MathF.Max(Circle(p - new Vector2(0f, -14f), 22f), -(p.Y + 14f)));
        var stem = Cover(Box(p - new Vector2(0f, 16f), new Vector2(4f, 10f)));
        var foot = Cover(RoundBox(p - new Vector2(0f, 30f), new Vector2(16f, 4f), 2f));
        var handles = MathF.Max(Cover(MathF.Abs(Circle(p - new Vector2(-22f, -18f), 9f)) - 3f), Cover(MathF.Abs(Circle(p - new Vector2(22f, -18f), 9f)) - 3f));
        return MathF.Max(MathF.Max(cup, stem), MathF.Max(foot, handles));
    }
}

/*
 * Draws the HUD's round buttons and rounded badges in code, from signed-distance shapes. A picture
 * is a mark function, giving 0 to 1 coverage for a point in pixels from the middle (y down),
 * passed to Button or Badge. Those two lay the mark over a plate and go through
 * ProceduralTextures.Cached under a key built from the name, so different pictures need different
 * names. Shape and TintOf turn mission enums into functions and colours; CareerIcons uses them and
 * Badge too, so a change to a plate, mark or tint here also shows on achievements.
 */
using System.Numerics;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.UI.World;
using static Hauler.Content.Art.IconShapes;

namespace Hauler.Content.Art;

/// <summary>
/// The pictures of the world interface: the round HUD buttons (pause, camera, map, music on and off), one
/// badge per mission kind (clock, fragile glass, bomb, chequered flag, police star and their pairs), one per
/// kind of line of an offer (a map pin for the destination, a gun sight for gunmen) and the badges of the boosts
/// in force (shield, speed).
/// </summary>
public static class HudIcons
{
    /// <summary>
    /// The shapes are written in pixels for this size, with edges 64 from the middle. Changing it
    /// would crop them or widen their margin, not scale them.
    /// </summary>
    public const int Size = 128;

    /// <summary>
    /// The alpha here and in Rim is multiplied by the shape's coverage in Button, which keeps the
    /// plate translucent with soft edges.
    /// </summary>
    private static readonly Color Plate = new(0.08f, 0.1f, 0.13f, 0.78f);
    private static readonly Color Rim = new(0.96f, 0.96f, 0.94f, 0.55f);
    /// <summary>
    /// Button replaces this alpha with the mark's coverage, as Badge does for its tint, so the
    /// alpha of such a colour has no effect on the mark.
    /// </summary>
    private static readonly Color Mark = new(0.96f, 0.96f, 0.94f, 1f);
    private static readonly Color Accent = new(0.98f, 0.62f, 0.12f, 1f);
    private static readonly Color Danger = new(0.92f, 0.27f, 0.22f, 1f);
    private static readonly Color Glass = new(0.45f, 0.8f, 0.95f, 1f);
    private static readonly Color Police = new(0.3f, 0.52f, 0.98f, 1f);
    private static readonly Color Dark = new(0.1f, 0.1f, 0.12f, 1f);

    public static Texture Pause => Button("pause", p => MathF.Max(Cover(RoundBox(p - new Vector2(-14f, 0f), new Vector2(8f, 28f), 3f)), Cover(RoundBox(p - new Vector2(14f, 0f), new Vector2(8f, 28f), 3f))));

    public static Texture Camera => Button("camera", p =>
    {
        var body = Cover(RoundBox(p - new Vector2(0f, 4f), new Vector2(34f, 22f), 6f));
        var top = Cover(RoundBox(p - new Vector2(-10f, -22f), new Vector2(12f, 6f), 2f));
        // A ring from 9 to 17 pixels around the lens centre, cut from the body alone; the disc
        // inside it stays solid.
        var lens = Cover(MathF.Abs(Circle(p - new Vector2(0f, 4f), 13f)) - 4f);
        return MathF.Max(top, body * (1f - lens));
    });

    public static Texture Map => Button("map", p =>
    {
        var sheet = Cover(Box(p, new Vector2(32f, 26f)));
        var fold = MathF.Max(Cover(MathF.Abs(p.X + 11f) - 1.5f), Cover(MathF.Abs(p.X - 11f) - 1.5f));
        // The pin's disc is removed from the sheet before the pin is added back with its hole.
        // Without that cut the sheet would fill the hole, and the pin would vanish into it.
        var pin = Cover(Circle(p - new Vector2(6f, -8f), 9f));
        var hole = Cover(Circle(p - new Vector2(6f, -8f), 3.5f));
        return MathF.Max(sheet * (1f - fold) * (1f - pin), pin * (1f - hole));
    });

    public static Texture MusicOn => Button("music on", Note);

    public static Texture MusicOff => Button("music off", p =>
    {
        var slash = Cover(Segment(p, new Vector2(-34f, -34f), new Vector2(34f, 34f), 5f));
        // Same line as the slash but twice the radius: erasing it from the note first leaves 5
        // clear pixels on both sides of the slash, so the two stay distinct.
        var gap = Cover(Segment(p, new Vector2(-34f, -34f), new Vector2(34f, 34f), 10f));
        return MathF.Max(Note(p) * (1f - gap), slash);
    });

    public static Texture ShieldBoost => Badge("shield boost", Police, ShieldShape);

    public static Texture SpeedBoost => Badge("speed boost", Danger, SpeedShape);

    /// <summary>The picture of a mission kind's badge, as its row in the kinds table describes it.</summary>
    public static Texture Mission(MissionBadge badge)
    {
        // The badge's name alone makes the cache key, so rows that differ in mark or tint must
        // differ in name.
        var first = Shape(badge.Mark);
        // A second mark makes a pair: Pair multiplies the point's offset from each mark's new
        // centre, by 1.5 and 1.6, which shrinks the marks to about two thirds and lets full-size
        // shape functions be reused.
        var mark = badge.Second is { } second ? p => Pair(first, Shape(second), p) : first;
        return Badge(badge.Name, TintOf(badge.Tint), mark);
    }

    /// <summary>The small badge beside an offer's line of kind <paramref name="line"/>.</summary>
    public static Texture Offer(OfferLine line) => line switch
    {
        OfferLine.Destination => Badge("offer destination", Accent, PinShape),
        OfferLine.TimeLimit => Badge("offer time", Accent, ClockShape),
        OfferLine.Fragile => Badge("offer fragile", Glass, GlassShape),
        OfferLine.Explosive => Badge("offer explosive", Danger, BombShape),
        OfferLine.Police => Badge("offer police", Police, StarShape),
        OfferLine.Gunmen => Badge("offer gunmen", Danger, SightShape),
        _ => Badge("offer rivals", Accent, FlagShape),
    };

    /// <summary>
    /// Marks without an arm get the star, so a new BadgeMark has to be added here to be told apart.
    /// </summary>
    internal static Func<Vector2, float> Shape(BadgeMark mark) => mark switch
    {
        BadgeMark.Clock => ClockShape,
        BadgeMark.Glass => GlassShape,
        BadgeMark.Bomb => BombShape,
        BadgeMark.Flag => FlagShape,
        _ => StarShape,
    };

    /// <summary>
    /// The police blue is the fallback for tints not listed.
    /// </summary>
    internal static Color TintOf(BadgeTint tint) => tint switch
    {
        BadgeTint.Accent => Accent,
        BadgeTint.Glass => Glass,
        BadgeTint.Danger => Danger,
        _ => Police,
    };

    private static float Note(Vector2 p)
    {
        // Both stems end level with the centre of their note head and overlap its right side, so
        // head and stem join without a gap.
        var headA = Cover(Circle(p - new Vector2(-16f, 20f), 10f));
        var headB = Cover(Circle(p - new Vector2(18f, 14f), 10f));
        var stemA = Cover(Box(p - new Vector2(-8f, -6f), new Vector2(3f, 26f)));
        var stemB = Cover(Box(p - new Vector2(26f, -12f), new Vector2(3f, 26f)));
        var beam = Cover(Segment(p, new Vector2(-8f, -30f), new Vector2(26f, -36f), 5f));
        return MathF.Max(MathF.Max(headA, headB), MathF.Max(MathF.Max(stemA, stemB), beam));
    }

    private static float ClockShape(Vector2 p)
    {
        var ring = Cover(MathF.Abs(Circle(p, 30f)) - 5f);
        // The hands point straight up and, as y grows downwards, to the right and slightly down.
        var hand = MathF.Max(Cover(Segment(p, Vector2.Zero, new Vector2(0f, -20f), 3.5f)), Cover(Segment(p, Vector2.Zero, new Vector2(14f, 6f), 3.5f)));
        return MathF.Max(ring, hand);
    }

    private static float GlassShape(Vector2 p)
    {
        // The second distance cuts the circle off above y -26, giving the bowl a flat,
        // open-looking rim.
        var bowl = Cover(MathF.Max(Circle(p - new Vector2(0f, -14f), 22f), -(p.Y + 26f)));
        var stem = Cover(Box(p - new Vector2(0f, 18f), new Vector2(3.5f, 14f)));
        var foot = Cover(RoundBox(p - new Vector2(0f, 32f), new Vector2(16f, 3.5f), 3f));
        return MathF.Max(bowl, MathF.Max(stem, foot));
    }

    private static float BombShape(Vector2 p)
    {
        var ball = Cover(Circle(p - new Vector2(-4f, 8f), 26f));
        var cap = Cover(RoundBox(p - new Vector2(14f, -18f), new Vector2(8f, 6f), 2f));
        var fuse = Cover(Segment(p, new Vector2(18f, -22f), new Vector2(28f, -34f), 3f));
        // The highlight is subtracted from the ball, so the badge's dark plate shows through it.
        var shine = Cover(Circle(p - new Vector2(-14f, -2f), 5f));
        return MathF.Max(ball * (1f - shine), MathF.Max(cap, fuse));
    }

    private static float FlagShape(Vector2 p)
    {
        var pole = Cover(Box(p - new Vector2(-26f, 4f), new Vector2(3.5f, 34f)));
        var cloth = Box(p - new Vector2(4f, -12f), new Vector2(26f, 18f));
        // Squares are 13 by 12 pixels, and an odd column plus row is drawn at 0.35 strength. The
        // 100 offset puts a column edge on the cloth's left side: x -22 gives 78 / 13 = 6. At
        // (-20, -20) column 6 and row 6 add to 12, full strength; at (-5, -20) column 7 makes 13,
        // pale.
        var chequer = ((int)MathF.Floor((p.X + 100f) / 13f) + (int)MathF.Floor((p.Y + 100f) / 12f)) % 2 == 0 ? 1f : 0.35f;
        return MathF.Max(pole, Cover(cloth) * chequer);
    }

    /// <summary>A heater shield: a straight top half, a point below.</summary>
    private static float ShieldShape(Vector2 p)
    {
        // This block reaches down to y 4 and the triangle starts at y 2, an overlap that hides the
        // seam. The triangle's corner order matters, as its inside test accepts one winding only.
        var top = Cover(RoundBox(p - new Vector2(0f, -14f), new Vector2(26f, 18f), 4f));
        var point = Cover(Triangle(p, new Vector2(26f, 2f), new Vector2(-26f, 2f), new Vector2(0f, 36f)));
        return MathF.Max(top, point);
    }

    /// <summary>Two chevrons pointing ahead.</summary>
    private static float SpeedShape(Vector2 p)
    {
        // The arms are joined by Min while still distances, then covered once; the second chevron
        // is the first moved 28 pixels right.
        var first = MathF.Min(Segment(p, new Vector2(-26f, -24f), new Vector2(-4f, 0f), 5f), Segment(p, new Vector2(-4f, 0f), new Vector2(-26f, 24f), 5f));
        var second = MathF.Min(Segment(p, new Vector2(2f, -24f), new Vector2(24f, 0f), 5f), Segment(p, new Vector2(24f, 0f), new Vector2(2f, 24f), 5f));
        return Cover(MathF.Min(first, second));
    }

    /// <summary>A five-pointed star in a ring: the radius runs between the inner and the outer points by angle.</summary>
    private static float StarShape(Vector2 p)
    {
        var sector = 2f * MathF.PI / 5f;
        // Swapping the arguments and negating y puts angle zero straight up, so one point of the
        // star faces the top.
        var angle = MathF.Atan2(p.X, -p.Y);
        // 0 on a point of the star and 1 midway between two. At 72 degrees it is 0 and the radius
        // 26; at 36 degrees it is 1 and the radius 12.
        var offPoint = MathF.Abs(angle - (MathF.Round(angle / sector) * sector)) / (sector * 0.5f);
        var radius = 26f - (14f * offPoint);
        var star = Cover(p.Length() - radius);
        var ring = Cover(MathF.Abs(Circle(p, 33f)) - 3f);
        return MathF.Max(star, ring);
    }

    /// <summary>A map pin: a round head with a hole, tapering to its point below.</summary>
    private static float PinShape(Vector2 p)
    {
        var head = Cover(Circle(p - new Vector2(0f, -12f), 22f));
        var hole = Cover(Circle(p - new Vector2(0f, -12f), 8f));
        // Runs from 1 at y -6 to 0 at y 34, narrowing the segment's radius from 16 to 3 pixels.
        // The clamp stops it widening further above.
        var taper = Math.Clamp((34f - p.Y) / 40f, 0f, 1f);
        var point = Cover(Segment(p, new Vector2(0f, -6f), new Vector2(0f, 34f), 3f + (13f * taper)));
        // The hole is cut after joining, because the tapering part also covers it.
        return MathF.Max(head, point) * (1f - hole);
    }

    /// <summary>A gun sight: a ring with four ticks and a dot in the middle.</summary>
    private static float SightShape(Vector2 p)
    {
        var ring = Cover(MathF.Abs(Circle(p, 24f)) - 3.5f);
        // Ticks run from 14 to 34 pixels out, crossing the ring at 24, and stop short of the dot.
        var ticks = MathF.Max(
            MathF.Max(Cover(Segment(p, new Vector2(0f, -34f), new Vector2(0f, -14f), 3.5f)), Cover(Segment(p, new Vector2(0f, 14f), new Vector2(0f, 34f), 3.5f))),
            MathF.Max(Cover(Segment(p, new Vector2(-34f, 0f), new Vector2(-14f, 0f), 3.5f)), Cover(Segment(p, new Vector2(14f, 0f), new Vector2(34f, 0f), 3.5f))));
        var dot = Cover(Circle(p, 5f));
        return MathF.Max(ring, MathF.Max(ticks, dot));
    }

    /// <summary>Two shapes side by side, each at two thirds of its size.</summary>
    private static float Pair(Func<Vector2, float> first, Func<Vector2, float> second, Vector2 p) =>
        MathF.Max(first((p - new Vector2(-18f, 6f)) * 1.5f), second((p - new Vector2(22f, -14f)) * 1.6f));

    /// <summary>
    /// Layers go from the bottom up: plate, rim, mark. The mark comes last so that it is not tinted
    /// by the translucent layers.
    /// </summary>
    private static Texture Button(string name, Func<Vector2, float> mark) => ProceduralTextures.Cached("hud " + name, () => Draw("hud " + name, Size, p =>
    {
        var plate = Cover(Circle(p, 60f));
        var ring = Cover(MathF.Abs(Circle(p, 57f)) - 2.5f);
        return Over(Over(Plate.WithAlpha(Plate.A * plate), Rim.WithAlpha(Rim.A * ring)), Mark.WithAlpha(mark(p)));
    }));

    /// <summary>A mark on the rounded plate of the mission badges, in one colour.</summary>
    internal static Texture Badge(string name, Color colour, Func<Vector2, float> mark) => ProceduralTextures.Cached("mission " + name, () => Draw("mission " + name, Size, p =>
    {
        // The plate is filled with the tint, then a dark square 6 pixels smaller on each side
        // covers it, so the tint is left as a border and shows faintly through the 0.9 dark fill.
        var plate = Cover(RoundBox(p, new Vector2(60f, 60f), 22f));
        var inner = Cover(RoundBox(p, new Vector2(54f, 54f), 18f));
        return Over(Over(colour.WithAlpha(plate), Dark.WithAlpha(0.9f * inner)), colour.WithAlpha(mark(p)));
    }));
}

/*
 * Checks which turn is announced ahead on a route and how far off it is, first by calling
 * TurnFinder directly and then through a RouteTracker that is driven along the route. The routes
 * come from RouteShapes as legs joined by arcs, so the expected distances follow from leg lengths
 * and arc lengths. A quarter arc of 10 m radius, for example, adds about 15.7 m.
 */
using System.Numerics;
using Hauler.Game.Scripts.Guidance;
using Hauler.Game.Scripts.Routing;

namespace Hauler.Game.Tests.Guidance;

public sealed class TurnFinderTests
{
    /// <summary>
    /// A turn's distance runs to the start of its arc. From 130 m on the right-then-left shape that
    /// is 100 + 15.7 + 80 - 130, about 65.7 m. From 150 m on the right corner the arc, which ends
    /// near 115.7 m, is already behind.
    /// </summary>
    public static TheoryData<string, float, TurnKind, float> Cases => new()
    {
        // shape, from, the turn, its distance (-1: straight on to the end)
        { "right corner", 0f, TurnKind.Right, 100f },
        { "left corner", 0f, TurnKind.Left, 100f },
        { "right corner", 60f, TurnKind.Right, 40f },
        { "right then left", 0f, TurnKind.Right, 100f },
        { "right then left", 130f, TurnKind.Left, 100f + (10f * MathF.PI / 2f) + 80f - 130f },
        { "right corner", 150f, TurnKind.Straight, -1f },
        { "long curve", 0f, TurnKind.Straight, -1f },
        { "into the spot", 0f, TurnKind.Straight, -1f },
        { "bend", 0f, TurnKind.Straight, -1f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_next_turn_is_the_first_corner_ahead_and_neither_curves_nor_the_way_into_the_spot_count(string shape, float from, TurnKind kind, float distance)
    {
        // The shapes that must not count each differ from a corner in one way: the long curve
        // turns 90 degrees on a 600 m radius, the spot's turn has only 6 m of way after it, and
        // the bend turns just 30 degrees.
        var route = shape switch
        {
            "right corner" => RouteShapes.Legs(Vector2.Zero, 0f, 10f, (100f, 90f), (100f, 0f)),
            "left corner" => RouteShapes.Legs(Vector2.Zero, 0f, 10f, (100f, -90f), (100f, 0f)),
            "right then left" => RouteShapes.Legs(Vector2.Zero, 0f, 10f, (100f, 90f), (80f, -90f), (100f, 0f)),
            "long curve" => RouteShapes.Legs(Vector2.Zero, 0f, 600f, (50f, 90f), (50f, 0f)),
            "into the spot" => RouteShapes.Legs(Vector2.Zero, 0f, 3f, (200f, 90f), (6f, 0f)),
            _ => RouteShapes.Legs(Vector2.Zero, 0f, 10f, (100f, 30f), (100f, 0f)),
        };

        var turn = TurnFinder.Next(route, from);
        // A straight result reports the distance left to the end of the route, so -1 is replaced
        // by the length that remains.
        var expected = distance < 0f ? route.Length - from : distance;

        Assert.Equal(kind, turn.Kind);
        Assert.InRange(turn.Distance, expected - 3f, expected + 3f);
    }

    [Fact]
    public void The_tracker_reads_the_next_turn_from_where_the_vehicle_is_and_the_next_one_once_past_it()
    {
        var route = RouteShapes.Legs(Vector2.Zero, 0f, 10f, (100f, 90f), (80f, -90f), (100f, 0f));
        var tracker = new RouteTracker(new FixedPlanner(route));
        // FixedPlanner hands out the same route whatever the target is, so this target only has to
        // stay the same in each Update.
        tracker.Update(Vector3.Zero, 0f, new Vector3(0f, 0f, 1f), 0.02f);

        var first = tracker.NextTurn!.Value;
        Drive(tracker, route, 0f, 70f);
        var nearer = tracker.NextTurn!.Value;
        Drive(tracker, route, 70f, 100f + (10f * MathF.PI / 2f) + 20f);
        var second = tracker.NextTurn!.Value;

        // Rounding to the nearest 5 m absorbs the spacing of the route's points. The left corner
        // starts near 195.7 m and the drive stops near 135.7 m, which leaves 60 m.
        Assert.Equal((TurnKind.Right, 100f), (first.Kind, MathF.Round(first.Distance / 5f) * 5f));
        Assert.Equal((TurnKind.Right, 30f), (nearer.Kind, MathF.Round(nearer.Distance / 5f) * 5f));
        Assert.Equal((TurnKind.Left, 60f), (second.Kind, MathF.Round(second.Distance / 5f) * 5f));
    }

    /// <summary>
    /// Moves the tracker in half-metre steps, since it follows the vehicle from its last position,
    /// and reads NextTurn at each step so that the value is also asked for along the way.
    /// </summary>
    private static void Drive(RouteTracker tracker, DrivingRoute route, float from, float to)
    {
        for (var s = from; s <= to; s += 0.5f)
        {
            var at = route.PointAt(s);
            tracker.Update(new Vector3(at.X, 0f, at.Y), 0f, new Vector3(0f, 0f, 1f), 0.02f);
            _ = tracker.NextTurn;
        }
    }
}

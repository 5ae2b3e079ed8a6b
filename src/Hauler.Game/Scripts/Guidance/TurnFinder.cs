using Hauler.Game.Scripts.Routing;

namespace Hauler.Game.Scripts.Guidance;

/// <summary>
/// Reads the next turn off a route: the first place ahead where the way's heading swings by more than a bend of
/// the road does within a corner's length. A ring road's long curve never counts, a junction's corner always does,
/// and the last metres into the destination's spot are the arrival, not a turn.
/// </summary>
public static class TurnFinder
{
    /// <summary>The stretch over which a swing of heading counts as one corner.</summary>
    public const float CornerLength = 25f;

    /// <summary>Degrees of swing within <see cref="CornerLength"/> that make a turn.</summary>
    public const float TurnDegrees = 50f;

    /// <summary>The heading, once it differs by this much from where the corner began, is in the corner.</summary>
    private const float CornerStartDegrees = 8f;

    /// <summary>Turns this close to the destination are the way into its spot.</summary>
    private const float ArrivalLength = 15f;

    private const float HeadingSpan = 3f;
    private const float Step = 1f;

    /// <summary>The next turn on <paramref name="route"/> from <paramref name="from"/> metres along it, or straight on to the end.</summary>
    public static RouteTurn Next(DrivingRoute route, float from)
    {
        ArgumentNullException.ThrowIfNull(route);
        from = Math.Clamp(from, 0f, route.Length);
        var last = route.Length - ArrivalLength - HeadingSpan;
        for (var s = from; s <= last; s += Step)
        {
            var before = Bearing(route, s);
            var swing = Swing(before, Bearing(route, MathF.Min(s + CornerLength, last)));
            if (MathF.Abs(swing) < TurnDegrees)
            {
                continue;
            }

            var start = s;
            while (start < last && MathF.Abs(Swing(before, Bearing(route, start + Step))) < CornerStartDegrees)
            {
                start += Step;
            }

            return new RouteTurn(swing > 0f ? TurnKind.Right : TurnKind.Left, start - from);
        }

        return new RouteTurn(TurnKind.Straight, route.Length - from);
    }

    /// <summary>The compass bearing in degrees (positive to the right of +z) of the way just after <paramref name="s"/>.</summary>
    private static float Bearing(DrivingRoute route, float s)
    {
        var direction = route.PointAt(s + HeadingSpan) - route.PointAt(s);
        return MathF.Atan2(direction.X, direction.Y) * (180f / MathF.PI);
    }

    /// <summary>The turn from one bearing to another, -180 to 180, positive to the right.</summary>
    private static float Swing(float from, float to)
    {
        var swing = (to - from) % 360f;
        return swing > 180f ? swing - 360f : swing < -180f ? swing + 360f : swing;
    }
}

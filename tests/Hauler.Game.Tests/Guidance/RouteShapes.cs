using System.Numerics;
using Hauler.Game.Scripts.Routing;

namespace Hauler.Game.Tests.Guidance;

/// <summary>Routes of straight lines and arcs, a point a metre, for the guidance tests.</summary>
internal static class RouteShapes
{
    /// <summary>
    /// From <paramref name="start"/> heading along compass <paramref name="bearing"/> degrees: each leg a
    /// length and the turn after it (degrees, positive to the right) on an arc of <paramref name="radius"/> metres.
    /// </summary>
    public static DrivingRoute Legs(Vector2 start, float bearing, float radius, params (float Length, float Turn)[] legs)
    {
        var points = new List<Vector2> { start };
        var at = start;
        var heading = bearing * MathF.PI / 180f;
        foreach (var (length, turn) in legs)
        {
            for (var m = 1; m <= (int)length; m++)
            {
                at += Direction(heading);
                points.Add(at);
            }

            if (turn == 0f)
            {
                continue;
            }

            var arc = MathF.Abs(turn) * MathF.PI / 180f * radius;
            var steps = Math.Max(1, (int)arc);
            for (var k = 0; k < steps; k++)
            {
                heading += turn * MathF.PI / 180f / steps;
                at += Direction(heading) * (arc / steps);
                points.Add(at);
            }
        }

        return new DrivingRoute(points);
    }

    public static Vector2 Direction(float heading) => new(MathF.Sin(heading), MathF.Cos(heading));
}

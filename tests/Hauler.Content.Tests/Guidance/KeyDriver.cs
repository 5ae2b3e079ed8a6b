using System.Numerics;
using Hauler.Engine.Input;
using Hauler.Game.Scripts.Car;
using Hauler.Testing;

namespace Hauler.Content.Tests.Guidance;

/// <summary>
/// Drives the truck along a chain of ground points with the driving keys alone, as a player at the keyboard would:
/// D or A while the point a little ahead on the chain lies off to that side, W below the speed wanted, S above
/// it, slower where the chain turns and to a stop at its end.
/// </summary>
internal sealed class KeyDriver(HeadlessHost host, IReadOnlyList<Vector2> points)
{
    private const float SteerDeadBand = 3f;
    private const float Cruise = 9f;
    private const float Cornering = 4.5f;
    private const float CornerLook = 30f;
    private const float CornerDegrees = 30f;
    private int passed;

    /// <summary>Metres along the chain from the point nearest the truck to its end.</summary>
    public float Remaining { get; private set; } = float.PositiveInfinity;

    /// <summary>Presses and releases the keys for this frame.</summary>
    public void PressKeys()
    {
        var truck = PlayerCar.playerCarGo!.Transform;
        var at = new Vector2(truck.Position.X, truck.Position.Z);
        var forward = Vector2.Normalize(new Vector2(truck.Forward.X, truck.Forward.Z));
        var speed = PlayerCar.carController!.ForwardSpeed;
        while (passed < points.Count - 1 && Vector2.Distance(points[passed + 1], at) <= Vector2.Distance(points[passed], at))
        {
            passed++;
        }

        Remaining = Along(passed, points.Count - 1);
        var target = Ahead(passed, 5f + (0.8f * MathF.Max(0f, speed)));
        var error = Signed(forward, target - at);
        host.Devices.SetKey(Key.D, error > SteerDeadBand);
        host.Devices.SetKey(Key.A, error < -SteerDeadBand);

        var wanted = MathF.Min(Turn(passed) > CornerDegrees ? Cornering : Cruise, MathF.Sqrt(2f * 1.5f * MathF.Max(0f, Remaining - 2f)));
        host.Devices.SetKey(Key.W, speed < wanted - 0.3f);
        host.Devices.SetKey(Key.S, speed > wanted + 1.5f);
        host.Devices.SetKey(Key.Space, Remaining < 2f);
    }

    /// <summary>Lets go of every key.</summary>
    public void Release()
    {
        foreach (var key in new[] { Key.W, Key.S, Key.A, Key.D, Key.Space })
        {
            host.Devices.SetKey(key, false);
        }
    }

    private float Along(int from, int to)
    {
        var length = 0f;
        for (var i = from; i < to; i++)
        {
            length += Vector2.Distance(points[i], points[i + 1]);
        }

        return length;
    }

    /// <summary>The point <paramref name="metres"/> along the chain from point <paramref name="from"/>, or its end.</summary>
    private Vector2 Ahead(int from, float metres)
    {
        for (var i = from; i < points.Count - 1; i++)
        {
            var step = Vector2.Distance(points[i], points[i + 1]);
            if (metres <= step)
            {
                return Vector2.Lerp(points[i], points[i + 1], metres / step);
            }

            metres -= step;
        }

        return points[^1];
    }

    /// <summary>How far the chain's heading swings, in degrees, over the next stretch.</summary>
    private float Turn(int from)
    {
        var here = Ahead(from, 0f);
        var start = Ahead(from, 3f) - here;
        var end = Ahead(from, CornerLook + 3f) - Ahead(from, CornerLook);
        return start.LengthSquared() < 1e-6f || end.LengthSquared() < 1e-6f ? 0f : MathF.Abs(Signed(start, end));
    }

    /// <summary>The turn from one direction to another in degrees, positive to the right (clockwise seen from above).</summary>
    private static float Signed(Vector2 from, Vector2 to) =>
        MathF.Atan2((from.Y * to.X) - (from.X * to.Y), Vector2.Dot(from, to)) * (180f / MathF.PI);
}

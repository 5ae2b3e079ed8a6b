using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Police;
using Hauler.Game.Scripts.Routing;

namespace Hauler.Game.Scripts.Autopilot;

/// <summary>
/// Looks for traffic and police cars on the route ahead of a vehicle: a lane-wide box swept along the route in
/// short straight pieces, so that it follows the bends, and straight along the vehicle's nose for the first metres,
/// for a car the vehicle would hit while it is off its line (not while it passes: it steers away from the car
/// its nose points at). Race rivals are not waited for: they are pushed and
/// passed; nor are police cars in pursuit, which come at the vehicle whatever it does.
/// </summary>
public sealed class TrafficAhead(SceneObject vehicle) : IRouteObstacles
{
    /// <summary>How far ahead of its origin the vehicle's nose sits.</summary>
    private const float Nose = 3f;
    private const float NoseLook = 10f;

    private const float PieceLength = 6f;
    private const float ProbeLift = 0.8f;
    private static readonly Vector3 ProbeHalfSize = new(1.4f, 0.6f, 0.25f);
    /// <inheritdoc />
    public float DistanceAhead(DrivingRoute route, float from, float range, float offset)
    {
        var height = vehicle.Transform.Position.Y + ProbeLift;
        var nearest = offset == 0f ? AlongNose(height, MathF.Min(range, NoseLook)) : float.PositiveInfinity;
        for (var start = from; start < from + range; start += PieceLength)
        {
            var length = MathF.Min(PieceLength, from + range - start);
            var a = Beside(route, start, offset);
            var b = Beside(route, start + length, offset);
            var chord = new Vector3(b.X - a.X, 0f, b.Y - a.Y);
            if (chord.LengthSquared() < 1e-6f)
            {
                continue;
            }

            var direction = Vector3.Normalize(chord);
            var origin = new Vector3(a.X, height, a.Y);
            if (PhysicsQueries.BoxCast(origin, ProbeHalfSize, direction, out var hit, MathX.LookRotation(direction, Vector3.UnitY), chord.Length(), ignore: vehicle)
                && IsObstacle(hit))
            {
                return MathF.Min(nearest, start - from + hit.Distance);
            }
        }

        return nearest;
    }

    private float AlongNose(float height, float range)
    {
        var forward = vehicle.Transform.Forward with { Y = 0f };
        if (forward.LengthSquared() < 1e-6f)
        {
            return float.PositiveInfinity;
        }

        var direction = Vector3.Normalize(forward);
        var origin = (vehicle.Transform.Position with { Y = height }) + (direction * Nose);
        return PhysicsQueries.BoxCast(origin, ProbeHalfSize, direction, out var hit, MathX.LookRotation(direction, Vector3.UnitY), range, ignore: vehicle)
            && IsObstacle(hit) ? hit.Distance : float.PositiveInfinity;
    }

    /// <summary>The point <paramref name="s"/> metres along the route, moved <paramref name="offset"/> metres to its left.</summary>
    public static Vector2 Beside(DrivingRoute route, float s, float offset)
    {
        var here = route.PointAt(s);
        if (offset == 0f)
        {
            return here;
        }

        var along = route.PointAt(s + 1f) - here;
        var direction = along.LengthSquared() > 1e-6f ? Vector2.Normalize(along) : Vector2.UnitY;
        return here + (new Vector2(-direction.Y, direction.X) * offset);
    }

    private static bool IsObstacle(PhysicsHit hit) =>
        (hit.BodyObject.CompareTag(GameTags.Traffic) || hit.SceneObject.CompareTag(GameTags.Traffic))
        && hit.BodyObject.GetComponent<ChaseAICar>() is not { IsPursuing: true };
}

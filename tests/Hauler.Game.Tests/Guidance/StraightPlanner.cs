using System.Numerics;
using Hauler.Game.Scripts.Routing;

namespace Hauler.Game.Tests.Guidance;

/// <summary>Plans along z from the start, then along x to the target: roads on a grid through the vehicle.</summary>
internal sealed class StraightPlanner : IRoutePlanner
{
    public List<Vector3> Starts { get; } = [];

    public DrivingRoute? Plan(Vector3 from, float yaw, Vector3 to)
    {
        Starts.Add(from);
        var points = new List<Vector2> { new(from.X, from.Z) };
        var corner = new Vector2(from.X, to.Z);
        Add(points, corner);
        Add(points, new Vector2(to.X, to.Z));
        return points.Count < 2 ? null : new DrivingRoute(points);
    }

    private static void Add(List<Vector2> points, Vector2 to)
    {
        var from = points[^1];
        var steps = (int)MathF.Ceiling(Vector2.Distance(from, to));
        for (var i = 1; i <= steps; i++)
        {
            points.Add(Vector2.Lerp(from, to, i / (float)steps));
        }
    }
}

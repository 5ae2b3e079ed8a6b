using System.Numerics;

namespace Hauler.City;

/// <summary>A point of a path on the road surface with the heading of travel there.</summary>
public readonly record struct Waypoint(Vector3 Position, float Yaw)
{
    public Vector2 Ground => new(Position.X, Position.Z);
}

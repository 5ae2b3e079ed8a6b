using System.Numerics;

namespace Hauler.City;

/// <summary>The city's ground plane: layout points are (x, z) on it.</summary>
public static class Ground
{
    /// <summary>The world point at a height above a ground point.</summary>
    public static Vector3 At(Vector2 point, float height) => new(point.X, height, point.Y);
}

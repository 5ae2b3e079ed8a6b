using System.Numerics;

namespace Hauler.City;

/// <summary>Headings on the ground: yaw 0 faces +z, 90 faces +x (a clockwise turn seen from above).</summary>
public static class Angles
{
    public static float YawOf(Vector2 direction)
    {
        var degrees = MathF.Atan2(direction.X, direction.Y) * (180f / MathF.PI);
        return degrees < 0 ? degrees + 360f : degrees;
    }

    public static Vector2 DirectionOf(float yaw)
    {
        var radians = yaw * (MathF.PI / 180f);
        return new Vector2(MathF.Sin(radians), MathF.Cos(radians));
    }
}

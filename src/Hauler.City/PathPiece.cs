using System.Numerics;

namespace Hauler.City;

/// <summary>
/// A straight stretch or a quarter-circle corner of a driving path. A corner runs from
/// <c>Centre + Radius * U</c> to <c>Centre + Radius * V</c>.
/// </summary>
internal readonly record struct PathPiece(Vector2 A, Vector2 B, Vector2 Centre, float Radius, Vector2 U, Vector2 V, bool IsArc)
{
    public float Length => IsArc ? Radius * MathF.PI * 0.5f : Vector2.Distance(A, B);

    public static PathPiece Line(Vector2 a, Vector2 b) => new(a, b, default, 0f, default, default, false);

    public static PathPiece Arc(Vector2 centre, float radius, Vector2 u, Vector2 v) =>
        new(centre + u * radius, centre + v * radius, centre, radius, u, v, true);

    public Vector2 PointAt(float s)
    {
        if (!IsArc)
        {
            var length = Length;
            return length <= 0f ? A : Vector2.Lerp(A, B, s / length);
        }

        var angle = s / Radius;
        return Centre + Radius * (U * MathF.Cos(angle) + V * MathF.Sin(angle));
    }

    public Vector2 TangentAt(float s)
    {
        if (!IsArc)
        {
            return Vector2.Normalize(B - A);
        }

        var angle = s / Radius;
        return Vector2.Normalize(V * MathF.Cos(angle) - U * MathF.Sin(angle));
    }
}

using System.Numerics;

namespace Hauler.City;

/// <summary>
/// An axis-aligned rectangle on the ground plane. X is world x, Z is world z; a <see cref="Vector2"/>
/// point on the ground holds world x in X and world z in Y.
/// </summary>
public readonly record struct Rect(float MinX, float MinZ, float MaxX, float MaxZ)
{
    private const float Epsilon = 1e-3f;

    public float Width => MaxX - MinX;

    public float Depth => MaxZ - MinZ;

    public Vector2 Centre => new((MinX + MaxX) * 0.5f, (MinZ + MaxZ) * 0.5f);

    public bool IsEmpty => Width <= Epsilon || Depth <= Epsilon;

    public static Rect FromCentre(Vector2 centre, float width, float depth) =>
        new(centre.X - width * 0.5f, centre.Y - depth * 0.5f, centre.X + width * 0.5f, centre.Y + depth * 0.5f);

    public static Rect Around(Vector2 a, Vector2 b) =>
        new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));

    /// <summary>Half-open containment, so a point on a shared border belongs to one rectangle only.</summary>
    public bool Contains(Vector2 p) => p.X >= MinX && p.X < MaxX && p.Y >= MinZ && p.Y < MaxZ;

    public bool Contains(Rect other) =>
        other.MinX >= MinX - Epsilon && other.MaxX <= MaxX + Epsilon &&
        other.MinZ >= MinZ - Epsilon && other.MaxZ <= MaxZ + Epsilon;

    /// <summary>True when the two share more than a border (touching rectangles do not overlap).</summary>
    public bool Overlaps(Rect other) =>
        MinX < other.MaxX - Epsilon && other.MinX < MaxX - Epsilon &&
        MinZ < other.MaxZ - Epsilon && other.MinZ < MaxZ - Epsilon;

    public Rect Inflate(float d) => new(MinX - d, MinZ - d, MaxX + d, MaxZ + d);

    public Rect Intersect(Rect other) =>
        new(MathF.Max(MinX, other.MinX), MathF.Max(MinZ, other.MinZ),
            MathF.Min(MaxX, other.MaxX), MathF.Min(MaxZ, other.MaxZ));

    public float DistanceTo(Vector2 p)
    {
        var dx = MathF.Max(MathF.Max(MinX - p.X, 0f), p.X - MaxX);
        var dz = MathF.Max(MathF.Max(MinZ - p.Y, 0f), p.Y - MaxZ);
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>Adds to <paramref name="output"/> the parts of this rectangle outside <paramref name="hole"/>.</summary>
    public void Subtract(Rect hole, List<Rect> output)
    {
        if (!Overlaps(hole))
        {
            output.Add(this);
            return;
        }

        var cut = Intersect(hole);
        AddIfAny(output, new Rect(MinX, MinZ, cut.MinX, MaxZ));
        AddIfAny(output, new Rect(cut.MaxX, MinZ, MaxX, MaxZ));
        AddIfAny(output, new Rect(cut.MinX, MinZ, cut.MaxX, cut.MinZ));
        AddIfAny(output, new Rect(cut.MinX, cut.MaxZ, cut.MaxX, MaxZ));
    }

    private static void AddIfAny(List<Rect> output, Rect r)
    {
        if (!r.IsEmpty)
        {
            output.Add(r);
        }
    }
}

namespace Hauler.City;

/// <summary>
/// One straight road line of the grid: its position (world x for a line running along z, world z for one running
/// along x), the position it would have without the seed's jitter, its kind and half width.
/// </summary>
internal sealed record GridLine(float Position, float Nominal, RoadKind Kind, float HalfWidth)
{
    public float Low => Position - HalfWidth;

    public float High => Position + HalfWidth;
}

namespace Hauler.City;

/// <summary>
/// A flat slab of the ground: drawn as its top face (and the sides that show), collided as a flat box from
/// <see cref="Bottom"/> to <see cref="Top"/>. Surfaces inside the bounds tile the city without overlapping and
/// never cross a chunk line. Water is the exception to the box: its top is the water surface, its bottom the sea bed.
/// </summary>
public readonly record struct Surface(SurfaceKind Kind, Rect Area, float Bottom, float Top, DistrictKind District, ChunkId Chunk)
{
    public bool IsDrivable => Kind is SurfaceKind.Road or SurfaceKind.Junction or SurfaceKind.Forecourt or SurfaceKind.CarPark;
}

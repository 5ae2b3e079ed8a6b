using System.Numerics;

namespace Hauler.City;

/// <summary>
/// Local coordinates on a block beside a road: u runs along the road from <see cref="Origin"/>, v runs inward from
/// the block's road side. Used to lay out forecourts and car parks whatever side of the block they are on.
/// </summary>
internal readonly record struct SideFrame(Vector2 Origin, Vector2 Along, Vector2 Inward)
{
    public Vector2 Point(float u, float v) => Origin + Along * u + Inward * v;

    public Rect Area(float u0, float u1, float v0, float v1) => Rect.Around(Point(u0, v0), Point(u1, v1));

    /// <summary>The frame on the side of <paramref name="tile"/> that faces a road, with u = 0 at <paramref name="alongStart"/>.</summary>
    public static SideFrame On(Rect tile, CompassDirection side, float alongStart) => side switch
    {
        CompassDirection.North => new(new Vector2(alongStart, tile.MaxZ), Vector2.UnitX, -Vector2.UnitY),
        CompassDirection.South => new(new Vector2(alongStart, tile.MinZ), Vector2.UnitX, Vector2.UnitY),
        CompassDirection.East => new(new Vector2(tile.MaxX, alongStart), Vector2.UnitY, -Vector2.UnitX),
        _ => new(new Vector2(tile.MinX, alongStart), Vector2.UnitY, Vector2.UnitX),
    };
}

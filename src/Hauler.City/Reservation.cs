namespace Hauler.City;

/// <summary>
/// A drivable area cut into a block from one of its road sides (a fuel forecourt or a car park): it replaces the
/// kerb and pavement on that side and is edged with kerbs on its other three sides.
/// </summary>
internal sealed record Reservation(int Column, int Row, Rect Area, CompassDirection Side, SurfaceKind Kind)
{
    /// <summary>The drivable part: the area less a kerb on each side away from the road.</summary>
    public Rect Drivable(float kerb) => new(
        Area.MinX + (Side == CompassDirection.West ? 0 : kerb),
        Area.MinZ + (Side == CompassDirection.South ? 0 : kerb),
        Area.MaxX - (Side == CompassDirection.East ? 0 : kerb),
        Area.MaxZ - (Side == CompassDirection.North ? 0 : kerb));
}

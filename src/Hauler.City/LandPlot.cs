namespace Hauler.City;

/// <summary>
/// Ground inside the pavements that buildings, parks or port equipment are placed on. Cell plots carry their
/// grid cell; the green between park cells and the land outside the ring carry -1.
/// </summary>
internal sealed record LandPlot(SurfaceKind Kind, DistrictKind District, Rect Ground, int Column, int Row, IReadOnlyList<Rect> Reserved);

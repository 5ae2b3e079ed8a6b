namespace Hauler.City;

/// <summary>
/// A building made of stacked boxes. <see cref="NightLight"/> is the share of its windows lit at night
/// (0 for buildings without window facades); <see cref="FloorHeight"/> spaces the window rows.
/// </summary>
public sealed record Building(
    BuildingKind Kind,
    DistrictKind District,
    Rect Footprint,
    float Height,
    float FloorHeight,
    float NightLight,
    IReadOnlyList<SolidPart> Parts,
    ChunkId Chunk);

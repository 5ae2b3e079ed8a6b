namespace Hauler.City;

/// <summary>
/// A square area of the city that static scenery is batched by. Column X counts from the western
/// edge of the city bounds, row Z from the southern edge; ground beyond the bounds gets ids outside
/// the grid (negative, or at least the column or row count).
/// </summary>
public readonly record struct ChunkId(int X, int Z);

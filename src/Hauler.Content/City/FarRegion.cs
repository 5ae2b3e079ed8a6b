namespace Hauler.Content.City;

/// <summary>A far region: the faces of its chunks merged (<see cref="Merged"/>), and the chunks themselves.</summary>
internal sealed record FarRegion(ChunkGeometry Merged, List<ChunkGeometry> Chunks);

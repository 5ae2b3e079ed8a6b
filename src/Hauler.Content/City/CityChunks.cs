/*
 * Sorts a generated layout's contents into one ChunkGeometry per chunk, seals them and merges them
 * into far regions. Build is the way in: it works out the barriers, then passes each item to
 * CityGeometry with the geometry its chunk id selects. CityChunkCache shares the result between
 * scene builds and threads, so it must stay unchanged afterwards.
 */
using Hauler.City;

namespace Hauler.Content.City;

/// <summary>
/// A layout's barrier boxes, the faces of every chunk in order of the chunks' first appearance in the layout, and the
/// far regions merged from them.
/// </summary>
internal sealed class CityChunks
{
    private CityChunks(List<(ChunkId Chunk, Box Box)> barriers, List<ChunkGeometry> chunks, List<FarRegion> regions)
    {
        Barriers = barriers;
        Chunks = chunks;
        Regions = regions;
    }

    public List<(ChunkId Chunk, Box Box)> Barriers { get; }

    public List<ChunkGeometry> Chunks { get; }

    /// <summary>The chunks merged into the regions drawn from far away.</summary>
    public List<FarRegion> Regions { get; }

    public static CityChunks Build(CityLayout layout)
    {
        var barriers = CityBarriers.Of(layout);
        var byId = new Dictionary<ChunkId, ChunkGeometry>();
        var ordered = new List<ChunkGeometry>();
        // Makes a chunk's geometry on first request, so a chunk without items gets none; the list
        // keeps the order, which a dictionary does not promise.
        ChunkGeometry Of(ChunkId id)
        {
            if (!byId.TryGetValue(id, out var chunk))
            {
                chunk = new ChunkGeometry(id, layout.Chunks.AreaOf(id));
                byId.Add(id, chunk);
                ordered.Add(chunk);
            }

            return chunk;
        }

        foreach (var surface in layout.Surfaces)
        {
            CityGeometry.AddSurface(Of(surface.Chunk), surface, layout);
        }

        foreach (var decal in layout.Decals)
        {
            CityGeometry.AddDecal(Of(decal.Chunk), decal);
        }

        for (var i = 0; i < layout.Buildings.Count; i++)
        {
            CityGeometry.AddBuilding(Of(layout.Buildings[i].Chunk), layout.Buildings[i], i);
        }

        foreach (var prop in layout.Props)
        {
            CityGeometry.AddProp(Of(prop.Chunk), prop);
        }

        foreach (var light in layout.StreetLights)
        {
            CityGeometry.AddStreetLight(Of(light.Chunk), light);
        }

        // CityBuilder hands these same boxes to CityColliders, so the drawn walls match the solid
        // ones.
        foreach (var barrier in barriers)
        {
            CityGeometry.AddBarrier(Of(barrier.Chunk), barrier.Box);
        }

        // Sealing waits until here because any loop above may still add faces to any chunk.
        foreach (var chunk in ordered)
        {
            chunk.Seal();
        }

        return new CityChunks(barriers, ordered, CityFarRegions.Merge(ordered));
    }
}

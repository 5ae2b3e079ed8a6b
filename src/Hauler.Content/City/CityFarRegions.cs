using Hauler.City;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Environment;

namespace Hauler.Content.City;

/// <summary>
/// The city seen from far away: squares of <see cref="ChunksAcross"/> by <see cref="ChunksAcross"/> chunks, each with
/// the big things of its chunks (ground, facades, solids, the lamps' pools of light) merged into one mesh per
/// material, so a view over the whole city takes a few draws per region instead of a dozen per chunk. The culler swaps
/// a region's chunks for its far objects beyond its far distance; their faces are merged with the chunks' own, once
/// per layout, so making them mid-flight is cheap. The merged faces are the chunks' own, but for what
/// would cost faces without showing: the lamp heads, under a pixel that far, are left out, and the lit windows are no
/// copy in front of the facades but the facades' own glow, so each facade is drawn once, day or night.
/// </summary>
internal static class CityFarRegions
{
    public const int ChunksAcross = 2;

    /// <summary>The region a chunk belongs to.</summary>
    public static ChunkId RegionOf(ChunkId chunk) =>
        new((int)MathF.Floor(chunk.X / (float)ChunksAcross), (int)MathF.Floor(chunk.Z / (float)ChunksAcross));

    /// <summary>
    /// The far regions of the chunks, in order of their first chunk, each with its chunks' faces merged and its meshes
    /// made; like the chunks, made once per layout and possibly on another thread, so showing one costs little.
    /// </summary>
    public static List<FarRegion> Merge(List<ChunkGeometry> chunks)
    {
        var members = new Dictionary<ChunkId, List<ChunkGeometry>>();
        var order = new List<ChunkId>();
        foreach (var chunk in chunks)
        {
            var region = RegionOf(chunk.Id);
            if (!members.TryGetValue(region, out var list))
            {
                list = [];
                members.Add(region, list);
                order.Add(region);
            }

            list.Add(chunk);
        }

        var regions = new List<FarRegion>(order.Count);
        foreach (var region in order)
        {
            var list = members[region];
            var area = list[0].Area;
            foreach (var chunk in list)
            {
                area = new Rect(
                    MathF.Min(area.MinX, chunk.Area.MinX),
                    MathF.Min(area.MinZ, chunk.Area.MinZ),
                    MathF.Max(area.MaxX, chunk.Area.MaxX),
                    MathF.Max(area.MaxZ, chunk.Area.MaxZ));
            }

            var far = new ChunkGeometry(region, area, "Far ");
            foreach (var chunk in list)
            {
                far.Merge(chunk);
            }

            far.Seal();
            far.MakeMeshes();
            regions.Add(new FarRegion(far, list));
        }

        return regions;
    }

    /// <summary>
    /// Hands each region to the culler with its chunks' objects (<paramref name="near"/>, by chunk) and the making of
    /// its far objects (under the scenery and the street lights), which waits until the culler needs them. The far
    /// facades of buildings with lit windows are drawn with <paramref name="litFacades"/>, by night level.
    /// </summary>
    public static void Add(
        List<FarRegion> regions,
        Dictionary<ChunkId, List<SceneObject>> near,
        (SceneObject Scenery, SceneObject StreetLights) parents,
        CityMaterials materials,
        IReadOnlyList<Material> litFacades,
        CityDetailCuller culler)
    {
        foreach (var region in regions)
        {
            var nearObjects = new List<SceneObject>();
            foreach (var chunk in region.Chunks)
            {
                nearObjects.AddRange(near[chunk.Id]);
            }

            culler.AddRegion(region.Merged.Area, nearObjects, () => MakeFar(region.Merged, parents, materials, litFacades, culler));
        }
    }

    /// <summary>The objects of a merged region, inactive until the culler shows them.</summary>
    private static List<SceneObject> MakeFar(
        ChunkGeometry merged,
        (SceneObject Scenery, SceneObject StreetLights) parents,
        CityMaterials materials,
        IReadOnlyList<Material> litFacades,
        CityDetailCuller culler)
    {
        var day = new SceneObject($"Far {merged.Id.X},{merged.Id.Z}", parents.Scenery);
        merged.AddDayObjects(day, materials, culler);
        merged.AddFarFacades(day, materials, litFacades);
        var objects = new List<SceneObject> { day };
        if (merged.AddLamps(parents.StreetLights, materials) is { } lamps)
        {
            objects.Add(lamps);
        }

        foreach (var item in objects)
        {
            item.SetActive(false);
        }

        return objects;
    }
}

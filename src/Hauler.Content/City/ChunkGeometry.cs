using Hauler.Engine.Core;

namespace Hauler.Content.City;

/// <summary>
/// Everything drawn of one chunk, by material: the ground slabs, the paint and lamp posts, the solid boxes, the
/// window facades, the trees and benches; and, switched on only at night, the lit windows and the lamps' glow.
/// </summary>
internal sealed class ChunkGeometry(ChunkId id)
{
    public ChunkId Id { get; } = id;

    public PartedMesh Ground { get; } = new();

    /// <summary>Road paint and lamp posts: fine, flat or thin things that cast no shadow worth drawing.</summary>
    public PartedMesh Markings { get; } = new();

    public PartedMesh Solids { get; } = new();

    public PartedMesh Facades { get; } = new();

    /// <summary>Trees, benches and pumps: small things only drawn near the camera.</summary>
    public PartedMesh Details { get; } = new();

    public PartedMesh[] NightWindows { get; } = [new(), new(), new()];

    public PartedMesh LampGlow { get; } = new();

    public PartedMesh LightPools { get; } = new();

    public int VertexCount
    {
        get
        {
            var count = Ground.VertexCount + Markings.VertexCount + Solids.VertexCount + Facades.VertexCount + Details.VertexCount
                + LampGlow.VertexCount + LightPools.VertexCount;
            foreach (var night in NightWindows)
            {
                count += night.VertexCount;
            }

            return count;
        }
    }

    /// <summary>The chunk's day scenery under <paramref name="parent"/>; the small things go to the culler, which hides them far away.</summary>
    public void AddDayObjects(SceneObject parent, CityMaterials materials, CityDetailCuller culler, Rect area)
    {
        var suffix = $"{Id.X},{Id.Z}";
        Ground.ToObject($"Ground {suffix}", parent, materials.Ground, castShadows: false);
        Solids.ToObject($"Solids {suffix}", parent, materials.Plain, castShadows: true);
        Facades.ToObject($"Facades {suffix}", parent, materials.Facade, castShadows: true);
        culler.Add(area, Markings.ToObject($"Markings {suffix}", parent, materials.Plain, castShadows: false));
        culler.Add(area, Details.ToObject($"Details {suffix}", parent, materials.Plain, castShadows: true));
    }

    /// <summary>The chunk's lit windows, one object under <paramref name="parent"/>, or null when it has none.</summary>
    public SceneObject? AddNightWindows(SceneObject parent, CityMaterials materials)
    {
        SceneObject? holder = null;
        for (var i = 0; i < NightWindows.Length; i++)
        {
            if (NightWindows[i].VertexCount == 0)
            {
                continue;
            }

            holder ??= new SceneObject($"Lit Windows {Id.X},{Id.Z}", parent);
            NightWindows[i].ToObject($"Lit Windows {Id.X},{Id.Z} #{i}", holder, materials.NightWindows[i], castShadows: false);
        }

        return holder;
    }

    /// <summary>The chunk's lamps and their light on the road, one object under <paramref name="parent"/>, or null.</summary>
    public SceneObject? AddLamps(SceneObject parent, CityMaterials materials)
    {
        if (LampGlow.VertexCount == 0)
        {
            return null;
        }

        var holder = new SceneObject($"Lamps {Id.X},{Id.Z}", parent);
        LampGlow.ToObject($"Lamp Glow {Id.X},{Id.Z}", holder, materials.LampGlow, castShadows: false);
        LightPools.ToObject($"Light Pools {Id.X},{Id.Z}", holder, materials.LightPool, castShadows: false);
        return holder;
    }
}

using System.Numerics;
using Hauler.City;
using Hauler.Engine.Core;
using Hauler.Game.Scripts.Environment;

namespace Hauler.Content.City;

/// <summary>
/// Everything drawn of one chunk, by material: the ground slabs, the paint and lamp posts, the solid boxes, the
/// window facades, the trees and benches; and, switched on only at night, the lit windows and the lamps' glow.
/// </summary>
internal sealed class ChunkGeometry(ChunkId id, Rect area)
{
    public ChunkId Id { get; } = id;

    /// <summary>The chunk's square; its quarters hold the small and the solid things, so each view draws fewer of them.</summary>
    public Rect Area { get; } = area;

    public PartedMesh Ground { get; } = new();

    /// <summary>Road paint, kerb faces and lamp posts, by quarter: fine, flat or thin things that cast no shadow worth drawing.</summary>
    public PartedMesh[] Markings { get; } = [new(), new(), new(), new()];

    /// <summary>Boxes of buildings and props by quarter.</summary>
    public PartedMesh[] Solids { get; } = [new(), new(), new(), new()];

    public PartedMesh Facades { get; } = new();

    /// <summary>Trees, benches and pumps by quarter: small things only drawn near the camera.</summary>
    public PartedMesh[] Details { get; } = [new(), new(), new(), new()];

    public PartedMesh[] NightWindows { get; } = [new(), new(), new()];

    public PartedMesh LampGlow { get; } = new();

    public PartedMesh LightPools { get; } = new();

    public int VertexCount
    {
        get
        {
            var count = Ground.VertexCount + Facades.VertexCount + LampGlow.VertexCount + LightPools.VertexCount;
            for (var q = 0; q < 4; q++)
            {
                count += Markings[q].VertexCount + Solids[q].VertexCount + Details[q].VertexCount;
            }

            foreach (var night in NightWindows)
            {
                count += night.VertexCount;
            }

            return count;
        }
    }

    /// <summary>The chunk's day scenery under <paramref name="parent"/>; the small things go to the culler, which hides them far away.</summary>
    public void AddDayObjects(SceneObject parent, CityMaterials materials, CityDetailCuller culler)
    {
        var suffix = $"{Id.X},{Id.Z}";
        Ground.ToObject($"Ground {suffix}", parent, materials.Ground, castShadows: false);
        Facades.ToObject($"Facades {suffix}", parent, materials.Facade, castShadows: true);
        for (var q = 0; q < 4; q++)
        {
            var area = QuarterArea(q);
            Solids[q].ToObject($"Solids {suffix} #{q}", parent, materials.Plain, castShadows: true);
            culler.Add(area, Markings[q].ToObject($"Markings {suffix} #{q}", parent, materials.Plain, castShadows: false));
            culler.Add(area, Details[q].ToObject($"Details {suffix} #{q}", parent, materials.Plain, castShadows: true));
        }
    }

    /// <summary>The quarter of the chunk (0 south-west, 1 south-east, 2 north-west, 3 north-east) a point falls in.</summary>
    public int QuarterOf(Vector2 point)
    {
        var centre = Area.Centre;
        return (point.X < centre.X ? 0 : 1) + (point.Y < centre.Y ? 0 : 2);
    }

    private Rect QuarterArea(int quarter)
    {
        var c = Area.Centre;
        return new Rect(
            quarter % 2 == 0 ? Area.MinX : c.X,
            quarter < 2 ? Area.MinZ : c.Y,
            quarter % 2 == 0 ? c.X : Area.MaxX,
            quarter < 2 ? c.Y : Area.MaxZ);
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

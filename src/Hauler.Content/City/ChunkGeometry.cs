using System.Numerics;
using Hauler.City;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Environment;

namespace Hauler.Content.City;

/// <summary>
/// Everything drawn of one chunk, by material: the ground slabs, the paint and lamp posts, the solid boxes, the
/// window facades, the trees and benches; and, switched on only at night, the lit windows and the lamps' glow.
/// A far region is one of these too, merging the big things of several chunks under names starting "Far ".
/// </summary>
internal sealed class ChunkGeometry(ChunkId id, Rect area, string prefix = "")
{
    public ChunkId Id { get; } = id;

    /// <summary>What the names of the objects made start with.</summary>
    public string Prefix { get; } = prefix;

    /// <summary>The chunk's square; its quarters hold the small and the solid things, so each view draws fewer of them.</summary>
    public Rect Area { get; } = area;

    public PartedMesh Ground { get; } = new();

    /// <summary>Road paint, kerb faces and lamp posts, by quarter: fine, flat or thin things that cast no shadow worth drawing.</summary>
    public PartedMesh[] Markings { get; } = [new(), new(), new(), new()];

    /// <summary>Boxes of buildings and props by quarter.</summary>
    public PartedMesh[] Solids { get; } = [new(), new(), new(), new()];

    /// <summary>
    /// The solids as a far region draws them: a container stack as one box, the low boxes standing on roofs without
    /// their sides, which are a pixel or two high from that far; the rest as near.
    /// </summary>
    public PartedMesh FarSolids { get; } = new();

    public PartedMesh Facades { get; } = new();

    /// <summary>Trees, benches and pumps by quarter: small things only drawn near the camera.</summary>
    public PartedMesh[] Details { get; } = [new(), new(), new(), new()];

    public PartedMesh[] NightWindows { get; } = [new(), new(), new()];

    /// <summary>
    /// The facades once more, by the night level of their building's lit windows (first those with none, then one per
    /// level): far away the lit windows are drawn by the facades themselves, glowing at night, not by a copy in front.
    /// </summary>
    public PartedMesh[] FarFacades { get; } = [new(), new(), new(), new()];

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

    /// <summary>Closes every mesh: the chunk is complete and may be read from any thread.</summary>
    public void Seal()
    {
        Ground.Seal();
        Facades.Seal();
        FarSolids.Seal();
        foreach (var facades in FarFacades)
        {
            facades.Seal();
        }

        LampGlow.Seal();
        LightPools.Seal();
        foreach (var list in (ReadOnlySpan<PartedMesh[]>)[Markings, Solids, Details, NightWindows])
        {
            foreach (var mesh in list)
            {
                mesh.Seal();
            }
        }
    }

    /// <summary>Makes the meshes of everything gathered now, so that making the objects later costs little.</summary>
    public void MakeMeshes()
    {
        var name = $"{Prefix}{Id.X},{Id.Z}";
        Ground.Make($"{name} ground");
        LampGlow.Make($"{name} lamp glow");
        LightPools.Make($"{name} light pools");
        Facades.Make($"{name} facades");
        for (var i = 0; i < FarFacades.Length; i++)
        {
            FarFacades[i].Make($"{name} facades by night #{i}");
        }

        for (var q = 0; q < 4; q++)
        {
            Solids[q].Make($"{name} solids #{q}");
            Markings[q].Make($"{name} markings #{q}");
            Details[q].Make($"{name} details #{q}");
        }

        for (var i = 0; i < NightWindows.Length; i++)
        {
            NightWindows[i].Make($"{name} lit windows #{i}");
        }
    }

    /// <summary>
    /// Adds everything of a chunk that shows from far away (ground, facades by night level, far solids into the first
    /// quarter's, the lamps' pools of light), leaving out the paint, posts, small things and lamp heads, which
    /// are under a pixel there.
    /// </summary>
    public void Merge(ChunkGeometry chunk)
    {
        Ground.Append(chunk.Ground);
        for (var i = 0; i < FarFacades.Length; i++)
        {
            FarFacades[i].Append(chunk.FarFacades[i]);
        }

        Solids[0].Append(chunk.FarSolids);
        LightPools.Append(chunk.LightPools);
    }

    /// <summary>The chunk's day scenery under <paramref name="parent"/>; the small things go to the culler, which hides them far away.</summary>
    public void AddDayObjects(SceneObject parent, CityMaterials materials, CityDetailCuller culler)
    {
        var suffix = $"{Id.X},{Id.Z}";
        Ground.ToObject($"{Prefix}Ground {suffix}", parent, materials.Ground, castShadows: false);
        Facades.ToObject($"{Prefix}Facades {suffix}", parent, materials.Facade, castShadows: true);
        for (var q = 0; q < 4; q++)
        {
            var area = QuarterArea(q);
            Solids[q].ToObject($"{Prefix}Solids {suffix} #{q}", parent, materials.Plain, castShadows: true);
            culler.Add(area, Markings[q].ToObject($"{Prefix}Markings {suffix} #{q}", parent, materials.Plain, castShadows: false));
            culler.Add(area, Details[q].ToObject($"{Prefix}Details {suffix} #{q}", parent, materials.Plain, castShadows: true));
        }
    }

    /// <summary>
    /// The facades by night level under <paramref name="parent"/>: those without lit windows plain, the others with
    /// the material of their level, whose windows glow while the night lights are on.
    /// </summary>
    public void AddFarFacades(SceneObject parent, CityMaterials materials, IReadOnlyList<Material> litFacades)
    {
        var suffix = $"{Id.X},{Id.Z}";
        FarFacades[0].ToObject($"{Prefix}Facades {suffix}", parent, materials.Facade, castShadows: true);
        for (var i = 1; i < FarFacades.Length; i++)
        {
            FarFacades[i].ToObject($"{Prefix}Facades {suffix} lit #{i - 1}", parent, litFacades[i - 1], castShadows: true);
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

            holder ??= new SceneObject($"{Prefix}Lit Windows {Id.X},{Id.Z}", parent);
            NightWindows[i].ToObject($"{Prefix}Lit Windows {Id.X},{Id.Z} #{i}", holder, materials.NightWindows[i], castShadows: false);
        }

        return holder;
    }

    /// <summary>The chunk's lamps and their light on the road, one object under <paramref name="parent"/>, or null.</summary>
    public SceneObject? AddLamps(SceneObject parent, CityMaterials materials)
    {
        if (LampGlow.VertexCount == 0 && LightPools.VertexCount == 0)
        {
            return null;
        }

        var holder = new SceneObject($"{Prefix}Lamps {Id.X},{Id.Z}", parent);
        LampGlow.ToObject($"{Prefix}Lamp Glow {Id.X},{Id.Z}", holder, materials.LampGlow, castShadows: false);
        LightPools.ToObject($"{Prefix}Light Pools {Id.X},{Id.Z}", holder, materials.LightPool, castShadows: false);
        return holder;
    }
}

/*
 * Sorts renderers into grid areas by the XZ centre of their bounds and builds merged meshes for
 * each area. Add and Remove only edit a chunk's member list and mark it dirty; RebuildDirty does
 * the merging, drops chunks left empty and refills the flat batch list, so Batches lags behind
 * membership until it runs. Each renderer's chunk field points back to the chunk holding it, which
 * is how Remove finds it without a search. A chunk keeps the handles of its backend meshes, and
 * Rebuild destroys them before creating new ones.
 */
using System.Numerics;

namespace Hauler.Engine.Rendering;

/// <summary>
/// Merges static renderers into a few large meshes per square area: every part that shares a layer, a
/// texture and lighting goes into one mesh (the material colour baked into the vertex colours), split into
/// parts of at most 65,535 vertices. Areas whose members change are merged again before the next draw.
/// </summary>
internal sealed class StaticBatcher(RenderSystem system)
{
    /// <summary>The side of an area in metres.</summary>
    public const float ChunkSize = 160f;

    private readonly Dictionary<(int X, int Z), StaticChunk> chunks = [];
    private readonly List<StaticBatch> batches = [];
    private bool anyDirty;

    /// <summary>Every merged part of every area.</summary>
    public List<StaticBatch> Batches => batches;

    /// <summary>
    /// The area is chosen from the bounds at the time of this call. A rebuild reads the transform
    /// again but keeps the renderer in the same chunk.
    /// </summary>
    public void Add(MeshRenderer renderer)
    {
        var center = renderer.WorldBounds.Center;
        // Floor, not a plain cast, keeps areas equal in size across zero: x = -10 gives -0.0625
        // and area -1, where a cast would give 0 and join it to the area of x = 10.
        var key = ((int)MathF.Floor(center.X / ChunkSize), (int)MathF.Floor(center.Z / ChunkSize));
        if (!chunks.TryGetValue(key, out var chunk))
        {
            chunk = new StaticChunk(key.Item1, key.Item2);
            chunks.Add(key, chunk);
        }

        renderer.chunk = chunk;
        chunk.Members.Add(renderer);
        MarkDirty(chunk);
    }

    public void Remove(MeshRenderer renderer)
    {
        // A renderer that is in no chunk is ignored, so removing twice does nothing.
        if (renderer.chunk is not { } chunk)
        {
            return;
        }

        chunk.Members.Remove(renderer);
        renderer.chunk = null;
        MarkDirty(chunk);
    }

    /// <summary>Merges the areas that changed; true when any did.</summary>
    public bool RebuildDirty()
    {
        if (!anyDirty)
        {
            return false;
        }

        anyDirty = false;
        List<(int X, int Z)>? emptied = null;
        foreach (var (key, chunk) in chunks)
        {
            if (!chunk.Dirty)
            {
                continue;
            }

            Rebuild(chunk);
            // Rebuild has just destroyed this chunk's old meshes and, with no members, made none,
            // so dropping the chunk loses no handle.
            if (chunk.Members.Count == 0)
            {
                (emptied ??= []).Add(key);
            }
        }

        if (emptied is not null)
        {
            foreach (var key in emptied)
            {
                chunks.Remove(key);
            }
        }

        // Clean chunks still hold their batches from earlier rebuilds, so refilling the whole list
        // only copies them.
        batches.Clear();
        foreach (var chunk in chunks.Values)
        {
            batches.AddRange(chunk.Batches);
        }

        return true;
    }

    private void MarkDirty(StaticChunk chunk)
    {
        chunk.Dirty = true;
        anyDirty = true;
    }

    private void Rebuild(StaticChunk chunk)
    {
        chunk.Dirty = false;
        foreach (var mesh in chunk.Meshes)
        {
            system.Backend.DestroyMesh(mesh);
        }

        chunk.Meshes.Clear();
        chunk.Batches.Clear();
        var builders = new Dictionary<StaticBatchKey, MeshBuilder>();
        foreach (var renderer in chunk.Members)
        {
            if (renderer.Mesh is not { } mesh)
            {
                continue;
            }

            var world = renderer.Transform.World;
            for (var part = 0; part < mesh.PartCount; part++)
            {
                var material = renderer.MaterialFor(part);
                var key = new StaticBatchKey(renderer.SceneObject.Layer, material.Texture, material.Tiling, material.Unlit, renderer.CastShadows);
                if (!builders.TryGetValue(key, out var builder))
                {
                    builder = new MeshBuilder();
                    builders.Add(key, builder);
                }

                // Checked before adding, so a source part is never split: with 60,000 vertices
                // held, a part of 6,000 would make 66,000 and starts a new part instead.
                if (builder.PartVertexCount + mesh.Parts[part].VertexCount > Mesh.MaxVerticesPerPart)
                {
                    builder.NextPart();
                }

                builder.AddPart(mesh, part, world, material.Color);
            }
        }

        var number = 0;
        foreach (var (key, builder) in builders)
        {
            var merged = builder.ToMesh($"static area {chunk.X},{chunk.Z} #{number++}");
            var handle = system.Backend.CreateMesh(merged);
            chunk.Meshes.Add(handle);
            var texture = key.Texture is null ? TextureHandle.None : system.GetTextureHandle(key.Texture);
            for (var part = 0; part < merged.PartCount; part++)
            {
                // PartBounds reads the first vertex, so an empty part must be skipped here.
                if (merged.Parts[part].VertexCount == 0)
                {
                    continue;
                }

                chunk.Batches.Add(new StaticBatch(handle, part, PartBounds(merged, part), key.Layer, texture, key.Tiling, key.Unlit, key.CastsShadows));
            }
        }
    }

    /// <summary>
    /// Needs at least one vertex. The result is in world space, because the vertices were merged
    /// with each renderer's world transform.
    /// </summary>
    private static Bounds PartBounds(Mesh mesh, int part)
    {
        var run = mesh.Parts[part];
        var vertices = mesh.Vertices.Slice(run.VertexStart, run.VertexCount);
        var min = vertices[0];
        var max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }

        return new Bounds(min, max);
    }
}

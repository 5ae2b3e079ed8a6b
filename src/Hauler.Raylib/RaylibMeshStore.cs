/*
 * Keeps engine meshes on the GPU under integer ids, as an array with one Raylib mesh per part.
 * Create fills the array through Upload, TryGet hands out a single part for drawing, and Destroy
 * and Dispose release parts through Unload. An empty part stays in the array as a default mesh,
 * and its VertexCount of 0 is what makes TryGet and Unload pass over it.
 */
using Hauler.Engine.Rendering;
using static Raylib_cs.Raylib;
using EngineMesh = Hauler.Engine.Rendering.Mesh;
using RaylibMesh = Raylib_cs.Mesh;

namespace Hauler.Raylib;

/// <summary>Engine meshes uploaded as one Raylib mesh per part; the CPU copies but the indices are dropped after upload.</summary>
internal sealed unsafe class RaylibMeshStore : IDisposable
{
    private readonly Dictionary<int, RaylibMesh[]> meshes = [];
    private int nextId;

    public MeshHandle Create(EngineMesh mesh)
    {
        var parts = new RaylibMesh[mesh.PartCount];
        for (var p = 0; p < parts.Length; p++)
        {
            parts[p] = Upload(mesh, mesh.Parts[p]);
        }

        // Ids start at 1, so a handle with id 0 finds no mesh.
        var id = ++nextId;
        meshes.Add(id, parts);
        return new MeshHandle(id);
    }

    public bool TryGet(MeshHandle handle, int part, out RaylibMesh mesh)
    {
        // An unknown handle, a part past the end and an empty part all give false, and the
        // renderer then skips that draw.
        if (meshes.TryGetValue(handle.Id, out var parts) && part < parts.Length && parts[part].VertexCount > 0)
        {
            mesh = parts[part];
            return true;
        }

        mesh = default;
        return false;
    }

    public void Destroy(MeshHandle handle)
    {
        // The entry leaves the table before its buffers are freed, so destroying the same handle
        // again does nothing.
        if (meshes.Remove(handle.Id, out var parts))
        {
            Unload(parts);
        }
    }

    public void Dispose()
    {
        foreach (var parts in meshes.Values)
        {
            Unload(parts);
        }

        meshes.Clear();
    }

    private static void Unload(RaylibMesh[] parts)
    {
        foreach (var part in parts)
        {
            if (part.VertexCount > 0)
            {
                UnloadMesh(part);
            }
        }
    }

    private static RaylibMesh Upload(EngineMesh mesh, SubMesh part)
    {
        // Returning a default mesh, not dropping the part, keeps array positions equal to part
        // numbers.
        if (part.VertexCount == 0 || part.IndexCount == 0)
        {
            return default;
        }

        // Raylib counts triangles: 36 indices make 12.
        var result = new RaylibMesh(part.VertexCount, part.IndexCount / 3);
        result.AllocVertices();
        result.AllocNormals();
        result.AllocTexCoords();
        result.AllocColors();
        result.AllocIndices();
        var positions = result.VerticesAs<float>();
        var normals = result.NormalsAs<float>();
        var uvs = result.TexCoordsAs<float>();
        var colors = result.ColorsAs<byte>();
        var indices = result.IndicesAs<ushort>();
        var source = mesh.Vertices;
        var sourceNormals = mesh.Normals;
        var sourceUvs = mesh.Uvs;
        var sourceColors = mesh.Colors;
        for (var i = 0; i < part.VertexCount; i++)
        {
            // With VertexStart 100 and i = 2, vertex 102 is read and position floats 6 to 8 are
            // written.
            var v = part.VertexStart + i;
            positions[(i * 3) + 0] = source[v].X;
            positions[(i * 3) + 1] = source[v].Y;
            positions[(i * 3) + 2] = source[v].Z;
            normals[(i * 3) + 0] = sourceNormals[v].X;
            normals[(i * 3) + 1] = sourceNormals[v].Y;
            normals[(i * 3) + 2] = sourceNormals[v].Z;
            uvs[(i * 2) + 0] = sourceUvs[v].X;
            uvs[(i * 2) + 1] = sourceUvs[v].Y;
            var c = sourceColors[v];
            colors[(i * 4) + 0] = Color.ToByte(c.R);
            colors[(i * 4) + 1] = Color.ToByte(c.G);
            colors[(i * 4) + 2] = Color.ToByte(c.B);
            colors[(i * 4) + 3] = Color.ToByte(c.A);
        }

        // The indices are copied unchanged while the vertices now begin at 0, so they must count
        // from the part's own first vertex.
        mesh.Indices.Slice(part.IndexStart, part.IndexCount).CopyTo(indices);
        UploadMesh(ref result, false);

        // The GPU holds the data now. Drawing reads none of the CPU copies, but Raylib draws a mesh as
        // indexed only while its index pointer is set, so the (small) indices stay.
        MemFree(result.Vertices);
        MemFree(result.Normals);
        MemFree(result.TexCoords);
        MemFree(result.Colors);
        // UnloadMesh later frees whatever these pointers hold; left set, they would be freed
        // twice.
        result.Vertices = null;
        result.Normals = null;
        result.TexCoords = null;
        result.Colors = null;
        return result;
    }
}

using System.Numerics;

namespace Hauler.Engine.Rendering;

/// <summary>
/// Geometry as engine data: positions, normals, vertex colours, texture coordinates and triangles, split into
/// parts (one per material slot). The render backend uploads it on first use; change it only through
/// <see cref="Set"/>, which makes the backend upload it again.
/// </summary>
public sealed class Mesh
{
    /// <summary>Vertices one part may hold: the backend draws each part with 16-bit indices.</summary>
    public const int MaxVerticesPerPart = 65535;

    private Vector3[] vertices = [];
    private Vector3[] normals = [];
    private Color[] colors = [];
    private Vector2[] uvs = [];
    private ushort[] indices = [];
    private SubMesh[] parts = [];

    /// <summary>A mesh with a name for messages; empty until <see cref="Set"/>.</summary>
    public Mesh(string name) => Name = name;

    /// <summary>The name used in messages.</summary>
    public string Name { get; }

    /// <summary>Vertex positions in the mesh's own space.</summary>
    public ReadOnlySpan<Vector3> Vertices => vertices;

    /// <summary>Vertex normals, one per vertex.</summary>
    public ReadOnlySpan<Vector3> Normals => normals;

    /// <summary>Vertex colours, one per vertex; the material colour multiplies them.</summary>
    public ReadOnlySpan<Color> Colors => colors;

    /// <summary>Texture coordinates, one per vertex.</summary>
    public ReadOnlySpan<Vector2> Uvs => uvs;

    /// <summary>Triangle corners, three per triangle, counted from their part's first vertex.</summary>
    public ReadOnlySpan<ushort> Indices => indices;

    /// <summary>The parts, one per material slot.</summary>
    public ReadOnlySpan<SubMesh> Parts => parts;

    /// <summary>Number of parts.</summary>
    public int PartCount => parts.Length;

    /// <summary>Number of vertices over all parts.</summary>
    public int VertexCount => vertices.Length;

    /// <summary>The box around every vertex, in the mesh's own space.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>Grows by one with every <see cref="Set"/>; the renderer uploads again when it changed.</summary>
    public int Version { get; private set; }

    /// <summary>Replaces the geometry, checking that it is whole.</summary>
    /// <exception cref="ArgumentException">Arrays of different lengths, a part outside the arrays, an index outside its part, or a part too large.</exception>
    public void Set(Vector3[] vertices, Vector3[] normals, Color[] colors, Vector2[] uvs, ushort[] indices, SubMesh[] parts)
    {
        if (normals.Length != vertices.Length || colors.Length != vertices.Length || uvs.Length != vertices.Length)
        {
            throw new ArgumentException($"Mesh '{Name}': {vertices.Length} vertices but {normals.Length} normals, {colors.Length} colours and {uvs.Length} texture coordinates.");
        }

        for (var p = 0; p < parts.Length; p++)
        {
            CheckPart(p, parts[p], vertices.Length, indices);
        }

        this.vertices = vertices;
        this.normals = normals;
        this.colors = colors;
        this.uvs = uvs;
        this.indices = indices;
        this.parts = parts;
        Bounds = ComputeBounds(vertices);
        Version++;
    }

    private void CheckPart(int index, SubMesh part, int vertexCount, ushort[] allIndices)
    {
        if (part.VertexStart < 0 || part.VertexCount < 0 || part.VertexStart + part.VertexCount > vertexCount
            || part.IndexStart < 0 || part.IndexCount < 0 || part.IndexStart + part.IndexCount > allIndices.Length)
        {
            throw new ArgumentException($"Mesh '{Name}', part {index}: its runs lie outside the vertex or index arrays.");
        }

        if (part.VertexCount > MaxVerticesPerPart)
        {
            throw new ArgumentException($"Mesh '{Name}', part {index}: {part.VertexCount} vertices, at most {MaxVerticesPerPart} fit one part.");
        }

        if (part.IndexCount % 3 != 0)
        {
            throw new ArgumentException($"Mesh '{Name}', part {index}: {part.IndexCount} indices is not a whole number of triangles.");
        }

        for (var i = part.IndexStart; i < part.IndexStart + part.IndexCount; i++)
        {
            if (allIndices[i] >= part.VertexCount)
            {
                throw new ArgumentException($"Mesh '{Name}', part {index}: index {allIndices[i]} at {i} points past the part's {part.VertexCount} vertices.");
            }
        }
    }

    private static Bounds ComputeBounds(Vector3[] vertices)
    {
        if (vertices.Length == 0)
        {
            return default;
        }

        var min = vertices[0];
        var max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }

        return new Bounds(min, max);
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}

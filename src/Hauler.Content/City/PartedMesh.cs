using System.Numerics;
using Hauler.City;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;

namespace Hauler.Content.City;

/// <summary>
/// Geometry of one material for one chunk, written straight into vertex arrays in world space and cut into mesh
/// parts that each stay within the vertex limit of a part; it becomes one renderer that draws every part with that
/// material. Faces are wound the engine's way (front side counter-clockwise, seen along its normal).
/// </summary>
internal sealed class PartedMesh
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color> colours = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<ushort> indices = [];
    private readonly List<SubMesh> parts = [];
    private int partVertexStart;
    private int partIndexStart;
    private Mesh? made;

    public int VertexCount => positions.Count;

    /// <summary>A flat face through four corners in order; texture coordinates run from the first corner to the third.</summary>
    public void Quad(Color colour, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Vector2 uvA, Vector2 uvC)
    {
        var first = Reserve(4);
        Vertex(a, normal, colour, uvA);
        Vertex(b, normal, colour, new Vector2(uvC.X, uvA.Y));
        Vertex(c, normal, colour, uvC);
        Vertex(d, normal, colour, new Vector2(uvA.X, uvC.Y));

        // The engine's space is left-handed: a front face's corners run so that their cross product points away from its normal.
        var flip = Vector3.Dot(Vector3.Cross(b - a, c - a), normal) > 0f;
        Triangle(first, flip ? first + 2 : first + 1, flip ? first + 1 : first + 2);
        Triangle(first, flip ? first + 3 : first + 2, flip ? first + 2 : first + 3);
    }

    /// <summary>A face lying flat at a height, its texture coordinates the world x and z in metres.</summary>
    public void Flat(Color colour, Rect area, float height, bool facingDown = false) =>
        Quad(
            colour,
            new Vector3(area.MinX, height, area.MinZ),
            new Vector3(area.MaxX, height, area.MinZ),
            new Vector3(area.MaxX, height, area.MaxZ),
            new Vector3(area.MinX, height, area.MaxZ),
            facingDown ? -Vector3.UnitY : Vector3.UnitY,
            new Vector2(area.MinX, area.MinZ),
            new Vector2(area.MaxX, area.MaxZ));

    /// <summary>
    /// An upright face from corner <paramref name="from"/> to corner <paramref name="to"/> between two heights;
    /// texture u runs along it in metres over <paramref name="uScale"/> from <paramref name="uStart"/>, v up it in
    /// metres over <paramref name="vScale"/>.
    /// </summary>
    public void Side(Color colour, Vector2 from, Vector2 to, float bottom, float top, Vector3 normal, float uStart = 0f, float uScale = 1f, float vScale = 1f)
    {
        var length = Vector2.Distance(from, to);
        Quad(
            colour,
            new Vector3(from.X, bottom, from.Y),
            new Vector3(to.X, bottom, to.Y),
            new Vector3(to.X, top, to.Y),
            new Vector3(from.X, top, from.Y),
            normal,
            new Vector2(uStart, 0f),
            new Vector2(uStart + (length / uScale), (top - bottom) / vScale));
    }

    /// <summary>A copy of a small mesh (a tree crown) stretched to a size and moved to a centre.</summary>
    public void Copy(Mesh shape, Color colour, Vector3 centre, Vector3 size)
    {
        var first = Reserve(shape.VertexCount);
        var source = shape.Vertices;
        var sourceNormals = shape.Normals;
        for (var i = 0; i < source.Length; i++)
        {
            Vertex(centre + (source[i] * size), Vector3.Normalize(sourceNormals[i] / size), colour, source[i].AsVector2());
        }

        foreach (var index in shape.Indices)
        {
            indices.Add((ushort)(first + index));
        }
    }

    /// <summary>Adds a copy of everything another mesh has gathered, part by part, so no part outgrows the vertex limit.</summary>
    public void Append(PartedMesh other)
    {
        other.ClosePart();
        foreach (var part in other.parts)
        {
            var first = Reserve(part.VertexCount);
            var end = part.VertexStart + part.VertexCount;
            for (var i = part.VertexStart; i < end; i++)
            {
                Vertex(other.positions[i], other.normals[i], other.colours[i], other.uvs[i]);
            }

            var indexEnd = part.IndexStart + part.IndexCount;
            for (var i = part.IndexStart; i < indexEnd; i++)
            {
                indices.Add((ushort)(first + other.indices[i]));
            }
        }
    }

    /// <summary>Closes the part being gathered: nothing more is added, and what was gathered may be read from any thread.</summary>
    public void Seal() => ClosePart();

    /// <summary>
    /// A child object drawing everything gathered with one material, or null when nothing was; static scenery
    /// never moves, so its world-space vertices sit under an object at the origin. The mesh is made at the first
    /// call and shared by the objects of later calls (each scene built from the same faces).
    /// </summary>
    public SceneObject? ToObject(string name, SceneObject parent, Material material, bool castShadows)
    {
        if (positions.Count == 0)
        {
            return null;
        }

        var mesh = Make(name);
        var item = new SceneObject(name, parent);
        item.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            for (var i = 0; i < mesh.PartCount; i++)
            {
                r.Materials.Add(material);
            }

            r.CastShadows = castShadows;
        });
        return item;
    }

    /// <summary>The mesh of everything gathered, made now (named so) unless it was made already; it may be made on any thread.</summary>
    public Mesh Make(string name)
    {
        if (made is null)
        {
            ClosePart();
            made = new Mesh(name);
            made.Set([.. positions], [.. normals], [.. colours], [.. uvs], [.. indices], [.. parts]);
        }

        return made;
    }

    /// <summary>Starts a new part when this many more vertices would not fit the current one; returns the first new index in the part.</summary>
    private int Reserve(int vertices)
    {
        if (positions.Count - partVertexStart + vertices > Mesh.MaxVerticesPerPart)
        {
            ClosePart();
        }

        return positions.Count - partVertexStart;
    }

    private void ClosePart()
    {
        if (positions.Count > partVertexStart)
        {
            parts.Add(new SubMesh(partVertexStart, positions.Count - partVertexStart, partIndexStart, indices.Count - partIndexStart));
            partVertexStart = positions.Count;
            partIndexStart = indices.Count;
        }
    }

    private void Vertex(Vector3 position, Vector3 normal, Color colour, Vector2 uv)
    {
        positions.Add(position);
        normals.Add(normal);
        colours.Add(colour);
        uvs.Add(uv);
    }

    private void Triangle(int a, int b, int c)
    {
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }
}

using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;

namespace Hauler.Content.City;

/// <summary>
/// Geometry of one material for one chunk, gathered in world space and cut into mesh parts that each stay within
/// the vertex limit of a part; it becomes one renderer that draws every part with that material.
/// </summary>
internal sealed class PartedMesh
{
    private readonly MeshBuilder builder = new();

    public int VertexCount => builder.VertexCount;

    /// <summary>Starts a new part when the next shape of this many vertices would not fit the current one.</summary>
    public MeshBuilder Reserve(int vertices)
    {
        if (builder.PartVertexCount + vertices > Mesh.MaxVerticesPerPart)
        {
            builder.NextPart();
        }

        return builder;
    }

    /// <summary>A flat face through four corners in order; texture coordinates run from the first corner to the third.</summary>
    public void Quad(Color colour, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Vector2 uvA, Vector2 uvC)
    {
        Reserve(4);
        builder.Color = colour;
        var ia = builder.AddVertex(a, normal, uvA);
        var ib = builder.AddVertex(b, normal, new Vector2(uvC.X, uvA.Y));
        var ic = builder.AddVertex(c, normal, uvC);
        var id = builder.AddVertex(d, normal, new Vector2(uvA.X, uvC.Y));
        builder.AddTriangle(ia, ib, ic);
        builder.AddTriangle(ia, ic, id);
    }

    /// <summary>A face lying flat at a height, its texture coordinates the world x and z in metres.</summary>
    public void Flat(Color colour, Rect area, float height, bool facingDown = false)
    {
        var y = height;
        Quad(
            colour,
            new Vector3(area.MinX, y, area.MinZ),
            new Vector3(area.MaxX, y, area.MinZ),
            new Vector3(area.MaxX, y, area.MaxZ),
            new Vector3(area.MinX, y, area.MaxZ),
            facingDown ? -Vector3.UnitY : Vector3.UnitY,
            new Vector2(area.MinX, area.MinZ),
            new Vector2(area.MaxX, area.MaxZ));
    }

    /// <summary>
    /// An upright face of a box from corner <paramref name="from"/> to corner <paramref name="to"/> (seen from
    /// outside, left to right), between two heights; texture u runs along it in metres over <paramref name="uScale"/>,
    /// v up it over <paramref name="vScale"/>, from <paramref name="uStart"/>.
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

    /// <summary>A closed shape of the builder's own (sphere, cylinder) placed by a matrix.</summary>
    public void Shape(Color colour, int vertices, Matrix4x4 placement, Action<MeshBuilder> add)
    {
        var b = Reserve(vertices);
        b.Color = colour;
        b.Transform = placement;
        add(b);
        b.Transform = Matrix4x4.Identity;
    }

    /// <summary>
    /// A child object drawing everything gathered with one material, or null when nothing was; static scenery
    /// never moves, so its world-space vertices sit under an object at the origin.
    /// </summary>
    public SceneObject? ToObject(string name, SceneObject parent, Material material, bool castShadows)
    {
        if (builder.VertexCount == 0)
        {
            return null;
        }

        var mesh = builder.ToMesh(name);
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
}

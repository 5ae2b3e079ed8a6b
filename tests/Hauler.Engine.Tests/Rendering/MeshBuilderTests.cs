/*
 * Checks the meshes that MeshBuilder makes: winding against normals, size, the split into parts
 * and the refusal of bad input. Build makes a shape from its name, so one test can run over many
 * shapes. Indices count from the first vertex of their part, so code that reads a mesh has to add
 * VertexStart to each index.
 */
using System.Numerics;
using Hauler.Engine.Rendering;

namespace Hauler.Engine.Tests.Rendering;

public sealed class MeshBuilderTests
{
    /// <summary>
    /// A name added here also needs a case in Build. Without one it falls to the default there and
    /// tests the rotated box again, with no error.
    /// </summary>
    public static TheoryData<string> Shapes => ["box", "cylinder", "cone", "sphere", "capsule", "plane", "wheel", "rotated box"];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_faces_the_way_its_normals_point(string shape)
    {
        var mesh = Build(shape);

        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        var indices = mesh.Indices;
        Assert.True(indices.Length > 0);
        foreach (var part in mesh.Parts)
        {
            for (var i = part.IndexStart; i < part.IndexStart + part.IndexCount; i += 3)
            {
                int a = part.VertexStart + indices[i], b = part.VertexStart + indices[i + 1], c = part.VertexStart + indices[i + 2];
                var facing = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
                // The sum of the corner normals gives the outward side. Only its sign against the
                // cross product matters, so it is not normalized.
                var normal = normals[a] + normals[b] + normals[c];

                // Left-handed space: a triangle seen counter-clockwise from outside has its cross product pointing in.
                Assert.True(Vector3.Dot(facing, normal) <= 1e-6f, $"{shape}: triangle at {i} faces inward");
            }
        }
    }

    /// <summary>
    /// The capsule's length of 3 includes its round ends; it is not 3 plus twice the radius. The
    /// wheel's axle lies along X, and its size there is 0.46 for a width of 0.4, so the mesh
    /// reaches 0.06 beyond that width in all.
    /// </summary>
    [Theory]
    [InlineData("box", 1f, 1f, 1f)]
    [InlineData("cylinder", 1f, 2f, 1f)]
    [InlineData("sphere", 1f, 1f, 1f)]
    [InlineData("capsule", 1f, 3f, 1f)]
    [InlineData("wheel", 0.46f, 1f, 1f)]
    public void Shapes_have_the_size_asked_for(string shape, float x, float y, float z)
    {
        var size = Build(shape).Bounds.Size;

        Assert.Equal(x, size.X, 2);
        Assert.Equal(y, size.Y, 2);
        Assert.Equal(z, size.Z, 2);
    }

    [Fact]
    public void Parts_keep_their_own_colours_and_slots()
    {
        var builder = new MeshBuilder { Color = Color.Red };
        builder.AddBox(Vector3.Zero, Vector3.One);
        builder.NextPart();
        // The colour is taken when vertices are added, so this change leaves the red box as it is.
        builder.Color = Color.Blue;
        builder.AddBox(new Vector3(2f, 0f, 0f), Vector3.One);

        var mesh = builder.ToMesh("two parts");

        Assert.Equal(2, mesh.PartCount);
        Assert.Equal(Color.Red, mesh.Colors[mesh.Parts[0].VertexStart]);
        Assert.Equal(Color.Blue, mesh.Colors[mesh.Parts[1].VertexStart]);
        // A box has four vertices for each of its six faces, so that each face can have its own
        // normals.
        Assert.Equal(24, mesh.Parts[1].VertexCount);
    }

    [Fact]
    public void A_part_refuses_more_vertices_than_16_bit_indices_reach()
    {
        var builder = new MeshBuilder();
        // Fills the part with as many whole boxes of 24 vertices as fit. Fewer than 24 places are
        // left, so one more box has to be refused whether or not the limit is a multiple of 24.
        for (var i = 0; i < Mesh.MaxVerticesPerPart / 24; i++)
        {
            builder.AddBox(Vector3.Zero, Vector3.One);
        }

        Assert.Throws<InvalidOperationException>(() => builder.AddBox(Vector3.Zero, Vector3.One));
    }

    [Fact]
    public void Broken_geometry_is_refused_with_the_mesh_and_part_named()
    {
        var mesh = new Mesh("bad");

        // Three vertices allow the indices 0 to 2, so the 3 points past the end. The lists are
        // otherwise of matching length, which leaves that index as the cause of the error.
        var error = Assert.Throws<ArgumentException>(() => mesh.Set(
            [Vector3.Zero, Vector3.One, Vector3.UnitX],
            [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            [Color.White, Color.White, Color.White],
            [Vector2.Zero, Vector2.Zero, Vector2.Zero],
            [0, 1, 3],
            [new SubMesh(0, 3, 0, 3)]));

        Assert.Contains("'bad', part 0", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The sizes used here have to match the figures expected in Shapes_have_the_size_asked_for.
    /// </summary>
    private static Mesh Build(string shape)
    {
        var b = new MeshBuilder();
        switch (shape)
        {
            case "box": b.AddBox(Vector3.Zero, Vector3.One); break;
            case "cylinder": b.AddCylinder(Vector3.Zero, 0.5f, 2f); break;
            case "cone": b.AddCone(Vector3.Zero, 0.5f, 1f); break;
            case "sphere": b.AddSphere(Vector3.Zero, 0.5f); break;
            case "capsule": b.AddCapsule(Vector3.Zero, 0.5f, 3f); break;
            case "plane": b.AddPlane(Vector3.Zero, new Vector2(4f, 4f), 3); break;
            case "wheel": b.AddWheel(Vector3.Zero, 0.5f, 0.4f, Color.Gray); break;
            default:
                // The -1 on Z mirrors the box, which reverses the winding of its triangles. The
                // builder has to turn them back, or the facing test fails.
                b.Transform = Matrix4x4.CreateScale(1f, 2f, -1f) * Matrix4x4.CreateFromYawPitchRoll(0.4f, 0.3f, 0.2f);
                b.AddBox(Vector3.Zero, Vector3.One);
                break;
        }

        return b.ToMesh(shape);
    }
}

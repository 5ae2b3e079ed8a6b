/*
 * Checks which faces of touching or stacked boxes count as hidden, first on hand-made boxes and
 * then in the meshes of the built city. Two tests call CoveredFaces directly with a small box and
 * a neighbour, and expect a face to be covered when the neighbour touches the whole of it. The
 * last test takes container stacks from the layout, collects the level triangles drawn over each
 * footprint, and compares their heights with the tops of the boxes. The city comes from a class
 * fixture that the test cases share.
 */
using System.Numerics;
using Hauler.City;
using Hauler.Content.City;
using Hauler.Engine.Rendering;

namespace Hauler.Content.Tests.City;

public sealed class CoveredFacesTests(BuiltCity city) : IClassFixture<BuiltCity>
{
    /// <summary>A box 4 m wide (x from 0 to 4), 2 m deep and 3 m high; its +x side is the face tested.</summary>
    private static readonly Box Tested = Box.FromFootprint(new Rect(0f, 0f, 4f, 2f), 0f, 3f);

    /// <summary>
    /// xunit creates the class anew for each test case, so MadeCurrent runs on the shared fixture
    /// before every one of them.
    /// </summary>
    private readonly BuiltCity city = city.MadeCurrent();

    /// <summary>
    /// The tested face lies at x = 4 and spans z 0 to 2 and y 0 to 3. Each false row breaks one
    /// condition: the last neighbour spans y 1 to 4, for example, and leaves the lowest metre bare.
    /// </summary>
    public static TheoryData<string, float, float, float, float, float, bool> Neighbours => new()
    {
        // name, neighbour's min x, min z, max z, bottom, top, whether the +x face is covered
        { "the same size, touching", 4f, 0f, 2f, 0f, 3f, true },
        { "taller and wider, touching", 4f, -1f, 3f, 0f, 5f, true },
        { "lower, touching", 4f, 0f, 2f, 0f, 2f, false },
        { "narrower, touching", 4f, 0.5f, 2f, 0f, 3f, false },
        { "the same size, a gap away", 4.5f, 0f, 2f, 0f, 3f, false },
        { "standing higher, touching", 4f, 0f, 2f, 1f, 4f, false },
    };

    [Theory]
    [MemberData(nameof(Neighbours))]
    public void A_side_is_covered_only_by_a_box_flat_against_the_whole_of_it(string name, float minX, float minZ, float maxZ, float bottom, float top, bool covered)
    {
        // The tested box is in the list too, and must not count as covering its own side, or the
        // false rows would fail.
        SolidPart[] others = [Part(Tested), Part(Box.FromFootprint(new Rect(minX, minZ, minX + 3f, maxZ), bottom, top))];

        // The side is given by its two ends on the ground, where the Vector2's Y holds z, then its
        // outward direction, bottom and top.
        var result = CoveredFaces.IsSideCovered(new Vector2(4f, 0f), new Vector2(4f, 2f), Vector3.UnitX, 0f, 3f, others);

        Assert.True(result == covered, name);
        // No row puts a neighbour at x = 0, so the opposite side stays bare even where the +x side
        // is covered.
        Assert.False(CoveredFaces.IsSideCovered(new Vector2(0f, 2f), new Vector2(0f, 0f), -Vector3.UnitX, 0f, 3f, others), name);
    }

    [Fact]
    public void A_top_or_bottom_is_covered_only_by_a_box_lying_on_the_whole_of_it()
    {
        // Raised by the box's own height of 3 m, so it spans y 3 to 6 and its bottom lies exactly
        // on the tested box's top.
        var stacked = Tested with { Min = Tested.Min + new Vector3(0f, 3f, 0f), Max = Tested.Max + new Vector3(0f, 3f, 0f) };
        var overhanging = Box.FromFootprint(new Rect(-1f, -1f, 5f, 3f), 3f, 6f);
        var inset = Box.FromFootprint(new Rect(0.5f, 0.5f, 3.5f, 1.5f), 3f, 4f);

        Assert.True(CoveredFaces.IsTopCovered(Tested, [Part(Tested), Part(stacked)]));
        Assert.True(CoveredFaces.IsBottomCovered(stacked, [Part(Tested), Part(stacked)]));
        Assert.False(CoveredFaces.IsTopCovered(stacked, [Part(Tested), Part(stacked)]));
        Assert.False(CoveredFaces.IsBottomCovered(Tested, [Part(Tested), Part(stacked)]));

        // Covering does not work both ways: the 6 by 4 m box hides the whole 4 by 2 m top, but its
        // own underside sticks out a metre all round. The 3 by 1 m inset box leaves a rim of the
        // top in view.
        Assert.True(CoveredFaces.IsTopCovered(Tested, [Part(Tested), Part(overhanging)]));
        Assert.False(CoveredFaces.IsBottomCovered(overhanging, [Part(Tested), Part(overhanging)]));
        Assert.False(CoveredFaces.IsTopCovered(Tested, [Part(Tested), Part(inset)]));
    }

    [Fact]
    public void Stacked_containers_are_drawn_without_the_faces_between_them_but_with_the_top_of_the_stack()
    {
        var stacks = 0;
        foreach (var prop in city.Scene.Layout.Props)
        {
            // A stack of one has no face between boxes. The closing assertion wants exactly 40, so
            // a layout with fewer stacks of two or more fails instead of passing unchecked.
            if (prop.Kind != PropKind.ContainerStack || prop.Parts.Count < 2 || stacks >= 40)
            {
                continue;
            }

            stacks++;
            var flats = FlatTriangleHeights(prop.Chunk, prop.Parts[0].Box.Footprint);
            // Relies on the parts being listed from the bottom up. The last is left out because
            // its top must still be drawn.
            for (var level = 0; level < prop.Parts.Count - 1; level++)
            {
                Assert.DoesNotContain(flats, y => MathF.Abs(y - prop.Parts[level].Box.Max.Y) < 0.001f);
            }

            Assert.Contains(flats, y => MathF.Abs(y - prop.Parts[^1].Box.Max.Y) < 0.001f);
        }

        Assert.Equal(40, stacks);
    }

    private static SolidPart Part(Box box) => new(box, new Rgb(128, 128, 128), PartMaterial.Container);

    /// <summary>The heights of the level triangles of a chunk's solids whose middle lies within a footprint.</summary>
    private List<float> FlatTriangleHeights(ChunkId chunk, Rect footprint)
    {
        var holder = city.Scene.Root.Transform.Find("Scenery")!.Find($"Chunk {chunk.X},{chunk.Z}")!.SceneObject;
        var renderers = new List<MeshRenderer>();
        holder.GetComponentsInChildren(renderers, includeInactive: true);
        var heights = new List<float>();
        foreach (var renderer in renderers)
        {
            if (!renderer.SceneObject.Name.StartsWith("Solids ", StringComparison.Ordinal))
            {
                continue;
            }

            var mesh = renderer.Mesh!;
            foreach (var part in mesh.Parts)
            {
                // Three indices make a triangle, and they count from the part's own VertexStart,
                // which has to be added to reach the right vertex.
                for (var i = part.IndexStart; i < part.IndexStart + part.IndexCount; i += 3)
                {
                    var a = mesh.Vertices[part.VertexStart + mesh.Indices[i]];
                    var b = mesh.Vertices[part.VertexStart + mesh.Indices[i + 1]];
                    var c = mesh.Vertices[part.VertexStart + mesh.Indices[i + 2]];
                    var middle = (a + b + c) / 3f;
                    // The middle is tested because corners lie on the footprint's border: corners
                    // (0, 0), (4, 0) and (4, 2) give (2.67, 0.67), well inside. Triangles facing
                    // up and down both pass.
                    if (a.Y == b.Y && b.Y == c.Y && footprint.Contains(new Vector2(middle.X, middle.Z)))
                    {
                        heights.Add(a.Y);
                    }
                }
            }
        }

        return heights;
    }
}

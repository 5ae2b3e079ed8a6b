/*
 * Compares the solid geometry of each far region with that of the chunks it merges, on mesh data
 * and without a scene. Triangles turns a mesh into a list of triangles, and Within picks those
 * that lie in a given box. The first test leaves out the boxes that are drawn coarser, found by
 * CoarseBoxes, and expects all else to be identical; the other two examine those boxes: container
 * stacks, then low boxes on roofs. All three read the same lazily built chunks and do not change
 * them.
 */
using System.Globalization;
using System.Numerics;
using Hauler.City;
using Hauler.Content.City;
using Hauler.Engine.Rendering;

namespace Hauler.Content.Tests.City;

/// <summary>The solids of the far regions: coarser than the chunks' where the difference is a few pixels from far away.</summary>
public sealed class CityFarSolidsTests
{
    /// <summary>
    /// Built on first use and then shared by the tests, so the whole city is chunked only once.
    /// </summary>
    private static readonly Lazy<CityChunks> Chunks = new(() => CityChunks.Build(CityFixture.Layout));

    [Fact]
    public void Far_solids_are_the_near_solids_but_for_the_container_stacks_and_the_boxes_on_roofs()
    {
        var nearTotal = 0;
        var farTotal = 0;
        var compared = 0;
        foreach (var region in Chunks.Value.Regions)
        {
            // The same boxes are left out on both sides, so what remains must match triangle for
            // triangle.
            var coarse = CoarseBoxes(region);
            var near = new List<string>();
            var far = new List<string>();
            foreach (var chunk in region.Chunks)
            {
                foreach (var solids in chunk.Solids)
                {
                    var triangles = Triangles(solids);
                    // The totals count every triangle, before the coarse boxes are taken out, as
                    // they measure the saving as a whole.
                    nearTotal += triangles.Count;
                    near.AddRange(Keys(triangles, coarse));
                }
            }

            var merged = Triangles(region.Merged.Solids[0]);
            farTotal += merged.Count;
            far.AddRange(Keys(merged, coarse));
            compared += far.Count;
            // Merging may reorder triangles, so both lists are sorted before they are compared.
            near.Sort(StringComparer.Ordinal);
            far.Sort(StringComparer.Ordinal);
            Assert.Equal(near, far);
        }

        // Guards against leaving out so much that the equality means little: of 1000 far triangles
        // more than 250 must have been compared.
        Assert.True(compared > farTotal / 4, $"{compared} of {farTotal} far triangles compared");
        // The coarser boxes have to pay off: the far regions together need fewer than half the
        // triangles of the near chunks.
        Assert.True(farTotal < nearTotal / 2, $"far {farTotal} triangles, near {nearTotal}");
    }

    [Fact]
    public void Far_away_a_container_stack_is_one_box_with_the_stacks_bounds_and_near_each_container_shows()
    {
        var stacks = 0;
        foreach (var region in Chunks.Value.Regions)
        {
            var far = Triangles(region.Merged.Solids[0]);
            foreach (var prop in CityFixture.Layout.Props)
            {
                // A single container has nothing to merge, and a stack belongs to the region that
                // holds its chunk.
                if (prop.Kind != PropKind.ContainerStack || prop.Parts.Count < 2 || !region.Chunks.Exists(c => c.Id == prop.Chunk))
                {
                    continue;
                }

                stacks++;
                var bounds = BoundsOf(prop.Parts);
                var inside = far.FindAll(t => t.Within(bounds));
                // One box without an underside: four sides and a top, at two triangles each, make
                // 10.
                Assert.Equal(10, inside.Count);
                Assert.Equal(2, inside.Count(t => t.Normal == Vector3.UnitY && t.A.Y == bounds.Max.Y));
                // Every triangle that is not part of the top must run the full height of the
                // stack. Two containers at 0 to 2.5 and 2.5 to 5 must show sides from 0 to 5, with
                // no seam at 2.5.
                Assert.All(inside, t => Assert.True(t.Normal == Vector3.UnitY || (t.Bottom == bounds.Min.Y && t.Top == bounds.Max.Y), $"{t} in {bounds}"));

                var chunk = region.Chunks.Find(c => c.Id == prop.Chunk)!;
                var near = new List<Triangle>();
                foreach (var solids in chunk.Solids)
                {
                    near.AddRange(Triangles(solids).FindAll(t => t.Within(bounds)));
                }

                foreach (var container in prop.Parts)
                {
                    var bottom = container.Box.Min.Y;
                    // Near by, each container needs a side of its own, from its own bottom to its
                    // own top.
                    Assert.Contains(near, t => t.Normal.Y == 0f && t.Bottom == bottom && t.Top == container.Box.Max.Y);
                }
            }
        }

        // Makes sure the loops really met stacks and did not pass by skipping everything.
        Assert.True(stacks > 20, $"{stacks} stacks of two or more");
    }

    [Fact]
    public void Far_away_the_low_boxes_on_roofs_keep_their_tops_but_lose_their_sides_which_near_chunks_keep()
    {
        var roofs = 0;
        foreach (var region in Chunks.Value.Regions)
        {
            var far = Triangles(region.Merged.Solids[0]);
            // Collected once for the region, before the loop over buildings, so the meshes are not
            // taken apart again for each roof box.
            var near = new List<Triangle>();
            foreach (var chunk in region.Chunks)
            {
                foreach (var solids in chunk.Solids)
                {
                    near.AddRange(Triangles(solids));
                }
            }

            foreach (var building in CityFixture.Layout.Buildings)
            {
                if (!region.Chunks.Exists(c => c.Id == building.Chunk))
                {
                    continue;
                }

                foreach (var part in building.Parts)
                {
                    if (!IsOnRoof(part, building))
                    {
                        continue;
                    }

                    roofs++;
                    var nearInside = near.FindAll(t => t.Within(part.Box));
                    var farInside = far.FindAll(t => t.Within(part.Box));
                    // A normal with no vertical part marks a side, and far away none may be left.
                    Assert.Empty(farInside.FindAll(t => t.Normal.Y == 0f));
                    // Four sides of two triangles each, which the near chunks still draw.
                    Assert.Equal(8, nearInside.Count(t => t.Normal.Y == 0f));
                    Assert.Equal(nearInside.Count(t => t.Normal == Vector3.UnitY), farInside.Count);
                    // Together with the line above, this leaves exactly the two triangles of the
                    // top, near and far alike.
                    Assert.Equal(2, farInside.Count);
                }
            }
        }

        Assert.True(roofs > 1500, $"{roofs} boxes on roofs");
    }

    /// <summary>The boxes a region draws coarser far away: its container stacks of two or more, and the boxes on its roofs.</summary>
    private static List<Box> CoarseBoxes(FarRegion region)
    {
        var boxes = new List<Box>();
        foreach (var prop in CityFixture.Layout.Props)
        {
            // The number of containers is not checked here, so the box of a single container is
            // left out of the comparison too.
            if (prop.Kind == PropKind.ContainerStack && region.Chunks.Exists(c => c.Id == prop.Chunk))
            {
                boxes.Add(BoundsOf(prop.Parts));
            }
        }

        foreach (var building in CityFixture.Layout.Buildings)
        {
            if (region.Chunks.Exists(c => c.Id == building.Chunk))
            {
                boxes.AddRange(building.Parts.Where(p => IsOnRoof(p, building)).Select(p => p.Box));
            }
        }

        return boxes;
    }

    /// <summary>A low box other than a window facade standing on the top of another box of its building.</summary>
    private static bool IsOnRoof(SolidPart part, Building building) =>
        part.Material != PartMaterial.WindowFacade && part.Box.Size.Y <= 8f &&
        building.Parts.Any(p => MathF.Abs(p.Box.Max.Y - part.Box.Min.Y) < 0.01f && p.Box.Footprint.Contains(part.Box.Footprint));

    /// <summary>
    /// Grows from the first box and not from an empty one, which would pull the origin into the
    /// bounds. It therefore needs at least one part.
    /// </summary>
    private static Box BoundsOf(IReadOnlyList<SolidPart> parts)
    {
        var bounds = parts[0].Box;
        foreach (var part in parts)
        {
            bounds = new Box(Vector3.Min(bounds.Min, part.Box.Min), Vector3.Max(bounds.Max, part.Box.Max));
        }

        return bounds;
    }

    /// <summary>The triangles outside every one of <paramref name="boxes"/>, as text of their corners and colours.</summary>
    private static IEnumerable<string> Keys(List<Triangle> triangles, List<Box> boxes) =>
        triangles.Where(t => !boxes.Exists(t.Within)).Select(t => t.ToString());

    private static List<Triangle> Triangles(PartedMesh solids)
    {
        var triangles = new List<Triangle>();
        // Solids without vertices give an empty list, and no mesh is made for them.
        if (solids.VertexCount == 0)
        {
            return triangles;
        }

        var mesh = solids.Make("solids under test");
        for (var p = 0; p < mesh.PartCount; p++)
        {
            var part = mesh.Parts[p];
            for (var i = part.IndexStart; i < part.IndexStart + part.IndexCount; i += 3)
            {
                // Indices are relative to their part, so the part's first vertex is added: index 2
                // in a part starting at 100 is vertex 102.
                var a = part.VertexStart + mesh.Indices[i];
                var b = part.VertexStart + mesh.Indices[i + 1];
                var c = part.VertexStart + mesh.Indices[i + 2];
                // Normal and colour come from the first corner and stand for the whole triangle;
                // differences at the other two corners go unnoticed.
                triangles.Add(new Triangle(mesh.Vertices[a], mesh.Vertices[b], mesh.Vertices[c], mesh.Normals[a], mesh.Colors[a]));
            }
        }

        return triangles;
    }

    private readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C, Vector3 Normal, Color Colour)
    {
        /// <summary>
        /// Slack of a centimetre on every side, so that rounding does not push a face lying on the
        /// box's surface outside. A box from 0 to 5 accepts -0.01 to 5.01.
        /// </summary>
        private const float Touch = 0.01f;

        public float Bottom => MathF.Min(A.Y, MathF.Min(B.Y, C.Y));

        public float Top => MathF.Max(A.Y, MathF.Max(B.Y, C.Y));

        /// <summary>
        /// All three corners must be inside, so a triangle that only crosses the box does not
        /// count.
        /// </summary>
        public bool Within(Box box) => Inside(A, box) && Inside(B, box) && Inside(C, box);

        /// <summary>
        /// Serves as the key by which near and far triangles are matched, so every field that
        /// should count has to be in it.
        /// </summary>
        public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{A}|{B}|{C}|{Normal}|{Colour}");

        private static bool Inside(Vector3 p, Box box) =>
            p.X >= box.Min.X - Touch && p.Y >= box.Min.Y - Touch && p.Z >= box.Min.Z - Touch &&
            p.X <= box.Max.X + Touch && p.Y <= box.Max.Y + Touch && p.Z <= box.Max.Z + Touch;
    }
}

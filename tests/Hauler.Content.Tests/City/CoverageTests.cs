/*
 * Checks the surfaces, decals and buildings of the shared layout as plain data, without building a
 * scene. Sampling with SurfaceAt shows that points find a surface of the expected kinds, while the
 * tiling test compares the rectangles themselves. The remaining tests hold the pieces to their
 * chunks and heights and look for kerbs beside the roads.
 */
using System.Numerics;
using Hauler.City;

namespace Hauler.Content.Tests.City;

public class CoverageTests
{
    private static readonly CityLayout Layout = CityFixture.Layout;

    [Fact]
    public void A_grid_of_points_over_the_city_all_land_on_ground_road_or_water()
    {
        var bounds = Layout.Bounds;
        var kinds = new HashSet<SurfaceKind>();
        // A hole narrower than the 1.3 step can fall between samples; the area sum in the tiling
        // test is what catches those.
        for (var x = bounds.MinX + 0.37f; x < bounds.MaxX; x += 1.3f)
        {
            for (var z = bounds.MinZ + 0.61f; z < bounds.MaxZ; z += 1.3f)
            {
                var point = new Vector2(x, z);
                if (Layout.SurfaceAt(point) is not { } surface)
                {
                    Assert.Fail($"nothing under {point}");
                    // Fail throws, but the compiler needs this return to accept that surface is
                    // assigned below.
                    return;
                }

                kinds.Add(surface.Kind);
            }
        }

        // The outskirts belong beyond the bounds, so meeting them inside means the city itself
        // left a gap there.
        Assert.DoesNotContain(SurfaceKind.Outskirts, kinds);
        foreach (var kind in (SurfaceKind[])[SurfaceKind.Road, SurfaceKind.Junction, SurfaceKind.Pavement, SurfaceKind.Kerb,
            SurfaceKind.Ground, SurfaceKind.Park, SurfaceKind.Water, SurfaceKind.Quay, SurfaceKind.Forecourt, SurfaceKind.CarPark])
        {
            Assert.Contains(kind, kinds);
        }
    }

    [Fact]
    public void The_surfaces_tile_the_city_exactly_without_overlaps()
    {
        // Overlaps, unlike Contains, keeps a piece that straddles the city's edge, so that the
        // check below can fail it.
        var inside = Layout.Surfaces.Where(s => Layout.Bounds.Overlaps(s.Area)).ToList();
        var area = 0.0;
        for (var i = 0; i < inside.Count; i++)
        {
            Assert.True(Layout.Bounds.Contains(inside[i].Area), $"{inside[i].Kind} {inside[i].Area} pokes out of the city");
            area += (double)inside[i].Area.Width * inside[i].Area.Depth;
            for (var j = i + 1; j < inside.Count; j++)
            {
                // The test comes before the message because an assert would build its text for
                // each of the many pairs.
                if (inside[i].Area.Overlaps(inside[j].Area))
                {
                    Assert.Fail($"{inside[i].Kind} {inside[i].Area} overlaps {inside[j].Kind} {inside[j].Area}");
                }
            }
        }

        // With no piece outside and no two overlapping, an equal total area leaves no room for
        // holes. The tolerance takes up float rounding: for 1600 by 1600 it is about 26 square
        // metres.
        var expected = (double)Layout.Bounds.Width * Layout.Bounds.Depth;
        Assert.InRange(area, expected * 0.99999, expected * 1.00001);
    }

    [Fact]
    public void Ground_continues_beyond_the_city_edge()
    {
        var b = Layout.Bounds;
        foreach (var point in (Vector2[])[new(b.MinX - 300, 0), new(b.MaxX + 300, 100), new(0, b.MaxZ + 300), new(0, b.MinZ - 300), new(b.MaxX + 500, b.MaxZ + 500)])
        {
            Assert.NotNull(Layout.SurfaceAt(point));
        }

        // The side of low z is the water side, so water must carry on past the edge there.
        Assert.Equal(SurfaceKind.Water, Layout.SurfaceAt(new Vector2(0, b.MinZ - 300))?.Kind);
    }

    [Fact]
    public void Every_piece_inside_the_city_stays_inside_its_chunk()
    {
        var chunks = Layout.Chunks;
        foreach (var surface in Layout.Surfaces)
        {
            if (Layout.Bounds.Contains(surface.Area))
            {
                Assert.True(chunks.AreaOf(surface.Chunk).Contains(surface.Area), $"{surface.Kind} {surface.Area} leaves chunk {surface.Chunk}");
            }
        }

        foreach (var decal in Layout.Decals)
        {
            Assert.True(chunks.AreaOf(decal.Chunk).Contains(decal.Area), $"{decal.Kind} {decal.Area} leaves chunk {decal.Chunk}");
        }

        foreach (var building in Layout.Buildings)
        {
            // A building belongs to a single chunk but may reach up to 60 over its border, unlike
            // surfaces and decals, which must fit.
            Assert.True(chunks.AreaOf(building.Chunk).Inflate(60f).Contains(building.Footprint));
        }

        // Chunk ids outside the grid are left out of the count, as pieces beyond the city have
        // chunks too.
        var inside = Layout.ChunkIds.Count(c => c.X >= 0 && c.Z >= 0 && c.X < chunks.Columns && c.Z < chunks.Rows);
        Assert.Equal(chunks.Columns * chunks.Rows, inside);
    }

    [Fact]
    public void Surfaces_stand_at_their_heights()
    {
        foreach (var surface in Layout.Surfaces)
        {
            Assert.True(surface.Bottom < surface.Top);
            if (surface.IsDrivable)
            {
                // Drivable surfaces share height 0 exactly, with no tolerance, so there is no step
                // between road pieces.
                Assert.Equal(0f, surface.Top);
            }
            else if (surface.Kind is SurfaceKind.Kerb or SurfaceKind.Pavement or SurfaceKind.Ground or SurfaceKind.Park)
            {
                Assert.Equal(Layout.Plan.KerbHeight, surface.Top);
            }
        }
    }

    [Fact]
    public void Kerbs_edge_every_carriageway()
    {
        foreach (var edge in Layout.Roads.Edges)
        {
            var middle = edge.PointAt((edge.CarriagewayStart + edge.CarriagewayEnd) * 0.5f, 0f, true);
            foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
            {
                // Half a kerb width past the carriageway's edge is the middle of the kerb: with a
                // half width of 6 and a kerb of 0.3, the point lies 6.15 from the centre line.
                var beside = middle + RoadEdge.RightOf(edge.Direction) * side * (edge.HalfWidth + Layout.Plan.KerbWidth * 0.5f);
                var kind = Layout.SurfaceAt(beside)?.Kind;
                // A forecourt or car park may take the kerb's place, since vehicles drive in
                // there.
                Assert.True(kind is SurfaceKind.Kerb or SurfaceKind.Forecourt or SurfaceKind.CarPark, $"{kind} beside edge {edge.Id} at {beside}");
            }
        }
    }
}

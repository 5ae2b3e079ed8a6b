/*
 * Asks the shared layout what lies at chosen points: road or pavement, surface kind, district and
 * nearest lane. The points are mostly worked out from the road network's own edges, nodes and
 * lanes, so they follow changes to the plan; the district points are fixed coordinates and do not.
 */
using System.Numerics;
using Hauler.City;

namespace Hauler.Content.Tests.City;

public class LayoutQueryTests
{
    private static readonly CityLayout Layout = CityFixture.Layout;

    [Fact]
    public void Road_pavement_and_block_are_told_apart_across_a_street()
    {
        var edge = Layout.Roads.Edges.First(e => e.Kind == RoadKind.Street);
        // Halfway along the carriageway keeps the cross-section clear of the junctions at its
        // ends.
        var along = (edge.CarriagewayStart + edge.CarriagewayEnd) * 0.5f;
        var side = RoadEdge.RightOf(edge.Direction);
        var centre = edge.PointAt(along, 0f, true);

        Assert.True(Layout.IsOnRoad(centre));
        // The points lie 5 or 10 cm to either side of each border, so a border that shifts by more
        // than that is noticed.
        Assert.True(Layout.IsOnRoad(centre + side * (edge.HalfWidth - 0.05f)));
        Assert.False(Layout.IsOnKerbOrPavement(centre));
        Assert.True(Layout.IsOnKerbOrPavement(centre + side * (edge.HalfWidth + 0.1f)));
        Assert.True(Layout.IsOnKerbOrPavement(centre + side * (edge.HalfWidth + Layout.Plan.PavementWidth - 0.1f)));
        var beyond = centre + side * (edge.HalfWidth + Layout.Plan.PavementWidth + 1f);
        Assert.False(Layout.IsOnRoad(beyond));
        Assert.False(Layout.IsOnKerbOrPavement(beyond));
    }

    [Fact]
    public void Junction_squares_are_road()
    {
        foreach (var node in Layout.Roads.Nodes)
        {
            Assert.True(Layout.IsOnRoad(node.Position));
            // A node that is neither junction nor bend lies on plain road and gets no square of
            // its own.
            Assert.Equal(node.IsJunction || node.IsBend ? SurfaceKind.Junction : SurfaceKind.Road, Layout.SurfaceAt(node.Position)?.Kind);
        }
    }

    [Theory]
    [InlineData(-200f, 250f, DistrictKind.Park)]
    [InlineData(500f, -500f, DistrictKind.Port)]
    [InlineData(50f, 200f, DistrictKind.Downtown)]
    [InlineData(-600f, 0f, DistrictKind.Residential)]
    [InlineData(500f, 0f, DistrictKind.Commercial)]
    public void Districts_are_where_the_plan_puts_them(float x, float z, DistrictKind expected)
    {
        Assert.Equal(expected, Layout.DistrictAt(new Vector2(x, z)));
    }

    [Fact]
    public void The_nearest_lane_point_lies_on_a_lane_and_carries_its_heading()
    {
        var lane = Layout.Roads.Lanes[Layout.Roads.Lanes.Count / 2];
        var onLane = Vector2.Lerp(lane.Start, lane.End, 0.5f);
        // A shift of 0.4 across the lane is small enough for this lane to stay the nearest, and
        // gives the distance expected below.
        var nudge = RoadEdge.RightOf(lane.Direction) * 0.4f;

        var hit = Layout.NearestLanePoint(onLane + nudge);

        Assert.Equal(lane.Id, hit.Lane);
        Assert.Equal(lane.Edge, hit.Edge);
        Assert.Equal(0.4f, hit.Distance, 3);
        Assert.Equal(lane.Yaw, hit.Yaw);
        Assert.Equal(onLane.X, hit.Position.X, 3);
        // The plan's second coordinate is the world's z, so Y on the lane is compared with Z in
        // the result.
        Assert.Equal(onLane.Y, hit.Position.Z, 3);
    }
}

/*
 * Checks the waypoint loops of the city layout. One test looks at the set as a whole, and the
 * theories run once for each loop, using the indices from LoopIndices. They cover the spacing of
 * waypoints, whether the way between them stays on the road, and whether points keep to the right
 * side and the outer lane. A loop is closed, so the last waypoint leads back to the first.
 */
using System.Numerics;
using Hauler.City;

namespace Hauler.Content.Tests.City;

public class WaypointLoopTests
{
    private static readonly CityLayout Layout = CityFixture.Layout;

    /// <summary>
    /// Hands out indices rather than loops, so a failing case names the loop by its position in the
    /// layout. MemberData needs this method to stay public and static.
    /// </summary>
    public static TheoryData<int> LoopIndices()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < Layout.Loops.Count; i++)
        {
            data.Add(i);
        }

        return data;
    }

    [Fact]
    public void The_city_has_enough_loops_of_every_sort()
    {
        var loops = Layout.Loops;

        Assert.True(loops.Count >= 20, $"{loops.Count} loops");
        Assert.Equal(loops.Count, loops.Select(l => l.Name).Distinct().Count());
        Assert.Contains(loops, l => l.Name.StartsWith("Ring", StringComparison.Ordinal) && l.Clockwise);
        Assert.Contains(loops, l => l.Name.StartsWith("Ring", StringComparison.Ordinal) && !l.Clockwise);
        // Loops from 500 to 900 long count towards neither group, so a city made only of middling
        // loops fails both checks.
        Assert.True(loops.Count(l => l.Length < 500) >= 6, "loops round single blocks");
        Assert.True(loops.Count(l => l.Length > 900) >= 6, "loops along longer routes");
    }

    [Theory]
    [MemberData(nameof(LoopIndices))]
    public void Waypoints_are_10_to_20_metres_apart_including_the_closing_gap(int index)
    {
        var points = Layout.Loops[index].Waypoints;

        for (var i = 0; i < points.Count; i++)
        {
            // The remainder wraps the last index to 0: with five points, point 4 is measured
            // against point 0.
            var gap = Vector3.Distance(points[i].Position, points[(i + 1) % points.Count].Position);
            Assert.InRange(gap, 10f, 20f);
        }
    }

    [Theory]
    [MemberData(nameof(LoopIndices))]
    public void Waypoints_and_the_road_between_them_are_on_the_road(int index)
    {
        var points = Layout.Loops[index].Waypoints;

        for (var i = 0; i < points.Count; i++)
        {
            var here = points[i].Ground;
            // As gaps are held to 20 m by the spacing test, checking the midpoint leaves no more
            // than 10 m between samples.
            var middle = (here + points[(i + 1) % points.Count].Ground) * 0.5f;
            Assert.True(Layout.IsOnRoad(here), $"waypoint {i} at {here} is off the road");
            Assert.True(Layout.IsOnRoad(middle), $"the way from waypoint {i} leaves the road at {middle}");
            Assert.Equal(0f, points[i].Position.Y);
        }
    }

    [Theory]
    [MemberData(nameof(LoopIndices))]
    public void Between_junctions_waypoints_keep_right_and_head_along_their_lane(int index)
    {
        var points = Layout.Loops[index].Waypoints;
        var checkedPoints = 0;

        foreach (var point in points)
        {
            // Inside a junction there is no single edge or side to measure against, so those
            // points are left out.
            if (RoadQueries.InJunctionSquare(Layout, point.Ground))
            {
                continue;
            }

            var edge = RoadQueries.EdgeUnder(Layout, point.Ground);
            Assert.NotNull(edge);
            // The heading decides which way the point travels along the edge, and the offset is
            // then measured to that traveller's right. With two lanes of 3.5 m it must lie between
            // 0.5 and 7 m; a point on the wrong side comes out negative and fails.
            var forward = Vector2.Dot(Angles.DirectionOf(point.Yaw), edge.Direction) > 0;
            var right = edge.RightOffset(point.Ground, forward);
            var outerLane = edge.Profile.LanesPerDirection * edge.Profile.LaneWidth;
            Assert.InRange(right, 0.5f, outerLane);
            var lane = Layout.NearestLanePoint(point.Ground);
            Assert.True(RoadQueries.AngleBetween(lane.Yaw, point.Yaw) < 35f, $"heading {point.Yaw} against lane {lane.Yaw} at {point.Ground}");
            checkedPoints++;
        }

        // Keeps the test from passing on a loop whose points were nearly all skipped: of 9 points
        // at least 5 must have been checked.
        Assert.True(checkedPoints > points.Count / 2);
    }

    [Theory]
    [MemberData(nameof(LoopIndices))]
    public void Loops_keep_to_the_outer_lane_where_there_are_two(int index)
    {
        foreach (var point in Layout.Loops[index].Waypoints)
        {
            var lane = Layout.NearestLanePoint(point.Ground);
            var edge = Layout.Roads.Edges[lane.Edge];
            // Only points within a centimetre of a lane's line are judged, which leaves out those
            // between lanes. Where a road has one lane each way the expected index is 0.
            if (lane.Distance < 0.01f)
            {
                Assert.Equal(edge.Profile.LanesPerDirection - 1, Layout.Roads.Lanes[lane.Lane].Index);
            }
        }
    }
}

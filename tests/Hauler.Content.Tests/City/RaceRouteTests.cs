/*
 * Checks the races of the city layout: their number, names and length, where the two rivals start
 * and finish, and whether their paths stay on the road. Races refer to their ends by index into
 * the layout's mission spots, so the tests resolve those indices first and then compare the rival
 * paths with the spots found.
 */
using System.Numerics;
using Hauler.City;

namespace Hauler.Content.Tests.City;

public class RaceRouteTests
{
    private static readonly CityLayout Layout = CityFixture.Layout;

    [Fact]
    public void Races_run_between_distinct_spots_far_apart()
    {
        Assert.True(Layout.Races.Count >= 6);
        Assert.Equal(Layout.Races.Count, Layout.Races.Select(r => r.Name).Distinct().Count());
        foreach (var race in Layout.Races)
        {
            Assert.NotEqual(race.StartSpot, race.FinishSpot);
            Assert.True(race.Length >= 600f);
            Assert.Equal(2, race.RivalPaths.Count);
        }
    }

    [Fact]
    public void Rivals_start_beside_the_truck_facing_the_way_and_finish_on_the_spot()
    {
        foreach (var race in Layout.Races)
        {
            var start = Layout.MissionSpots[race.StartSpot];
            var finish = Layout.MissionSpots[race.FinishSpot];
            foreach (var path in race.RivalPaths)
            {
                // The start is measured on the ground plane only, while the finish below is
                // compared in all three dimensions.
                Assert.InRange(Vector2.Distance(path[0].Ground, start.Ground), 3f, 16f);
                var firstLeg = Vector2.Normalize(path[1].Ground - path[0].Ground);
                // A dot product above 0.9 lets the first leg bear up to about 25 degrees away from
                // the start spot's heading.
                Assert.True(Vector2.Dot(firstLeg, Angles.DirectionOf(start.Yaw)) > 0.9f, $"{race.Name}: a rival starts facing away");
                Assert.True(Vector3.Distance(finish.Position, path[^1].Position) < 0.01f, $"{race.Name}: a rival ends off the finish");
            }

            Assert.True(Vector2.Distance(race.RivalPaths[0][0].Ground, race.RivalPaths[1][0].Ground) > 10f, "rivals start on top of each other");
        }
    }

    [Fact]
    public void Race_paths_keep_to_the_road()
    {
        foreach (var race in Layout.Races)
        {
            foreach (var path in race.RivalPaths)
            {
                for (var i = 0; i + 1 < path.Count; i++)
                {
                    var here = path[i].Ground;
                    var next = path[i + 1].Ground;
                    Assert.True(Vector2.Distance(here, next) > 1f, $"{race.Name}: waypoints {i} and {i + 1} coincide");
                    // Twenty steps a leg means a 100 m leg is sampled every 5 m, so a corner cut
                    // across a block is caught even when both waypoints are on the road.
                    for (var t = 0f; t <= 1f; t += 0.05f)
                    {
                        var p = Vector2.Lerp(here, next, t);
                        Assert.True(Layout.IsOnRoad(p), $"{race.Name}: leg {i} leaves the road at {p}");
                    }
                }
            }
        }
    }
}

/*
 * Pairs mission spots into races until the plan's number is reached or the starts run out. Place
 * shuffles the possible starts, gathers finishes at a suitable distance for each, and lets Race
 * build the route; a null from Race sends it on to the next finish. The used set keeps a spot from
 * serving in two races. The generator is seeded from the plan, so equal input gives equal races.
 */
using System.Numerics;

namespace Hauler.City;

/// <summary>
/// Races between mission spots on main roads and spots far across the city, along the shortest lane route.
/// Two rivals each: one on the inner lane beside the truck, one on the inner lane a little behind.
/// </summary>
internal static class RacePlanner
{
    private const float ShortestRace = 600f;
    private const float LongestRace = 1300f;
    private const float SecondRivalBehind = 14f;

    public static List<RaceRoute> Place(CityPlan plan, RoadGraph graph, IReadOnlyList<MissionSpot> spots)
    {
        var random = new CityRandom(plan.Seed, RandomStream.Races);
        var starts = new List<int>();
        for (var i = 0; i < spots.Count; i++)
        {
            // A start must not lie on a plain street; a finish may lie on any road.
            if (EdgeOf(graph, spots[i]).Kind != RoadKind.Street)
            {
                starts.Add(i);
            }
        }

        random.Shuffle(starts);
        var races = new List<RaceRoute>();
        var used = new HashSet<int>();
        foreach (var start in starts)
        {
            if (races.Count == plan.Races)
            {
                break;
            }

            if (used.Contains(start))
            {
                continue;
            }

            var finishes = new List<int>();
            for (var f = 0; f < spots.Count; f++)
            {
                var distance = Vector2.Distance(spots[start].Ground, spots[f].Ground);
                // The limits apply to the straight-line distance, both ends included; the driven
                // route can be longer.
                if (distance >= ShortestRace && distance <= LongestRace && f != start && !used.Contains(f))
                {
                    finishes.Add(f);
                }
            }

            random.Shuffle(finishes);
            // A start without a workable finish is not marked as used, so it can still be the
            // finish of a later one. The race number rises only when a race is found, so the names
            // have no gaps.
            foreach (var finish in finishes)
            {
                if (Race(plan, graph, spots, start, finish, races.Count + 1) is { } race)
                {
                    races.Add(race);
                    used.Add(start);
                    used.Add(finish);
                    break;
                }
            }
        }

        return races;
    }

    private static RoadEdge EdgeOf(RoadGraph graph, MissionSpot spot) => graph.Edges[graph.Lanes[spot.Lane].Edge];

    private static RaceRoute? Race(CityPlan plan, RoadGraph graph, IReadOnlyList<MissionSpot> spots, int start, int finish, int number)
    {
        var startLane = graph.Lanes[spots[start].Lane];
        var finishLane = graph.Lanes[spots[finish].Lane];
        var steps = RoutePlanner.Shortest(graph, new RouteStep(startLane.Edge, startLane.Forward), new RouteStep(finishLane.Edge, finishLane.Forward));
        // No route, or one of fewer than two steps, makes no race.
        if (steps is null || steps.Count < 2)
        {
            return null;
        }

        var edge = graph.Edges[startLane.Edge];
        var along = edge.AlongOf(spots[start].Ground);
        // Positions are measured in the edge's forward direction, so on the reverse lane "behind"
        // means a larger value: from 100 m, the second rival starts at 86 m going forward and at
        // 114 m in reverse.
        var behind = startLane.Forward ? -SecondRivalBehind : SecondRivalBehind;
        var paths = new List<IReadOnlyList<Waypoint>>();
        var length = 0f;
        foreach (var offset in (ReadOnlySpan<float>)[0f, behind])
        {
            var from = edge.PointAt(along + offset, edge.Profile.LaneOffset(0), startLane.Forward);
            var path = LanePath.Open(graph, plan, steps, _ => 0, from, spots[finish].Ground);
            paths.Add(PathSampler.Race(path, 0f));
            length = MathF.Max(length, path.Length);
        }

        return new RaceRoute($"Race {number}: {spots[start].Name} to {spots[finish].Name}", start, finish, paths, length);
    }
}

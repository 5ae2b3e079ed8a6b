/*
 * Builds a pool of candidate points, one per direction on each suitable edge, grouped by district
 * and shuffled within each group. It then goes round the districts, taking one accepted spot from
 * each per turn, until the plan's number is reached or the pools run dry. All random draws come
 * from one sequence in edge order, so changing which edges qualify moves the later spots too.
 */
using System.Numerics;

namespace Hauler.City;

/// <summary>
/// Mission spots on the right-hand lanes near the middle of edges, taken in turn from every district so deliveries
/// reach all parts of the city; edges with a fuel station or car park are left out, and spots keep apart.
/// </summary>
internal static class SpotPlanner
{
    private const float MinimumSpacing = 60f;
    private const float EndClearance = 25f;

    public static List<MissionSpot> Place(CityGrid grid, RoadGraph graph, ChunkGrid chunks, IReadOnlyList<int> siteEdges)
    {
        var plan = grid.Plan;
        var random = new CityRandom(plan.Seed, RandomStream.Spots);
        // Sorted by district so that the shuffles and turns below follow a fixed order, whichever
        // district the edges happen to reach first.
        var byDistrict = new SortedDictionary<DistrictKind, List<(RoadEdge Edge, bool Forward, float Along)>>();
        foreach (var edge in graph.Edges)
        {
            var length = edge.CarriagewayEnd - edge.CarriagewayStart;
            if (length < 2 * EndClearance || Contains(siteEdges, edge.Id))
            {
                continue;
            }

            foreach (var forward in (ReadOnlySpan<bool>)[true, false])
            {
                // Shifts the point up to 15% of the usable length either way from the middle: a
                // carriageway of 150 has 100 usable, so up to 15. At exactly 50 there is no shift.
                var along = (edge.CarriagewayStart + edge.CarriagewayEnd) * 0.5f + random.Range(-0.15f, 0.15f) * (length - 2 * EndClearance);
                var point = edge.PointAt(along, edge.Profile.LaneOffset(edge.Profile.LanesPerDirection - 1), forward);
                var district = grid.Districts.KindAt(point);
                if (!byDistrict.TryGetValue(district, out var list))
                {
                    byDistrict[district] = list = [];
                }

                list.Add((edge, forward, along));
            }
        }

        var queues = new List<List<(RoadEdge Edge, bool Forward, float Along)>>();
        foreach (var list in byDistrict.Values)
        {
            random.Shuffle(list);
            queues.Add(list);
        }

        var spots = new List<MissionSpot>();
        var cursor = new int[queues.Count];
        var progress = true;
        while (spots.Count < plan.MissionSpots && progress)
        {
            // A round that adds nothing means every queue has been read to its end, so the outer
            // loop stops even if the plan asked for more spots.
            progress = false;
            for (var q = 0; q < queues.Count && spots.Count < plan.MissionSpots; q++)
            {
                while (cursor[q] < queues[q].Count)
                {
                    // The cursor moves on before the distance test, so a rejected candidate is
                    // dropped for good. That loses nothing, because spots are only ever added and
                    // it would fail again.
                    var (edge, forward, along) = queues[q][cursor[q]++];
                    var lane = graph.LaneOf(edge, forward, edge.Profile.LanesPerDirection - 1);
                    var point = edge.PointAt(along, edge.Profile.LaneOffset(lane.Index), forward);
                    if (!FarFrom(spots, point))
                    {
                        continue;
                    }

                    var district = grid.Districts.KindAt(point);
                    var name = $"{grid.Districts.NameAt(point)} {spots.Count + 1}";
                    spots.Add(new MissionSpot(name, Ground.At(point, 0f), lane.Yaw, district, lane.Id, chunks.Of(point)));
                    progress = true;
                    break;
                }
            }
        }

        return spots;
    }

    private static bool Contains(IReadOnlyList<int> list, int value)
    {
        foreach (var item in list)
        {
            if (item == value)
            {
                return true;
            }
        }

        return false;
    }

    private static bool FarFrom(List<MissionSpot> spots, Vector2 point)
    {
        foreach (var spot in spots)
        {
            if (Vector2.Distance(spot.Ground, point) < MinimumSpacing)
            {
                return false;
            }
        }

        return true;
    }
}

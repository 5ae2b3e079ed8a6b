/*
 * Picks where gunmen stand in two passes: the first collects every allowed pavement point along
 * port roads, the second shuffles them and takes points greedily while they keep their distance
 * from those already taken. The random has its own stream made from the plan's seed, and the
 * candidates follow the order of the graph's edges, so the same inputs give the same spots.
 */
using System.Numerics;

namespace Hauler.City;

/// <summary>Gunmen on the pavements of the port district, a step back from the kerb, facing the road, spread apart.</summary>
internal static class GunmanPlanner
{
    private const float Spacing = 35f;
    private const float KerbStandOff = 1.2f;

    public static List<GunmanSpot> Place(CityGrid grid, RoadGraph graph, SurfaceMap map, ChunkGrid chunks, IReadOnlyList<StreetLight> lights)
    {
        var plan = grid.Plan;
        var random = new CityRandom(plan.Seed, RandomStream.Gunmen);
        var candidates = new List<(Vector2 Point, float Yaw, int Edge)>();
        foreach (var edge in graph.Edges)
        {
            // The middle of the edge decides whether the road is looked at; each point is tested
            // again below, as a road can run out of the district.
            if (grid.Districts.KindAt((edge.Start + edge.End) * 0.5f) != DistrictKind.Port)
            {
                continue;
            }

            var lateral = edge.HalfWidth + plan.KerbWidth + KerbStandOff;
            foreach (var forward in (ReadOnlySpan<bool>)[true, false])
            {
                // Points keep 12 clear of both carriageway ends; an edge with 24 or less between
                // them gives none.
                for (var along = edge.CarriagewayStart + 12f; along < edge.CarriagewayEnd - 12f; along += 20f)
                {
                    var point = edge.PointAt(along, lateral, forward);
                    // The point lies to the right of this heading, so the opposite of right looks
                    // back at the road.
                    var facing = -RoadEdge.RightOf(edge.Heading(forward));
                    if (map.KindAt(point) == SurfaceKind.Pavement && grid.Districts.KindAt(point) == DistrictKind.Port && ClearOfLights(lights, point))
                    {
                        candidates.Add((point, Angles.YawOf(facing), edge.Id));
                    }
                }
            }
        }

        random.Shuffle(candidates);
        var spots = new List<GunmanSpot>();
        foreach (var (point, yaw, edge) in candidates)
        {
            // The plan's number is a ceiling: when the candidates run out first, fewer spots are
            // returned.
            if (spots.Count == plan.Gunmen)
            {
                break;
            }

            if (FarFrom(spots, point))
            {
                spots.Add(new GunmanSpot(Ground.At(point, plan.KerbHeight), yaw, edge, chunks.Of(point)));
            }
        }

        return spots;
    }

    private static bool ClearOfLights(IReadOnlyList<StreetLight> lights, Vector2 point)
    {
        foreach (var light in lights)
        {
            if (Vector2.Distance(new Vector2(light.Base.X, light.Base.Z), point) < 2.5f)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Candidates on one side of a road are 20 apart, so the next one along is refused at 35 and
    /// the one after it, at 40, can pass.
    /// </summary>
    private static bool FarFrom(List<GunmanSpot> spots, Vector2 point)
    {
        foreach (var spot in spots)
        {
            if (Vector2.Distance(new Vector2(spot.Position.X, spot.Position.Z), point) < Spacing)
            {
                return false;
            }
        }

        return true;
    }
}

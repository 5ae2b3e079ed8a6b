/*
 * Walks both sides of each edge at even steps and keeps a post only where the finished surface map
 * shows pavement. The map must therefore be built before Place runs, with site openings already
 * cut out.
 */
namespace Hauler.City;

/// <summary>Lamp posts along both pavements of every road, staggered between the two sides, arms over the road.</summary>
internal static class StreetLightPlanner
{
    private const float ArmReach = 1.8f;
    private const float EndClearance = 5f;

    public static List<StreetLight> Place(RoadGraph graph, CityPlan plan, SurfaceMap map, ChunkGrid chunks)
    {
        var lights = new List<StreetLight>();
        foreach (var edge in graph.Edges)
        {
            var spacing = edge.Kind == RoadKind.Street ? plan.StreetLightSpacing : plan.AvenueLightSpacing;
            var start = edge.CarriagewayStart + EndClearance;
            var end = edge.CarriagewayEnd - EndClearance;
            // Rounds to whole steps, at least one so the division below is valid. A run of 100 at
            // spacing 30 gives 3 steps of 33.3: four posts on the forward side and three on the
            // other, half a step along.
            var count = Math.Max(1, (int)MathF.Round((end - start) / spacing));
            var step = (end - start) / count;
            var lateral = edge.HalfWidth + plan.KerbWidth + 0.5f;
            foreach (var forward in (ReadOnlySpan<bool>)[true, false])
            {
                var first = forward ? 0f : 0.5f;
                for (var k = first; k <= count; k += 1f)
                {
                    var along = start + k * step;
                    var foot = edge.PointAt(along, lateral, forward);
                    if (map.KindAt(foot) != SurfaceKind.Pavement)
                    {
                        continue;
                    }

                    // The post stands to the right of its heading, so the negated right vector
                    // points back over the road.
                    var facing = -RoadEdge.RightOf(edge.Heading(forward));
                    var lamp = foot + facing * ArmReach;
                    lights.Add(new StreetLight(Ground.At(foot, plan.KerbHeight), Ground.At(lamp, plan.KerbHeight + plan.LightHeight),
                        Angles.YawOf(facing), chunks.Of(foot)));
                }
            }
        }

        return lights;
    }
}

/*
 * Lays rows of equal bays along both sides of the road graph's street edges, then drops some at
 * random and those near mission spots or reserved areas. Place does the work and asks NearSpot and
 * NearEntrance about a candidate bay. It returns the kept slots and also appends their painted end
 * lines to the caller's decal list, so one call fills both.
 */
using System.Numerics;

namespace Hauler.City;

/// <summary>
/// Parked-car slots on the streets' parking strips, which lie outside the traffic lanes: away from junctions, from
/// mission spots and from the entrances of forecourts and car parks, each bay marked with paint at both ends.
/// </summary>
internal static class ParkingPlanner
{
    private const float Pitch = 6.5f;
    private const float EndClearance = 10f;
    private const float SpotClearance = 15f;
    private const float EntranceClearance = 5f;
    private const float SlotWidth = 2.1f;
    private const float SlotLength = 4.8f;

    public static List<ParkingSlot> Place(CityPlan plan, RoadGraph graph, ChunkGrid chunks, IReadOnlyList<MissionSpot> spots,
        IReadOnlyList<Reservation> reservations, List<Decal> decals)
    {
        var slots = new List<ParkingSlot>();
        foreach (var edge in graph.Edges)
        {
            var profile = edge.Profile;
            if (edge.Kind != RoadKind.Street || profile.ParkingWidth < SlotWidth)
            {
                continue;
            }

            var start = edge.CarriagewayStart + EndClearance;
            // Truncation keeps whole bays only: a 100 m carriageway leaves 80 m after both
            // clearances, and 80 / 6.5 gives 12. A short edge gives zero or less, and the loop
            // below does not run.
            var count = (int)((edge.CarriagewayEnd - EndClearance - start) / Pitch);
            foreach (var forward in (ReadOnlySpan<bool>)[true, false])
            {
                // Each side of an edge gets its own stream, so a longer or shorter street leaves
                // the draws of the others alone.
                var random = CityRandom.For(plan.Seed, RandomStream.Parking, edge.Id, forward ? 1 : 0);
                var yaw = Angles.YawOf(edge.Heading(forward));
                for (var k = 0; k < count; k++)
                {
                    var along = start + (k + 0.5f) * Pitch;
                    var centre = edge.PointAt(along, profile.ParkingOffset, forward);
                    var slot = new ParkingSlot(Ground.At(centre, 0f), yaw, SlotWidth, SlotLength, edge.Id, -1, chunks.Of(centre));
                    // The chance comes first so that it is drawn for every bay; behind the other
                    // tests, moving a mission spot would shift the draws of later bays.
                    if (!random.Chance(plan.StreetParkingDensity) || NearSpot(spots, centre) || NearEntrance(reservations, slot.Footprint))
                    {
                        continue;
                    }

                    slots.Add(slot);
                    foreach (var end in (ReadOnlySpan<float>)[-Pitch * 0.5f, Pitch * 0.5f])
                    {
                        // The two points are opposite corners of a stripe 0.12 m wide across the
                        // strip, 3.25 m before or after the bay's centre.
                        var a = edge.PointAt(along + end - 0.06f, profile.ParkingOffset - profile.ParkingWidth * 0.5f, forward);
                        var b = edge.PointAt(along + end + 0.06f, profile.ParkingOffset + profile.ParkingWidth * 0.5f, forward);
                        DecalPainter.Paint(decals, chunks, DecalKind.ParkingBay, Rect.Around(a, b), 0.01f);
                    }
                }
            }
        }

        return slots;
    }

    private static bool NearSpot(IReadOnlyList<MissionSpot> spots, Vector2 point)
    {
        foreach (var spot in spots)
        {
            if (Vector2.Distance(spot.Ground, point) < SpotClearance)
            {
                return true;
            }
        }

        return false;
    }

    private static bool NearEntrance(IReadOnlyList<Reservation> reservations, Rect footprint)
    {
        foreach (var reservation in reservations)
        {
            if (reservation.Area.Inflate(EntranceClearance).Overlaps(footprint))
            {
                return true;
            }
        }

        return false;
    }
}

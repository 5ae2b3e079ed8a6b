/*
 * Checks where the city layout puts its mission spots, fuel stations, parked cars, car parks,
 * gunmen, buildings, props and street lights. The tests only read one shared layout, so they can
 * run in any order. They compare a placement with the ground under it through the layout's own
 * lookups, such as SurfaceAt and NearestLanePoint, and take the remaining questions to
 * RoadQueries. Footprints are shrunk by a centimetre before their corners are looked up, so that a
 * corner on a shared border is not answered by the neighbouring surface.
 */
using System.Numerics;
using Hauler.City;

namespace Hauler.Content.Tests.City;

public class PlacementTests
{
    private static readonly CityLayout Layout = CityFixture.Layout;

    [Fact]
    public void Counts_meet_the_minimums()
    {
        // Most counts are floors that a richer city may exceed, but fuel sites and gunmen are
        // exact, so adding or dropping one of those fails here.
        Assert.True(Layout.Loops.Count >= 20);
        Assert.True(Layout.ParkingSlots.Count >= 60);
        Assert.True(Layout.MissionSpots.Count >= 60);
        Assert.Equal(6, Layout.FuelSites.Count);
        Assert.Equal(12, Layout.Gunmen.Count);
        Assert.True(Layout.Races.Count >= 6);
        Assert.True(Layout.CarParks.Count >= 2);
        Assert.True(Layout.Buildings.Count >= 500);
        Assert.True(Layout.StreetLights.Count >= 500);
    }

    [Fact]
    public void Mission_spots_lie_on_a_lane_heading_along_it_with_room_around()
    {
        foreach (var spot in Layout.MissionSpots)
        {
            var at = spot.Ground;
            Assert.Equal(SurfaceKind.Road, Layout.SurfaceAt(at)?.Kind);
            Assert.False(RoadQueries.InJunctionSquare(Layout, at), $"{spot.Name} in a junction");
            var lane = Layout.NearestLanePoint(at);
            // The spot must sit within a centimetre of the nearest lane point, and that lane must
            // be the one the spot has stored, so a change to lane numbering that leaves stale
            // indices shows up here.
            Assert.True(lane.Distance < 0.01f, $"{spot.Name} is {lane.Distance} m off its lane");
            Assert.Equal(spot.Lane, lane.Lane);
            Assert.True(RoadQueries.AngleBetween(lane.Yaw, spot.Yaw) < 0.01f);
            // Probes 15 m behind and 15 m ahead along the heading, which asks for road at both
            // ends of a 30 m stretch centred on the spot.
            foreach (var ahead in (ReadOnlySpan<float>)[-15f, 15f])
            {
                Assert.True(Layout.IsOnRoad(at + Angles.DirectionOf(spot.Yaw) * ahead), $"{spot.Name} lacks road {ahead} m along");
            }

            // The clearances differ by neighbour: 5 m to solid parts that begin below 3 m, 8 m to
            // the middle of a parking slot, and 20 m to a fuel pull-in or another spot.
            Assert.DoesNotContain(RoadQueries.CollidingLowParts(Layout, 3f), part => part.DistanceTo(at) < 5f);
            Assert.DoesNotContain(Layout.ParkingSlots, slot => Vector2.Distance(RoadQueries.Ground(slot.Position), at) < 8f);
            Assert.DoesNotContain(Layout.FuelSites, site => site.PullIn.DistanceTo(at) < 20f);
            Assert.DoesNotContain(Layout.MissionSpots, other => other != spot && Vector2.Distance(other.Ground, at) < 20f);
        }
    }

    [Fact]
    public void Mission_spots_reach_every_district()
    {
        // The default district is appended because it is held apart from the district list, and
        // Distinct keeps a kind shared by several districts from being checked twice.
        foreach (var kind in Layout.Plan.Districts.Select(d => d.Kind).Append(Layout.Plan.DefaultDistrict).Distinct())
        {
            Assert.True(Layout.MissionSpots.Count(s => s.District == kind) >= 2, $"too few spots in {kind}");
            Assert.All(Layout.MissionSpots.Where(s => s.District == kind), s => Assert.Equal(kind, Layout.DistrictAt(s.Ground)));
        }
    }

    [Fact]
    public void Fuel_stations_pull_in_from_a_main_road_onto_a_forecourt()
    {
        foreach (var site in Layout.FuelSites)
        {
            var edge = Layout.Roads.Edges[site.Edge];
            Assert.NotEqual(RoadKind.Street, edge.Kind);
            // The centimetre of growth lets a pull-in that only shares a border with the
            // carriageway count as opening onto it.
            Assert.True(site.PullIn.Inflate(0.01f).Overlaps(edge.Carriageway), $"{site.Name} does not open onto its road");
            Assert.Equal(SurfaceKind.Forecourt, Layout.SurfaceAt(RoadQueries.Ground(site.Pump))?.Kind);
            Assert.True(site.Forecourt.Width >= 20f && site.Forecourt.Depth >= 20f);
            Assert.True(site.Forecourt.Contains(site.Trigger.Footprint));
            var heading = Angles.DirectionOf(site.Yaw);
            // A dot product beyond 0.99 allows about 8 degrees off the road's line; both signs
            // pass because a station may serve either direction of traffic.
            Assert.True(Vector2.Dot(heading, edge.Direction) is > 0.99f or < -0.99f);
            // The direction is taken from the middle of the road's carriageway, and 0.5 allows 60
            // degrees off square. A site 20 m to the right therefore passes only while it is less
            // than about 34 m along the road from that middle.
            var towardSite = Vector2.Normalize(site.PullIn.Centre - edge.Carriageway.Centre);
            Assert.True(Vector2.Dot(RoadEdge.RightOf(heading), towardSite) > 0.5f, $"{site.Name} is not on the right of its traffic");
            Assert.DoesNotContain(Layout.Buildings, building => building.Footprint.Overlaps(site.PullIn));
        }

        var sites = Layout.FuelSites;
        for (var i = 0; i < sites.Count; i++)
        {
            for (var j = i + 1; j < sites.Count; j++)
            {
                Assert.True(Vector2.Distance(sites[i].PullIn.Centre, sites[j].PullIn.Centre) > 150f, "fuel stations bunch together");
            }
        }
    }

    [Fact]
    public void Parked_cars_stand_at_the_kerb_off_the_lanes_and_apart()
    {
        var slots = Layout.ParkingSlots;
        // A lane's start and end span only a line, so growing it by half the lane width gives the
        // strip it covers: 1.74 m to each side for a 3.5 m lane. The centimetre held back lets a
        // parked car touch the lane's edge.
        var lanes = Layout.Roads.Lanes.Select(l => Rect.Around(l.Start, l.End).Inflate(l.Width * 0.5f - 0.01f)).ToList();
        foreach (var slot in slots)
        {
            var footprint = slot.Footprint;
            foreach (var corner in Corners(footprint.Inflate(-0.01f)))
            {
                Assert.True(Layout.IsOnRoad(corner), $"slot at {slot.Position} is off the road");
            }

            Assert.False(RoadQueries.InJunctionSquare(Layout, footprint.Centre));
            // The centre check above would pass a car whose nose reaches into a junction; this one
            // takes the whole footprint.
            Assert.DoesNotContain(Layout.Roads.Nodes, node => node.Square.Overlaps(footprint));
            Assert.DoesNotContain(lanes, lane => lane.Overlaps(footprint));
            Assert.DoesNotContain(Layout.CarParks, park => park.StopZone.Footprint.Overlaps(footprint));
            // A negative edge index marks a slot that belongs to no road, and such a slot must
            // stand on car park ground instead.
            if (slot.Edge >= 0)
            {
                var edge = Layout.Roads.Edges[slot.Edge];
                // The slot's heading picks the side of the road to look at. Half the road's width
                // plus half the kerb's width then lands in the middle of the kerb strip level with
                // the car.
                var forward = Vector2.Dot(Angles.DirectionOf(slot.Yaw), edge.Direction) > 0;
                var kerb = edge.PointAt(edge.AlongOf(footprint.Centre), edge.HalfWidth + Layout.Plan.KerbWidth * 0.5f, forward);
                Assert.Equal(SurfaceKind.Kerb, Layout.SurfaceAt(kerb)?.Kind);
                Assert.Equal(RoadKind.Street, edge.Kind);
            }
            else
            {
                Assert.Equal(SurfaceKind.CarPark, Layout.SurfaceAt(footprint.Centre)?.Kind);
            }
        }

        for (var i = 0; i < slots.Count; i++)
        {
            for (var j = i + 1; j < slots.Count; j++)
            {
                // The message is built only once an overlap is found. Passed to an assert it would
                // be built for each pair, which is 1770 times for 60 slots.
                if (slots[i].Footprint.Overlaps(slots[j].Footprint))
                {
                    Assert.Fail($"slots at {slots[i].Position} and {slots[j].Position} overlap");
                }
            }
        }
    }

    [Fact]
    public void Stop_zones_cover_car_park_ground_only()
    {
        // Without this an empty list would skip the loop and pass with nothing checked.
        Assert.NotEmpty(Layout.CarParks);
        foreach (var park in Layout.CarParks)
        {
            foreach (var corner in Corners(park.StopZone.Footprint.Inflate(-0.01f)))
            {
                Assert.Equal(SurfaceKind.CarPark, Layout.SurfaceAt(corner)?.Kind);
            }

            Assert.True(park.StopZone.Size.Y >= 2f);
            // A slot refers to its car park by position in the list, so the park's index is looked
            // up to prove that at least one slot belongs to it.
            Assert.Contains(Layout.ParkingSlots, slot => slot.CarPark == Layout.CarParks.ToList().IndexOf(park));
        }
    }

    [Fact]
    public void Gunmen_stand_in_the_port_on_the_pavement_facing_the_road()
    {
        foreach (var gunman in Layout.Gunmen)
        {
            var at = RoadQueries.Ground(gunman.Position);
            var facing = Angles.DirectionOf(gunman.Yaw);
            Assert.Equal(DistrictKind.Port, Layout.DistrictAt(at));
            Assert.False(Layout.IsOnRoad(at));
            Assert.True(Layout.IsOnKerbOrPavement(at));
            // Road 3 m in front and none 1.5 m behind ties the gunman to the roadside edge of the
            // pavement and proves the heading is not reversed.
            Assert.True(Layout.IsOnRoad(at + facing * 3f), $"gunman at {at} does not face the road");
            Assert.False(Layout.IsOnRoad(at - facing * 1.5f));
            Assert.DoesNotContain(RoadQueries.CollidingLowParts(Layout, 3f), part => part.DistanceTo(at) < 1f);
            Assert.DoesNotContain(Layout.Gunmen, other => other != gunman && Vector3.Distance(other.Position, gunman.Position) < 10f);
        }
    }

    [Fact]
    public void Buildings_and_props_keep_off_roads_and_pavements_and_each_other()
    {
        // Only parts whose underside is below 3 m are held to the ground rules, so a canopy or
        // sign that starts higher may hang over a pavement.
        var parts = RoadQueries.CollidingLowParts(Layout, 3f).ToList();
        var found = new List<int>();
        foreach (var part in parts)
        {
            // Four corners and the centre are sampled, and a point with no surface at all fails
            // too, since null matches none of the allowed kinds.
            foreach (var corner in Corners(part.Inflate(-0.01f)).Append(part.Centre))
            {
                var kind = Layout.SurfaceAt(corner)?.Kind;
                Assert.True(kind is SurfaceKind.Ground or SurfaceKind.Park or SurfaceKind.Verge or SurfaceKind.Quay or SurfaceKind.Forecourt,
                    $"a part at {part} stands on {kind}");
            }
        }

        var buildings = Layout.Buildings;
        foreach (var building in buildings)
        {
            // Compares whole footprints, which catches a road or pavement running between the
            // sampled points of a building.
            foreach (var surface in Layout.Surfaces)
            {
                if ((surface.IsDrivable || surface.Kind is SurfaceKind.Pavement or SurfaceKind.Kerb) && surface.Area.Overlaps(building.Footprint))
                {
                    Assert.Fail($"{building.Kind} at {building.Footprint} overlaps {surface.Kind}");
                }
            }
        }

        for (var i = 0; i < buildings.Count; i++)
        {
            for (var j = i + 1; j < buildings.Count; j++)
            {
                if (buildings[i].Footprint.Overlaps(buildings[j].Footprint))
                {
                    Assert.Fail($"buildings at {buildings[i].Footprint} and {buildings[j].Footprint} overlap");
                }
            }
        }
    }

    [Fact]
    public void The_city_looks_varied()
    {
        var buildings = Layout.Buildings;
        var towers = buildings.Where(b => b.Kind == BuildingKind.Tower).ToList();
        Assert.Contains(towers, t => t.Height > 120f);
        // Average throws on an empty sequence, so a city without houses ends this test with an
        // exception rather than a failed assertion.
        Assert.True(towers.Average(t => t.Height) > 2 * buildings.Where(b => b.Kind == BuildingKind.House).Average(b => b.Height));
        Assert.True(buildings.SelectMany(b => b.Parts).Select(p => p.Colour).Distinct().Count() > 50);
        // The loops walk the enums, so a newly added building or prop kind fails here until the
        // layout places at least one.
        foreach (var kind in Enum.GetValues<BuildingKind>())
        {
            Assert.Contains(buildings, b => b.Kind == kind);
        }

        foreach (var kind in Enum.GetValues<PropKind>())
        {
            Assert.Contains(Layout.Props, p => p.Kind == kind);
        }

        Assert.Contains(buildings, b => b.NightLight > 0 && b.Parts.Any(p => p.Material == PartMaterial.WindowFacade));
        Assert.All(Layout.Props.Where(p => p.Kind == PropKind.Crane), crane => Assert.Equal(DistrictKind.Port, Layout.DistrictAt(RoadQueries.Ground(crane.Position))));
    }

    [Fact]
    public void Street_lights_stand_on_the_pavement_with_the_lamp_over_the_road()
    {
        foreach (var light in Layout.StreetLights)
        {
            Assert.Equal(SurfaceKind.Pavement, Layout.SurfaceAt(RoadQueries.Ground(light.Base))?.Kind);
            Assert.True(Layout.IsOnRoad(RoadQueries.Ground(light.Lamp)), $"lamp at {light.Lamp} hangs over no road");
            Assert.True(light.Lamp.Y - light.Base.Y > 3f);
        }

        var sun = Layout.SunDirection;
        // The vector points down from the sun; a y below -0.5 on a unit vector puts the sun more
        // than 30 degrees above the horizon.
        Assert.True(sun.Y < -0.5f);
        Assert.Equal(1f, sun.Length(), 3);
    }

    /// <summary>
    /// The corners come in rows, not in outline order, so they suit point checks but not walking
    /// the border. The Y of each vector holds the world's Z.
    /// </summary>
    private static IEnumerable<Vector2> Corners(Rect r) =>
        [new(r.MinX, r.MinZ), new(r.MaxX, r.MinZ), new(r.MinX, r.MaxZ), new(r.MaxX, r.MaxZ)];
}

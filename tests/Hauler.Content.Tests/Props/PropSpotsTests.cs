/*
 * Checks the planned positions of bystanders, roof signs, beacons and fuel markers against the
 * city's own geometry, without loading a scene. Layout and plan are computed once and shared by
 * the tests, which only read them. Most checks flatten a position to the ground plane and ask the
 * layout what lies there, then compare heights separately.
 */
using System.Numerics;
using Hauler.City;
using Hauler.Content.City;
using Hauler.Content.World;

namespace Hauler.Content.Tests.Props;

public sealed class PropSpotsTests
{
    private static readonly CityLayout Layout = CityLayoutCache.Shipped;
    /// <summary>
    /// Static initializers run in textual order, so this must stay below Layout, or Plan would
    /// receive null.
    /// </summary>
    private static readonly PropSpots Spots = PropSpots.Plan(Layout);

    [Fact]
    public void Bystanders_stand_on_open_pavement_never_on_the_road_nor_inside_a_building()
    {
        Assert.InRange(Spots.Bystanders.Count, 24, PropSpots.MaxBystanders);
        foreach (var person in Spots.Bystanders)
        {
            var foot = Ground(person.Position);
            Assert.False(Layout.IsOnRoad(foot), $"{foot} is on the road");
            Assert.Equal(SurfaceKind.Pavement, Layout.SurfaceAt(foot)!.Value.Kind);
            // Exact equality: the person must stand at precisely the height of the surface under
            // the feet, neither floating nor sunk.
            Assert.Equal(Layout.SurfaceAt(foot)!.Value.Top, person.Position.Y);
            Assert.DoesNotContain(Layout.Buildings, b => b.Footprint.Contains(foot));
            Assert.Contains(Layout.DistrictAt(foot), (DistrictKind[])[DistrictKind.Downtown, DistrictKind.Commercial]);
        }
    }

    [Fact]
    public void Bystanders_keep_clear_of_lamp_posts_trees_benches_and_each_other_but_for_their_partner()
    {
        for (var i = 0; i < Spots.Bystanders.Count; i++)
        {
            var foot = Ground(Spots.Bystanders[i].Position);
            Assert.All(Layout.StreetLights, light => Assert.True(Vector2.Distance(Ground(light.Base), foot) >= 1.5f));
            // Distance is measured to the footprint of each part of a prop, not to its centre, so
            // long props keep people away along their whole length.
            Assert.All(Layout.Props, prop => Assert.All(prop.Parts, part => Assert.True(part.Box.Footprint.DistanceTo(foot) >= 1.5f)));
            // Starting at i + 1 compares each pair once and never a person with themselves.
            for (var j = i + 1; j < Spots.Bystanders.Count; j++)
            {
                // Only 1 m is asked between people, against 1.5 m from objects, which leaves room
                // for partners standing together.
                Assert.True(Vector2.Distance(Ground(Spots.Bystanders[j].Position), foot) >= 1f, $"bystanders {i} and {j} overlap");
            }
        }
    }

    [Fact]
    public void Roof_signs_stand_on_the_top_of_a_building_in_the_shopping_streets_or_downtown()
    {
        Assert.InRange(Spots.RoofSigns.Count, 6, 14);
        foreach (var sign in Spots.RoofSigns)
        {
            var foot = Ground(sign.Position);
            // The negative inflation shrinks the footprint, so a sign must sit at least 3.5 m in
            // from the edges of a part whose top matches its height within a millimetre. Exactly
            // one building may qualify.
            var building = Assert.Single(Layout.Buildings, b => b.Parts.Any(p => p.Box.Footprint.Inflate(-3.5f).Contains(foot) && MathF.Abs(p.Box.Max.Y - sign.Position.Y) < 1e-3f));
            // The matching part must also be the building's highest, so a sign on a lower step of
            // the roof fails.
            Assert.Equal(building.Parts.Max(p => p.Box.Max.Y), sign.Position.Y);
            Assert.Contains(building.District, (DistrictKind[])[DistrictKind.Downtown, DistrictKind.Commercial]);
        }
    }

    [Fact]
    public void Every_crane_has_a_beacon_at_each_end_of_its_boom_and_one_on_its_house_and_the_tallest_towers_one_on_top()
    {
        var cranes = Layout.Props.Where(p => p.Kind == PropKind.Crane).ToList();
        Assert.NotEmpty(cranes);
        foreach (var crane in cranes)
        {
            var top = crane.Parts.Max(p => p.Box.Max.Y);
            // A beacon belongs to a crane when it lies over one of the crane's parts and at that
            // part's top height.
            var near = Spots.Beacons.Where(b => crane.Parts.Any(p => p.Box.Footprint.Contains(Ground(b.Position)) && MathF.Abs(p.Box.Max.Y - b.Position.Y) < 1e-3f)).ToList();
            Assert.Equal(3, near.Count);
            Assert.Contains(near, b => b.Position.Y == top);
            // With three beacons found, those strictly below the crane's top are taken as the boom
            // ends, so exactly one is expected at the top.
            var ends = near.Where(b => b.Position.Y < top).ToList();
            Assert.True(Vector2.Distance(Ground(ends[0].Position), Ground(ends[1].Position)) > 50f, "the two boom beacons sit at its two ends");
        }

        var towers = Layout.Buildings.Count(b => b.Kind == BuildingKind.Tower && b.Height > PropSpots.BeaconTowerHeight);
        // Towers add at most ten beacons: 2 cranes and 14 qualifying towers would give 6 + 10 =
        // 16.
        Assert.Equal((cranes.Count * 3) + Math.Min(towers, 10), Spots.Beacons.Count);
    }

    [Fact]
    public void Each_fuel_station_gets_a_spinning_sign_on_its_canopy_and_a_marker_high_above_its_pump()
    {
        Assert.Equal(Layout.FuelSites.Count, Spots.FuelMarkers.Count);
        Assert.Equal(Layout.FuelSites.Count, Spots.FuelSigns.Count);
        for (var i = 0; i < Layout.FuelSites.Count; i++)
        {
            var site = Layout.FuelSites[i];
            // Markers and signs follow the order of the fuel sites, so index i means the same
            // station in all three lists.
            Assert.Equal(site.Pump + new Vector3(0f, PropSpots.FuelMarkerHeight, 0f), Spots.FuelMarkers[i].Position);
            Assert.True(site.Trigger.Footprint.Contains(Ground(Spots.FuelSigns[i].Position)));
            Assert.True(Spots.FuelSigns[i].Position.Y > site.Trigger.Max.Y, "the sign stands on the canopy, above the trucks");
        }
    }

    [Fact]
    public void The_same_city_always_gets_the_same_props()
    {
        // A second plan from the same layout must match element by element and in order, so any
        // unseeded randomness in planning would show here.
        var again = PropSpots.Plan(Layout);
        Assert.Equal(Spots.Bystanders, again.Bystanders);
        Assert.Equal(Spots.RoofSigns, again.RoofSigns);
        Assert.Equal(Spots.Beacons, again.Beacons);
    }

    /// <summary>
    /// Drops the height: the result's Y holds the world's Z.
    /// </summary>
    private static Vector2 Ground(Vector3 point) => new(point.X, point.Z);
}

/*
 * Checks the built city with rays and boxes cast into its physics world: waypoints, mission spots,
 * parking slots, fuel stations, gunmen and stop zones must stand on the right surface and have the
 * room they need. The tests share one BuiltCity, as building it is done once per class, and they
 * only read it. Surfaces are told apart by the tag of the collider that is hit first, so an object
 * in the way fails a test just as a wrong surface does.
 */
using System.Numerics;
using Hauler.City;
using Hauler.Content.City;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Rendering;

namespace Hauler.Content.Tests.City;

public sealed class CitySceneTests(BuiltCity city) : IClassFixture<BuiltCity>
{
    private const float GridStep = 7f;

    /// <summary>
    /// The test class is created anew for each test, so the shared host is made current before each
    /// one; lookups such as SceneObject.Find depend on that.
    /// </summary>
    private readonly BuiltCity city = city.MadeCurrent();

    private CityScene Scene => city.Scene;

    [Fact]
    public void Every_waypoint_of_every_loop_lies_over_road_and_each_loop_closes()
    {
        Assert.True(Scene.WaypointPaths.Count >= 20);
        foreach (var path in Scene.WaypointPaths)
        {
            var count = path.Transform.ChildCount;
            Assert.True(count >= 10, $"{path.Name} has {count} waypoints");
            for (var i = 0; i < count; i++)
            {
                var here = path.Transform.GetChild(i).Position;
                // The remainder wraps round: with 10 waypoints, number 9 is followed by number 0,
                // so the closing leg is measured like the others.
                var next = path.Transform.GetChild((i + 1) % count).Position;
                var hit = city.Down(new Vector2(here.X, here.Z));
                Assert.True(hit?.SceneObject.CompareTag(CityTags.Road) == true, $"{path.Name} waypoint {i} at {here} is over {hit?.SceneObject.Name ?? "nothing"}");
                Assert.True(MathF.Abs(hit!.Value.Point.Y - here.Y) < 0.05f, $"{path.Name} waypoint {i} floats {here.Y - hit.Value.Point.Y} m");
                // The lower bound rejects waypoints that coincide, the upper one a gap in the
                // loop.
                Assert.InRange(Vector3.Distance(here, next), 1f, 21f);
            }
        }
    }

    [Fact]
    public void A_ray_down_anywhere_in_the_city_hits_solid_ground_or_something_standing_on_it()
    {
        var bounds = Scene.Bounds;
        var misses = new List<Vector2>();
        for (var x = bounds.MinX + 0.5f; x < bounds.MaxX; x += GridStep)
        {
            for (var z = bounds.MinZ + 0.5f; z < bounds.MaxZ; z += GridStep)
            {
                var ground = new Vector2(x, z);
                // The ray runs from 400 m down to -20 m. A hit more than 1 cm below the water's
                // bed counts as a miss too, since nothing solid should lie open that deep.
                if (city.Down(ground, from: 400f, reach: 420f) is not { } hit || hit.Point.Y < Scene.Layout.Plan.Water.BedHeight - 0.01f)
                {
                    misses.Add(ground);
                }
            }
        }

        Assert.Empty(misses);
    }

    [Fact]
    public void Mission_spots_stand_on_road_with_room_for_a_truck()
    {
        Assert.True(Scene.MissionSpots.Count >= 60);
        foreach (var spot in Scene.MissionSpots)
        {
            var at = spot.Transform.Position;
            AssertOnRoadOrKerb(spot.Name, at);
            // The box is 2.6 m wide, 2.8 m high and 10 m long. Its underside is 0.2 m above the
            // spot, so the road itself doesn't count as a blocker.
            var blocker = city.Overlap(at + new Vector3(0f, 1.6f, 0f), new Vector3(1.3f, 1.4f, 5f), spot.Transform.EulerAngles.Y);
            Assert.True(blocker is null, $"{spot.Name} is blocked by {blocker?.SceneObject.Name}");
        }
    }

    [Fact]
    public void Parking_slots_stand_on_road_with_room_for_a_car()
    {
        Assert.True(Scene.ParkingSlots.Count >= 60);
        var layout = Scene.Layout;
        for (var i = 0; i < Scene.ParkingSlots.Count; i++)
        {
            var slot = Scene.ParkingSlots[i];
            var at = slot.Transform.Position;
            AssertOnRoadOrKerb(slot.Name, at);
            // The scene's slots and the layout's are in the same order, so one index serves both.
            // The factor 0.45 gives half of 90 % of the slot: 2.5 m of width is tested over 2.25
            // m.
            var size = layout.ParkingSlots[i];
            var blocker = city.Overlap(at + new Vector3(0f, 1f, 0f), new Vector3(size.Width * 0.45f, 0.8f, size.Length * 0.45f), slot.Transform.EulerAngles.Y);
            Assert.True(blocker is null, $"{slot.Name} is blocked by {blocker?.SceneObject.Name}");
        }
    }

    [Fact]
    public void Fuel_stations_have_a_drivable_forecourt_with_a_free_lane_beside_the_pumps()
    {
        Assert.Equal(6, Scene.FuelStations.Count);
        foreach (var station in Scene.FuelStations)
        {
            var trigger = station.Transform.Find("Fuel Trigger")!.SceneObject;
            Assert.Equal(Layers.IgnoreRaycast, trigger.Layer);
            var box = trigger.GetComponent<BoxCollider>()!;
            Assert.True(box.IsTrigger);
            var centre = trigger.Transform.Position;
            var half = box.Size * 0.5f;
            // Corner signs times half the trigger's size, drawn in to 90 %, so the points lie just
            // inside its edges.
            foreach (var corner in (ReadOnlySpan<Vector2>)[new(-1f, -1f), new(1f, -1f), new(1f, 1f), new(-1f, 1f)])
            {
                AssertOnRoadOrKerb(station.Name, new Vector3(centre.X + (corner.X * half.X * 0.9f), 0f, centre.Z + (corner.Y * half.Z * 0.9f)));
            }

            var yaw = station.Transform.EulerAngles.Y;
            // The yaw is in degrees and is turned into radians to get the station's sideways
            // direction, along which the lanes lie.
            var right = Vector3.Transform(Vector3.UnitX, Quaternion.CreateFromYawPitchRoll(yaw * (MathF.PI / 180f), 0f, 0f));
            var free = 0;
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var lane = new Vector3(station.Transform.Position.X, 1.6f, station.Transform.Position.Z) + (right * side * 4f);
                // A truck-sized box is tried 4 m to either side of the pumps; one free side is
                // enough.
                free += city.Overlap(lane, new Vector3(1.2f, 1.4f, 5f), yaw) is null ? 1 : 0;
            }

            Assert.True(free > 0, $"{station.Name} has no free lane beside its pumps");
        }
    }

    [Fact]
    public void Gunmen_stand_on_the_pavement_and_stop_zones_are_triggers_the_casts_pass_through()
    {
        Assert.Equal(12, Scene.GunmanSpots.Count);
        foreach (var spot in Scene.GunmanSpots)
        {
            var p = spot.Transform.Position;
            var hit = city.Down(new Vector2(p.X, p.Z));
            // A ray that hits nothing has no tag and fails here. The layout is asked as well, so
            // the built scene and the plan have to agree.
            Assert.True(hit?.SceneObject.Tag is CityTags.Ground or CityTags.Kerb, $"{spot.Name} stands on {hit?.SceneObject.Name}");
            Assert.True(Scene.Layout.IsOnKerbOrPavement(new Vector2(p.X, p.Z)), $"{spot.Name} is off the pavement");
        }

        Assert.NotEmpty(Scene.StopZones);
        foreach (var zone in Scene.StopZones)
        {
            Assert.Equal(Layers.IgnoreRaycast, zone.Layer);
            Assert.True(zone.GetComponent<BoxCollider>()!.IsTrigger);
            var p = zone.Transform.Position;
            // Triggers are allowed as hits here, and the ray starts 10 m above the zone, yet it
            // must reach the road: it is the zone's layer that lets it through.
            var hit = city.World.RayCast(p + new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var down, 20f, hitTriggers: true) ? down : (PhysicsHit?)null;
            Assert.True(hit?.SceneObject.CompareTag(CityTags.Road) == true, $"a ray down through {zone.Parent!.Name}'s stop zone hit {hit?.SceneObject.Name}");
        }
    }

    [Fact]
    public void The_sun_and_the_night_lights_are_there_to_switch()
    {
        var sun = SceneObject.Find(CityBuilder.SunName);
        Assert.Same(Scene.Sun.SceneObject, sun);
        // For unit vectors, a dot product over 0.999 means less than about 2.6 degrees between
        // them.
        Assert.True(Vector3.Dot(Scene.Sun.Direction, Scene.Layout.SunDirection) > 0.999f);
        Assert.Equal(2, Scene.NightLights.Count);
        foreach (var lights in Scene.NightLights)
        {
            // The lights start switched off, which is why the renderer below is looked for among
            // inactive children.
            Assert.False(lights.ActiveSelf);
            Assert.True(lights.Transform.ChildCount > 20, $"{lights.Name} has {lights.Transform.ChildCount} chunks");
            Assert.NotNull(lights.GetComponentInChildren<MeshRenderer>(includeInactive: true));
        }
    }

    private void AssertOnRoadOrKerb(string name, Vector3 at)
    {
        // The ray covers 2 m above to 2 m below the point, so anything lower than 2 m standing
        // over it is hit first and reported by name.
        var hit = city.Down(new Vector2(at.X, at.Z), from: at.Y + 2f, reach: 4f);
        Assert.True(hit?.SceneObject.Tag is CityTags.Road or CityTags.Kerb, $"{name} at {at} stands on {hit?.SceneObject.Name ?? "nothing"}");
    }
}

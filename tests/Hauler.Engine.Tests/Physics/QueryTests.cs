/*
 * Checks ray, line and box casts against a fixed set of colliders. `Scenery.Host` builds the
 * scene, after which the static `PhysicsQueries` can be asked at once, without a step. Most
 * targets stand in lanes of their own along X and are approached along +Z, so a test picks its
 * target by the X of the origin. Expected distances follow from the sizes: a target at Z = 10 with
 * a half depth of 1 has its near face at 9.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;

namespace Hauler.Engine.Tests.Physics;

public sealed class QueryTests
{
    private static void BuildTargets()
    {
        Scenery.Ground();
        Scenery.Box("Box", new Vector3(0, 1, 10), new Vector3(2, 2, 2));
        Scenery.Sphere("Ball", new Vector3(10, 1, 10), 1f);
        // Stands in front of `Behind` in the same lane, so the name that comes back tells whether
        // the ignored layer was skipped.
        var hidden = Scenery.Box("Hidden", new Vector3(-10, 1, 10), new Vector3(2, 2, 2), layer: Layers.IgnoreRaycast);
        Scenery.Box("Behind", new Vector3(-10, 1, 20), new Vector3(2, 2, 2), layer: 5);
        Scenery.Box("Zone", new Vector3(20, 1, 10), new Vector3(2, 2, 2), trigger: true);
        _ = hidden;
        var pole = new SceneObject("Pole");
        pole.Transform.Position = new Vector3(30, 1, 10);
        pole.AddComponent<CapsuleCollider>(c =>
        {
            c.Radius = 0.5f;
            c.Height = 3f;
        });
        var log = new SceneObject("Log");
        log.Transform.Position = new Vector3(40, 1, 10);
        log.AddComponent<CapsuleCollider>(c =>
        {
            c.Radius = 0.5f;
            c.Height = 6f;
            // Direction 0 lays the capsule along X, so it spans 37 to 43.
            c.Direction = 0;
        });
    }

    /// <summary>
    /// At -10 the ray passes the ignored layer and reaches `Behind` at 20 - 1 = 19; at 20 the
    /// trigger is not reported. The log is struck at 42.4, near the end of its straight part at
    /// 42.5, where the surface is still at 10 - 0.5 = 9.5. An upright capsule would be missed
    /// there.
    /// </summary>
    [Theory]
    [InlineData(0f, "Box", 9f)]
    [InlineData(10f, "Ball", 9f)]
    [InlineData(-10f, "Behind", 19f)]
    [InlineData(20f, null, 0f)]
    [InlineData(30f, "Pole", 9.5f)]
    [InlineData(42.4f, "Log", 9.5f)]
    public void A_ray_hits_the_nearest_collider_it_may_see(float x, string? expected, float distance)
    {
        Scenery.Host(BuildTargets);

        var found = PhysicsQueries.RayCast(new Vector3(x, 1, 0), Vector3.UnitZ, out var hit, 50f);

        Assert.Equal(expected is not null, found);
        if (expected is not null)
        {
            Assert.Equal(expected, hit.SceneObject.Name);
            Assert.Equal(distance, hit.Distance, 3);
            Assert.True(Vector3.Distance(new Vector3(x, 1, distance), hit.Point) < 1e-3f, $"point {hit.Point}");
            Assert.True(Vector3.Dot(hit.Normal, -Vector3.UnitZ) > 0.99f, $"normal {hit.Normal}");
        }
    }

    [Fact]
    public void Masks_choose_layers_and_can_ask_for_the_ignore_raycast_layer()
    {
        Scenery.Host(BuildTargets);
        var origin = new Vector3(-10, 1, 0);

        Assert.True(PhysicsQueries.RayCast(origin, Vector3.UnitZ, out var all, 50f, Layers.All));
        Assert.Equal("Hidden", all.SceneObject.Name);
        // Neither box in this lane is on the default layer, so nothing is found although the ray
        // crosses both.
        Assert.False(PhysicsQueries.RayCast(origin, Vector3.UnitZ, out _, 50f, Layers.Mask(Layers.Default)));
        Assert.True(PhysicsQueries.LineCast(origin, origin + new Vector3(0, 0, 30), out var line, Layers.Mask(5)));
        Assert.Equal("Behind", line.SceneObject.Name);
        Assert.True(PhysicsQueries.RayCast(new Vector3(20, 1, 0), Vector3.UnitZ, out var zone, 50f, hitTriggers: true));
        Assert.Equal("Zone", zone.SceneObject.Name);
    }

    [Fact]
    public void A_ray_down_finds_the_mesh_ground_and_its_normal()
    {
        Scenery.Host(BuildTargets);

        Assert.True(PhysicsQueries.RayCast(new Vector3(3, 5, -40), -Vector3.UnitY, out var hit, 10f));

        Assert.Equal("Ground", hit.SceneObject.Name);
        Assert.Equal(5f, hit.Distance, 3);
        Assert.True(hit.Normal.Y > 0.99f, $"normal {hit.Normal}");
        Assert.True(PhysicsQueries.RayCast(new Vector3(30, 5, 10), -Vector3.UnitY, out var top, 10f));
        // The pole's height of 3 includes its round ends: the top is at 1 + 1.5 = 2.5, and the ray
        // starts at 5.
        Assert.Equal(2.5f, top.Distance, 2);
        Assert.Null(hit.RigidBody);
        // The ground is 5 below the origin, so a reach of 4.9 must miss it.
        Assert.False(PhysicsQueries.RayCast(new Vector3(3, 5, -40), -Vector3.UnitY, out _, 4.9f));
    }

    [Fact]
    public void A_line_cast_stops_at_its_end_and_reports_the_body_object_of_a_child_collider()
    {
        Scenery.Host(() =>
        {
            var truck = new SceneObject("Truck");
            truck.Transform.Position = new Vector3(0, 3, 10);
            truck.AddComponent<RigidBody>(b => b.UseGravity = false);
            var cab = new SceneObject("Cab", truck);
            cab.Transform.LocalPosition = new Vector3(0, 0, 2);
            cab.AddComponent<BoxCollider>(c => c.Size = new Vector3(2, 2, 2));
        });

        // The cab's centre is at Z = 10 + 2 = 12 and its near face at 11. A line that ends at 10.5
        // falls short, and the longer one hits at 11.
        Assert.False(PhysicsQueries.LineCast(new Vector3(0, 3, 0), new Vector3(0, 3, 10.5f), out _));
        Assert.True(PhysicsQueries.LineCast(new Vector3(0, 3, 0), new Vector3(0, 3, 20), out var hit));

        Assert.Equal("Cab", hit.SceneObject.Name);
        // `SceneObject` is the owner of the collider, `BodyObject` the parent that carries the
        // rigid body.
        Assert.Equal("Truck", hit.BodyObject.Name);
        Assert.Equal("Truck", hit.RigidBody!.SceneObject.Name);
        Assert.Equal(11f, hit.Distance, 3);
    }

    /// <summary>
    /// The size passed is a half extent, so the box's front starts at Z = 1 and travels 9 - 1 = 8
    /// to the first two targets, and 19 - 1 = 18 to the third. Its underside is at 0.5, which keeps
    /// it clear of the ground.
    /// </summary>
    [Theory]
    [InlineData(0f, "Box", 8f)]
    [InlineData(10f, "Ball", 8f)]
    [InlineData(-10f, "Behind", 18f)]
    public void A_box_cast_reports_the_first_collider_its_box_touches(float x, string expected, float distance)
    {
        Scenery.Host(BuildTargets);

        var found = PhysicsQueries.BoxCast(new Vector3(x, 1.5f, 0), new Vector3(1, 1, 1), Vector3.UnitZ, out var hit, Quaternion.Identity, 30f);

        Assert.True(found);
        Assert.Equal(expected, hit.SceneObject.Name);
        Assert.Equal(distance, hit.Distance, 2);
        Assert.True(Vector3.Dot(hit.Normal, -Vector3.UnitZ) > 0.9f, $"normal {hit.Normal}");
    }

    [Fact]
    public void A_cast_that_starts_inside_a_collider_reports_it_at_distance_zero_unless_the_caster_is_left_out()
    {
        SceneObject car = null!;
        Scenery.Host(() =>
        {
            BuildTargets();
            car = Scenery.Box("Car", new Vector3(0, 2, 3), new Vector3(2, 2, 4), mass: 100f);
        });

        // The origin is the car's centre. No surface is crossed on the way in, so the distance is
        // 0 and the normal is zero; callers must not treat that normal as a direction.
        Assert.True(PhysicsQueries.RayCast(new Vector3(0, 2, 3), Vector3.UnitZ, out var ray, 20f));
        Assert.Equal("Car", ray.SceneObject.Name);
        Assert.Equal(0f, ray.Distance);
        Assert.Equal(Vector3.Zero, ray.Normal);

        Assert.True(PhysicsQueries.BoxCast(new Vector3(0, 2.5f, 3), Vector3.One, Vector3.UnitZ, out var box, Quaternion.Identity, 20f));
        Assert.Equal("Car", box.SceneObject.Name);
        Assert.Equal(0f, box.Distance);

        // With the car left out, the cast goes on to the box behind it, which it meets because
        // their heights overlap between 1.5 and 2.
        Assert.True(PhysicsQueries.BoxCast(new Vector3(0, 2.5f, 3), Vector3.One, Vector3.UnitZ, out var skipped, Quaternion.Identity, 20f, ignore: car));
        Assert.Equal("Box", skipped.SceneObject.Name);
    }

    /// <summary>
    /// Unrotated, the box reaches X = 2, just where the post's side begins, and that counts as a
    /// touch. A quarter turn about Y swaps width and depth, so it reaches only 0.25 and passes by.
    /// </summary>
    [Fact]
    public void A_rotated_box_cast_uses_its_rotation()
    {
        Scenery.Host(() => Scenery.Box("Post", new Vector3(2.5f, 1, 10), new Vector3(1, 2, 1)));
        var narrow = new Vector3(2, 0.5f, 0.25f);

        Assert.True(PhysicsQueries.BoxCast(new Vector3(0, 1, 0), narrow, Vector3.UnitZ, out _, Quaternion.Identity, 20f));
        Assert.False(PhysicsQueries.BoxCast(new Vector3(0, 1, 0), narrow, Vector3.UnitZ, out _, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f), 20f));
    }
}

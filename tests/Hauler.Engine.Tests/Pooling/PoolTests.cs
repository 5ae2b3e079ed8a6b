/*
 * Follows pooled copies through their lives: Spawn builds or reuses a copy of a Template, Despawn
 * switches it off and keeps it, and the next Spawn of that template hands it out again. PooledCar
 * counts its hooks, which tells a reused copy from a rebuilt one. Each test calls
 * HeadlessHost.Create before it touches the pool, and steps the host where destruction or physics
 * has to take effect. The tests with a RigidBody also check what the physics world keeps and what
 * a reuse allocates.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Pooling;
using Hauler.Testing;

namespace Hauler.Engine.Tests.Pooling;

[Collection("ProcessState")]
public sealed class PoolTests
{
    private static readonly Quaternion Yaw90 = MathX.FromEuler(0f, 90f, 0f);

    /// <summary>
    /// The built name and position differ from what the tests expect, so a spawn that forgot to set
    /// either would fail. The wheel has its own PooledCar to show that hooks also run below the
    /// root.
    /// </summary>
    private static Template CarTemplate(string name = "car") => new(name, () =>
    {
        var root = new SceneObject("built");
        root.Transform.Position = new Vector3(100f, 100f, 100f);
        root.AddComponent<PooledCar>();
        new SceneObject("wheel", root).AddComponent<PooledCar>();
        return root;
    });

    [Fact]
    public void A_spawn_is_an_active_root_copy_at_the_given_pose()
    {
        HeadlessHost.Create();
        var template = CarTemplate();

        var car = Pool.Spawn(template, new Vector3(1f, 2f, 3f), Yaw90);

        Assert.True(car.ActiveInHierarchy);
        Assert.Null(car.Parent);
        Assert.Equal("car", car.Name);
        Assert.Equal(new Vector3(1f, 2f, 3f), car.Transform.Position);
        Assert.Equal(90f, car.Transform.EulerAngles.Y, 3);
        // Exactly one call: neither building the template nor placing the copy may add a second.
        Assert.Equal(1, car.GetComponent<PooledCar>()!.enabledCount);
    }

    [Fact]
    public void A_despawned_copy_comes_back_at_the_new_pose_with_its_fields_and_its_enabled_hooks_run_again()
    {
        var host = HeadlessHost.Create();
        var template = CarTemplate();
        var car = Pool.Spawn(template, Vector3.Zero);
        var logic = car.GetComponent<PooledCar>()!;
        var wheel = car.Transform.GetChild(0).SceneObject.GetComponent<PooledCar>()!;
        // The pool does not reset fields, so this must still be true in the next life. A component
        // that needs a fresh start has to clear such state itself, for example in OnEnabled.
        logic.hornSounded = true;

        Pool.Despawn(car);
        host.Step();
        Assert.False(car.ActiveSelf);
        Assert.Equal(1, logic.disabledCount);
        Assert.Equal(1, wheel.disabledCount);

        var again = Pool.Spawn(template, new Vector3(5f, 0f, 0f), Yaw90);

        Assert.Same(car, again);
        Assert.True(again.ActiveInHierarchy);
        Assert.Equal(new Vector3(5f, 0f, 0f), again.Transform.Position);
        Assert.Equal(90f, again.Transform.EulerAngles.Y, 3);
        Assert.True(logic.hornSounded);
        // The first spawn gives (1, 1) and the second adds only an enable, so a rebuilt copy would
        // not show (1, 2).
        Assert.Equal((1, 2), (logic.createdCount, logic.enabledCount));
        Assert.Equal((1, 2), (wheel.createdCount, wheel.enabledCount));
    }

    [Fact]
    public void Despawning_twice_changes_nothing()
    {
        HeadlessHost.Create();
        var template = CarTemplate();
        var car = Pool.Spawn(template, Vector3.Zero);

        Pool.Despawn(car);
        Pool.Despawn(car);

        Assert.Equal(1, car.GetComponent<PooledCar>()!.disabledCount);
        // Had the second Despawn stored the car again, these two spawns would both return it, and
        // two users would share one object.
        var first = Pool.Spawn(template, Vector3.Zero);
        var second = Pool.Spawn(template, Vector3.Zero);
        Assert.Same(car, first);
        Assert.NotSame(first, second);
        Assert.True(first.ActiveSelf);
    }

    [Fact]
    public void Despawning_an_object_that_did_not_come_from_the_pool_destroys_it()
    {
        var host = HeadlessHost.Create();
        var placed = new SceneObject("placed");
        var logic = placed.AddComponent<PooledCar>();

        // This object has no template to go back to, so it is destroyed instead of being kept.
        Pool.Despawn(placed);
        host.Step();

        Assert.True(placed.IsDestroyed);
        Assert.Equal(1, logic.destroyedCount);
    }

    [Fact]
    public void A_copy_despawned_from_under_a_parent_survives_the_parent()
    {
        var host = HeadlessHost.Create();
        var template = CarTemplate("marker");
        var trigger = new SceneObject("trigger");
        var marker = Pool.Spawn(template, Vector3.UnitY);
        marker.Transform.SetParent(trigger.Transform);

        // Despawn has to take the marker out from under the trigger. Left there, it would be
        // destroyed along with its parent and could not be handed out again.
        Pool.Despawn(marker);
        trigger.Destroy();
        host.Step();

        Assert.False(marker.IsDestroyed);
        Assert.Same(marker, Pool.Spawn(template, Vector3.Zero));
    }

    [Fact]
    public void Each_template_hands_out_only_its_own_copies()
    {
        HeadlessHost.Create();
        var traffic = CarTemplate("traffic");
        var police = CarTemplate("police");
        var car = Pool.Spawn(traffic, Vector3.Zero);
        Pool.Despawn(car);

        // The traffic copy is free at this point, so a store shared between templates would hand
        // it out here.
        var other = Pool.Spawn(police, Vector3.Zero);

        Assert.NotSame(car, other);
        Assert.Equal("police", other.Name);
    }

    [Fact]
    public void A_scene_load_drops_the_kept_copies_with_the_scene()
    {
        var host = HeadlessHost.Create();
        var template = CarTemplate();
        // The scene is loaded before the spawn so that the copy belongs to it and goes away with
        // the second load.
        host.Register("World", () => { }).Load("World");
        var car = Pool.Spawn(template, Vector3.Zero);
        Pool.Despawn(car);

        host.Load("World");
        var fresh = Pool.Spawn(template, Vector3.Zero);

        Assert.True(car.IsDestroyed);
        Assert.NotSame(car, fresh);
        Assert.True(fresh.ActiveInHierarchy);
    }

    [Fact]
    public void A_copy_destroyed_while_kept_is_never_handed_out()
    {
        var host = HeadlessHost.Create();
        var template = CarTemplate();
        var car = Pool.Spawn(template, Vector3.Zero);
        Pool.Despawn(car);
        // The kept copy is destroyed directly and not through the pool, so Spawn has to notice
        // this and build another.
        car.Destroy();
        host.Step();

        var next = Pool.Spawn(template, Vector3.Zero);

        Assert.NotSame(car, next);
        Assert.False(next.IsDestroyed);
    }

    [Fact]
    public void A_prewarmed_copy_with_a_body_falls_and_is_put_away_again_without_allocating()
    {
        var host = HeadlessHost.Create(0.02f);
        Template[] warmUps = [BodyTemplate("first warm-up"), BodyTemplate("second warm-up")];
        var template = BodyTemplate("crate");
        foreach (var warmUp in warmUps)
        {
            Pool.Prewarm(warmUp, 1, KeepingPlace);
        }

        // One copy is made ahead of the measurement, so the spawn inside it has nothing to build.
        Pool.Prewarm(template, 1, KeepingPlace);

        // The first runs through the frame and the physics step make their one-time lists and caches.
        foreach (var warmUp in warmUps)
        {
            DropAndPutAway(host, warmUp);
        }

        // This counter covers the current thread only, so allocations on other threads are not
        // seen. The measured span is a whole life: spawn, fall, despawn and one more step. The
        // returned tuple is a value type and adds nothing.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var (crate, fell) = DropAndPutAway(host, template);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // A crate that was never simulated could pass the allocation check as well, so the fall
        // has to be shown too.
        Assert.True(fell);
        Assert.False(crate.GetComponent<RigidBody>()!.IsInWorld);
        Assert.Equal(0L, allocated);
    }

    [Fact]
    public void A_body_put_away_is_kept_out_of_the_simulation_and_leaves_the_physics_world_when_destroyed()
    {
        var host = HeadlessHost.Create(0.02f);
        var physics = Runtime.Current.GetSystem<PhysicsWorld>();
        // Taken before the crate exists, so the later counts are compared with this figure and not
        // with zero.
        var empty = physics.JitterBodyCount;
        var (crate, _) = DropAndPutAway(host, BodyTemplate("crate"));

        // Once put away, the body no longer counts as simulated, but its Jitter body is held for
        // the next life; hence 0 against one more than at the start.
        Assert.Equal((0, empty + 1), (physics.BodyCount, physics.JitterBodyCount));
        // The ray runs from height 70 down to -30, through the place where the crate fell, so a
        // collider left behind there would be hit.
        Assert.False(PhysicsQueries.RayCast(DropPoint + new Vector3(0f, 50f, 0f), -Vector3.UnitY, out _, 100f));

        crate.Destroy();
        host.Step();

        Assert.Equal(empty, physics.JitterBodyCount);
    }

    /// <summary>
    /// Lies 520 below DropPoint, so copies waiting here are far from the one that falls.
    /// </summary>
    private static readonly Vector3 KeepingPlace = new(0f, -500f, 0f);
    private static readonly Vector3 DropPoint = new(0f, 20f, 0f);

    /// <summary>A body on the root with its box on a child, as a traffic car is built.</summary>
    private static Template BodyTemplate(string name) => new(name, () =>
    {
        var root = new SceneObject("built");
        root.AddComponent<RigidBody>(b => b.Mass = 10f);
        new SceneObject("shell", root).AddComponent<BoxCollider>(c => c.Size = new Vector3(2f, 1f, 4f));
        return root;
    });

    /// <summary>
    /// Runs one whole life of a copy. The height is read before Despawn, while the copy is still in
    /// play, and the last step lets the removal take effect before the caller looks. The margin of
    /// 0.01 is small against the fall: 0.1 s at 9.8 m/s² is about 0.05 m.
    /// </summary>
    private static (SceneObject Copy, bool Fell) DropAndPutAway(HeadlessHost host, Template template)
    {
        var copy = Pool.Spawn(template, DropPoint);
        host.Step(5);
        var fell = copy.Transform.Position.Y < DropPoint.Y - 0.01f;
        Pool.Despawn(copy);
        host.Step();
        return (copy, fell);
    }
}

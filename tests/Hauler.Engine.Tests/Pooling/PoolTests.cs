using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Pooling;
using Hauler.Testing;

namespace Hauler.Engine.Tests.Pooling;

[Collection("ProcessState")]
public sealed class PoolTests
{
    private static readonly Quaternion Yaw90 = MathX.FromEuler(0f, 90f, 0f);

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

        var other = Pool.Spawn(police, Vector3.Zero);

        Assert.NotSame(car, other);
        Assert.Equal("police", other.Name);
    }

    [Fact]
    public void A_scene_load_drops_the_kept_copies_with_the_scene()
    {
        var host = HeadlessHost.Create();
        var template = CarTemplate();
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
        car.Destroy();
        host.Step();

        var next = Pool.Spawn(template, Vector3.Zero);

        Assert.NotSame(car, next);
        Assert.False(next.IsDestroyed);
    }
}

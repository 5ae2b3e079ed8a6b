/*
 * Checks how rigid bodies answer to forces, constraints, teleports and direct changes of their
 * transform. Each test builds its scene in the callback of `Scenery.Host`, acts on the body and
 * steps the host, and then compares poses or velocities. With the default host a step is 0.02 s,
 * and many expected numbers rest on that. Moving a body by its transform is a supported path: the
 * move takes effect in the next step and pushes whatever is in the way.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;

namespace Hauler.Engine.Tests.Physics;

public sealed class RigidBodyTests
{
    [Theory]
    [InlineData(RigidBodyConstraints.None, true, true)]
    [InlineData(RigidBodyConstraints.FreezeRotation, true, false)]
    [InlineData(RigidBodyConstraints.FreezePosition, false, true)]
    [InlineData(RigidBodyConstraints.FreezeAll, false, false)]
    public void Freeze_constraints_hold_position_and_rotation(RigidBodyConstraints frozen, bool moves, bool turns)
    {
        RigidBody body = null!;
        var host = Scenery.Host(() =>
        {
            body = Scenery.Box("Crate", new Vector3(0, 10, 0), Vector3.One, mass: 5f).GetComponent<RigidBody>()!;
            body.Constraints = frozen;
        });

        // An impulse of 50 on 5 kg gives 10 m/s, and applying it 0.5 above the centre adds spin.
        // One push thus tests both kinds of freezing; gravity pulls as well, so a frozen position
        // has to withstand that too.
        body.AddForceAtPosition(new Vector3(0, 0, 50f), body.Transform.Position + new Vector3(0, 0.5f, 0), ForceMode.Impulse);
        host.Step(25);

        Assert.Equal(moves, Vector3.Distance(body.Transform.Position, new Vector3(0, 10, 0)) > 0.5f);
        Assert.Equal(turns, Quaternion.Dot(body.Transform.Rotation, Quaternion.Identity) < 0.99f);
    }

    [Fact]
    public void A_fully_frozen_body_stops_at_once_still_follows_its_transform_and_pushes_and_thaws_when_cleared()
    {
        RigidBody car = null!;
        SceneObject crate = null!;
        var host = Scenery.Host(() =>
        {
            Scenery.Ground();
            car = Scenery.Box("Car", new Vector3(-3, 0.75f, 0), new Vector3(2, 1.5f, 2), mass: 100f).GetComponent<RigidBody>()!;
            crate = Scenery.Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One, mass: 20f);
        });
        host.Step(10);
        car.Velocity = new Vector3(0, 0, 5);
        car.Constraints = RigidBodyConstraints.FreezeAll;
        // Read before any step: freezing clears the velocity at once.
        Assert.Equal(Vector3.Zero, car.Velocity);

        // Sixty moves of 0.05 carry the car from -3 to 0, and the last angle set is 59 degrees.
        // Its front ends at X = 1 or beyond, so the crate that began at 0 must have been pushed.
        for (var i = 0; i < 60; i++)
        {
            car.Transform.Position += new Vector3(0.05f, 0, 0);
            car.Transform.Rotation = MathX.FromEuler(0, i, 0);
            host.Step();
        }

        Assert.Equal(0f, car.Transform.Position.X, 3);
        Assert.Equal(59f, car.Transform.EulerAngles.Y, 1);
        Assert.True(crate.Transform.Position.X > 1f, $"crate at {crate.Transform.Position}");

        car.Constraints = RigidBodyConstraints.None;
        // After thawing, 2 m/s over 10 steps would cover 0.4 m without friction, so 0.2 leaves
        // room for the ground's drag.
        car.AddForce(new Vector3(0, 0, 2), ForceMode.VelocityChange);
        host.Step(10);
        Assert.True(car.Transform.Position.Z > 0.2f);
    }

    /// <summary>
    /// All four amounts come to 0.4 m/s for 5 kg and a step of 0.02 s: 100 / 5 * 0.02, 20 * 0.02, 2
    /// / 5, and 0.4 itself. Only force and impulse divide by the mass, and only force and
    /// acceleration multiply by the step.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 100f, 0.4f)]
    [InlineData(ForceMode.Acceleration, 20f, 0.4f)]
    [InlineData(ForceMode.Impulse, 2f, 0.4f)]
    [InlineData(ForceMode.VelocityChange, 0.4f, 0.4f)]
    public void Force_modes_change_velocity_by_mass_and_step(ForceMode mode, float amount, float expectedSpeed)
    {
        RigidBody body = null!;
        var host = Scenery.Host(() =>
        {
            body = Scenery.Box("Crate", new Vector3(0, 10, 0), Vector3.One, mass: 5f).GetComponent<RigidBody>()!;
            body.UseGravity = false;
        });

        body.AddForce(new Vector3(amount, 0, 0), mode);
        host.Step(1);

        Assert.Equal(expectedSpeed, body.Velocity.X, 3);
        Assert.Equal(0f, body.Velocity.Y, 4);
    }

    [Fact]
    public void A_deactivated_body_leaves_the_world_and_comes_back_at_rest()
    {
        RigidBody body = null!;
        var host = Scenery.Host(() =>
        {
            body = Scenery.Box("Crate", new Vector3(0, 10, 0), Vector3.One, mass: 5f).GetComponent<RigidBody>()!;
        });
        // Twenty steps of falling build up about 3.9 m/s, so the zero velocity checked later
        // cannot be left over from a body that never moved.
        host.Step(20);
        Assert.True(body.Velocity.Y < -3f);

        // There is no step between here and the end: leaving the world, coming back and the
        // answers to ray casts all change at once.
        body.SceneObject.SetActive(false);
        Assert.False(body.IsInWorld);
        Assert.False(PhysicsQueries.RayCast(new Vector3(0, 20, 0), -Vector3.UnitY, out _, 30f));
        body.SceneObject.SetActive(true);

        Assert.True(body.IsInWorld);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.True(PhysicsQueries.RayCast(new Vector3(0, 20, 0), -Vector3.UnitY, out var hit, 30f));
        Assert.Equal("Crate", hit.SceneObject.Name);
    }

    [Fact]
    public void A_teleport_places_the_body_at_once_and_setting_the_transform_moves_it_over_the_next_step()
    {
        RigidBody body = null!;
        var host = Scenery.Host(() =>
        {
            body = Scenery.Box("Crate", Vector3.Zero, Vector3.One, mass: 5f).GetComponent<RigidBody>()!;
            body.UseGravity = false;
        });

        // The near face is now at 29.5, and the ray from 20 finds it 9.5 away without a step.
        body.Teleport(new Vector3(0, 0, 30));
        Assert.True(PhysicsQueries.RayCast(new Vector3(0, 0, 20), Vector3.UnitZ, out var hit, 20f));
        Assert.Equal(9.5f, hit.Distance, 3);

        body.Transform.Position = new Vector3(0, 0, 31);
        // Still 9.5, not 10.5: a new transform position reaches queries only once the step has
        // carried it out. The move leaves no velocity behind.
        Assert.True(PhysicsQueries.RayCast(new Vector3(0, 0, 20), Vector3.UnitZ, out hit, 20f));
        Assert.Equal(9.5f, hit.Distance, 3);
        host.Step(1);
        Assert.Equal(31f, body.Transform.Position.Z, 3);
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    /// <summary>
    /// Only the centre of mass moves, to 5 - 0.8 = 4.2. The top face stays at 6, so a ray from 10
    /// still travels 4; a shape shifted along with the centre would change that.
    /// </summary>
    [Fact]
    public void A_centre_of_mass_set_low_keeps_the_object_where_it_is()
    {
        RigidBody body = null!;
        Scenery.Host(() =>
        {
            var o = Scenery.Box("Crate", new Vector3(0, 5, 0), new Vector3(2, 2, 2), mass: 5f);
            body = o.GetComponent<RigidBody>()!;
        });

        body.CenterOfMass = new Vector3(0, -0.8f, 0);

        Assert.Equal(new Vector3(0, 4.2f, 0), body.WorldCenterOfMass);
        Assert.Equal(new Vector3(0, 5, 0), body.Transform.Position);
        Assert.True(PhysicsQueries.RayCast(new Vector3(0, 10, 0), -Vector3.UnitY, out var hit, 20f));
        Assert.Equal(4f, hit.Distance, 3);
    }

    [Fact]
    public void A_dynamic_traffic_car_moved_by_its_transform_pushes_and_is_pushed_by_a_heavy_truck()
    {
        SceneObject car = null!;
        RigidBody truck = null!;
        var host = Scenery.Host(() =>
        {
            Scenery.Ground();
            car = Scenery.Box("Car", new Vector3(0, 0.75f, 0), new Vector3(2, 1.5f, 4), mass: 100f);
            truck = Scenery.Box("Truck", new Vector3(-6, 1.5f, 0), new Vector3(3, 3, 6), mass: 7000f).GetComponent<RigidBody>()!;
        });
        host.Step(10);

        // The truck slides into the car from the side while the car drives forward by its transform.
        truck.Velocity = new Vector3(8, 0, 0);
        for (var i = 0; i < 80; i++)
        {
            // Adding to the current position, rather than setting a planned one, keeps the
            // sideways push that the physics has written into the transform. Eighty moves of 0.14
            // come to 11.2 m, hence the range for Z below.
            car.Transform.Position += new Vector3(0, 0, 7f * 0.02f);
            host.Step();
        }

        var carPosition = car.Transform.Position;
        Assert.True(carPosition.X > 1.0f, $"the truck pushed the car aside: {carPosition}, truck {truck.Transform.Position}");
        Assert.True(carPosition.Z is > 5f and < 12f, $"the car kept driving forward: {carPosition}");
        // The half widths are 1.5 and 1, so the centres are 2.5 apart when the sides just touch;
        // 2.2 allows an overlap of 0.3.
        Assert.True(truck.Transform.Position.X < carPosition.X - 2.2f, $"they overlap by no more than about a step of motion: truck {truck.Transform.Position}, car {carPosition}");

    }

    [Fact]
    public void A_kinematic_body_moved_by_its_transform_pushes_a_box_without_sinking_into_it()
    {
        SceneObject pusher = null!;
        SceneObject crate = null!;
        var host = Scenery.Host(() =>
        {
            Scenery.Ground();
            pusher = Scenery.Box("Pusher", new Vector3(-3, 1, 0), new Vector3(2, 2, 2), kinematic: true);
            crate = Scenery.Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One, mass: 50f);
        });

        for (var i = 0; i < 100; i++)
        {
            pusher.Transform.Position += new Vector3(3f * 0.02f, 0, 0);
            host.Step();
            // Touching centres are 1.5 apart, from half widths of 1 and 0.5. The check runs after
            // every step, because a brief sinking in would no longer show at the end.
            Assert.True(crate.Transform.Position.X - pusher.Transform.Position.X > 1.5f - 0.1f, $"overlap at step {i}");
        }

        Assert.True(crate.Transform.Position.X > 3f);
    }

    [Fact]
    public void A_box_at_rest_falls_asleep_and_wakes_when_a_kinematic_body_touches_it()
    {
        SceneObject pusher = null!;
        RigidBody crate = null!;
        var host = Scenery.Host(() =>
        {
            Scenery.Ground();
            pusher = Scenery.Box("Pusher", new Vector3(-3, 1, 0), new Vector3(2, 2, 2), kinematic: true);
            crate = Scenery.Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One, mass: 50f).GetComponent<RigidBody>()!;
        });
        // The crate has to be asleep before the pusher arrives, otherwise the test would say
        // nothing about waking.
        Assert.True(host.RunUntil(() => crate.IsSleeping, 300));

        // The pusher covers 3.6 m and closes the gap of 1.5 m after about 25 steps. A crate that
        // slept on would stay at 0.
        for (var i = 0; i < 60; i++)
        {
            pusher.Transform.Position += new Vector3(0.06f, 0, 0);
            host.Step();
        }

        Assert.True(crate.Transform.Position.X > 0.5f);
    }

    /// <summary>
    /// Frames of 0.01 s are half a physics step. Eleven of them make five whole steps, so the body
    /// is at 0.1, with half a step left over. The interpolated place is therefore midway between
    /// 0.08 and 0.1, at 0.09.
    /// </summary>
    [Fact]
    public void Without_gravity_a_body_floats_and_interpolation_lies_between_the_last_two_steps()
    {
        RigidBody body = null!;
        var host = Scenery.Host(() =>
        {
            body = Scenery.Box("Balloon", new Vector3(0, 5, 0), Vector3.One, mass: 1f).GetComponent<RigidBody>()!;
            body.UseGravity = false;
        }, frameSeconds: 0.01f);

        body.Velocity = new Vector3(1, 0, 0);
        host.Step(11);

        Assert.Equal(5f, body.Transform.Position.Y, 4);
        Assert.Equal(0.1f, body.Transform.Position.X, 3);
        Assert.Equal(0.09f, body.InterpolatedPosition.X, 3);
    }

    /// <summary>
    /// Both runs build their own host and are compared without a tolerance. The leaning stack of
    /// six crates has many contacts, so a difference in the order of solving is likely to reach the
    /// top one, the last assigned in the loop.
    /// </summary>
    [Fact]
    public void The_same_scene_gives_bit_identical_poses()
    {
        static Vector3 Run()
        {
            SceneObject top = null!;
            var host = Scenery.Host(() =>
            {
                Scenery.Ground();
                for (var i = 0; i < 6; i++)
                {
                    top = Scenery.Box($"Crate{i}", new Vector3(0.1f * i, 0.5f + (1.05f * i), 0.05f * i), Vector3.One, mass: 10f);
                }
            });
            host.Step(150);
            return top.Transform.Position;
        }

        Assert.Equal(Run(), Run());
    }
}

/*
 * Checks the collision hooks through `HookRecorder` components, which note what was entered, what
 * stayed and the speeds and normals reported. `Scenery.Host` runs the build callback before it
 * returns, so the recorders captured in it are set by the time a test steps the host. The steps
 * then let bodies fall or meet, and both sides' records are compared.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;

namespace Hauler.Engine.Tests.Physics;

public sealed class CollisionTests
{
    [Fact]
    public void A_falling_box_enters_once_stays_every_step_and_reads_its_speed_before_the_impact()
    {
        HookRecorder box = null!;
        HookRecorder ground = null!;
        var host = Scenery.Host(() =>
        {
            ground = Scenery.Ground().AddComponent<HookRecorder>();
            box = Scenery.Box("Crate", new Vector3(0, 5.5f, 0), Vector3.One, mass: 10f).AddComponent<HookRecorder>();
        });

        host.Step(100);

        Assert.Equal(["Ground"], box.Entered);
        Assert.Equal(["Crate"], ground.Entered);
        // The ground has a collider but no rigid body, so the crate is told of no body.
        Assert.Null(box.EnteredBodies[0]);
        Assert.Equal("Crate", ground.EnteredBodies[0]);

        // 5 m of fall: about 9.9 m/s; the ground sees the crate coming down, the crate sees the ground coming up.
        Assert.InRange(ground.EnteredRelativeVelocities[0].Y, -10.5f, -9f);
        // Relative velocity is the other side's minus one's own, and the normal points towards the
        // listener; hence the opposite signs in the two records.
        Assert.InRange(box.EnteredRelativeVelocities[0].Y, 9f, 10.5f);
        Assert.True(box.EnteredNormals[0].Y > 0.99f, $"normal {box.EnteredNormals[0]}");
        Assert.True(ground.EnteredNormals[0].Y < -0.99f, $"normal {ground.EnteredNormals[0]}");

        // The fall takes about 1 s, or 50 steps of 0.02 s, which leaves roughly 50 of the 100
        // steps in contact.
        Assert.InRange(box.Stayed.Count, 40, 100);
        var crate = box.GetComponent<RigidBody>()!;
        // A slow slide keeps the crate from falling asleep, so exactly one stay is due in each
        // step.
        crate.Velocity = new Vector3(0.5f, 0, 0);
        for (var i = 0; i < 10; i++)
        {
            var before = box.Stayed.Count;
            host.Step();
            Assert.False(crate.IsSleeping);
            Assert.Equal(before + 1, box.Stayed.Count);
        }

        Assert.Equal(box.Stayed.Count, ground.Stayed.Count);
        Assert.Single(box.Entered);
    }

    [Fact]
    public void A_sleeping_body_touching_the_ground_does_not_enter_again_when_it_wakes()
    {
        HookRecorder box = null!;
        var host = Scenery.Host(() =>
        {
            Scenery.Ground();
            box = Scenery.Box("Crate", new Vector3(0, 0.6f, 0), Vector3.One, mass: 10f).AddComponent<HookRecorder>();
        });
        var crate = box.GetComponent<RigidBody>()!;

        Assert.True(host.RunUntil(() => crate.IsSleeping, 500));
        crate.AddForce(new Vector3(0, 0, 20f), ForceMode.Force);
        // A few steps after waking give a wrongly repeated enter time to show up in the record.
        host.Step(5);

        Assert.False(crate.IsSleeping);
        Assert.Single(box.Entered);
    }

    /// <summary>
    /// The faces start 3 m apart, so at 6 m/s they meet after about 0.5 s, or 25 of the 60 steps.
    /// Without gravity nothing else touches the boxes.
    /// </summary>
    [Fact]
    public void A_box_thrown_at_another_enters_once_per_contact_and_both_hear_it()
    {
        HookRecorder a = null!;
        HookRecorder b = null!;
        var host = Scenery.Host(() =>
        {
            a = Scenery.Box("A", new Vector3(0, 10, 0), Vector3.One, mass: 1f).AddComponent<HookRecorder>();
            b = Scenery.Box("B", new Vector3(0, 10, 4), Vector3.One, mass: 1f).AddComponent<HookRecorder>();
            a.GetComponent<RigidBody>()!.UseGravity = false;
            b.GetComponent<RigidBody>()!.UseGravity = false;
        });
        a.GetComponent<RigidBody>()!.Velocity = new Vector3(0, 0, 6);

        host.Step(60);

        Assert.Equal(["B"], a.Entered);
        Assert.Equal(["A"], b.Entered);
        Assert.Equal(-6f, a.EnteredRelativeVelocities[0].Z, 1);
        Assert.Equal(6f, b.EnteredRelativeVelocities[0].Z, 1);
        Assert.True(b.GetComponent<RigidBody>()!.Velocity.Z > 1f);
    }

    /// <summary>
    /// The truck has the rigid body but no collider, and its child has the collider but no body.
    /// The hook must reach both objects.
    /// </summary>
    [Fact]
    public void Hooks_reach_the_rigid_body_object_of_a_child_collider()
    {
        HookRecorder root = null!;
        HookRecorder child = null!;
        var host = Scenery.Host(() =>
        {
            Scenery.Ground();
            var truck = new SceneObject("Truck");
            truck.Transform.Position = new Vector3(0, 3, 0);
            truck.AddComponent<RigidBody>(r => r.Mass = 100f);
            root = truck.AddComponent<HookRecorder>();
            var body = new SceneObject("Body", truck) { Tag = "TruckBody" };
            body.Transform.LocalPosition = new Vector3(0, -1, 0);
            body.AddComponent<BoxCollider>(c => c.Size = new Vector3(2, 1, 4));
            child = body.AddComponent<HookRecorder>();
        });

        host.Step(80);

        Assert.Equal(["Ground"], root.Entered);
        Assert.Equal(["Ground"], child.Entered);
    }
}

/*
 * Drives, drops, resizes and deactivates bodies around trigger boxes and compares the names that
 * HookRecorder components collected with the entries expected. A scene is built in the callback
 * given to Scenery.Host, then the host is stepped and the recorders are read. The rule behind the
 * lists is one name per entry: staying inside adds nothing, while leaving and coming back adds a
 * second.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;

namespace Hauler.Engine.Tests.Physics;

public sealed class TriggerTests
{
    public enum Mover
    {
        Velocity,
        KinematicTransform,
        DynamicTransform,
    }

    /// <summary>Drives a body through a trigger and back, by velocity or by setting its transform every frame.</summary>
    private sealed class Shuttle : Component
    {
        public Mover Mover { get; set; }

        public float Speed { get; set; } = 5f;

        protected internal override void OnFrame()
        {
            var x = Transform.Position.X;
            if (x > 8f)
            {
                // Abs fixes the direction instead of flipping it. The body can be past 8 for
                // several frames, and a plain negation would turn it outwards again on the second
                // of them.
                Speed = -MathF.Abs(Speed);
            }
            else if (x < -8f)
            {
                Speed = MathF.Abs(Speed);
            }

            if (Mover == Mover.Velocity)
            {
                GetComponent<RigidBody>()!.Velocity = new Vector3(Speed, 0, 0);
            }
            else
            {
                // Scaled by the frame time, so both transform cases cover the same 5 m per second
                // as the velocity case.
                Transform.Position += new Vector3(Speed * Clock.DeltaTime, 0, 0);
            }
        }
    }

    [Theory]
    [InlineData(Mover.Velocity)]
    [InlineData(Mover.KinematicTransform)]
    [InlineData(Mover.DynamicTransform)]
    public void A_body_entering_a_static_trigger_raises_the_hook_once_per_entry_on_both_objects(Mover mover)
    {
        HookRecorder zone = null!;
        HookRecorder car = null!;
        var host = Scenery.Host(() =>
        {
            zone = Scenery.Box("Zone", new Vector3(0, 1, 0), new Vector3(4, 4, 4), trigger: true).AddComponent<HookRecorder>();
            var o = Scenery.Box("Car", new Vector3(-6, 1, 0), Vector3.One, mass: 100f, kinematic: mover == Mover.KinematicTransform);
            // The scene has no ground, so with gravity on the car would drop away from the height
            // of the zone.
            o.GetComponent<RigidBody>()!.UseGravity = false;
            o.AddComponent<Shuttle>(s => s.Mover = mover);
            car = o.AddComponent<HookRecorder>();
        });

        // 5 m/s over a 16 m shuttle: in at about 0.5 s, out, back in on the way back at about 3.7 s.
        host.StepSeconds(2f);
        // The zone reaches from -2 to 2 and the car from half a metre either side of its centre.
        // After 2 s at 5 m/s from -6 the car is near x = 4: in once and out again.
        Assert.Equal(["Car"], zone.Triggers);
        Assert.Equal(["Zone"], car.Triggers);

        host.StepSeconds(3f);
        // By 5 s the car has turned at 8 and run back to about -3, which makes exactly one more
        // entry.
        Assert.Equal(["Car", "Car"], zone.Triggers);
        Assert.Equal(["Zone", "Zone"], car.Triggers);
        // Passing through a trigger must not show up as an ordinary contact in the recorder's
        // other list.
        Assert.Empty(car.Entered);
    }

    [Fact]
    public void A_trigger_pushes_nothing()
    {
        SceneObject crate = null!;
        var host = Scenery.Host(() =>
        {
            Scenery.Box("Zone", new Vector3(0, 3, 0), new Vector3(4, 1, 4), trigger: true);
            crate = Scenery.Box("Crate", new Vector3(0, 6, 0), Vector3.One, mass: 1f);
        });

        host.StepSeconds(1.5f);

        // The zone's top is at 3.5, so a crate held up by it would rest with its centre at 4. A
        // height below zero means it went right through.
        Assert.True(crate.Transform.Position.Y < 0f, $"the crate fell through to {crate.Transform.Position.Y}");
    }

    [Fact]
    public void A_trigger_created_around_a_sleeping_body_sees_it_enter_once()
    {
        RigidBody crate = null!;
        var host = Scenery.Host(() =>
        {
            Scenery.Ground();
            var o = Scenery.Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One, mass: 10f);
            crate = o.GetComponent<RigidBody>()!;
        });
        var recorder = crate.SceneObject.AddComponent<HookRecorder>();
        // The crate has to be asleep before the zone exists, or the test would only cover a moving
        // body entering.
        Assert.True(host.RunUntil(() => crate.IsSleeping, 400));

        var zone = Scenery.Box("Zone", new Vector3(0, 1, 0), new Vector3(4, 4, 4), trigger: true).AddComponent<HookRecorder>();
        host.Step(30);

        // The entry is reported without waking the crate.
        Assert.True(crate.IsSleeping);
        Assert.Equal(["Crate"], zone.Triggers);
        Assert.Equal(["Zone"], recorder.Triggers);
    }

    [Fact]
    public void A_trigger_resized_around_a_standing_body_sees_it_enter_once()
    {
        BoxCollider zone = null!;
        HookRecorder recorder = null!;
        var host = Scenery.Host(() =>
        {
            Scenery.Ground();
            Scenery.Box("Truck", new Vector3(1.5f, 0.5f, 0), Vector3.One, mass: 10f);
            var o = Scenery.Box("Destination", new Vector3(0, 1, 0), new Vector3(0.5f, 0.5f, 0.5f), trigger: true);
            zone = o.GetComponent<BoxCollider>()!;
            recorder = o.AddComponent<HookRecorder>();
        });
        host.Step(60);
        // The truck's near side is at x = 1 and the small zone ends at 0.25, so they are still
        // apart.
        Assert.Empty(recorder.Triggers);

        zone.Size = new Vector3(4, 4, 4);
        host.Step(60);
        // At size 4 the zone reaches x = 2 and takes in the truck. Growing it again to 4.5 keeps
        // the truck inside, so this second resize must not count as a new entry.
        zone.Size = new Vector3(4.5f, 4, 4);
        host.Step(10);

        Assert.Equal(["Truck"], recorder.Triggers);
    }

    [Fact]
    public void A_body_that_leaves_the_world_inside_a_trigger_enters_again_when_it_comes_back()
    {
        SceneObject car = null!;
        HookRecorder zone = null!;
        var host = Scenery.Host(() =>
        {
            zone = Scenery.Box("Zone", new Vector3(0, 1, 0), new Vector3(4, 4, 4), trigger: true).AddComponent<HookRecorder>();
            car = Scenery.Box("Car", new Vector3(0, 1, 0), Vector3.One, kinematic: true);
        });
        host.Step(5);

        // Deactivating ends the overlap without any movement. The car comes back at the same
        // place, and the second name shows that the earlier overlap was forgotten.
        car.SetActive(false);
        host.Step(5);
        car.SetActive(true);
        host.Step(5);

        Assert.Equal(["Car", "Car"], zone.Triggers);
    }
}

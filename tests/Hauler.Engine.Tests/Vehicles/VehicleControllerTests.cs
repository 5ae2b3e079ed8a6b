/*
 * Checks the truck's VehicleController for grip, top speed, braking, steering, reversing, engine
 * sound and collisions, with and without a trailer. Most tests create a TruckRig, set rig.Input
 * and perhaps MaxSpeed, then run time forward with Drive or DriveUntil. Callbacks passed to Drive
 * gather peaks along the way, since the state at the end would hide a brief bounce or overshoot.
 * Speeds are in km/h, steering is positive to the right, and the truck sets off along positive Z.
 */
using System.Numerics;
using Hauler.Engine.Tests.Physics;
using Hauler.Engine.Vehicles;

namespace Hauler.Engine.Tests.Vehicles;

public sealed class VehicleControllerTests
{
    private static readonly DrivingInput FullThrottle = new(0f, 1f, 0f, 0f);

    [Fact]
    public void At_rest_the_truck_neither_bounces_nor_slides()
    {
        var rig = TruckRig.Create();
        var start = rig.Position;
        var highest = 0f;

        // The absolute value catches movement both up and down.
        rig.Drive(5f, () => highest = MathF.Max(highest, MathF.Abs(rig.Body.Velocity.Y)));

        Assert.True(highest < 0.02f, $"vertical speed {highest}");
        Assert.True(Vector3.Distance(start, rig.Position) < 0.02f, $"moved from {start} to {rig.Position}");
        Assert.All(rig.Truck.Wheels, w => Assert.True(w.IsGrounded, w.Name));
    }

    /// <summary>
    /// The peak may not pass the limit by any margin, while the final speed must be within 5
    /// percent of it: at least 85.5 for 90 and 57 for 60.
    /// </summary>
    [Theory]
    [InlineData(90f, true)]
    [InlineData(60f, false)]
    public void On_a_flat_road_the_truck_reaches_its_top_speed_and_never_passes_it(float maxSpeed, bool trailer)
    {
        var rig = TruckRig.Create(trailer);
        rig.Truck.MaxSpeed = maxSpeed;
        rig.Input = FullThrottle;
        var highest = 0f;

        rig.Drive(40f, () => highest = MathF.Max(highest, rig.Truck.Speed));

        Assert.True(highest <= maxSpeed, $"reached {highest}");
        Assert.True(rig.Truck.Speed >= maxSpeed * 0.95f, $"only {rig.Truck.Speed}");
        Assert.True(MathF.Abs(rig.Position.X) < 0.5f, $"drifted to {rig.Position}");
    }

    [Fact]
    public void Lowering_the_top_speed_at_speed_slows_the_truck_and_raising_it_lets_it_go_again()
    {
        var rig = TruckRig.Create();
        rig.Input = FullThrottle;
        rig.DriveUntil(() => rig.Truck.Speed > 85f, 40f);

        // The limit falls while the throttle stays fully open, so the controller itself has to
        // bring the speed down.
        rig.Truck.MaxSpeed = 45f;
        rig.Drive(12f);
        Assert.InRange(rig.Truck.Speed, 40f, 46f);

        rig.Truck.MaxSpeed = 90f;
        rig.Drive(8f);
        Assert.True(rig.Truck.Speed > 60f, $"only {rig.Truck.Speed}");
    }

    [Fact]
    public void Braking_from_60_kmh_stops_within_a_realistic_distance()
    {
        var rig = TruckRig.Create();
        rig.Input = FullThrottle;
        Assert.True(rig.DriveUntil(() => rig.Truck.Speed >= 60f, 30f));
        var start = rig.Position;

        rig.Input = new DrivingInput(0f, 0f, 1f, 0f);
        // Measuring ends as soon as the speed drops under 0.3, because holding the same input at a
        // standstill sets the truck reversing.
        Assert.True(rig.DriveUntil(() => rig.Truck.Speed < 0.3f, 15f));

        // 60 km/h at 0.4 to 0.8 g: 18 to 36 metres.
        Assert.InRange(Vector3.Distance(start, rig.Position), 18f, 36f);
    }

    /// <summary>
    /// Multiplying by the steering sign lets one set of limits serve both directions: a heading of
    /// -25 with steering -1 becomes 25.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Steering_turns_toward_its_sign(float steering)
    {
        var rig = TruckRig.Create();
        rig.Input = new DrivingInput(steering, 0.6f, 0f, 0f);

        rig.Drive(4f);

        Assert.True(rig.Heading * steering > 20f, $"heading {rig.Heading}");
        Assert.True(rig.Position.X * steering > 2f, $"position {rig.Position}");
        // Wheels mounted ahead of the centre must turn toward the steering, and those behind must
        // not.
        Assert.All(rig.Truck.Wheels, w => Assert.Equal(w.LocalMount.Z > 0f, w.SteerAngle * steering > 0f));
    }

    [Fact]
    public void Steering_narrows_with_speed_and_the_trailer_follows_a_full_speed_turn_upright()
    {
        var rig = TruckRig.Create();
        rig.Input = FullThrottle;
        rig.Drive(2f);
        // Read while the steering input is 0, so this is the straight-ahead angle and is expected
        // to be exactly 0.
        var lowSpeedLock = rig.Truck.Wheels.Max(w => w.SteerAngle);
        rig.DriveUntil(() => rig.Truck.Speed > 85f, 40f);
        rig.Input = new DrivingInput(1f, 1f, 0f, 0f);
        var tilt = 0f;
        var bend = 0f;

        rig.Drive(10f, () =>
        {
            tilt = MathF.Max(tilt, rig.Tilt);
            bend = MathF.Max(bend, rig.TrailerBend);
        });

        // At speed, full steering input must give less than half of MaxSteerAngle. The turn is to
        // the right, so the largest angle is that of a steered wheel.
        Assert.True(rig.Truck.Wheels.Max(w => w.SteerAngle) < 0.5f * rig.Truck.MaxSteerAngle);
        Assert.Equal(0f, lowSpeedLock);
        Assert.True(tilt < 8f, $"leaned {tilt} degrees");
        Assert.True(bend < 30f, $"trailer bent {bend} degrees");
        Assert.True(rig.Trailer!.Transform.Up.Y > 0.95f);
    }

    [Fact]
    public void Braking_from_standstill_reverses_and_throttle_drives_forward_again()
    {
        var rig = TruckRig.Create(withTrailer: false);
        // The third value is the brake. From a standstill it acts as reverse throttle, held to
        // ReverseMaxSpeed with 0.1 to spare.
        rig.Input = new DrivingInput(0f, 0f, 1f, 0f);
        rig.Drive(3f);

        Assert.True(rig.Truck.IsReversing);
        Assert.True(rig.Truck.ForwardSpeed < -1f, $"speed {rig.Truck.ForwardSpeed}");
        Assert.True(rig.Truck.ForwardSpeed >= -rig.Truck.ReverseMaxSpeed - 0.1f);

        rig.Input = FullThrottle;
        rig.Drive(4f);
        Assert.False(rig.Truck.IsReversing);
        Assert.True(rig.Truck.ForwardSpeed > 1f);
    }

    [Fact]
    public void The_engine_gives_nothing_until_started_and_its_sound_follows_the_revs()
    {
        VehicleController truck = null!;
        // The truck is built directly rather than through TruckRig.Create, whose trucks drive in
        // the other tests without a call to StartEngine.
        var host = Scenery.Host(() =>
        {
            Scenery.Ground(300f);
            truck = TruckRig.Build(new Vector3(0, 0.4f, 0), withTrailer: false).Truck;
        });
        truck.Input = () => FullThrottle;
        // Full throttle for 100 steps must neither move the truck nor make a sound before the
        // engine is started.
        host.Step(100);
        Assert.True(truck.Speed < 0.5f);
        Assert.Equal(0f, truck.EngineSoundVolume);

        truck.StartEngine();
        host.Step(5);
        // Taken five steps after the start, while the truck has barely moved, to compare with the
        // pitch once it is at speed.
        var idlePitch = truck.EngineSoundPitch;
        host.Step(200);

        Assert.True(truck.Speed > 20f);
        Assert.Equal(truck.EngineVolume, truck.EngineSoundVolume, 3);
        Assert.True(truck.EngineSoundPitch > idlePitch, $"pitch {truck.EngineSoundPitch} vs {idlePitch}");
    }

    [Fact]
    public void A_kerb_of_15_cm_is_climbed_at_low_speed()
    {
        // The kerb runs from z = 0 to 40 with its top at 0.15, long enough to hold the whole truck
        // once it has climbed.
        var rig = TruckRig.Create(withTrailer: false, scenery: () => Scenery.Box("Kerb", new Vector3(0, 0.075f, 20), new Vector3(20, 0.15f, 40)));
        rig.Input = new DrivingInput(0f, 0.5f, 0f, 0f);
        rig.Truck.MaxSpeed = 10f;

        Assert.True(rig.DriveUntil(() => rig.Position.Z > 8f, 20f), $"stuck at {rig.Position}");
        // Each wheel must be standing on the kerb, so the rear axle has to have climbed as well. A
        // wheel in the air has no Ground and fails.
        Assert.All(rig.Truck.Wheels, w => Assert.Equal("Kerb", w.Ground?.SceneObject.Name));
    }

    [Fact]
    public void Wheel_models_spin_with_the_road_and_steer()
    {
        var rig = TruckRig.Create(withTrailer: false);
        rig.Input = new DrivingInput(0.5f, 0.5f, 0f, 0f);
        rig.Drive(1f);
        var front = rig.Truck.Wheels.First(w => w.LocalMount.Z > 0f);
        var first = front.Model!.Transform.Rotation;

        rig.Drive(0.2f);

        Assert.True(front.Spin > 1f);
        Assert.True(Quaternion.Dot(first, front.Model.Transform.Rotation) < 0.9999f);
        // Taking out the truck's own rotation leaves the wheel's turn relative to the truck.
        // Spinning about the axle does not change the axle's direction, so what remains visible is
        // the steering: z below -0.1 means more than about 5.7 degrees to the right.
        var local = Quaternion.Inverse(rig.Truck.Transform.Rotation) * front.Model.Transform.Rotation;
        var axle = Vector3.Transform(Vector3.UnitX, local);
        Assert.True(axle.Z < -0.1f, $"a right steer turns the axle: {axle}");
    }

    [Fact]
    public void A_truck_switched_off_and_on_again_drives_on_its_new_body()
    {
        var rig = TruckRig.Create(withTrailer: false);
        // Two steps pass while the truck is inactive, so it is really out of the simulation before
        // it returns. Driving off with grounded wheels then shows that controller and wheels work
        // with the body they have now.
        rig.Truck.SceneObject.SetActive(false);
        rig.Host.Step(2);
        rig.Truck.SceneObject.SetActive(true);
        rig.Input = new DrivingInput(0f, 1f, 0f, 0f);

        rig.Drive(3f);

        Assert.True(rig.Truck.Speed > 15f, $"speed {rig.Truck.Speed}");
        Assert.All(rig.Truck.Wheels, w => Assert.True(w.IsGrounded));
    }

    [Fact]
    public void The_trailers_contact_handler_hears_it_hit_a_wall()
    {
        var hits = new List<string>();
        var rig = TruckRig.Create(scenery: () => Scenery.Box("Wall", new Vector3(-8, 2, -6), new Vector3(2, 4, 6)));
        rig.Trailer!.CollisionHandler = c => hits.Add(c.SceneObject.Name);

        // Reverse with the wheel turned: the trailer swings left into the wall.
        rig.Input = new DrivingInput(1f, 0f, 1f, 0f);
        // The result needs no check of its own, because running out of time leaves no wall in the
        // list and the assertion below fails.
        rig.DriveUntil(() => hits.Count > 0, 15f);

        Assert.Contains("Wall", hits);
    }

    [Fact]
    public void A_wall_stops_the_truck_at_full_speed_without_tunnelling()
    {
        // At 200 km/h a body covers about 1.1 metres in 0.02 seconds, far more than the wall's
        // 0.3, so looking only at end positions could miss it. The 30 metre width allows for some
        // sideways drift.
        var rig = TruckRig.Create(scenery: () => Scenery.Box("Wall", new Vector3(0, 2, 400), new Vector3(30, 4, 0.3f)));
        rig.Truck.MaxSpeed = 200f;
        rig.Input = FullThrottle;

        rig.Drive(30f);

        Assert.True(rig.Position.Z < 400f, $"passed the wall: {rig.Position}");
        Assert.True(rig.Trailer!.Transform.Position.Z < 400f);
    }
}

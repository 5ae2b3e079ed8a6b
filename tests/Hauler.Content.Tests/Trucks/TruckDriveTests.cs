/*
 * Drives the shipped trucks on flat ground and checks speed, braking, steering and handbrake
 * behaviour. Each test builds a rig from a tuning entry, sets its input and lets DriveUntil run
 * the simulation until a condition holds or the time is up. The limits are relative to the truck's
 * own tuning where speed is concerned and fixed for heading, lean and trailer angle.
 */
using System.Numerics;
using Hauler.Content.Data;
using Hauler.Engine.Vehicles;

namespace Hauler.Content.Tests.Trucks;

public sealed class TruckDriveTests
{
    /// <summary>
    /// Supplies table indices, so a truck added to the shipped table is tested without changes
    /// here. CabInteriorTests uses the same source.
    /// </summary>
    public static TheoryData<int> Trucks()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < TruckTuningTable.LoadShipped().Trucks.Count; i++)
        {
            data.Add(i);
        }

        return data;
    }

    private static TruckTuning Tuning(int index) => TruckTuningTable.LoadShipped().Trucks[index];

    [Theory]
    [MemberData(nameof(Trucks))]
    public void Full_throttle_reaches_the_top_speed_and_the_brakes_stop_the_rig_straight(int index)
    {
        var tuning = Tuning(index);
        var rig = TruckOnFlatGround.Create(tuning);
        rig.Input = new DrivingInput(0f, 1f, 0f, 0f);
        var top = 0f;
        // The condition never holds, so the full 60 seconds run while the callback keeps the
        // highest speed. Checking both peak and final speed catches overshoot as well as a truck
        // that cannot hold its pace.
        rig.DriveUntil(() => false, 60f, () => top = MathF.Max(top, rig.Truck.Speed));
        Assert.InRange(top, tuning.MaxSpeed * 0.9f, tuning.MaxSpeed * 1.02f);
        Assert.InRange(rig.Truck.Speed, tuning.MaxSpeed * 0.9f, tuning.MaxSpeed * 1.02f);
        Assert.InRange(rig.Heading, -3f, 3f);

        rig.Input = new DrivingInput(0f, 0f, 1f, 0f);
        Assert.True(rig.DriveUntil(() => rig.Truck.Speed < 0.5f, 20f), $"{tuning.Template} still ran at {rig.Truck.Speed} km/h after 20 s of braking");
        Assert.True(rig.HitchAngle < 10f, $"{tuning.Template}'s trailer stands at {rig.HitchAngle} degrees");
        // An up.y of 0.98 allows a lean of about 11 degrees.
        Assert.True(rig.Truck.Transform.Up.Y > 0.98f, $"{tuning.Template} leans to up.y {rig.Truck.Transform.Up.Y}");
    }

    [Theory]
    [MemberData(nameof(Trucks))]
    public void Steering_right_turns_the_truck_right_and_left_turns_it_left(int index)
    {
        foreach (var steering in (ReadOnlySpan<float>)[1f, -1f])
        {
            // A fresh rig per direction keeps the first turn from influencing the second.
            var rig = TruckOnFlatGround.Create(Tuning(index));
            rig.Input = new DrivingInput(steering, 0.5f, 0f, 0f);
            rig.DriveUntil(() => false, 4f);
            // Multiplying by the steering sign makes a correct turn positive both ways: a heading
            // of -30 under steering -1 becomes 30.
            var heading = rig.Heading * steering;
            Assert.True(heading > 20f, $"steering {steering} turned the heading by {rig.Heading} degrees");
            Assert.True(rig.Truck.Transform.Up.Y > 0.95f, $"the truck leans to up.y {rig.Truck.Transform.Up.Y} in the turn");
        }
    }

    [Theory]
    [MemberData(nameof(Trucks))]
    public void A_full_handbrake_from_45_kmh_slides_the_truck_to_a_stop_with_the_trailer_following(int index)
    {
        var tuning = Tuning(index);
        var rig = TruckOnFlatGround.Create(tuning);
        rig.Input = new DrivingInput(0f, 1f, 0f, 0f);
        Assert.True(rig.DriveUntil(() => rig.Truck.Speed >= 45f, 30f), $"{tuning.Template} never reached 45 km/h");

        // A little steering goes with the full handbrake, so the slide is not perfectly straight
        // and the trailer gets a chance to swing.
        rig.Input = new DrivingInput(0.3f, 0f, 0f, 1f);
        var widest = 0f;
        // The widest angle is tracked throughout the slide, since a trailer that folded could have
        // straightened again by the time the truck stops.
        var stopped = rig.DriveUntil(() => rig.Truck.Speed < 0.5f, 15f, () => widest = MathF.Max(widest, rig.HitchAngle));

        Assert.True(stopped, $"{tuning.Template} still ran at {rig.Truck.Speed} km/h after 15 s of handbrake");
        Assert.True(widest < 45f, $"{tuning.Template}'s trailer folded to {widest} degrees");
        Assert.True(Vector3.Dot(rig.Truck.Transform.Up, Vector3.UnitY) > 0.95f, $"{tuning.Template} leaned over");
    }
}

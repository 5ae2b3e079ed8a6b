/*
 * Checks the handbrake on the full rig: that it stops a moving truck without folding the trailer
 * or tipping the cab, and that holding a parked rig allocates no memory. Both tests set the rig's
 * input and let the host step the physics.
 */
using Hauler.Engine.Vehicles;

namespace Hauler.Engine.Tests.Vehicles;

[Collection("ProcessState")]
public sealed class HandbrakeTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    [InlineData(-0.6f)]
    public void A_full_handbrake_from_45_kmh_stops_the_rig_with_the_trailer_following(float steering)
    {
        var rig = TruckRig.Create();
        rig.Input = new DrivingInput(0f, 1f, 0f, 0f);
        Assert.True(rig.DriveUntil(() => rig.Truck.Speed >= 45f, 30f), "the truck never reached 45 km/h");

        rig.Input = new DrivingInput(steering, 0f, 0f, 1f);
        var widestBend = 0f;
        // The widest bend is sampled after each step, because a trailer that folds and then
        // straightens would look fine at the stop.
        var stopped = rig.DriveUntil(() => rig.Truck.Speed < 0.5f, 12f, () => widestBend = MathF.Max(widestBend, rig.TrailerBend));

        Assert.True(stopped, $"the rig still ran at {rig.Truck.Speed} km/h after 12 s of handbrake");
        Assert.True(widestBend < 45f, $"the trailer folded to {widestBend} degrees");
        Assert.True(rig.Tilt < 10f, $"the truck leaned {rig.Tilt} degrees");
    }

    [Fact]
    public void A_rig_held_on_the_handbrake_steps_without_allocating()
    {
        var rig = TruckRig.Create();
        rig.Input = new DrivingInput(0f, 0f, 0f, 1f);
        // These steps run before the baseline is read, so one-time allocations during them are not
        // counted. The counter covers the current thread only.
        rig.Host.Step(100);
        var before = GC.GetAllocatedBytesForCurrentThread();
        rig.Host.Step(300);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(rig.Trailer!.IsHitched);
    }
}

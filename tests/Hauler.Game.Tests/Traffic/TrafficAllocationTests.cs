/*
 * Drives four cars round a square loop and requires three seconds of frames to allocate no managed
 * memory.
 */
using System.Numerics;

namespace Hauler.Game.Tests.Traffic;

[Collection("ProcessState")]
public sealed class TrafficAllocationTests
{
    [Fact]
    public void Cars_driving_checking_and_queueing_round_a_loop_allocate_nothing_in_steady_frames()
    {
        var world = new TrafficWorld();
        TrafficWorld.MainCamera(new Vector3(0f, 30f, -30f), Vector3.Zero);
        var path = TrafficWorld.Path(new(-20f, 0f, -20f), new(-20f, 0f, 20f), new(20f, 0f, 20f), new(20f, 0f, -20f));
        for (var i = 0; i < 4; i++)
        {
            world.CarOn(path, i);
        }

        // Eight seconds of warm-up get one-time allocations done before the first reading. The
        // counter covers the calling thread alone.
        world.Host.StepSeconds(8f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Host.StepSeconds(3f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}

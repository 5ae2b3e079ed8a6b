/*
 * Times particle simulation apart from the full frame, and judges only the simulation's median and
 * the bytes allocated by both. Build fills the emitter list when the scene loads, and the loops
 * then call Simulate on each emitter before stepping the host. The warm-up does the same work in
 * the same order, so the measured loop starts with the particle counts settled.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Particles;
using Hauler.Engine.Rendering;
using Hauler.Testing;

namespace Hauler.Benchmarks;

/// <summary>
/// 2,000 live particles in four emitters (squares and streaks, world and local space) in front of a camera,
/// run headless at 60 frames a second: the particle update alone, and the whole frame with the camera-facing
/// quads built for the null backend.
/// </summary>
internal static class FxBenchmark
{
    private const int EmitterCount = 4;
    private const int MeasuredFrames = 2000;
    /// <summary>
    /// Ten seconds of simulated time against a particle lifetime of one second, so births and
    /// deaths balance before measuring starts.
    /// </summary>
    private const int WarmUpFrames = 600;
    private const float FrameSeconds = 1f / 60f;
    private const double BudgetUpdateMilliseconds = 0.25;

    public static int Run()
    {
        var host = HeadlessHost.Create(FrameSeconds);
        var emitters = new List<ParticleEmitter>();
        host.Register("Fx", () => Build(emitters)).Load("Fx");
        for (var frame = 0; frame < WarmUpFrames; frame++)
        {
            StepEmitters(emitters);
            host.Step();
        }

        var update = new double[MeasuredFrames];
        var whole = new double[MeasuredFrames];
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < MeasuredFrames; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            StepEmitters(emitters);
            update[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            start = Stopwatch.GetTimestamp();
            host.Step();
            whole[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        // Read before the medians and printing, whose own allocations would otherwise fail the
        // zero-byte check.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        var alive = 0;
        foreach (var emitter in emitters)
        {
            alive += emitter.AliveCount;
        }

        var updateMedian = Median(update);
        Print("fx-live-particles", alive);
        Print("fx-quads-drawn", host.Runtime.GetSystem<RenderSystem>().LastFrame.Billboards.Length);
        Print("fx-frame-ms-median", Median(whole));
        Print("fx-particles-update-ms-median", updateMedian);
        Print("fx-alloc-bytes", allocated);
        return updateMedian <= BudgetUpdateMilliseconds && allocated == 0 ? 0 : 1;
    }

    private static void StepEmitters(List<ParticleEmitter> emitters)
    {
        foreach (var emitter in emitters)
        {
            emitter.Simulate(FrameSeconds);
        }
    }

    private static void Build(List<ParticleEmitter> emitters)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        for (var i = 0; i < EmitterCount; i++)
        {
            // A copy for the callback: a lambda captures the loop variable of a for itself, not
            // its value at that moment.
            var index = i;
            var item = new SceneObject($"emitter {i}");
            item.Transform.Position = new Vector3((i * 3f) - 4.5f, 0f, 20f);
            emitters.Add(item.AddComponent<ParticleEmitter>(e =>
            {
                e.Seed = index + 1;
                // Leaves headroom: 500 particles a second living one second settle near 500 per
                // emitter, about 2000 in the four.
                e.Capacity = 600;
                e.Rate = 500f;
                e.Lifetime = 1f;
                e.StartSpeed = new ValueRange(1f, 3f);
                e.Spread = 30f;
                e.Acceleration = new Vector3(0f, -2f, 0f);
                e.Shape = index % 2 == 0 ? ParticleShape.Billboard : ParticleShape.Streak;
                // With the parity test above, this gives each pairing once: emitter 0 is billboard
                // in world space, 1 streak in world, 2 billboard in local, 3 streak in local.
                e.Space = index < 2 ? ParticleSpace.World : ParticleSpace.Local;
            }));
        }
    }

    /// <summary>
    /// Sorts the caller's array in place, so frame order is lost afterwards. Needs an even count of
    /// at least two; 2000 values average elements 999 and 1000.
    /// </summary>
    private static double Median(double[] values)
    {
        Array.Sort(values);
        return (values[(values.Length / 2) - 1] + values[values.Length / 2]) / 2.0;
    }

    private static void Print(string name, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value:0.####}"));
}

/*
 * Measures what one frame of the engine core costs, and fails the suite when the median frame is
 * too slow or the measured frames allocate. Run loads a scene whose builder, Build, fills a shared
 * list of beacons, then steps the host until it is warm and times a fixed number of further steps
 * one by one. The beacons' pulses are summed before and after the measured loop, so the printed
 * count holds only calls that ran inside it. The scene has to be loaded before the loops, since
 * the list is empty until Build has run.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Tweening;
using Hauler.Testing;

namespace Hauler.Benchmarks;

/// <summary>
/// The engine core's frame: 2,000 objects with every-frame hooks, 500 repeating calls by name and 200
/// tweens looping forever, run headless at a fixed 60 frames a second.
/// </summary>
internal static class CoreBenchmark
{
    private const int ObjectCount = 2000;
    private const int RepeatingCallCount = 500;
    private const int TweenCount = 200;
    private const int MeasuredFrames = 3000;
    private const int MinWarmUpFrames = 300;
    private const double MinWarmUpSeconds = 1.0;
    private const double BudgetMilliseconds = 0.25;
    private const float FrameSeconds = 1f / 60f;

    public static int Run()
    {
        var host = HeadlessHost.Create(FrameSeconds);
        var beacons = new List<Beacon>();
        host.Register("Core", () => Build(beacons)).Load("Core");

        // Warm up long enough for the runtime to recompile the hot paths at full optimisation.
        var warmUp = Stopwatch.StartNew();
        var warmUpFrames = 0;
        // Both limits must be met: a fast machine runs far more than 300 frames to fill the
        // second, a slow one goes on past the second until it reaches 300.
        while (warmUpFrames < MinWarmUpFrames || warmUp.Elapsed.TotalSeconds < MinWarmUpSeconds)
        {
            host.Step();
            warmUpFrames++;
        }

        var pulsesBefore = CountPulses(beacons);
        var milliseconds = new double[MeasuredFrames];
        // Read after the sample array is made, so the array itself is not counted; the counter
        // covers this thread only.
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < MeasuredFrames; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            host.Step();
            milliseconds[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        var pulses = CountPulses(beacons) - pulsesBefore;
        Array.Sort(milliseconds);
        // With 3000 sorted samples this averages elements 1499 and 1500, so MeasuredFrames has to
        // stay even.
        var median = (milliseconds[(MeasuredFrames / 2) - 1] + milliseconds[MeasuredFrames / 2]) / 2.0;
        var allocatedPerFrame = allocated / (double)MeasuredFrames;

        Print("core-objects", ObjectCount);
        Print("core-frame-hooks", host.Runtime.Lifecycle.FrameHookCount);
        Print("core-repeating-calls", host.Runtime.PendingCallCount);
        Print("core-tweens", Tweens.ActiveCount);
        Print("core-warm-up-frames", warmUpFrames);
        Print("core-frames", MeasuredFrames);
        Print("core-calls-run", pulses);
        Print("core-frame-ms-p95", milliseconds[(int)(MeasuredFrames * 0.95)]);
        Print("core-frame-ms-max", milliseconds[^1]);
        Print("core-frame-ms-median", median);
        Print("core-frame-alloc-bytes", allocatedPerFrame);
        // Tests the raw total rather than the average: 24 bytes over 3000 frames print as 0.008 a
        // frame and still fail.
        return median <= BudgetMilliseconds && allocated == 0 ? 0 : 1;
    }

    private static void Build(List<Beacon> beacons)
    {
        var random = Runtime.Current.Random;
        for (var i = 0; i < ObjectCount; i++)
        {
            var item = new SceneObject($"drifter {i}");
            item.Transform.Position = new Vector3(random.Range(-500f, 500f), 0f, random.Range(-500f, 500f));
            item.AddComponent<Drifter>(d =>
            {
                d.radius = random.Range(0.5f, 5f);
                d.speed = random.Range(0.2f, 2f);
            });

            if (i < RepeatingCallCount)
            {
                beacons.Add(item.AddComponent<Beacon>(b =>
                {
                    b.firstDelay = random.Range(0f, 1f);
                    // Periods run from 0.1 to 1 second, shared by 50 beacons each; beacon 13 gets
                    // 0.1 + 3 * 0.1 = 0.4.
                    b.period = 0.1f + (i % 10 * 0.1f);
                }));
            }

            if (i < TweenCount)
            {
                // The tween gets a child of its own because Drifter rewrites the parent's local
                // position every frame and would overwrite a move made there.
                StartTween(i, new SceneObject($"tweened {i}", item).Transform, random);
            }
        }
    }

    private static void StartTween(int index, Transform transform, SeededRandom random)
    {
        var seconds = random.Range(0.25f, 2f);
        var ease = (Ease)(index % Enum.GetValues<Ease>().Length);
        // Parity ties the loop kind to the tween: moves and scales (0 and 2) go back and forth,
        // rotations and turns (1 and 3) start over.
        var kind = index % 2 == 0 ? LoopKind.PingPong : LoopKind.Restart;
        var handle = (index % 4) switch
        {
            0 => Tweens.MoveLocal(transform, new Vector3(0f, 3f, 0f), seconds),
            1 => Tweens.RotateLocal(transform, new Vector3(0f, 359f, 0f), seconds),
            2 => Tweens.Scale(transform, new Vector3(1.5f), seconds),
            _ => Tweens.Turn(transform, Vector3.UnitY, 360f, seconds, aboutOwnAxis: true).InRealTime(),
        };
        handle.SetEase(ease).SetLoops(-1, kind);
    }

    private static long CountPulses(List<Beacon> beacons)
    {
        long total = 0;
        foreach (var beacon in beacons)
        {
            total += beacon.Pulses;
        }

        return total;
    }

    private static void Print(string name, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value:0.####}"));
}

using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Hauler.Content;
using Hauler.Content.World;
using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Engine.Hosting;
using Hauler.Engine.Input;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Input;
using Hauler.Testing;
using TrafficCar = Hauler.Game.CarAI.Scripts.CarAI;

namespace Hauler.Benchmarks;

/// <summary>
/// The world's traffic, headless: the truck drives itself for 60 simulated seconds from the first mission's
/// start round the city centre's streets, braking for traffic, with the default traffic; then again
/// with the spawn distance raised until ten times as many traffic cars are alive. A frame's cost is the whole
/// game frame (truck, traffic, physics, every component). Allocation is counted on the frames of the second
/// half of a run: the traffic's with the truck standing among the default traffic (the autopilot's own
/// steering allocates, so the driving run's figure is printed apart).
/// </summary>
public static class TrafficBenchmark
{
    private const float FrameSeconds = 1f / 60f;
    private const float DriveSeconds = 60f;
    private const float SettleSeconds = 2f;
    private const float DespawnMargin = 15f;
    private const float ProbeSeconds = 6f;
    private const float StandingSeconds = 20f;
    private const float SpawnDistanceStep = 25f;
    private const float MostSpawnDistance = 600f;
    private const int CarsFactor = 10;

    private const double BudgetMilliseconds = 2.0;
    private const double BudgetFactor = 12.0;

    public static int Run()
    {
        _ = Drive(spawnDistance: null, ProbeSeconds);
        var defaults = Drive(spawnDistance: null, DriveSeconds);
        Print("traffic-truck-metres", defaults.TruckMetres);
        var standing = Drive(spawnDistance: null, StandingSeconds, drive: false);
        Print("traffic-cars", defaults.Cars);
        Print("traffic-frame-ms-median", defaults.MedianMilliseconds);

        var wanted = defaults.Cars * CarsFactor;
        var distance = 50f;
        var probe = defaults;
        while (probe.Cars < wanted && distance < MostSpawnDistance)
        {
            distance += SpawnDistanceStep;
            probe = Drive(distance, ProbeSeconds, drive: true);
        }

        var many = Drive(distance, DriveSeconds);
        Print("traffic10x-spawn-distance", distance);
        Print("traffic10x-cars", many.Cars);
        Print("traffic10x-truck-metres", many.TruckMetres);
        Print("traffic10x-frame-ms-median", many.MedianMilliseconds);
        Print("traffic-frame-alloc-bytes", standing.MedianAllocatedBytes);
        Print("traffic-standing-alloc-bytes-total", standing.TotalAllocatedBytes);
        Print("world-drive-frame-alloc-bytes", defaults.MedianAllocatedBytes);

        var withinBudget = defaults.MedianMilliseconds <= BudgetMilliseconds
            && many.MedianMilliseconds <= BudgetFactor * defaults.MedianMilliseconds
            && standing.MedianAllocatedBytes == 0;
        return withinBudget ? 0 : 1;
    }

    /// <summary>Opens the world, lets the truck drive itself and measures each frame; the cars are the mean alive.</summary>
    private static (int Cars, double MedianMilliseconds, long MedianAllocatedBytes, long TotalAllocatedBytes, double TruckMetres) Drive(float? spawnDistance, float seconds, bool drive = true)
    {
        var runtime = Runtime.StartNew();
        runtime.AddSystem(new AudioSystem(new SilentAudioBackend()));
        DefaultBindings.Apply(runtime.GetSystem<InputSystem>().Bindings);
        GameContent.Register(runtime);
        var host = new GameHost(runtime, new FixedStepWindow(FrameSeconds));
        runtime.Scenes.Load(WorldScene.Name);
        host.Run(1);
        if (spawnDistance is { } raised)
        {
            var manager = MyGameManager.myGameManager!;
            manager.spawnDistance = raised;
            manager.despawnDistance = raised + DespawnMargin;
        }

        host.Run((long)(SettleSeconds / FrameSeconds));
        if (drive)
        {
            DowntownTour.Start();
        }

        var setOff = PlayerCar.playerCarGo!.Transform.Position;
        var frames = (int)(seconds / FrameSeconds);
        var times = new double[frames];
        var allocations = new long[frames / 2];
        long carsSeen = 0;
        for (var f = 0; f < frames; f++)
        {
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            host.RunFrame();
            times[f] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            if (f >= frames - allocations.Length)
            {
                allocations[f - (frames - allocations.Length)] = allocated;
            }

            if (f % 60 == 0)
            {
                carsSeen += SceneObject.FindComponents<TrafficCar>().Count;
            }
        }

        Array.Sort(times);
        Array.Sort(allocations);
        var samples = (frames + 59) / 60;
        long total = 0;
        foreach (var bytes in allocations)
        {
            total += bytes;
        }

        return ((int)Math.Round((double)carsSeen / samples), times[frames / 2], allocations[allocations.Length / 2], total,
            Vector3.Distance(setOff, PlayerCar.playerCarGo!.Transform.Position));
    }

    private static void Print(string name, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value:0.000}"));

    private static void Print(string name, long value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value}"));
}

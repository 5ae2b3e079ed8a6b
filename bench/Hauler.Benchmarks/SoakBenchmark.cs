using System.Diagnostics;
using System.Globalization;
using Hauler.Content;
using Hauler.Engine.Core;
using Hauler.Engine.Hosting;
using Hauler.Engine.Rendering;
using Hauler.Engine.Storage;
using Hauler.Game.Scripts.Core;

namespace Hauler.Benchmarks;

/// <summary>
/// The whole story played headless by the autopilot from a new game, saving to a settings file in a fresh
/// folder: the missions delivered, the first tries that failed, the exceptions any part of the game raised, the
/// growth of the working set from mission 5 to the end of the story (a mission failed 8 times in a row is
/// skipped, as a player may, so one hard mission cannot hold the run), and the cost and allocation of a world frame (every
/// frame of the world scene: truck, traffic, police, gunmen, HUD, map, audio, the autopilot).
/// </summary>
public static class SoakBenchmark
{
    private const float FrameSeconds = 1f / 60f;
    private const int Missions = 40;
    private const int BaselineMission = 5;

    /// <summary>World seconds the whole story may take before the run gives up.</summary>
    private const double MostWorldSeconds = 40 * 600.0;

    private const int MostFailedFirstTries = 40;

    /// <summary>Frames played once the story position has passed the last mission: its report comes a frame after the delivery.</summary>
    private const int FramesAfterStory = 60;

    /// <summary>A mission failed this many times in a row is skipped through the failed dialog's video, so the run reaches the end of the story.</summary>
    private const int TriesBeforeSkipping = 8;
    private const double BudgetGrowthPercent = 10.0;
    private const double BudgetFrameMilliseconds = 3.0;
    private const long BudgetFrameBytes = 64;

    public static int Run()
    {
        var folder = Directory.CreateTempSubdirectory("hauler-soak-");
        try
        {
            return Play(folder.FullName);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static int Play(string folder)
    {
        var exceptions = 0;
        Log.SetSink((level, message) =>
        {
            if (level == LogLevel.Error || message.Contains(" failed: ", StringComparison.Ordinal))
            {
                exceptions++;
                Console.Error.WriteLine(message);
            }
        });

        var runtime = Runtime.StartNew();
        using var settings = new FileSettingsStore(folder);
        runtime.Settings = settings;
        runtime.Scenes.Loaded += _ => settings.Flush();
        var (pilot, _) = AutopilotSetup.Connect(runtime, new NullRenderBackend(1280, 720), TriesBeforeSkipping);

        var delivered = 0;
        var failedFirstTries = 0;
        var lastFailed = -1;
        long baseline = 0;
        long baselineHeap = 0;
        long final = 0;
        long finalHeap = 0;
        pilot.MissionEnded += mission =>
        {
            using (var process = Process.GetCurrentProcess())
            {
                Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"soak: mission {mission.Number + 1} {mission.Kind} {mission.Outcome} in {mission.SimSeconds:0.0} s (working set {process.WorkingSet64 >> 20} MB, heap {GC.GetTotalMemory(false) >> 20} MB)"));
            }

            if (!mission.Delivered)
            {
                failedFirstTries += mission.Number != lastFailed ? 1 : 0;
                lastFailed = mission.Number;
                return;
            }

            delivered++;
            if (delivered == BaselineMission)
            {
                baseline = SettledWorkingSet();
                baselineHeap = GC.GetTotalMemory(false);
            }
            else if (mission.Number == Missions - 1)
            {
                // Measured at the same moment of the game as the baseline: the delivery's result on screen.
                final = SettledWorkingSet();
                finalHeap = GC.GetTotalMemory(false);
            }
        };

        var host = new GameHost(runtime, new FixedStepWindow(FrameSeconds));
        runtime.Scenes.Load(GameContent.StartScene);
        var times = new MedianHistogram(binWidth: 0.001, bins: 50_000);
        var allocations = new MedianHistogram(binWidth: 1, bins: 4096);
        var worldFrames = 0;
        var framesAfterStory = 0;
        while (framesAfterStory < FramesAfterStory && runtime.Clock.WorldTime < MostWorldSeconds && failedFirstTries < MostFailedFirstTries)
        {
            framesAfterStory += GameSaver.CLevel >= Missions ? 1 : 0;
            var inWorld = runtime.Scenes.Current == LevelLoader.WorldScene && runtime.Scenes.Requested is null;
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            try
            {
                host.RunFrame();
            }
            catch (Exception exception)
            {
                exceptions++;
                Console.Error.WriteLine(exception);
            }

            var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (inWorld && runtime.Scenes.Current == LevelLoader.WorldScene)
            {
                times.Add(elapsed);
                allocations.Add(GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
                worldFrames++;
            }
        }

        if (final == 0)
        {
            final = SettledWorkingSet();
            finalHeap = GC.GetTotalMemory(false);
        }

        Log.SetSink(null);
        var growth = baseline > 0 && final > 0 ? (final - baseline) * 100.0 / baseline : double.NaN;
        var medianMs = times.Median();
        var medianBytes = allocations.Median();
        Print("soak-missions-done", delivered);
        Print("soak-missions-failed", failedFirstTries);
        Print("soak-exceptions", exceptions);
        Print("soak-memory-growth-pct", growth);
        Print("soak-frame-ms-median", medianMs);
        Print("soak-frame-alloc-bytes", double.IsFinite(medianBytes) ? (long)medianBytes : long.MaxValue);
        Print("soak-world-frames", worldFrames);
        Print("soak-world-seconds", runtime.Clock.WorldTime);
        Print("soak-garage-trips", pilot.GarageTrips);
        Print("soak-recoveries", pilot.Driver.Recoveries);
        Print("soak-story-position", GameSaver.CLevel);
        Print("soak-working-set-mb-mission5", baseline >> 20);
        Print("soak-working-set-mb-end", final >> 20);
        Print("soak-heap-mb-mission5", baselineHeap >> 20);
        Print("soak-heap-mb-end", finalHeap >> 20);

        var withinBudget = delivered == Missions && exceptions == 0 && growth <= BudgetGrowthPercent
            && medianMs <= BudgetFrameMilliseconds && medianBytes <= BudgetFrameBytes;
        return withinBudget ? 0 : 1;
    }

    /// <summary>
    /// The working set once the garbage of the run so far is collected and the memory the collector kept in reserve
    /// is given back, so only what stays is counted.
    /// </summary>
    private static long SettledWorkingSet()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64;
    }

    private static void Print(string name, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value:0.000}"));

    private static void Print(string name, long value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value}"));
}

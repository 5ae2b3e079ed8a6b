using System.Globalization;
using Hauler.Content.City;
using Hauler.Game.Scripts.Core;
using Hauler.Raylib;

namespace Hauler.Benchmarks;

/// <summary>
/// The game as the player feels it: in a real window, the autopilot playing the story from a new game at night in
/// the rain with the day cycle on, for 90 s of driving at each of 1280 × 720 and 1920 × 1080, graphics levels 1 and
/// 3, every frame drawn uncapped (<c>HAULER_PLAY_SECONDS</c> drives longer or shorter). Each window's empty-frame rate is measured first, in the same run, so each
/// figure also reads as a share of what the machine can show. The memory suite plays longer at 1280 × 720 level 1
/// and follows the resident size minute by minute.
/// </summary>
public static class PlayBenchmark
{
    private const double DefaultDrivingSeconds = 90.0;

    /// <summary>Real seconds beyond its driving that one level may take (menus, garage, loads) before its figures are taken as they stand.</summary>
    private const double MostSeconds = 300.0;

    private const double BudgetMeanFps720 = 60.0;
    private const double BudgetP99Milliseconds720 = 25.0;
    private const double BudgetWorstMilliseconds720 = 50.0;
    private const double BudgetMeanFps1080 = 45.0;
    private const int DefaultMemoryMinutes = 10;
    private const double BudgetResidentMegabytes = 350.0;
    private const int Level = 1;
    private const int HighLevel = 3;

    private static readonly (string Name, int Width, int Height)[] Screens = [("720p", 1280, 720), ("1080p", 1920, 1080)];

    public static int Run()
    {
        if (!Prepare())
        {
            return 2;
        }

        var drivingSeconds = DrivingSeconds();
        var withinBudget = true;
        var worldLoad = 0.0;
        using var window = new RaylibWindow("Hauler play benchmark", Screens[0].Width, Screens[0].Height, fullscreen: false, placementFile: null);
        using var backend = new RaylibRenderBackend();
        foreach (var (name, width, height) in Screens)
        {
            window.Resize(width, height);
            Print($"play-{name}-empty-frame-fps", EmptyFrame.Rate(window));
            if (window.ScreenSize != new System.Numerics.Vector2(width, height))
            {
                Console.WriteLine($"play: the window is {window.ScreenSize.X} x {window.ScreenSize.Y}, not {width} x {height}: the screen is too small");
                withinBudget = false;
            }

            foreach (var level in (int[])[Level, HighLevel])
            {
                var session = new PlaySession(window, backend, level);
                session.PlayUntil(s => s.Pacing.Seconds >= drivingSeconds || s.Seconds >= MostSeconds + drivingSeconds);
                var pacing = session.Pacing;
                var prefix = $"play-{name}-q{level}";
                Print($"{prefix}-fps-mean", pacing.MeanFps);
                Print($"{prefix}-frame-ms-median", pacing.MedianMilliseconds);
                Print($"{prefix}-frame-ms-p99", pacing.P99Milliseconds);
                Print($"{prefix}-frame-ms-worst", pacing.WorstMilliseconds);
                Print($"{prefix}-frames-over-33ms", pacing.FramesOverSlow);
                Print($"{prefix}-driving-seconds", pacing.Seconds);
                withinBudget &= pacing.Seconds >= drivingSeconds;
                if (level == Level && height == 720)
                {
                    worldLoad = session.WorldLoadMilliseconds;
                    withinBudget &= pacing.MeanFps >= BudgetMeanFps720 && pacing.P99Milliseconds <= BudgetP99Milliseconds720
                        && pacing.WorstMilliseconds <= BudgetWorstMilliseconds720;
                }
                else if (level == Level)
                {
                    withinBudget &= pacing.MeanFps >= BudgetMeanFps1080;
                }
            }
        }

        Print("play-world-load-ms", worldLoad);
        return withinBudget ? 0 : 1;
    }

    /// <summary>
    /// 1280 × 720 at level 1 for ten minutes (or <c>HAULER_PLAY_MINUTES</c>): the resident size at the end of every
    /// minute (and the managed heap's share of it), and its change from the end of the second minute to the end, when the world and its uploads have settled.
    /// </summary>
    public static int RunMemory()
    {
        if (!Prepare())
        {
            return 2;
        }

        var minutes = int.TryParse(Environment.GetEnvironmentVariable("HAULER_PLAY_MINUTES"), CultureInfo.InvariantCulture, out var asked) && asked > 0
            ? asked
            : DefaultMemoryMinutes;
        var (_, width, height) = Screens[0];
        using var window = new RaylibWindow("Hauler play benchmark", width, height, fullscreen: false, placementFile: null);
        using var backend = new RaylibRenderBackend();
        var session = new PlaySession(window, backend, Level);
        var resident = new double[minutes + 1];
        for (var minute = 1; minute <= minutes; minute++)
        {
            session.PlayUntil(s => s.Seconds >= minute * 60.0);
            resident[minute] = PlaySession.ResidentMegabytes();
            Print($"play-rss-mb-{minute}min", resident[minute]);
            Print($"play-heap-mb-{minute}min", GC.GetTotalMemory(forceFullCollection: false) / (1024.0 * 1024.0));
        }

        var settledFrom = Math.Min(2, minutes);
        Print("play-rss-growth-pct", (resident[minutes] - resident[settledFrom]) * 100.0 / resident[settledFrom]);
        Print("play-driving-seconds", session.Pacing.Seconds);
        return minutes < DefaultMemoryMinutes || resident[DefaultMemoryMinutes] <= BudgetResidentMegabytes ? 0 : 1;
    }

    /// <summary>
    /// The render scale's effect on the frame rate: the same play at level 1 with the world drawn at full and at half
    /// the window's resolution, at 1280 × 720 and 1920 × 1080 (<c>HAULER_PLAY_SECONDS</c> of driving each, 90 by default).
    /// </summary>
    public static int RunScale()
    {
        if (!Prepare())
        {
            return 2;
        }

        var drivingSeconds = DrivingSeconds();
        var drove = true;
        using var window = new RaylibWindow("Hauler play benchmark", Screens[0].Width, Screens[0].Height, fullscreen: false, placementFile: null);
        using var backend = new RaylibRenderBackend();
        foreach (var (name, width, height) in Screens)
        {
            window.Resize(width, height);
            Print($"play-{name}-empty-frame-fps", EmptyFrame.Rate(window));
            foreach (var scale in (int[])[DesktopSettings.MaxRenderScale, DesktopSettings.MinRenderScale])
            {
                var session = new PlaySession(window, backend, Level, scale);
                session.PlayUntil(s => s.Pacing.Seconds >= drivingSeconds || s.Seconds >= MostSeconds + drivingSeconds);
                var prefix = $"play-{name}-q{Level}-scale{scale}";
                Print($"{prefix}-fps-mean", session.Pacing.MeanFps);
                Print($"{prefix}-frame-ms-median", session.Pacing.MedianMilliseconds);
                Print($"{prefix}-driving-seconds", session.Pacing.Seconds);
                drove &= session.Pacing.Seconds >= drivingSeconds;
            }
        }

        return drove ? 0 : 1;
    }

    /// <summary>Seconds of driving each figure is taken over: <c>HAULER_PLAY_SECONDS</c>, else 90.</summary>
    private static double DrivingSeconds() =>
        double.TryParse(Environment.GetEnvironmentVariable("HAULER_PLAY_SECONDS"), CultureInfo.InvariantCulture, out var asked) && asked > 0
            ? asked
            : DefaultDrivingSeconds;

    /// <summary>As the game starts: the city generated on another thread; false when no display answers.</summary>
    private static bool Prepare()
    {
        if (DisplayCheck.Current() is { Usable: false } display)
        {
            Console.WriteLine($"play: skipped, {display.Message}");
            return false;
        }

        CityBuilder.WarmUp();
        return true;
    }

    private static void Print(string name, int value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value}"));

    private static void Print(string name, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value:0.0}"));
}

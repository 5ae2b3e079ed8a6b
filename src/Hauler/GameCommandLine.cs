using System.CommandLine;
using System.CommandLine.Help;

namespace Hauler;

/// <summary>The executable's options, parsed into <see cref="LaunchOptions"/>; a bad option ends with one message and exit code 2.</summary>
internal static class GameCommandLine
{
    public static int Run(string[] args)
    {
        var width = IntOption("--width", "Window width in pixels (default: as last time, else 1280)");
        var height = IntOption("--height", "Window height in pixels (default: as last time, else 720)");
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in borderless fullscreen" };
        var headless = new Option<bool>("--headless") { Description = "Run without a window (smoke runs)" };
        var frames = IntOption("--frames", "Quit after this many frames");
        var screenshot = new Option<string?>("--screenshot") { Description = "Save a PNG of the frame at --at seconds of world time, then quit" };
        var at = new Option<float>("--at")
        {
            Description = "World seconds at which --screenshot is taken",
            DefaultValueFactory = _ => 2f,
            CustomParser = InvariantNumber.ParseFloat,
        };
        var scene = new Option<string?>("--scene") { Description = "Start in this scene instead of the start scene" };
        var settingsDir = new Option<string?>("--settings-dir") { Description = "Keep settings, saves and logs in this folder" };
        var seed = IntOption("--seed", "Seed of the game's random");
        var record = new Option<string?>("--record") { Description = "Record every device, frame by frame, into this file" };
        var replay = new Option<string?>("--replay") { Description = "Play a recording (or a .txt session script) in place of the devices; Esc stops it" };
        var replaySpeed = new Option<float>("--replay-speed")
        {
            Description = "How many times faster than recorded a headless replay runs (0: as fast as it goes)",
            DefaultValueFactory = _ => 1f,
            CustomParser = InvariantNumber.ParseFloat,
        };

        var autopilot = new Option<bool>("--autopilot") { Description = "The game plays itself through its own inputs; any key or click hands the controls back" };
        var missions = IntOption("--missions", "With --autopilot: quit once this many missions are delivered, printing a line for each");
        var root = new RootCommand("Hauler: deliver cargo by truck through the city.")
        {
            width, height, fullscreen, headless, frames, screenshot, at, scene, settingsDir, seed, record, replay, replaySpeed, autopilot, missions,
        };
        var parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            foreach (var error in parsed.Errors)
            {
                Console.Error.WriteLine(error.Message);
            }

            Console.Error.WriteLine("Hauler --help lists the options.");
            return 2;
        }

        // Listing the scenes registers the whole game's content: done only for the help that shows them, not at every start.
        if (parsed.Action is HelpAction)
        {
            scene.Description += ": " + string.Join(", ", GameScenes.Names());
        }

        root.SetAction(result =>
        {
            var options = new LaunchOptions
            {
                Width = result.GetValue(width),
                Height = result.GetValue(height),
                Fullscreen = result.GetValue(fullscreen),
                Headless = result.GetValue(headless),
                Frames = result.GetValue(frames),
                ScreenshotPath = result.GetValue(screenshot),
                ScreenshotAt = result.GetValue(at),
                Scene = result.GetValue(scene),
                SettingsDir = result.GetValue(settingsDir),
                Seed = result.GetValue(seed),
                Record = result.GetValue(record),
                Replay = result.GetValue(replay),
                ReplaySpeed = result.GetValue(replaySpeed),
                Autopilot = result.GetValue(autopilot),
                Missions = result.GetValue(missions),
            };
            if (options.Problem() is { } problem)
            {
                Console.Error.WriteLine(problem);
                return 2;
            }

            return !options.Headless && NativeCrashWatch.ShouldWatch
                ? NativeCrashWatch.Run(NativeCrashWatch.Self(args), Engine.Storage.PlayerFolders.StateFolder(options.SettingsDir), options.Record)
                : GameLauncher.Launch(options);
        });
        return parsed.Invoke();
    }

    private static Option<int?> IntOption(string name, string description) =>
        new(name) { Description = description, CustomParser = InvariantNumber.ParseInt };
}

/*
 * Turns the command line into a LaunchOptions and an exit code. Run declares the options, parses
 * the arguments and stops with code 2 on a parse error; otherwise the invoked action copies the
 * values, checks them together with the player's folders and hands them to GameLauncher, whose
 * result becomes the exit code. Help takes the same road through the parser but ends in the action
 * GameHelp attached, so no game starts.
 */
using System.CommandLine;

namespace Hauler;

/// <summary>The executable's options, parsed into <see cref="LaunchOptions"/>; a bad option ends with one message and exit code 2.</summary>
internal static class GameCommandLine
{
    public static int Run(string[] args)
    {
        // The whole-number options are nullable, so an option that was not given reads as null and
        // the launcher can choose its own fallback, such as the recorded width in a replay.
        var width = IntOption("--width", "pixels", "Window width in pixels (default: as last time, else 1280)");
        var height = IntOption("--height", "pixels", "Window height in pixels (default: as last time, else 720)");
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in borderless fullscreen" };
        var headless = new Option<bool>("--headless") { Description = "Run without a window (smoke runs)" };
        var frames = IntOption("--frames", "count", "Quit after this many frames");
        var screenshot = new Option<string?>("--screenshot") { HelpName = "file.png", Description = "Save a PNG of the frame at --at seconds of world time, then quit" };
        // The factory supplies 2 when --at is absent, so ScreenshotAt has a value even if no
        // screenshot was asked for.
        var at = new Option<float>("--at")
        {
            HelpName = "seconds",
            Description = "World seconds at which --screenshot is taken",
            DefaultValueFactory = _ => 2f,
            CustomParser = InvariantNumber.ParseFloat,
        };
        var scene = new Option<string?>("--scene")
        {
            HelpName = "name",
            Description = "Start in this scene instead of the start scene (the scenes are listed below)",
        };
        var settingsDir = new Option<string?>("--settings-dir") { HelpName = "folder", Description = "Keep settings, saves and logs in this folder" };
        var seed = IntOption("--seed", "number", "Seed of the game's random");
        var record = new Option<string?>("--record") { HelpName = "file", Description = "Record every device, frame by frame, into this file" };
        var replay = new Option<string?>("--replay") { HelpName = "file", Description = "Play a recording (or a .txt session script) in place of the devices; Esc stops it" };
        var replaySpeed = new Option<float>("--replay-speed")
        {
            HelpName = "factor",
            Description = "How many times faster than recorded a headless replay runs (0: as fast as it goes)",
            DefaultValueFactory = _ => 1f,
            CustomParser = InvariantNumber.ParseFloat,
        };

        var autopilot = new Option<bool>("--autopilot") { Description = "The game plays itself through its own inputs; any key or click hands the controls back" };
        var missions = IntOption("--missions", "count", "With --autopilot: quit once this many missions are delivered, printing a line for each");
        var pack = new Option<string?>("--pack") { HelpName = "name", Description = "Play the story of this content pack (a folder in the packs folder, see docs/PACKS.md)" };
        // The parser knows only the options in this list; one declared above but left out here
        // would be refused as an unknown argument.
        var root = new RootCommand("Hauler: deliver cargo by truck through the city.")
        {
            width, height, fullscreen, headless, frames, screenshot, at, scene, settingsDir, seed, record, replay, replaySpeed, autopilot, missions, pack,
        };
        // The root command brings its own help option, so the epilogue can be attached as soon as
        // the root exists. Names is passed as a method and not called here.
        GameHelp.Attach(root, GameScenes.Names);
        var parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            // Each parse error gets its own line, so two bad values are both reported in one run.
            foreach (var error in parsed.Errors)
            {
                Console.Error.WriteLine(error.Message);
            }

            Console.Error.WriteLine("Hauler --help lists the options.");
            return 2;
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
                Pack = result.GetValue(pack),
            };
            // The options' own problem comes first and the folders are looked up only when there
            // is none. Two nulls make the pattern fail, and the launch goes ahead.
            if ((options.Problem() ?? FolderProblem(options.SettingsDir)) is { } problem)
            {
                Console.Error.WriteLine(problem);
                return 2;
            }

            return GameLauncher.Launch(options);
        });
        return parsed.Invoke();
    }

    /// <summary>Why the player's folders cannot be found (no home folder and no --settings-dir); null when they can.</summary>
    private static string? FolderProblem(string? settingsDir)
    {
        try
        {
            // The paths are thrown away; the calls matter only for the exception they raise.
            // GameLauncher.Launch looks up the state folder before its own try block, so a missing
            // home folder has to be caught here to end with a message and code 2.
            _ = Engine.Storage.PlayerFolders.DataFolder(settingsDir);
            _ = Engine.Storage.PlayerFolders.StateFolder(settingsDir);
            return null;
        }
        catch (InvalidOperationException problem)
        {
            return problem.Message;
        }
    }

    /// <summary>
    /// Builds an option whose value is null when absent, with the number read by the shared
    /// invariant parser.
    /// </summary>
    private static Option<int?> IntOption(string name, string placeholder, string description) =>
        new(name) { HelpName = placeholder, Description = description, CustomParser = InvariantNumber.ParseInt };
}

/*
 * Starts the game from the parsed options and turns the way it ends into an exit code. Launch sets
 * up logging and crash reports around Run, which creates the runtime, opens either a replay or the
 * player's settings and settles the start scene. RunHeadless or RunWindowed then adds the
 * backends, and both pass through RunSession, which connects input, loads the scene and runs the
 * frames. The data check must pass before RunSession loads anything. Signals, the autopilot and
 * the screenshot end the loop through the host's StopRequested.
 */
using System.Globalization;
using Hauler.Content;
using Hauler.Content.City;
using Hauler.Content.Fonts;
using Hauler.Content.Packs;
using Hauler.Content.Templates;
using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Engine.Hosting;
using Hauler.Engine.Input;
using Hauler.Engine.Input.Replay;
using Hauler.Engine.Platform;
using Hauler.Engine.Rendering;
using Hauler.Engine.Storage;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Autopilot;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.UI;
using Hauler.Raylib;

namespace Hauler;

/// <summary>Wires the backends, registers the content and runs the main loop.</summary>
internal static class GameLauncher
{
    /// <summary>
    /// Answers 3 for an exception that reaches it, 0 after a signal and otherwise the code from
    /// Run. The state folder is looked up outside the try block, because the crash report itself
    /// needs it.
    /// </summary>
    public static int Launch(LaunchOptions options)
    {
        var stateFolder = PlayerFolders.StateFolder(options.SettingsDir);
        // Declared outside the try block, so the log is still open when the catch block asks for
        // its recent lines.
        using var log = OpenLog(stateFolder);
        log?.Attach();
        string[] RecentLines() => log?.Recent() ?? [];
        // Covers exceptions on other threads, which the catch block below cannot see. The handler
        // only reports; the process still ends.
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception exception)
            {
                CrashReport.Report(stateFolder, exception, RecentLines(), options.Record);
            }
        };

        try
        {
            Log.Write($"Hauler {GameVersion.Text} starts");
            using var signals = new ShutdownSignals();
            NativeCrashWatch.FollowWatcher();
            var outcome = Run(options, signals);
            Log.Write(signals.Requested ? "Hauler quits on a signal" : "Hauler quits");

            // A stop asked for from outside is the player's own quit, whatever the run had left to do.
            return signals.Requested ? 0 : outcome;
        }
        catch (Exception exception)
        {
            Log.Error(exception.ToString());
            CrashReport.Report(stateFolder, exception, RecentLines(), options.Record);
            return 3;
        }
    }

    /// <summary>
    /// Opens the log, or answers null when the folder or file cannot be written. Messages then go
    /// to standard error, and the game still starts.
    /// </summary>
    private static GameLog? OpenLog(string stateFolder)
    {
        try
        {
            Directory.CreateDirectory(stateFolder);
            return new GameLog(stateFolder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The log cannot be written to {stateFolder} ({exception.Message}); messages go to the console only.");
            Log.SetSink((_, message) => Console.Error.WriteLine(message));
            return null;
        }
    }

    /// <summary>
    /// Answers 2 for a pack, scene or recording that cannot be used, and otherwise the code of the
    /// headless or windowed run.
    /// </summary>
    private static int Run(LaunchOptions options, ShutdownSignals signals)
    {
        CityBuilder.WarmUp();
        // Creating the object starts the check on another thread; the verdict is collected later
        // by RunHeadless or RunWindowed.
        var dataCheck = new DataCheck();
        var runtime = Runtime.StartNew();
        // The test is for null, so --seed 0 counts as a seed. Reseeding comes before any scene is
        // loaded.
        if (options.Seed is { } seed)
        {
            runtime.Random.Reseed(seed);
        }

        runtime.SystemLanguage = SystemLanguageDetector.Current();
        GameScenes.Register(runtime);
        try
        {
            // A replay and the settings store exclude each other: when a replay is open the store
            // stays null, and the block below with packs, address opener and save notice is
            // skipped. A replay therefore does not touch the player's saves through this store.
            using var replay = options.Replay is { } replayPath ? OpenReplay(replayPath, options) : null;
            using var settings = replay is null ? SaveSlots.Open(PlayerFolders.DataFolder(options.SettingsDir)) : null;
            if (settings is not null)
            {
                UseSettings(runtime, settings);
                runtime.RunState<PackRun>().Folder = PackRun.FolderIn(options.SettingsDir);
                if (options.Pack is null)
                {
                    // Without --pack the shelf decides what to resume; a named pack is played
                    // instead of that.
                    PackShelf.ResumeSaved();
                }
                else if (PackShelf.PlayNamed(options.Pack) is { Count: > 0 } faults)
                {
                    Console.Error.WriteLine($"--pack {options.Pack}: the pack cannot be played:");
                    foreach (var fault in faults)
                    {
                        Console.Error.WriteLine("  " + fault);
                    }

                    return 2;
                }
                runtime.AddressOpener = ExternalAddress.ForThisMachine();
                runtime.AddSystem(new SaveNotice(SaveNoticeBanner.Build));
            }

            // The replay's scene wins over --scene, and the standard start scene is the last
            // resort.
            var start = replay?.Header.Scene ?? options.Scene ?? GameContent.StartScene;
            // Checked before a window is opened, so a mistyped name costs only a message and code
            // 2.
            if (!runtime.Scenes.Contains(start))
            {
                Console.Error.WriteLine($"There is no scene named '{start}'. The scenes are: {string.Join(", ", GameScenes.Names(runtime))}.");
                return 2;
            }

            return options.Headless ? RunHeadless(runtime, options, replay, start, signals, dataCheck) : RunWindowed(runtime, options, replay, start, signals, dataCheck);
        }
        catch (SessionFileException problem)
        {
            // Caught here so that a damaged recording ends with one line and code 2; in Launch it
            // would count as a crash, with a report and code 3.
            Console.Error.WriteLine(problem.Message);
            return 2;
        }
    }

    private static SessionReader OpenReplay(string path, LaunchOptions options)
    {
        // Values offered for a session script, taken from the command line where given: with no
        // options, the standard start scene at 1280 by 720 and empty settings.
        var scriptDefaults = new SessionHeader(GameVersion.Text, options.Seed, options.Scene ?? GameContent.StartScene, options.Width ?? 1280, options.Height ?? 720, "{}");
        var reader = SessionFile.Open(path, scriptDefaults);
        Log.Write($"Replaying {path}: recorded by Hauler {reader.Header.GameVersion} in {reader.Header.Scene}");
        return reader;
    }

    private static int RunHeadless(Runtime runtime, LaunchOptions options, SessionReader? replay, string start, ShutdownSignals signals, DataCheck dataCheck)
    {
        if (options.ScreenshotPath is not null)
        {
            Console.Error.WriteLine("--screenshot needs a window; leave out --headless.");
            return 2;
        }

        if (!dataCheck.Passed())
        {
            return 3;
        }

        // A replay keeps the screen size it was recorded at.
        var width = replay?.Header.ScreenWidth ?? 1280;
        var height = replay?.Header.ScreenHeight ?? 720;
        runtime.AddSystem(new RenderSystem(new NullRenderBackend(width, height)));
        using var fixedWindow = new FixedStepWindow(width: width, height: height);
        // The autopilot and the session share this one object: what the pilot presses is what the
        // game reads.
        var devices = new VirtualInputBackend();
        var autopilot = options.Autopilot ? AutopilotRun.Start(runtime, options.Missions, devices, null, Console.Out) : null;
        // Without --frames a plain headless run stops after 600 frames, while a replay or an
        // autopilot run gets no practical limit. The stop question is always false, as there is no
        // Esc key to ask.
        var outcome = RunSession(
            new SessionRun(runtime, options, replay, start, signals),
            fixedWindow,
            devices,
            () => false,
            host =>
            {
                // A factor of 0 means no pacing, so a run without a replay goes as fast as it can.
                ReplayPacer.Attach(host, replay is null ? 0f : options.ReplaySpeed);
                autopilot?.Attach(host);
            },
            replay is null && autopilot is null ? 600 : long.MaxValue);
        autopilot?.Conclude(runtime);
        // The larger code wins, so a drifted replay or an unfinished autopilot run is not hidden
        // by the other's 0.
        return Math.Max(outcome, autopilot?.Outcome ?? 0);
    }

    private static int RunWindowed(Runtime runtime, LaunchOptions options, SessionReader? replay, string start, ShutdownSignals signals, DataCheck dataCheck)
    {
        // The X library says why a server refused it on standard error; the one line below says it for the player.
        var display = NativeConsoleNoise.Capture("display", DisplayCheck.Current);
        if (!display.Usable)
        {
            Console.Error.WriteLine(display.Message);
            return 2;
        }

        // Declared outside the try block so that only a failure to open the window gives code 2.
        // An InvalidOperationException from the game loop still reaches Launch and is reported as
        // a crash.
        RaylibWindow window;
        try
        {
            // The command line's size comes before the recorded one; null leaves the choice to the
            // window. A replay gets no placement file, so the player's window.json stays out of
            // it.
            window = new RaylibWindow("Hauler", options.Width ?? replay?.Header.ScreenWidth, options.Height ?? replay?.Header.ScreenHeight, options.Fullscreen, replay is null ? Path.Combine(PlayerFolders.StateFolder(options.SettingsDir), "window.json") : null);
        }
        catch (InvalidOperationException problem)
        {
            Console.Error.WriteLine(problem.Message);
            return 2;
        }

        // Disposal runs in reverse order, so audio and rendering are released while the window
        // still exists.
        using var windowInUse = window;
        GamepadMappings.InstallWithUserLines(GamepadTable.Read(), window.AddGamepadMappings);
        using var render = new RaylibRenderBackend(new FontAtlasCache(PlayerFolders.CacheFolder(options.SettingsDir)));
        using var audio = NativeConsoleNoise.Capture("sound device", OpenAudio);
        runtime.Display = window;
        runtime.Scenes.CollectOnLoad = true;
        if (options.Fullscreen)
        {
            DesktopSettings.Fullscreen = true;
        }

        var renderSystem = new RenderSystem(render);
        runtime.AddSystem(renderSystem);
        runtime.AddSystem(new AudioSystem(audio));
        InterfaceFont.Connect(runtime, renderSystem);
        // The check has been running while the window opened, so this waits only for what is left
        // of it.
        if (!dataCheck.Passed())
        {
            return 3;
        }

        var ui = runtime.GetSystem<UiSystem>();
        window.CursorWanted = () => ui.TopDialog is not null;
        var devices = new RaylibInputBackend(window);
        // With the autopilot on, the real devices are wrapped: the pilot drives one side, the
        // player can take over through the other, and the session reads the wrapper.
        var sessionDevices = options.Autopilot ? new AutopilotDevices(devices) : null;
        var autopilot = sessionDevices is null ? null : AutopilotRun.Start(runtime, options.Missions, sessionDevices.Pilot, sessionDevices, Console.Out);
        // Both variables are set from the screenshot callback while RunSession runs, and are read
        // after it returns.
        var outcome = 0;
        var screenshotTaken = false;
        var sessionOutcome = RunSession(
            new SessionRun(runtime, options, replay, start, signals),
            window,
            (IInputBackend?)sessionDevices ?? devices,
            () => devices.IsKeyDown(Key.Escape),
            host =>
            {
                autopilot?.Attach(host);
                ScreenshotKey.Attach(host, render);
                if (options.ScreenshotPath is { } path)
                {
                    TakeScreenshotAt(host, render, path, options.ScreenshotAt, written =>
                    {
                        // Set even when the file could not be written. That case gives code 1
                        // through outcome, and the message further down stays reserved for runs
                        // that ended too early.
                        screenshotTaken = true;
                        outcome = written ? 0 : 1;
                    });
                }
            },
            long.MaxValue);
        // Reached, for example, when --frames runs out before the --at time. A stop by signal is
        // left out, since Launch answers 0 for it.
        if (options.ScreenshotPath is not null && !screenshotTaken && !signals.Requested)
        {
            Console.Error.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"The run ended after {runtime.Clock.FrameCount} frames at {runtime.Clock.WorldTime:0.##} s of world time, before --at {options.ScreenshotAt} s; no screenshot was taken."));
            return 1;
        }

        autopilot?.Conclude(runtime);
        return Math.Max(Math.Max(outcome, sessionOutcome), autopilot?.Outcome ?? 0);
    }

    /// <summary>Connects the input (recorded, replayed or plain), loads the start scene and runs frames to the end.</summary>
    private static int RunSession(SessionRun run, IWindowBackend window, IInputBackend devices, Func<bool> stopAsked, Action<GameHost> prepare, long defaultFrames)
    {
        var runtime = run.Runtime;
        SessionPlayer? player = null;
        SessionRecorder? recorder = null;
        // A replay is not recorded again, so --record creates no file then. File.Create empties an
        // existing file of that name.
        using var writer = run.Options.Record is { } recordPath && run.Replay is null
            ? new SessionWriter(File.Create(recordPath), SessionSetup.HeaderOf(runtime, run.Options.Seed, run.Start, window.ScreenSize))
            : null;
        // Exactly one of three input sources is connected, and this happens before the scene
        // loads.
        if (run.Replay is not null)
        {
            player = SessionSetup.StartReplay(runtime, run.Replay);
        }
        else if (writer is not null)
        {
            recorder = SessionSetup.StartRecording(runtime, writer, devices);
            Log.Write($"Recording the session to {run.Options.Record}");
        }
        else
        {
            SessionSetup.ConnectInput(runtime, devices);
        }

        runtime.Scenes.Load(run.Start);
        // In a replay the window is wrapped together with the player and the stop question, which
        // is how Esc can end it.
        var host = new GameHost(runtime, player is null ? window : new ReplayWindow(window, player, stopAsked));
        // The |= keeps a stop that something else has already asked for; a plain assignment would
        // clear it at the end of the next frame.
        host.FrameEnded += _ => host.StopRequested |= run.Signals.Requested;
        // Runs before the loop, so handlers attached here see the first frame too.
        prepare(host);
        host.Run(run.Options.Frames ?? defaultFrames);
        if (recorder is not null)
        {
            // The recording is finished before the writer is disposed at the end of the method.
            recorder.Finish();
            Log.Write($"Recorded {recorder.FrameCount} frames to {run.Options.Record}; {SessionSetup.Describe(new TruckCheckpoints().Read())}");
        }

        return player is null ? 0 : SessionSetup.Conclude(player);
    }

    /// <summary>The store becomes the runtime's; unsaved values are written at every scene load, not only at the end.</summary>
    internal static void UseSettings(Runtime runtime, SettingsStore settings)
    {
        runtime.Settings = settings;
        runtime.Scenes.Loaded += _ => settings.Flush();
    }

    /// <summary>
    /// Falls back to a silent backend, so the caller has something to use and dispose on a machine
    /// without sound.
    /// </summary>
    private static IAudioBackend OpenAudio()
    {
        if (RaylibAudioBackend.TryOpen() is { } device)
        {
            return device;
        }

        Log.Warn("No sound device is ready; the game runs without sound.");
        return new SilentAudioBackend();
    }

    /// <summary>Once world time reaches the given seconds, saves the next frame and stops the loop.</summary>
    private static void TakeScreenshotAt(GameHost host, RaylibRenderBackend render, string path, float seconds, Action<bool> finished)
    {
        var requested = false;
        host.FrameEnded += _ =>
        {
            // The handler stays attached for the whole run, so the flag limits it to one request.
            // A time equal to the given seconds counts as reached.
            if (requested || host.Runtime.Clock.WorldTime < seconds)
            {
                return;
            }

            requested = true;
            // The loop is stopped from the callback, not right after the request, because the
            // picture comes from a later frame and an earlier stop would lose it.
            render.RequestScreenshot(path, (saved, written) =>
            {
                Console.Error.WriteLine(written ? $"Screenshot saved to {saved}" : $"The screenshot could not be saved to {saved}.");
                finished(written);
                host.StopRequested = true;
            });
        };
    }
}

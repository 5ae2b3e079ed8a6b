using System.Globalization;
using Hauler.Content;
using Hauler.Content.Fonts;
using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Engine.Hosting;
using Hauler.Engine.Input;
using Hauler.Engine.Platform;
using Hauler.Engine.Rendering;
using Hauler.Engine.Storage;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Input;
using Hauler.Raylib;

namespace Hauler;

/// <summary>Wires the backends, registers the content and runs the main loop.</summary>
internal static class GameLauncher
{
    public static int Launch(LaunchOptions options)
    {
        var stateFolder = PlayerFolders.StateFolder(options.SettingsDir);
        using var log = OpenLog(stateFolder);
        log?.Attach();
        string[] RecentLines() => log?.Recent() ?? [];
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception exception)
            {
                CrashReport.Report(stateFolder, exception, RecentLines());
            }
        };

        try
        {
            Log.Write($"Hauler {GameVersion.Text} starts");
            using var signals = new ShutdownSignals();
            var outcome = Run(options, signals);
            Log.Write(signals.Requested ? "Hauler quits on a signal" : "Hauler quits");
            return outcome;
        }
        catch (Exception exception)
        {
            Log.Error(exception.ToString());
            CrashReport.Report(stateFolder, exception, RecentLines());
            return 3;
        }
    }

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

    private static int Run(LaunchOptions options, ShutdownSignals signals)
    {
        var faults = GameContent.ValidateData();
        if (faults.Count > 0)
        {
            foreach (var fault in faults)
            {
                Log.Error(fault);
            }

            return 3;
        }

        GameContent.TrackProcessState();
        var runtime = ProcessState.Reset();
        if (options.Seed is { } seed)
        {
            runtime.Random.Reseed(seed);
        }

        using var settings = new FileSettingsStore(PlayerFolders.DataFolder(options.SettingsDir));
        UseSettings(runtime, settings);
        runtime.SystemLanguage = SystemLanguageDetector.Current();
        GameScenes.Register(runtime);
        var start = options.Scene ?? GameContent.StartScene;
        if (!runtime.Scenes.Contains(start))
        {
            Console.Error.WriteLine($"There is no scene named '{start}'. The scenes are: {string.Join(", ", GameScenes.Names(runtime))}.");
            return 2;
        }

        if (options.Headless)
        {
            if (options.ScreenshotPath is not null)
            {
                Console.Error.WriteLine("--screenshot needs a window; leave out --headless.");
                return 2;
            }

            runtime.Scenes.Load(start);
            using var fixedWindow = new FixedStepWindow();
            var headlessHost = new GameHost(runtime, fixedWindow);
            headlessHost.FrameEnded += _ => headlessHost.StopRequested |= signals.Requested;
            headlessHost.Run(options.Frames ?? 600);
            return 0;
        }

        var display = DisplayCheck.Current();
        if (!display.Usable)
        {
            Console.Error.WriteLine(display.Message);
            return 2;
        }

        using var window = new RaylibWindow("Hauler", options.Width, options.Height, options.Fullscreen, Path.Combine(PlayerFolders.StateFolder(options.SettingsDir), "window.json"));
        using var render = new RaylibRenderBackend();
        using var audio = NativeConsoleNoise.Capture("sound device", OpenAudio);
        var renderSystem = new RenderSystem(render);
        runtime.AddSystem(renderSystem);
        var input = new InputSystem(new RaylibInputBackend(window));
        DefaultBindings.Apply(input.Bindings);
        runtime.AddSystem(input);
        runtime.AddSystem(new AudioSystem(audio));
        ConnectInterface(runtime, renderSystem);
        var ui = runtime.GetSystem<UiSystem>();
        window.CursorWanted = () => ui.TopDialog is not null;
        runtime.Scenes.Load(start);
        var host = new GameHost(runtime, window);
        host.FrameEnded += _ => host.StopRequested |= signals.Requested;
        var outcome = 0;
        var screenshotTaken = false;
        if (options.ScreenshotPath is { } path)
        {
            TakeScreenshotAt(host, render, path, options.ScreenshotAt, written =>
            {
                screenshotTaken = true;
                outcome = written ? 0 : 1;
            });
        }

        host.Run(options.Frames ?? long.MaxValue);
        if (options.ScreenshotPath is not null && !screenshotTaken && !signals.Requested)
        {
            Console.Error.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"The run ended after {runtime.Clock.FrameCount} frames at {runtime.Clock.WorldTime:0.##} s of world time, before --at {options.ScreenshotAt} s; no screenshot was taken."));
            return 1;
        }

        return outcome;
    }

    /// <summary>The store becomes the runtime's; unsaved values are written at every scene load, not only at the end.</summary>
    internal static void UseSettings(Runtime runtime, FileSettingsStore settings)
    {
        runtime.Settings = settings;
        runtime.Scenes.Loaded += _ => settings.Flush();
    }

    /// <summary>The interface reads the mouse, keys and pad, lays text out with the shipped font and draws over the world.</summary>
    private static void ConnectInterface(Runtime runtime, RenderSystem render)
    {
        var font = render.LoadFont(TextFont.ReadFontFile(), TextFont.AtlasSize, TextFont.ReadCodePoints());
        var ui = runtime.GetSystem<UiSystem>();
        ui.Input = new DeviceUiInput();
        ui.DefaultFont = new UiFont(font.Id, new RenderFontMetrics(render, font));
        runtime.AddSystem(new UiOverlayPass());
    }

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
            if (requested || host.Runtime.Clock.WorldTime < seconds)
            {
                return;
            }

            requested = true;
            render.RequestScreenshot(path, (saved, written) =>
            {
                Console.Error.WriteLine(written ? $"Screenshot saved to {saved}" : $"The screenshot could not be saved to {saved}.");
                finished(written);
                host.StopRequested = true;
            });
        };
    }
}

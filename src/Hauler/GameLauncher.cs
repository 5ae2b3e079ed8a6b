using Hauler.Content;
using Hauler.Content.Fonts;
using Hauler.Content.Scenes;
using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Engine.Hosting;
using Hauler.Engine.Input;
using Hauler.Engine.Platform;
using Hauler.Engine.Rendering;
using Hauler.Engine.Storage;
using Hauler.Engine.UI;
using Hauler.Raylib;

namespace Hauler;

/// <summary>Wires the backends, registers the content and runs the main loop.</summary>
internal static class GameLauncher
{
    public static int Launch(LaunchOptions options)
    {
        Log.SetSink(Console.Error.WriteLine);
        var stateFolder = PlayerFolders.StateFolder(options.SettingsDir);
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception exception)
            {
                CrashReport.Report(stateFolder, exception);
            }
        };

        try
        {
            return Run(options, stateFolder);
        }
        catch (Exception exception)
        {
            CrashReport.Report(stateFolder, exception);
            return 3;
        }
    }

    private static int Run(LaunchOptions options, string stateFolder)
    {
        var faults = GameContent.ValidateData();
        if (faults.Count > 0)
        {
            foreach (var fault in faults)
            {
                Console.Error.WriteLine(fault);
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
        runtime.Settings = settings;
        runtime.SystemLanguage = SystemLanguageDetector.Current();
        GameContent.Register(runtime);
        RenderTestScene.Register(runtime);
        DriveTestScene.Register(runtime);
        TruckLineupScene.Register(runtime);
        var start = options.Scene ?? GameContent.StartScene;
        if (!runtime.Scenes.Contains(start))
        {
            Console.Error.WriteLine($"There is no scene named '{start}'.");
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
            new GameHost(runtime, fixedWindow).Run(options.Frames ?? 600);
            return 0;
        }

        if (!DisplayCheck.IsAvailable)
        {
            Console.Error.WriteLine(DisplayCheck.Missing);
            return 2;
        }

        using var window = new RaylibWindow("Hauler", options.Width, options.Height, options.Fullscreen, Path.Combine(stateFolder, "window.json"));
        using var render = new RaylibRenderBackend();
        using var audio = OpenAudio();
        var renderSystem = new RenderSystem(render);
        runtime.AddSystem(renderSystem);
        runtime.AddSystem(new InputSystem(new RaylibInputBackend(window)));
        runtime.AddSystem(new AudioSystem(audio));
        ConnectInterface(runtime, renderSystem);
        runtime.Scenes.Load(start);
        var host = new GameHost(runtime, window);
        var outcome = 0;
        if (options.ScreenshotPath is { } path)
        {
            TakeScreenshotAt(host, render, path, options.ScreenshotAt, written => outcome = written ? 0 : 1);
        }

        host.Run(options.Frames ?? long.MaxValue);
        return outcome;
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

        Log.Write("No sound device is ready; the game runs without sound.");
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

using Hauler.Content;
using Hauler.Engine.Core;
using Hauler.Engine.Hosting;
using Hauler.Engine.Platform;
using Hauler.Engine.Storage;

namespace Hauler;

/// <summary>Wires the backends, registers the content and runs the main loop.</summary>
internal static class GameLauncher
{
    public static int Launch(LaunchOptions options)
    {
        Log.SetSink(Console.Error.WriteLine);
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
        if (!options.Headless)
        {
            Console.Error.WriteLine("The window backend is not wired in yet; run with --headless.");
            return 2;
        }

        var start = options.Scene ?? GameContent.StartScene;
        if (!runtime.Scenes.Contains(start))
        {
            Console.Error.WriteLine($"There is no scene named '{start}'.");
            return 2;
        }

        runtime.Scenes.Load(start);
        using var window = new FixedStepWindow();
        var host = new GameHost(runtime, window);
        host.Run(options.Frames ?? 600);
        return 0;
    }
}

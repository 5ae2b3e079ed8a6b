using System.CommandLine;

namespace Hauler;

/// <summary>The executable's options, parsed into <see cref="LaunchOptions"/>.</summary>
internal static class GameCommandLine
{
    public static int Run(string[] args)
    {
        var width = new Option<int?>("--width") { Description = "Window width in pixels (default: as last time, else 1280)" };
        var height = new Option<int?>("--height") { Description = "Window height in pixels (default: as last time, else 720)" };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in borderless fullscreen" };
        var headless = new Option<bool>("--headless") { Description = "Run without a window (smoke runs)" };
        var frames = new Option<int?>("--frames") { Description = "Quit after this many frames" };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save a PNG of the frame at --at seconds of world time, then quit" };
        var at = new Option<float>("--at") { Description = "World seconds at which --screenshot is taken", DefaultValueFactory = _ => 2f };
        var scene = new Option<string?>("--scene") { Description = "Start in this scene instead of the start scene" };
        var settingsDir = new Option<string?>("--settings-dir") { Description = "Keep settings, saves and logs in this folder" };
        var seed = new Option<int?>("--seed") { Description = "Seed of the game's random" };

        var root = new RootCommand("Hauler: deliver cargo by truck through the city.")
        {
            width, height, fullscreen, headless, frames, screenshot, at, scene, settingsDir, seed,
        };
        root.SetAction(result => GameLauncher.Launch(new LaunchOptions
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
        }));
        return root.Parse(args).Invoke();
    }
}

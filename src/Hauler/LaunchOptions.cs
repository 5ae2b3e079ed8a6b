using System.Globalization;
using Hauler.Raylib;

namespace Hauler;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    /// <summary>The latest world time a screenshot may be asked for (one day).</summary>
    public const float LatestScreenshot = 86400f;

    public int? Width { get; init; }

    public int? Height { get; init; }

    public bool Fullscreen { get; init; }

    public bool Headless { get; init; }

    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    public float ScreenshotAt { get; init; } = 2f;

    public string? Scene { get; init; }

    public string? SettingsDir { get; init; }

    public int? Seed { get; init; }

    /// <summary>Where the session is recorded, frame by frame.</summary>
    public string? Record { get; init; }

    /// <summary>A recording or a session script played in place of the devices.</summary>
    public string? Replay { get; init; }

    /// <summary>How many times faster than recorded a headless replay runs; 0 runs it as fast as it goes.</summary>
    public float ReplaySpeed { get; init; } = 1f;

    /// <summary>The game plays itself, from the menu through every mission, by its own inputs.</summary>
    public bool Autopilot { get; init; }

    /// <summary>With the autopilot: the run ends once this many missions are delivered.</summary>
    public int? Missions { get; init; }

    /// <summary>What is wrong with the options, one line for the player, or null when they can be run.</summary>
    public string? Problem()
    {
        if (Width is { } w && w is < WindowPlacement.MinWidth or > WindowPlacement.MaxSide)
        {
            return $"--width {w}: a window is {WindowPlacement.MinWidth} to {WindowPlacement.MaxSide} pixels wide.";
        }

        if (Height is { } h && h is < WindowPlacement.MinHeight or > WindowPlacement.MaxSide)
        {
            return $"--height {h}: a window is {WindowPlacement.MinHeight} to {WindowPlacement.MaxSide} pixels high.";
        }

        if (Frames is < 1)
        {
            return $"--frames {Frames}: the run needs at least 1 frame.";
        }

        if (!float.IsFinite(ScreenshotAt) || ScreenshotAt < 0f || ScreenshotAt > LatestScreenshot)
        {
            return string.Create(CultureInfo.InvariantCulture, $"--at {ScreenshotAt}: the screenshot's world time is 0 to {LatestScreenshot} seconds.");
        }

        if (ScreenshotPath is { } path)
        {
            if (string.IsNullOrWhiteSpace(path))
            {
                return "--screenshot needs the path of the PNG file to write.";
            }

            if (MissingFolder("--screenshot", path) is { } missing)
            {
                return missing;
            }
        }

        if (AutopilotProblem() is { } autopilotProblem)
        {
            return autopilotProblem;
        }

        if (SessionProblem() is { } sessionProblem)
        {
            return sessionProblem;
        }

        if (SettingsDir is { } dir && string.IsNullOrWhiteSpace(dir))
        {
            return "--settings-dir needs the path of a folder.";
        }

        return null;
    }

    private string? AutopilotProblem()
    {
        if (Missions is not null && !Autopilot)
        {
            return "--missions counts the autopilot's missions; add --autopilot.";
        }

        if (Missions is < 1)
        {
            return $"--missions {Missions}: the run needs at least 1 mission.";
        }

        return Autopilot && Replay is not null ? "--autopilot and --replay cannot be used together: both would play the game." : null;
    }

    private string? SessionProblem()
    {
        if (Record is not null && Replay is not null)
        {
            return "--record and --replay cannot be used together: a replay plays a recording, it does not make one.";
        }

        if (Record is { } record)
        {
            if (string.IsNullOrWhiteSpace(record))
            {
                return "--record needs the path of the file to write.";
            }

            if (MissingFolder("--record", record) is { } missing)
            {
                return missing;
            }
        }

        if (Replay is { } replay && !File.Exists(replay))
        {
            return $"--replay {replay}: there is no such file.";
        }

        if (!float.IsFinite(ReplaySpeed) || ReplaySpeed < 0f)
        {
            return string.Create(CultureInfo.InvariantCulture, $"--replay-speed {ReplaySpeed}: the speed is 0 (as fast as it goes) or more.");
        }

        return null;
    }

    private static string? MissingFolder(string option, string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        return folder is not null && !Directory.Exists(folder) ? $"{option} {path}: the folder {folder} does not exist." : null;
    }
}

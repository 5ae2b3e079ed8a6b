using System.Globalization;
using Hauler.Engine.Platform;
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

    /// <summary>The content pack whose story this run plays; null plays the shipped story.</summary>
    public string? Pack { get; init; }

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

        if (Pack is { } pack && !Content.Packs.PackManifest.IsPackName(pack))
        {
            return $"--pack {pack}: a pack's name is 1 to {Content.Packs.PackManifest.LongestName} letters, digits, '-' or '_', the name of its folder.";
        }

        if (Pack is not null && Replay is not null)
        {
            return "--pack and --replay: a replay plays the story it was recorded in.";
        }

        if (SettingsDir is { } dir)
        {
            return string.IsNullOrWhiteSpace(dir) ? "--settings-dir needs the path of a folder." : EntryProblem("--settings-dir", dir, PathKind.Folder);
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

            if ((EntryProblem("--record", record, PathKind.RegularFile) ?? MissingFolder("--record", record)) is { } problem)
            {
                return problem;
            }
        }

        if (Replay is { } replay)
        {
            if (PathKinds.Of(replay) == PathKind.Missing)
            {
                return $"--replay {replay}: there is no such file.";
            }

            if (EntryProblem("--replay", replay, PathKind.RegularFile) is { } problem)
            {
                return problem;
            }
        }

        if (!float.IsFinite(ReplaySpeed) || ReplaySpeed < 0f)
        {
            return string.Create(CultureInfo.InvariantCulture, $"--replay-speed {ReplaySpeed}: the speed is 0 (as fast as it goes) or more.");
        }

        return null;
    }

    /// <summary>Why <paramref name="path"/> cannot serve as the <paramref name="wanted"/> kind; nothing there yet is fine.</summary>
    private static string? EntryProblem(string option, string path, PathKind wanted) => PathKinds.Of(path) switch
    {
        PathKind.Missing => null,
        var kind when kind == wanted => null,
        PathKind.Folder => $"{option} {path}: that is a folder; name a file.",
        PathKind.RegularFile => $"{option} {path}: that is a file; name a folder.",
        PathKind.LinkLoop => $"{option} {path}: that is a link that leads back to itself.",
        PathKind.Virtual => $"{option} {path}: that is part of the system's process or kernel tables, not a place on a disk.",
        _ => $"{option} {path}: that is a device, a pipe or a socket, not a {(wanted == PathKind.Folder ? "folder" : "file")} on a disk.",
    };

    private static string? MissingFolder(string option, string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        return folder is not null && !Directory.Exists(folder) ? $"{option} {path}: the folder {folder} does not exist." : null;
    }
}

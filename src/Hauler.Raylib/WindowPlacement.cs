using System.Text.Json;
using Hauler.Engine.Core;
using Hauler.Engine.Platform;

namespace Hauler.Raylib;

/// <summary>The window's size, position and fullscreen state, remembered between runs in a small file.</summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen = false)
{
    /// <summary>The smallest window the interface can be laid out in.</summary>
    public const int MinWidth = 320;

    /// <inheritdoc cref="MinWidth"/>
    public const int MinHeight = 200;

    /// <summary>The largest side a window or the command line may ask for; no graphics driver takes more.</summary>
    public const int MaxSide = 16384;

    /// <summary>A placement file holds a few numbers; anything larger is not one.</summary>
    private const int MostBytes = 4096;

    /// <summary>
    /// The placement moved and shrunk onto the monitor that shows most of it (the first monitor when none
    /// does), so that the whole window, its title and its buttons can be seen.
    /// </summary>
    public WindowPlacement FitTo(IReadOnlyList<ScreenArea> monitors)
    {
        if (monitors.Count == 0)
        {
            return this with { Width = Math.Clamp(Width, MinWidth, MaxSide), Height = Math.Clamp(Height, MinHeight, MaxSide) };
        }

        var monitor = monitors[0];
        long best = 0;
        foreach (var candidate in monitors)
        {
            var overlap = candidate.Overlap(X, Y, Width, Height);
            if (overlap > best)
            {
                best = overlap;
                monitor = candidate;
            }
        }

        var width = Math.Clamp(Width, MinWidth, Math.Max(MinWidth, monitor.Width));
        var height = Math.Clamp(Height, MinHeight, Math.Max(MinHeight, monitor.Height));
        var x = best == 0 ? monitor.X + ((monitor.Width - width) / 2) : Math.Clamp(X, monitor.X, Math.Max(monitor.X, monitor.X + monitor.Width - width));
        var y = best == 0 ? monitor.Y + ((monitor.Height - height) / 2) : Math.Clamp(Y, monitor.Y, Math.Max(monitor.Y, monitor.Y + monitor.Height - height));
        return this with { X = x, Y = y, Width = width, Height = height };
    }

    /// <summary>The placement saved in the file, or null when there is none or it cannot be read (the log says why).</summary>
    public static WindowPlacement? Load(string path)
    {
        var kind = PathKinds.Of(path);
        if (kind == PathKind.Missing)
        {
            return null;
        }

        // A pipe would wait for a writer forever and a device never ends: only a small ordinary file is read.
        if (kind != PathKind.RegularFile || new FileInfo(path).Length > MostBytes)
        {
            Log.Warn($"{path}: the saved window placement is not a small ordinary file ({kind}) and is ignored.");
            return null;
        }

        try
        {
            var placement = JsonSerializer.Deserialize(File.ReadAllText(path), WindowPlacementJson.Default.WindowPlacement);
            if (placement is null)
            {
                Log.Warn($"{path}: the saved window placement is empty and is ignored.");
            }

            return placement;
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warn($"{path}: the saved window placement cannot be read ({exception.Message}) and is ignored.");
            return null;
        }
    }

    /// <summary>Writes the placement to a temporary file and renames it over the old one.</summary>
    public void Save(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            var temporary = path + ".tmp";
            File.WriteAllText(temporary, JsonSerializer.Serialize(this, WindowPlacementJson.Default.WindowPlacement));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"{path}: the window placement could not be saved ({exception.Message}).");
        }
    }
}

using System.Text.Json;
using Hauler.Engine.Core;

namespace Hauler.Raylib;

/// <summary>The window's size and position, remembered between runs in a small file.</summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height)
{
    private static readonly JsonSerializerOptions Options = new() { WriteIndented = true };

    /// <summary>The placement saved in the file, or null when there is none or it cannot be read (the log says why).</summary>
    public static WindowPlacement? Load(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            var placement = JsonSerializer.Deserialize<WindowPlacement>(File.ReadAllText(path), Options);
            if (placement is null || placement.Width < 320 || placement.Height < 200)
            {
                Log.Write($"{path}: the saved window placement is not usable and is ignored.");
                return null;
            }

            return placement;
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Write($"{path}: the saved window placement cannot be read ({exception.Message}) and is ignored.");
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
            File.WriteAllText(temporary, JsonSerializer.Serialize(this, Options));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Write($"{path}: the window placement could not be saved ({exception.Message}).");
        }
    }
}

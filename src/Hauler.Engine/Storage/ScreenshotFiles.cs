using System.Globalization;

namespace Hauler.Engine.Storage;

/// <summary>
/// Where the player's screenshots go: a "Hauler" folder in the pictures folder the desktop names
/// (XDG_PICTURES_DIR in <c>user-dirs.dirs</c> under <c>$XDG_CONFIG_HOME</c>, else <c>~/.config</c>: the file
/// <c>xdg-user-dir</c> reads, read here as text and never run; without it <c>~/Pictures</c>), one PNG a shot
/// named by its local date and time, never replacing one already there.
/// </summary>
public static class ScreenshotFiles
{
    /// <summary>The game's folder inside the pictures folder.</summary>
    public const string FolderName = "Hauler";

    /// <summary>The folder screenshots are saved in (it may not exist yet).</summary>
    /// <exception cref="InvalidOperationException">No pictures or home folder is known.</exception>
    public static string Folder()
    {
        var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify);
        if (pictures.Length == 0)
        {
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            pictures = home.Length > 0 ? Path.Combine(home, "Pictures") : throw new InvalidOperationException("No pictures or home folder is known.");
        }

        return Path.Combine(pictures, FolderName);
    }

    /// <summary>
    /// A path in <paramref name="folder"/> no file has yet: "Hauler_2027-01-04_19-20-33.png" for a shot at that
    /// time, with "_2", "_3" and on for more shots in the same second.
    /// </summary>
    public static string NextPath(string folder, DateTime at)
    {
        var stem = string.Create(CultureInfo.InvariantCulture, $"{FolderName}_{at:yyyy-MM-dd_HH-mm-ss}");
        var path = Path.Combine(folder, stem + ".png");
        for (var n = 2; File.Exists(path); n++)
        {
            path = Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"{stem}_{n}.png"));
        }

        return path;
    }
}

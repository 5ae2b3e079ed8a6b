using Hauler.Engine.Platform;

namespace Hauler.Engine.Storage;

/// <summary>
/// Where the game keeps the player's files. Linux and other Unix desktops follow the XDG base directories:
/// data in <c>$XDG_DATA_HOME/hauler</c>, else <c>~/.local/share/hauler</c>; state in
/// <c>$XDG_STATE_HOME/hauler</c>, else <c>~/.local/state/hauler</c>; what can be built again in
/// <c>$XDG_CACHE_HOME/hauler</c>, else <c>~/.cache/hauler</c>. Windows uses the roaming and local application
/// data folders, macOS Application Support and Caches. A settings folder given on the command line replaces
/// them all, so tests and screenshots never touch the player's own files.
/// </summary>
public static class PlayerFolders
{
    /// <summary>The name of the game's own folder inside the platform's folders.</summary>
    public const string GameFolder = "hauler";

    /// <summary>The folder for the player's settings: <paramref name="settingsFolder"/> when given.</summary>
    /// <exception cref="InvalidOperationException">No settings folder is given and no home folder is known.</exception>
    public static string DataFolder(string? settingsFolder = null) =>
        Override(settingsFolder) ?? RunningPlatform.Current switch
        {
            OperatingPlatform.Windows => Special(Environment.SpecialFolder.ApplicationData),
            OperatingPlatform.MacOS => Path.Combine(Home(), "Library", "Application Support", GameFolder),
            _ => XdgFolder(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Home(), Path.Combine(".local", "share")),
        };

    /// <summary>The folder for state the game keeps between runs that is not a setting.</summary>
    /// <exception cref="InvalidOperationException">No settings folder is given and no home folder is known.</exception>
    public static string StateFolder(string? settingsFolder = null) =>
        Override(settingsFolder) ?? RunningPlatform.Current switch
        {
            OperatingPlatform.Windows => Special(Environment.SpecialFolder.LocalApplicationData),
            OperatingPlatform.MacOS => Path.Combine(Home(), "Library", "Application Support", GameFolder, "state"),
            _ => XdgFolder(Environment.GetEnvironmentVariable("XDG_STATE_HOME"), Home(), Path.Combine(".local", "state")),
        };

    /// <summary>The folder for files the game builds once and keeps to start faster; losing them loses nothing.</summary>
    /// <exception cref="InvalidOperationException">No settings folder is given and no home folder is known.</exception>
    public static string CacheFolder(string? settingsFolder = null) =>
        Override(settingsFolder) ?? RunningPlatform.Current switch
        {
            OperatingPlatform.Windows => Path.Combine(Special(Environment.SpecialFolder.LocalApplicationData), "cache"),
            OperatingPlatform.MacOS => Path.Combine(Home(), "Library", "Caches", GameFolder),
            _ => XdgFolder(Environment.GetEnvironmentVariable("XDG_CACHE_HOME"), Home(), ".cache"),
        };

    /// <summary>
    /// The game's folder under an XDG base directory: the variable's value when it is an absolute path
    /// (the XDG rules say a relative one is to be ignored), else the fallback under the home folder.
    /// </summary>
    internal static string XdgFolder(string? variableValue, string home, string fallbackUnderHome) =>
        Path.Combine(
            !string.IsNullOrEmpty(variableValue) && Path.IsPathFullyQualified(variableValue)
                ? variableValue
                : Path.Combine(home, fallbackUnderHome),
            GameFolder);

    private static string? Override(string? settingsFolder) =>
        string.IsNullOrEmpty(settingsFolder) ? null : Path.GetFullPath(settingsFolder);

    private static string Special(Environment.SpecialFolder folder)
    {
        var path = Environment.GetFolderPath(folder);
        return path.Length > 0
            ? Path.Combine(path, GameFolder)
            : throw new InvalidOperationException($"The system names no {folder} folder; give a settings folder.");
    }

    private static string Home()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return home.Length > 0
            ? home
            : throw new InvalidOperationException(Environment.GetEnvironmentVariable("HOME") is { Length: > 0 } named
                ? $"The home folder {named} does not exist, so there is nowhere to keep saves; give one with --settings-dir DIR."
                : "No home folder is known (HOME is not set), so there is nowhere to keep saves; give one with --settings-dir DIR.");
    }
}

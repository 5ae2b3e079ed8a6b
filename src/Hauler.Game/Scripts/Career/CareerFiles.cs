using Hauler.Engine.Core;
using Hauler.Engine.Storage;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.Scripts.Career;

/// <summary>Where the career keeps what does not fit the saved state: files in a folder beside the save.</summary>
public static class CareerFiles
{
    /// <summary>The folder of the ghosts inside the folder beside the save.</summary>
    public const string GhostFolderName = "ghosts";

    /// <summary>
    /// The folder the saved game lives in (the slot being played, or a single save's folder), the one place the
    /// career's files go beside it; null when the save is kept in memory only (a replay, a test), and the files are
    /// then kept in memory for the run.
    /// </summary>
    public static string? FolderBesideSave() =>
        SaveSlots.CurrentSlotFolder() ?? (Runtime.Current.Settings is FileSettingsStore file ? file.Folder : null);

    /// <summary>The ghosts' folder beside the save, or null when there is none.</summary>
    public static string? GhostFolder() => FolderBesideSave() is { } folder ? Path.Combine(folder, GhostFolderName) : null;
}

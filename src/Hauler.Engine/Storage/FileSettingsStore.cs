namespace Hauler.Engine.Storage;

/// <summary>
/// The settings store of the player's machine: one JSON file, read once when the store is made and written
/// atomically by <see cref="SettingsStore.Save"/> (a temporary file in the same folder, flushed to disk, then renamed over
/// the old one), so a crash or kill never leaves half a file behind. A file with damaged entries is moved
/// aside under a new name and the store keeps its sound entries (none when the file is not JSON at all);
/// the log says which file and why, and <see cref="KeptAsideCopy"/> names the copy for the player.
/// Disposing the store saves unsaved writes.
/// </summary>
public sealed class FileSettingsStore : SettingsStore, IDisposable
{
    /// <summary>The name of the settings file inside the store's folder.</summary>
    public const string FileName = "settings.json";

    private readonly SettingsFile file;

    /// <summary>Opens the store in the player's data folder (<see cref="PlayerFolders.DataFolder"/>).</summary>
    public FileSettingsStore()
        : this(PlayerFolders.DataFolder())
    {
    }

    /// <summary>Opens the store whose file lives in <paramref name="folder"/>; the folder is made on first save.</summary>
    public FileSettingsStore(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Folder = Path.GetFullPath(folder);
        file = new SettingsFile(Path.Combine(Folder, FileName));
        KeptAsideCopy = file.Read(Values);
    }

    /// <summary>The folder that holds the settings file.</summary>
    public string Folder { get; }

    /// <summary>The settings file itself.</summary>
    public string FilePath => file.FilePath;

    /// <summary>Where a damaged settings file was moved when this store was opened; null when nothing was wrong.</summary>
    public string? KeptAsideCopy { get; }

    internal string TemporaryFilePath => file.TemporaryFilePath;

    private protected override bool Write()
    {
        LastSaveFailure = file.Write(Values);
        if (LastSaveFailure != SaveFailure.None)
        {
            return false;
        }

        HasUnsavedChanges = false;
        return true;
    }

    /// <summary>Saves unsaved writes, as the game does when it quits.</summary>
    public void Dispose() => Flush();
}

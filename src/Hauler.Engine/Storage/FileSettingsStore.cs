using Hauler.Engine.Core;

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
    // The error numbers the runtime keeps as an IOException's HResult on Linux.
    private const int NoSpace = 28;
    private const int NoQuota = 122;

    /// <summary>The name of the settings file inside the store's folder.</summary>
    public const string FileName = "settings.json";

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
        FilePath = Path.Combine(Folder, FileName);
        TemporaryFilePath = FilePath + ".tmp";
        Load();
    }

    /// <summary>The folder that holds the settings file.</summary>
    public string Folder { get; }

    /// <summary>The settings file itself.</summary>
    public string FilePath { get; }

    /// <summary>Where a damaged settings file was moved when this store was opened; null when nothing was wrong.</summary>
    public string? KeptAsideCopy { get; private set; }

    // Never read: a leftover from a kill between writing and renaming is simply overwritten by the next save.
    internal string TemporaryFilePath { get; }

    private protected override bool Write()
    {
        var wroteTemporary = false;
        try
        {
            Directory.CreateDirectory(Folder);
            using (var stream = new FileStream(TemporaryFilePath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                wroteTemporary = true;
                SettingsFileFormat.Write(stream, Values);
                stream.Flush(flushToDisk: true);
            }

            File.Move(TemporaryFilePath, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"Settings: could not save {FilePath}: {e.Message}");
            LastSaveFailure = e is IOException { HResult: NoSpace or NoQuota } ? SaveFailure.DiskFull : SaveFailure.NotWritable;
            if (wroteTemporary)
            {
                TryDelete(TemporaryFilePath);
            }

            return false;
        }

        HasUnsavedChanges = false;
        LastSaveFailure = SaveFailure.None;
        return true;
    }

    /// <summary>Saves unsaved writes, as the game does when it quits.</summary>
    public void Dispose() => Flush();

    private void Load()
    {
        var file = new FileInfo(FilePath);
        if (!file.Exists)
        {
            return;
        }

        var loaded = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        var problems = new List<string>();

        // A pipe, a device or a socket reports no length, like an empty file; opening a pipe would wait for a
        // writer forever, so none of them is opened. Moving the entry aside never opens it either.
        if (file.Length == 0)
        {
            MoveAside("it is empty or not a regular file, so not valid JSON", keptEntries: 0);
            return;
        }

        try
        {
            using var stream = new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.Read);
            SettingsFileFormat.TryRead(stream, loaded, problems);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add($"it cannot be read ({e.Message})");
        }

        foreach (var (key, value) in loaded)
        {
            Values.Add(key, value);
        }

        if (problems.Count > 0)
        {
            MoveAside(string.Join("; ", problems), loaded.Count);
        }
    }

    private void MoveAside(string problem, int keptEntries)
    {
        var number = 1;
        while (File.Exists(DamagedPath(number)) || Directory.Exists(DamagedPath(number)))
        {
            number++;
        }

        var target = DamagedPath(number);
        var outcome = keptEntries == 0 ? "starting from defaults" : $"keeping the {keptEntries} sound entries";
        try
        {
            File.Move(FilePath, target, overwrite: false);
            KeptAsideCopy = target;
            Log.Warn($"Settings file {FilePath} is damaged: {problem}. Moved it to {target}; {outcome}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Settings file {FilePath} is damaged: {problem}. It could not be moved aside ({e.Message}); "
                + $"{outcome}, and the next save replaces it.");
        }
    }

    private string DamagedPath(int number) => $"{FilePath}.damaged-{number}";

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"Settings: could not remove the temporary file {path}: {e.Message}");
        }
    }
}

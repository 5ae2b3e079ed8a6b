using Hauler.Engine.Core;

namespace Hauler.Engine.Storage;

/// <summary>
/// One settings file on disk: read once, moved aside under a new name when damaged (its sound entries kept),
/// and written atomically: a temporary file in the same folder, flushed to disk, then renamed over the old one,
/// so a crash or kill never leaves half a file behind.
/// </summary>
internal sealed class SettingsFile(string path)
{
    // The error numbers the runtime keeps as an IOException's HResult on Linux.
    private const int NoSpace = 28;
    private const int NoQuota = 122;

    public string FilePath { get; } = Path.GetFullPath(path);

    // Never read: a leftover from a kill between writing and renaming is simply overwritten by the next save.
    public string TemporaryFilePath => FilePath + ".tmp";

    public bool Exists => File.Exists(FilePath);

    /// <summary>
    /// Adds the file's sound entries to <paramref name="values"/>; when it is damaged, moves it aside and answers
    /// where the copy went (null when nothing was wrong, or when it could not be moved).
    /// </summary>
    public string? Read(Dictionary<string, SettingValue> values)
    {
        var file = new FileInfo(FilePath);
        if (!file.Exists)
        {
            return null;
        }

        // A pipe, a device or a socket reports no length, like an empty file; opening a pipe would wait for a
        // writer forever, so none of them is opened. Moving the entry aside never opens it either.
        if (file.Length == 0)
        {
            return MoveAside("it is empty or not a regular file, so not valid JSON", keptEntries: 0);
        }

        var loaded = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        var problems = new List<string>();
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
            values[key] = value;
        }

        return problems.Count > 0 ? MoveAside(string.Join("; ", problems), loaded.Count) : null;
    }

    /// <summary>Writes <paramref name="values"/> as the whole file; why it failed (and a log line), or <see cref="SaveFailure.None"/>.</summary>
    public SaveFailure Write(IReadOnlyDictionary<string, SettingValue> values)
    {
        var wroteTemporary = false;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            using (var stream = new FileStream(TemporaryFilePath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                wroteTemporary = true;
                SettingsFileFormat.Write(stream, values);
                stream.Flush(flushToDisk: true);
            }

            File.Move(TemporaryFilePath, FilePath, overwrite: true);
            return SaveFailure.None;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"Settings: could not save {FilePath}: {e.Message}");
            if (wroteTemporary)
            {
                TryDelete(TemporaryFilePath);
            }

            return e is IOException { HResult: NoSpace or NoQuota } ? SaveFailure.DiskFull : SaveFailure.NotWritable;
        }
    }

    /// <summary>Copies the file, as it is, to a free name beside it with <paramref name="suffix"/> and a number; the copy's path.</summary>
    public string CopyAside(string suffix)
    {
        var target = FreePath(suffix);
        File.Copy(FilePath, target, overwrite: false);
        return target;
    }

    private string? MoveAside(string problem, int keptEntries)
    {
        var target = FreePath("damaged");
        var outcome = keptEntries == 0 ? "starting from defaults" : $"keeping the {keptEntries} sound entries";
        try
        {
            File.Move(FilePath, target, overwrite: false);
            Log.Warn($"Settings file {FilePath} is damaged: {problem}. Moved it to {target}; {outcome}.");
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Settings file {FilePath} is damaged: {problem}. It could not be moved aside ({e.Message}); "
                + $"{outcome}, and the next save replaces it.");
            return null;
        }
    }

    private string FreePath(string suffix)
    {
        var number = 1;
        while (File.Exists($"{FilePath}.{suffix}-{number}") || Directory.Exists($"{FilePath}.{suffix}-{number}"))
        {
            number++;
        }

        return $"{FilePath}.{suffix}-{number}";
    }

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

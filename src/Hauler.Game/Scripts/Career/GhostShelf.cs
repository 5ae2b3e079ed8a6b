using Hauler.Engine.Core;

namespace Hauler.Game.Scripts.Career;

/// <summary>
/// The ghosts of the best runs, one file a mission in the folder beside the save. Each file is written whole
/// (a temporary file, flushed, then renamed over the old one), and the whole set stays under
/// <see cref="MostBytes"/>: the ghosts written longest ago go first. A file that cannot be read or belongs to
/// another build or another catalogue is deleted with a log line and the mission simply has no ghost.
/// </summary>
public sealed class GhostShelf
{
    /// <summary>The bound of the whole set, on disk or in memory: sixteen ghosts of the longest runs allowed.</summary>
    public const long MostBytes = 16L * GhostRecording.MostSamples * GhostFile.SampleBytes;

    private const string Extension = ".ghost";

    private readonly Dictionary<int, (GhostRecording Recording, long Order)> inMemory = [];
    private long kept;

    /// <summary>The shelf of the running game.</summary>
    public static GhostShelf Current => Runtime.Current.RunState<GhostShelf>();

    /// <summary>The folder the ghosts are read from and written to now; null keeps them in memory for the run.</summary>
    public static string? Folder => CareerFiles.GhostFolder();

    /// <summary>The ghost of the mission <paramref name="stamp"/> names when one is kept and matches it; null otherwise.</summary>
    public GhostRecording? Find(GhostStamp stamp)
    {
        if (Folder is not { } folder)
        {
            return inMemory.TryGetValue(stamp.Mission, out var held) && held.Recording.Stamp == stamp ? held.Recording : null;
        }

        var path = PathOf(folder, stamp.Mission);
        if (!File.Exists(path))
        {
            return null;
        }

        GhostRecording recording;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            recording = GhostFile.Read(stream);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Drop(path, $"cannot be read ({e.Message})");
            return null;
        }

        if (recording.Stamp != stamp)
        {
            Drop(path, $"was recorded for {recording.Stamp} and the mission is now {stamp}");
            return null;
        }

        return recording;
    }

    /// <summary>Keeps <paramref name="recording"/> as its mission's ghost, in place of any before it; false (and a log line) when it could not be written.</summary>
    public bool Keep(GhostRecording recording)
    {
        ArgumentNullException.ThrowIfNull(recording);
        if (Folder is not { } folder)
        {
            inMemory[recording.Stamp.Mission] = (recording, ++kept);
            TrimMemory();
            return true;
        }

        var path = PathOf(folder, recording.Stamp.Mission);
        var temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                GhostFile.Write(stream, recording);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"Ghosts: could not keep {path}: {e.Message}");
            TryDelete(temporary);
            return false;
        }

        TrimFolder(folder, path);
        return true;
    }

    /// <summary>The bytes the kept ghosts take.</summary>
    public long TotalBytes()
    {
        if (Folder is not { } folder)
        {
            return inMemory.Values.Sum(h => Bytes(h.Recording));
        }

        return Directory.Exists(folder) ? new DirectoryInfo(folder).GetFiles("*" + Extension).Sum(f => f.Length) : 0L;
    }

    /// <summary>The size a recording takes in its file.</summary>
    public static long Bytes(GhostRecording recording)
    {
        ArgumentNullException.ThrowIfNull(recording);
        using var counter = new MemoryStream();
        GhostFile.Write(counter, recording);
        return counter.Length;
    }

    private static string PathOf(string folder, int mission) =>
        Path.Combine(folder, "mission-" + mission.ToString(System.Globalization.CultureInfo.InvariantCulture) + Extension);

    private static void Drop(string path, string why)
    {
        Log.Write($"Ghosts: {path} {why}; it is dropped.");
        TryDelete(path);
    }

    private static void TrimFolder(string folder, string newest)
    {
        var files = new DirectoryInfo(folder).GetFiles("*" + Extension).OrderBy(f => f.LastWriteTimeUtc).ToList();
        var total = files.Sum(f => f.Length);
        foreach (var file in files)
        {
            if (total <= MostBytes)
            {
                break;
            }

            if (file.FullName != Path.GetFullPath(newest))
            {
                total -= file.Length;
                Log.Write($"Ghosts: the set is over {MostBytes} bytes; the oldest, {file.Name}, makes room.");
                TryDelete(file.FullName);
            }
        }
    }

    private void TrimMemory()
    {
        var total = inMemory.Values.Sum(h => Bytes(h.Recording));
        foreach (var (mission, held) in inMemory.OrderBy(p => p.Value.Order).ToList())
        {
            if (total <= MostBytes || held.Order == kept)
            {
                break;
            }

            total -= Bytes(held.Recording);
            inMemory.Remove(mission);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"Ghosts: could not delete {path}: {e.Message}");
        }
    }
}

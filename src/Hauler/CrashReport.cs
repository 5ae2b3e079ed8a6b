using System.Globalization;
using System.Runtime.InteropServices;

namespace Hauler;

/// <summary>Writes what the game was doing when it failed into a file in the player's state folder; the last ten are kept.</summary>
internal static class CrashReport
{
    /// <summary>How many crash reports are kept.</summary>
    public const int Kept = 10;

    /// <summary>Writes the report and answers its path, or null when even that failed.</summary>
    public static string? Write(string stateFolder, string what, IReadOnlyList<string> lastLogLines)
    {
        try
        {
            Directory.CreateDirectory(stateFolder);
            var now = DateTime.Now;
            var stamp = now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
            var path = Path.Combine(stateFolder, $"crash-{stamp}.log");
            var text = string.Join(
                Environment.NewLine,
                $"Hauler stopped on an error at {now.ToString("u", CultureInfo.InvariantCulture)}",
                $"Hauler {GameVersion.Text}, {RuntimeInformation.OSDescription}, {RuntimeInformation.FrameworkDescription}",
                string.Empty,
                what,
                string.Empty,
                "The last log lines:",
                string.Join(Environment.NewLine, lastLogLines),
                string.Empty);
            File.WriteAllText(path, text);
            Prune(stateFolder);
            return path;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Removes all but the newest <see cref="Kept"/> crash reports (their names sort by time).</summary>
    public static void Prune(string stateFolder)
    {
        var reports = Directory.GetFiles(stateFolder, "crash-*.log");
        Array.Sort(reports, StringComparer.Ordinal);
        for (var i = 0; i < reports.Length - Kept; i++)
        {
            File.Delete(reports[i]);
        }
    }

    /// <summary>Writes the report and tells the player where it is.</summary>
    public static void Report(string stateFolder, Exception exception, IReadOnlyList<string> lastLogLines)
    {
        var path = Write(stateFolder, exception.ToString(), lastLogLines);
        Console.Error.WriteLine(path is null
            ? $"Hauler stopped on an error, and the report could not be written to {stateFolder}:{Environment.NewLine}{exception}"
            : $"Hauler stopped on an error: {exception.Message}{Environment.NewLine}The report is in {path}");
    }
}

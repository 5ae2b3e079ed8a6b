using System.Globalization;
using System.Runtime.InteropServices;

namespace Hauler;

/// <summary>Writes what the game was doing when it failed into a file in the player's state folder; the last ten are kept.</summary>
internal static class CrashReport
{
    /// <summary>How many crash reports are kept.</summary>
    public const int Kept = 10;

    /// <summary>Writes the report and answers its path, or null when even that failed.</summary>
    public static string? Write(string stateFolder, string what, IReadOnlyList<string> lastLogLines, string? recording = null)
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
                RecordingLine(recording),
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

    /// <summary>The line naming the recording to send with the report, when one was being made.</summary>
    public static string RecordingLine(string? recording) => recording is null
        ? "No session was being recorded (--record FILE records one to send with a report)."
        : $"The session was being recorded to {Path.GetFullPath(recording)}: please send that file with this report; --replay plays it back.";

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
    public static void Report(string stateFolder, Exception exception, IReadOnlyList<string> lastLogLines, string? recording)
    {
        var path = Write(stateFolder, exception.ToString(), lastLogLines, recording);
        Console.Error.WriteLine(path is null
            ? $"Hauler stopped on an error, and the report could not be written to {stateFolder}:{Environment.NewLine}{exception}"
            : $"Hauler stopped on an error: {exception.Message}{Environment.NewLine}The report is in {path}");
    }
}

using System.Globalization;
using System.Runtime.InteropServices;

namespace Hauler;

/// <summary>Writes what the game was doing when it failed into a log file in the player's state folder.</summary>
internal static class CrashReport
{
    /// <summary>Writes the report and answers its path, or null when even that failed.</summary>
    public static string? Write(string stateFolder, Exception exception)
    {
        try
        {
            Directory.CreateDirectory(stateFolder);
            var now = DateTime.Now;
            var path = Path.Combine(stateFolder, $"crash-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}.log");
            var text = string.Join(
                Environment.NewLine,
                $"Hauler stopped on an error at {now.ToString("u", CultureInfo.InvariantCulture)}",
                $"{RuntimeInformation.OSDescription}, {RuntimeInformation.FrameworkDescription}",
                string.Empty,
                exception.ToString(),
                string.Empty);
            File.WriteAllText(path, text);
            return path;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Writes the report and tells the player where it is.</summary>
    public static void Report(string stateFolder, Exception exception)
    {
        var path = Write(stateFolder, exception);
        Console.Error.WriteLine(path is null
            ? $"Hauler stopped on an error, and the report could not be written to {stateFolder}:{Environment.NewLine}{exception}"
            : $"Hauler stopped on an error: {exception.Message}{Environment.NewLine}The report is in {path}");
    }
}

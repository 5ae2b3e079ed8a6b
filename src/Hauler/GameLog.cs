using Hauler.Engine.Core;
using Serilog;
using Serilog.Events;
using Log = Hauler.Engine.Core.Log;

namespace Hauler;

/// <summary>
/// The game's log: every message with its time and level into <c>hauler.log</c> in the state folder (a new
/// file after 1 MiB, the last five kept), warnings and errors also on standard error, and the last lines kept
/// in memory for a crash report.
/// </summary>
internal sealed class GameLog : IDisposable
{
    /// <summary>The log file's name in the state folder.</summary>
    public const string FileName = "hauler.log";

    /// <summary>How many log files are kept, the current one included.</summary>
    public const int FilesKept = 5;

    private const int RecentLines = 40;
    private readonly Serilog.Core.Logger logger;
    private readonly Queue<string> recent = new(RecentLines);
    private readonly Lock recentLock = new();

    public GameLog(string stateFolder, long fileSizeLimit = 1024 * 1024)
    {
        FilePath = Path.Combine(stateFolder, FileName);
        logger = new LoggerConfiguration()
            .MinimumLevel.Debug()
            .WriteTo.File(
                FilePath,
                outputTemplate: "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} [{Level:u3}] {Message:l}{NewLine}",
                fileSizeLimitBytes: fileSizeLimit,
                rollOnFileSizeLimit: true,
                retainedFileCountLimit: FilesKept,
                formatProvider: System.Globalization.CultureInfo.InvariantCulture)
            .CreateLogger();
    }

    /// <summary>The current log file.</summary>
    public string FilePath { get; }

    /// <summary>Makes this the engine log's sink.</summary>
    public void Attach() => Log.SetSink(Write);

    /// <summary>Writes one message.</summary>
    public void Write(LogLevel level, string message)
    {
        try
        {
            logger.Write(ToSerilog(level), "{Message:l}", message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk or a closed console must never end the game; the line stays in the recent lines.
        }

        lock (recentLock)
        {
            if (recent.Count == RecentLines)
            {
                recent.Dequeue();
            }

            recent.Enqueue($"[{level}] {message}");
        }

        if (level >= LogLevel.Warning)
        {
            Quietly(() => Console.Error.WriteLine(message));
        }
    }

    /// <summary>The last lines written, oldest first.</summary>
    public string[] Recent()
    {
        lock (recentLock)
        {
            return [.. recent];
        }
    }

    public void Dispose()
    {
        Log.SetSink(null);
        Quietly(logger.Dispose);
    }

    private static void Quietly(Action write)
    {
        try
        {
            write();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nowhere is left to say it.
        }
    }

    private static LogEventLevel ToSerilog(LogLevel level) => level switch
    {
        LogLevel.Debug => LogEventLevel.Debug,
        LogLevel.Info => LogEventLevel.Information,
        LogLevel.Warning => LogEventLevel.Warning,
        _ => LogEventLevel.Error,
    };
}

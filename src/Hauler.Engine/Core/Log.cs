namespace Hauler.Engine.Core;

/// <summary>
/// The engine's diagnostic log: short developer messages with a level. A thin front: the application points
/// it at its log file, tests at a list; with no sink, a message costs two null checks.
/// </summary>
public static class Log
{
    private static readonly AsyncLocal<Action<LogLevel, string>?> flowSink = new();
    private static Action<LogLevel, string>? sink;

    /// <summary>Where messages go, or null to drop them.</summary>
    public static void SetSink(Action<LogLevel, string>? target) => sink = target;

    /// <summary>
    /// Sends the messages of the calling flow of work, and of the work it starts, to <paramref name="target"/>
    /// instead of the sink until the returned scope ends; other flows log as before. Runtimes are current per
    /// flow too, so a test that reads the log of the game it drives runs side by side with others.
    /// </summary>
    public static IDisposable Capture(Action<LogLevel, string> target) => new FlowCapture(target);

    /// <summary>Writes one message at <paramref name="level"/>.</summary>
    public static void Write(LogLevel level, string message) => Target?.Invoke(level, message);

    /// <summary>Writes one ordinary message.</summary>
    public static void Write(string message) => Target?.Invoke(LogLevel.Info, message);

    /// <summary>Writes detail for the developer.</summary>
    public static void Debug(string message) => Target?.Invoke(LogLevel.Debug, message);

    /// <summary>Writes that something was wrong and the game carried on.</summary>
    public static void Warn(string message) => Target?.Invoke(LogLevel.Warning, message);

    /// <summary>Writes that something failed.</summary>
    public static void Error(string message) => Target?.Invoke(LogLevel.Error, message);

    private static Action<LogLevel, string>? Target => flowSink.Value ?? sink;

    private sealed class FlowCapture : IDisposable
    {
        private readonly Action<LogLevel, string>? outer = flowSink.Value;

        public FlowCapture(Action<LogLevel, string> target) => flowSink.Value = target;

        public void Dispose() => flowSink.Value = outer;
    }
}

namespace Hauler.Engine.Core;

/// <summary>
/// The engine's diagnostic log: short developer messages with a level. A thin front: the application points
/// it at its log file, tests at a list; with no sink, a message costs one null check.
/// </summary>
public static class Log
{
    private static Action<LogLevel, string>? sink;

    /// <summary>Where messages go, or null to drop them.</summary>
    public static void SetSink(Action<LogLevel, string>? target) => sink = target;

    /// <summary>Writes one message at <paramref name="level"/>.</summary>
    public static void Write(LogLevel level, string message) => sink?.Invoke(level, message);

    /// <summary>Writes one ordinary message.</summary>
    public static void Write(string message) => sink?.Invoke(LogLevel.Info, message);

    /// <summary>Writes detail for the developer.</summary>
    public static void Debug(string message) => sink?.Invoke(LogLevel.Debug, message);

    /// <summary>Writes that something was wrong and the game carried on.</summary>
    public static void Warn(string message) => sink?.Invoke(LogLevel.Warning, message);

    /// <summary>Writes that something failed.</summary>
    public static void Error(string message) => sink?.Invoke(LogLevel.Error, message);
}

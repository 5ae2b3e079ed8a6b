namespace Hauler.Engine.Core;

/// <summary>The engine's diagnostic log: short developer messages without levels.</summary>
public static class Log
{
    private static Action<string>? sink;

    /// <summary>Where messages go; the application points it at the console, tests at a list.</summary>
    public static void SetSink(Action<string>? target) => sink = target;

    /// <summary>Writes one message.</summary>
    public static void Write(string message) => sink?.Invoke(message);
}

namespace Hauler.Engine.Core;

/// <summary>How much a log message matters, least first.</summary>
public enum LogLevel
{
    /// <summary>Detail for the developer: what a library said, what was tried.</summary>
    Debug,

    /// <summary>Ordinary events: a scene loaded, a device opened.</summary>
    Info,

    /// <summary>Something was wrong and the game carried on (a damaged file, a missing device).</summary>
    Warning,

    /// <summary>Something failed that the player will notice.</summary>
    Error,
}

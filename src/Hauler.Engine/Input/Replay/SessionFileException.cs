namespace Hauler.Engine.Input.Replay;

/// <summary>A recording that cannot be played: damaged (with the frame it stopped at), from another format, or not a recording.</summary>
public sealed class SessionFileException(string message, long frame = -1) : Exception(message)
{
    /// <summary>The frame the file broke at, or −1 when the header was at fault.</summary>
    public long Frame { get; } = frame;
}

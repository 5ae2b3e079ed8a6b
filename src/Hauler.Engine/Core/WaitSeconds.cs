namespace Hauler.Engine.Core;

/// <summary>Yielded by a routine to wait a number of world seconds (scaled by the time scale).</summary>
public sealed class WaitSeconds(float seconds)
{
    /// <summary>The length of the wait.</summary>
    public float Seconds { get; } = seconds;
}

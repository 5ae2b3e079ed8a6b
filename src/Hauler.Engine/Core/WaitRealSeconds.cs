namespace Hauler.Engine.Core;

/// <summary>Yielded by a routine to wait a number of real seconds, whatever the time scale.</summary>
public sealed class WaitRealSeconds(float seconds)
{
    /// <summary>The length of the wait.</summary>
    public float Seconds { get; } = seconds;
}

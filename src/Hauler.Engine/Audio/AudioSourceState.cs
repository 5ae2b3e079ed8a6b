namespace Hauler.Engine.Audio;

/// <summary>Where an audio source's clip stands.</summary>
public enum AudioSourceState
{
    /// <summary>Not playing; the next play starts from the beginning.</summary>
    Stopped,

    /// <summary>Playing (perhaps muted).</summary>
    Playing,

    /// <summary>Held where it was; resuming goes on from there.</summary>
    Paused,
}

namespace Hauler.Engine.Audio;

/// <summary>What the silent backend remembers of one voice.</summary>
public sealed class SilentVoice(AudioClip clip, float volume, float pitch, bool loop)
{
    /// <summary>The clip.</summary>
    public AudioClip Clip { get; } = clip;

    /// <summary>The latest volume.</summary>
    public float Volume { get; internal set; } = volume;

    /// <summary>The latest pitch.</summary>
    public float Pitch { get; internal set; } = pitch;

    /// <summary>True when it loops.</summary>
    public bool Loop { get; } = loop;

    /// <summary>True while paused.</summary>
    public bool Paused { get; internal set; }
}

namespace Hauler.Engine.Audio;

/// <summary>What the silent backend remembers of one voice.</summary>
public sealed class SilentVoice(AudioClip clip, float volume, float pitch, bool loop)
{
    /// <summary>The clip.</summary>
    public AudioClip Clip { get; private set; } = clip;

    /// <summary>The latest volume.</summary>
    public float Volume { get; internal set; } = volume;

    /// <summary>The latest pitch.</summary>
    public float Pitch { get; internal set; } = pitch;

    /// <summary>True when it loops.</summary>
    public bool Loop { get; private set; } = loop;

    /// <summary>True while paused.</summary>
    public bool Paused { get; internal set; }

    /// <summary>Starts a stopped voice again as a new one.</summary>
    internal void Restart(AudioClip clip, float volume, float pitch, bool loop)
    {
        Clip = clip;
        Volume = volume;
        Pitch = pitch;
        Loop = loop;
        Paused = false;
    }
}

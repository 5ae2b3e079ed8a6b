namespace Hauler.Engine.Audio;

/// <summary>What plays sound: clips uploaded behind handles, voices started, changed, paused and stopped.</summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>True when a sound device plays what is started.</summary>
    bool IsDeviceReady { get; }

    /// <summary>The volume of everything, 0..1.</summary>
    float MasterVolume { get; set; }

    /// <summary>Uploads a clip.</summary>
    ClipHandle CreateClip(AudioClip clip);

    /// <summary>Starts a voice of a clip at a volume and pitch, from a point in seconds, looping or not.</summary>
    VoiceHandle Play(ClipHandle clip, float volume, float pitch, bool loop, float startSeconds);

    /// <summary>Changes a voice's volume, 0..1.</summary>
    void SetVolume(VoiceHandle voice, float volume);

    /// <summary>Changes a voice's pitch (1 is the clip's own).</summary>
    void SetPitch(VoiceHandle voice, float pitch);

    /// <summary>Holds a voice where it is.</summary>
    void Pause(VoiceHandle voice);

    /// <summary>Goes on with a paused voice.</summary>
    void Resume(VoiceHandle voice);

    /// <summary>Ends a voice; its handle is no longer used.</summary>
    void Stop(VoiceHandle voice);

    /// <summary>Once a frame: keeps streamed voices fed.</summary>
    void Update();
}

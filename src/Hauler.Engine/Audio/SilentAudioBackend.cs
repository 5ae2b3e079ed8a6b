namespace Hauler.Engine.Audio;

/// <summary>
/// An audio backend without a device: it plays nothing but keeps every voice's volume, pitch and pause, so
/// tests can check what would be heard. The audio system keeps the sources' own state (playing, paused,
/// muted, time) the same way over any backend.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, AudioClip> clips = [];
    private readonly Dictionary<int, SilentVoice> voices = [];
    private readonly Stack<SilentVoice> stopped = new();
    private int made;
    private int nextHandle;

    /// <inheritdoc />
    public bool IsDeviceReady => false;

    /// <inheritdoc />
    public float MasterVolume { get; set; } = 1f;

    /// <summary>The voices not yet stopped.</summary>
    public IReadOnlyCollection<SilentVoice> Voices => voices.Values;

    /// <summary>The voice behind a handle, or null once stopped.</summary>
    public SilentVoice? Voice(VoiceHandle voice) => voices.GetValueOrDefault(voice.Id);

    /// <inheritdoc />
    public ClipHandle CreateClip(AudioClip clip)
    {
        var handle = ++nextHandle;
        clips.Add(handle, clip);
        return new ClipHandle(handle);
    }

    /// <inheritdoc />
    public VoiceHandle Play(ClipHandle clip, float volume, float pitch, bool loop, float startSeconds)
    {
        var source = clips[clip.Id];
        var handle = ++nextHandle;
        if (stopped.TryPop(out var voice))
        {
            voice.Restart(source, volume, pitch, loop);
        }
        else
        {
            voice = new SilentVoice(source, volume, pitch, loop);
            made++;

            // Room for every voice ever made to stop at once: stopping never grows the stack.
            stopped.EnsureCapacity(made);
        }

        voices.Add(handle, voice);
        return new VoiceHandle(handle);
    }

    /// <inheritdoc />
    public void SetVolume(VoiceHandle voice, float volume)
    {
        if (voices.TryGetValue(voice.Id, out var v))
        {
            v.Volume = volume;
        }
    }

    /// <inheritdoc />
    public void SetPitch(VoiceHandle voice, float pitch)
    {
        if (voices.TryGetValue(voice.Id, out var v))
        {
            v.Pitch = pitch;
        }
    }

    /// <inheritdoc />
    public void Pause(VoiceHandle voice)
    {
        if (voices.TryGetValue(voice.Id, out var v))
        {
            v.Paused = true;
        }
    }

    /// <inheritdoc />
    public void Resume(VoiceHandle voice)
    {
        if (voices.TryGetValue(voice.Id, out var v))
        {
            v.Paused = false;
        }
    }

    /// <inheritdoc />
    public void Stop(VoiceHandle voice)
    {
        // Stopped voices are started again by later plays, as a device reuses its channels, so playing allocates nothing.
        if (voices.Remove(voice.Id, out var stoppedVoice))
        {
            stopped.Push(stoppedVoice);
        }
    }

    /// <inheritdoc />
    public void Update()
    {
    }

    /// <inheritdoc />
    public void Dispose()
    {
        voices.Clear();
        stopped.Clear();
        clips.Clear();
    }
}

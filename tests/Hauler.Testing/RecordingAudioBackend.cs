using Hauler.Engine.Audio;

namespace Hauler.Testing;

/// <summary>The silent backend, remembering the name of every clip started, in order.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly SilentAudioBackend silent = new();
    private readonly Dictionary<ClipHandle, string> names = [];

    /// <summary>The names of the clips started, in order.</summary>
    public List<string> Played { get; } = [];

    /// <summary>The voices not yet stopped.</summary>
    public IReadOnlyCollection<SilentVoice> Voices => silent.Voices;

    /// <inheritdoc />
    public bool IsDeviceReady => silent.IsDeviceReady;

    /// <inheritdoc />
    public float MasterVolume
    {
        get => silent.MasterVolume;
        set => silent.MasterVolume = value;
    }

    /// <summary>The voice behind a handle, or null once stopped.</summary>
    public SilentVoice? Voice(VoiceHandle voice) => silent.Voice(voice);

    /// <inheritdoc />
    public ClipHandle CreateClip(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var handle = silent.CreateClip(clip);
        names[handle] = clip.Name;
        return handle;
    }

    /// <inheritdoc />
    public VoiceHandle Play(ClipHandle clip, float volume, float pitch, bool loop, float startSeconds)
    {
        var voice = silent.Play(clip, volume, pitch, loop, startSeconds);
        Played.Add(names[clip]);
        return voice;
    }

    /// <inheritdoc />
    public void SetVolume(VoiceHandle voice, float volume) => silent.SetVolume(voice, volume);

    /// <inheritdoc />
    public void SetPitch(VoiceHandle voice, float pitch) => silent.SetPitch(voice, pitch);

    /// <inheritdoc />
    public void Pause(VoiceHandle voice) => silent.Pause(voice);

    /// <inheritdoc />
    public void Resume(VoiceHandle voice) => silent.Resume(voice);

    /// <inheritdoc />
    public void Stop(VoiceHandle voice) => silent.Stop(voice);

    /// <inheritdoc />
    public void Update() => silent.Update();

    /// <inheritdoc />
    public void Dispose() => silent.Dispose();
}

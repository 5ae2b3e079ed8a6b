using Hauler.Engine.Core;

namespace Hauler.Engine.Audio;

/// <summary>
/// Keeps every enabled audio source's playing time, ends clips that ran out, passes volume and pitch
/// changes to the backend, and holds the global output volume. Over the <see cref="SilentAudioBackend"/>
/// (no sound device) everything behaves the same, without sound.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    private readonly List<AudioSource> sources = [];
    private readonly Dictionary<AudioClip, ClipHandle> clips = [];
    private float volume = 1f;
    private float masterVolume = 1f;
    private float effectsVolume = 1f;
    private bool muted;

    /// <summary>Audio without a device.</summary>
    public AudioSystem()
        : this(new SilentAudioBackend())
    {
    }

    /// <summary>Audio played through the given backend.</summary>
    public AudioSystem(IAudioBackend backend)
    {
        Backend = backend;
        ApplyOutput();
    }

    /// <summary>The backend that plays.</summary>
    public IAudioBackend Backend { get; }

    /// <summary>The volume of everything, 0..1 (0 silences all output; sources keep playing). Scenes fade with it.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            ApplyOutput();
        }
    }

    /// <summary>The player's master volume, 0..1, over <see cref="Volume"/>.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = Math.Clamp(value, 0f, 1f);
            ApplyOutput();
        }
    }

    /// <summary>The player's volume of every source that is not music, 0..1; playing sources follow it at the next tick.</summary>
    public float EffectsVolume
    {
        get => effectsVolume;
        set => effectsVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>True silences the output without changing any volume (the window lost the focus).</summary>
    public bool Muted
    {
        get => muted;
        set
        {
            muted = value;
            ApplyOutput();
        }
    }

    /// <summary>Enabled sources.</summary>
    public int SourceCount => sources.Count;

    private void ApplyOutput() => Backend.MasterVolume = muted ? 0f : volume * masterVolume;

    internal void Add(AudioSource source)
    {
        source.slot = sources.Count;
        sources.Add(source);
    }

    internal void Remove(AudioSource source)
    {
        var index = source.slot;
        if (index < 0 || index >= sources.Count || sources[index] != source)
        {
            return;
        }

        var last = sources[^1];
        sources[index] = last;
        last.slot = index;
        sources.RemoveAt(sources.Count - 1);
        source.slot = -1;
    }

    internal VoiceHandle StartVoice(AudioClip clip, float voiceVolume, float pitch, bool loop, float startSeconds)
    {
        if (!clips.TryGetValue(clip, out var handle))
        {
            handle = Backend.CreateClip(clip);
            clips.Add(clip, handle);
        }

        return Backend.Play(handle, voiceVolume, pitch, loop, startSeconds);
    }

    /// <inheritdoc />
    protected internal override void OnTick()
    {
        var seconds = Runtime.Clock.UnscaledDeltaTime;
        var frame = Runtime.Clock.FrameCount;
        foreach (var source in sources)
        {
            source.Advance(seconds, frame);
        }

        Backend.Update();
    }
}

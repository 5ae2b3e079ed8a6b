using Hauler.Engine.Core;

namespace Hauler.Engine.Audio;

/// <summary>
/// Plays a clip at its object: volume, pitch, loop and mute, play, pause, resume and stop, and one-shot
/// plays of other clips over the running one. A muted source keeps playing silently. Playing time follows
/// real time (times the pitch), so a slowed world does not slow its sound. Disabling the source stops it;
/// enabling it plays its clip when <see cref="PlayOnEnable"/> is set.
/// </summary>
public sealed class AudioSource : Component
{
    // Room for a few one-shots from the start: a car's first horn mid-drive does not grow the list.
    private readonly List<PlayingVoice> oneShots = new(4);
    private PlayingVoice main;
    private AudioSystem? system;
    private float volume = 1f;
    private float pitch = 1f;
    internal int slot = -1;

    /// <summary>The clip <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Loudness 0..1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Speed and pitch together, 1 for the clip's own (kept within 0.05..4).</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = Math.Clamp(value, 0.05f, 4f);
    }

    /// <summary>True to start over at the end of the clip.</summary>
    public bool Loop { get; set; }

    /// <summary>True to play silently (playing time goes on).</summary>
    public bool Mute { get; set; }

    /// <summary>True for music: the player's effects volume leaves it alone.</summary>
    public bool IsMusic { get; set; }

    /// <summary>True to play the clip whenever the source becomes enabled.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Where the clip stands.</summary>
    public AudioSourceState State { get; private set; }

    /// <summary>
    /// True while the clip plays (muted or not). One-shots do not count: a source that only sounds a one-shot
    /// (a result jingle on a dialog's pause) is not something a pause should silence.
    /// </summary>
    public bool IsPlaying => State == AudioSourceState.Playing;

    /// <summary>One-shots still sounding.</summary>
    public int OneShotCount => oneShots.Count;

    /// <summary>Seconds into the clip; setting it while playing or paused jumps there.</summary>
    public float Time
    {
        get => main.Time;
        set
        {
            var clip = main.Clip ?? Clip;
            main.Time = clip is null ? 0f : Math.Clamp(value, 0f, clip.Length);
            if (State == AudioSourceState.Stopped || system is null || main.Clip is null)
            {
                return;
            }

            system.Backend.Stop(main.Handle);
            main.Handle = system.StartVoice(main.Clip, Effective(1f), pitch, Loop, main.Time);
            if (State == AudioSourceState.Paused)
            {
                system.Backend.Pause(main.Handle);
            }
        }
    }

    /// <summary>Plays the clip from its beginning (ignored while the source is disabled or has no clip).</summary>
    public void Play()
    {
        if (system is null || !IsActiveAndEnabled || Clip is null)
        {
            return;
        }

        StopMain();
        main = new PlayingVoice { Clip = Clip, VolumeScale = 1f, StartFrame = SceneObject.Runtime.Clock.FrameCount };
        main.AppliedVolume = Effective(1f);
        main.AppliedPitch = pitch;
        main.Handle = system.StartVoice(Clip, main.AppliedVolume, pitch, Loop, 0f);
        State = AudioSourceState.Playing;
    }

    /// <summary>Plays another clip once over whatever plays, at a share of the volume.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (system is null || !IsActiveAndEnabled)
        {
            return;
        }

        var scale = Math.Clamp(volumeScale, 0f, 1f);
        var voice = new PlayingVoice { Clip = clip, VolumeScale = scale, StartFrame = SceneObject.Runtime.Clock.FrameCount };
        voice.AppliedVolume = Effective(scale);
        voice.AppliedPitch = pitch;
        voice.Handle = system.StartVoice(clip, voice.AppliedVolume, pitch, false, 0f);
        oneShots.Add(voice);
    }

    /// <summary>Holds the clip and the one-shots where they are.</summary>
    public void Pause()
    {
        if (State != AudioSourceState.Playing || system is null)
        {
            return;
        }

        State = AudioSourceState.Paused;
        system.Backend.Pause(main.Handle);
        foreach (var shot in oneShots)
        {
            system.Backend.Pause(shot.Handle);
        }
    }

    /// <summary>Goes on from where <see cref="Pause"/> held the clip.</summary>
    public void Resume()
    {
        if (State != AudioSourceState.Paused || system is null)
        {
            return;
        }

        State = AudioSourceState.Playing;
        system.Backend.Resume(main.Handle);
        foreach (var shot in oneShots)
        {
            system.Backend.Resume(shot.Handle);
        }
    }

    /// <summary>Ends the clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        if (system is not null)
        {
            foreach (var shot in oneShots)
            {
                system.Backend.Stop(shot.Handle);
            }
        }

        oneShots.Clear();
    }

    /// <summary>Moves playing time on by real seconds and brings the backend's volumes and pitches in line.</summary>
    internal void Advance(float seconds, long frame)
    {
        if (system is null || State == AudioSourceState.Paused)
        {
            return;
        }

        if (State == AudioSourceState.Playing)
        {
            if (Step(ref main, seconds, frame, Loop))
            {
                system.Backend.Stop(main.Handle);
                main = default;
                State = AudioSourceState.Stopped;
            }
            else
            {
                Apply(ref main);
            }
        }

        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            var shot = oneShots[i];
            if (Step(ref shot, seconds, frame, loop: false))
            {
                system.Backend.Stop(shot.Handle);
                oneShots.RemoveAt(i);
                continue;
            }

            Apply(ref shot);
            oneShots[i] = shot;
        }
    }

    /// <inheritdoc />
    protected internal override void OnEnabled()
    {
        system = SceneObject.Runtime.GetSystem<AudioSystem>();
        system.Add(this);
        if (PlayOnEnable)
        {
            Play();
        }
    }

    /// <inheritdoc />
    protected internal override void OnDisabled()
    {
        Stop();
        system?.Remove(this);
    }

    private bool Step(ref PlayingVoice voice, float seconds, long frame, bool loop)
    {
        if (voice.StartFrame >= frame)
        {
            return false;
        }

        voice.Time += seconds * pitch;
        var length = voice.Clip?.Length ?? 0f;
        if (voice.Time < length)
        {
            return false;
        }

        if (!loop || length <= 0f)
        {
            return true;
        }

        voice.Time %= length;
        return false;
    }

    private void Apply(ref PlayingVoice voice)
    {
        var wanted = Effective(voice.VolumeScale);
        if (wanted != voice.AppliedVolume)
        {
            voice.AppliedVolume = wanted;
            system!.Backend.SetVolume(voice.Handle, wanted);
        }

        if (pitch != voice.AppliedPitch)
        {
            voice.AppliedPitch = pitch;
            system!.Backend.SetPitch(voice.Handle, pitch);
        }
    }

    private float Effective(float scale) => Mute ? 0f : volume * scale * (IsMusic || system is null ? 1f : system.EffectsVolume);

    private void StopMain()
    {
        if (State != AudioSourceState.Stopped && system is not null)
        {
            system.Backend.Stop(main.Handle);
        }

        main = default;
        State = AudioSourceState.Stopped;
    }
}

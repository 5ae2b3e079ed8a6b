/*
 * Plays the engine's clips through Raylib and hands out number handles for them. CreateClip stores
 * each clip in two forms, a loaded sound and a WAV image, and Play picks one: an alias of the
 * sound for a single run, a stream over the image for a loop. A playing voice sits in exactly one
 * of two dictionaries, so the control methods try the sounds first and then the streams, and
 * ignore a handle found in neither. Update has to be called regularly while loops play, and
 * Dispose ends by closing the device.
 */
using Hauler.Engine.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Hauler.Raylib;

/// <summary>
/// Sound through Raylib's audio device. A clip plays once as an alias of its loaded sound (so the same clip
/// can overlap itself) and loops as a stream of its WAV image. <see cref="TryOpen"/> answers null when no
/// device can be opened, and the game then runs over the silent backend.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, (Sound Sound, byte[] Wav)> clips = [];
    private readonly Dictionary<int, Sound> sounds = [];
    private readonly Dictionary<int, Music> streams = [];
    private float masterVolume = 1f;
    /// <summary>
    /// One counter serves clips and voices alike. It is raised before use, so the first id is 1 and
    /// 0 is never handed out.
    /// </summary>
    private int nextId;

    private RaylibAudioBackend()
    {
    }

    /// <summary>Opens the default sound device, or answers null (closing it again) when it is not ready.</summary>
    public static RaylibAudioBackend? TryOpen()
    {
        // The device must be open before any other audio call; the private constructor makes this
        // the only way to get an instance.
        InitAudioDevice();
        if (IsAudioDeviceReady())
        {
            return new RaylibAudioBackend();
        }

        CloseAudioDevice();
        return null;
    }

    /// <inheritdoc />
    public bool IsDeviceReady => IsAudioDeviceReady();

    /// <inheritdoc />
    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            // Out-of-range values are clamped and the clamped value is kept: setting 1.5 reads
            // back as 1.
            masterVolume = Math.Clamp(value, 0f, 1f);
            SetMasterVolume(masterVolume);
        }
    }

    /// <inheritdoc />
    public ClipHandle CreateClip(AudioClip clip)
    {
        var pcm = WaveEncoder.Pcm16(clip);
        Sound sound;
        // The managed samples are pinned only for this block, which is enough because
        // LoadSoundFromWave copies them into a buffer of its own.
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.FrameCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            sound = LoadSoundFromWave(wave);
        }

        var id = ++nextId;
        clips.Add(id, (sound, WaveEncoder.WavFile(clip)));
        return new ClipHandle(id);
    }

    /// <inheritdoc />
    public VoiceHandle Play(ClipHandle clip, float volume, float pitch, bool loop, float startSeconds)
    {
        // The handle must come from CreateClip on this instance; an unknown id throws.
        var (sound, wav) = clips[clip.Id];
        var id = ++nextId;
        if (loop)
        {
            // Each loop opens its own stream, so several loops of one clip keep separate
            // positions, volumes and pitches.
            var music = LoadMusicStreamFromMemory(".wav", wav);
            music.Looping = true;
            SetMusicVolume(music, volume);
            SetMusicPitch(music, pitch);
            PlayMusicStream(music);
            if (startSeconds > 0f)
            {
                SeekMusicStream(music, startSeconds);
            }

            streams.Add(id, music);
        }
        else
        {
            // An alias has its own volume, pitch and position but shares the sample data of the
            // loaded sound.
            var alias = LoadSoundAlias(sound);
            SetSoundVolume(alias, volume);
            SetSoundPitch(alias, pitch);
            PlaySound(alias);
            // The entry stays after the sound has run out; Stop or Dispose releases the alias.
            sounds.Add(id, alias);
        }

        return new VoiceHandle(id);
    }

    /// <inheritdoc />
    public void SetVolume(VoiceHandle voice, float volume)
    {
        if (sounds.TryGetValue(voice.Id, out var sound))
        {
            SetSoundVolume(sound, volume);
        }
        else if (streams.TryGetValue(voice.Id, out var music))
        {
            SetMusicVolume(music, volume);
        }
    }

    /// <inheritdoc />
    public void SetPitch(VoiceHandle voice, float pitch)
    {
        if (sounds.TryGetValue(voice.Id, out var sound))
        {
            SetSoundPitch(sound, pitch);
        }
        else if (streams.TryGetValue(voice.Id, out var music))
        {
            SetMusicPitch(music, pitch);
        }
    }

    /// <inheritdoc />
    public void Pause(VoiceHandle voice)
    {
        if (sounds.TryGetValue(voice.Id, out var sound))
        {
            PauseSound(sound);
        }
        else if (streams.TryGetValue(voice.Id, out var music))
        {
            PauseMusicStream(music);
        }
    }

    /// <inheritdoc />
    public void Resume(VoiceHandle voice)
    {
        if (sounds.TryGetValue(voice.Id, out var sound))
        {
            ResumeSound(sound);
        }
        else if (streams.TryGetValue(voice.Id, out var music))
        {
            ResumeMusicStream(music);
        }
    }

    /// <inheritdoc />
    public void Stop(VoiceHandle voice)
    {
        // Removing the entry first makes a second Stop, or any later call with this handle, do
        // nothing.
        if (sounds.Remove(voice.Id, out var sound))
        {
            StopSound(sound);
            UnloadSoundAlias(sound);
        }
        else if (streams.Remove(voice.Id, out var music))
        {
            StopMusicStream(music);
            UnloadMusicStream(music);
        }
    }

    /// <inheritdoc />
    public void Update()
    {
        foreach (var music in streams.Values)
        {
            // Raylib decodes streams piece by piece; without this refill a loop runs out of
            // buffered sound.
            UpdateMusicStream(music);
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        // Aliases go before the clips' sounds because they point into those sounds' sample data,
        // and the device closes last because unloading needs it.
        foreach (var sound in sounds.Values)
        {
            UnloadSoundAlias(sound);
        }

        foreach (var music in streams.Values)
        {
            UnloadMusicStream(music);
        }

        foreach (var (sound, _) in clips.Values)
        {
            UnloadSound(sound);
        }

        sounds.Clear();
        streams.Clear();
        clips.Clear();
        CloseAudioDevice();
    }
}

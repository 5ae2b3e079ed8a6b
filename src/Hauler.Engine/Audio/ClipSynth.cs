using Hauler.Engine.Core;

namespace Hauler.Engine.Audio;

/// <summary>
/// Makes clips from nothing: tones, chords, sweeps and noise, each shaped by an envelope; clips mixed or
/// joined. Everything is mono at <see cref="SampleRate"/> and deterministic (noise takes a seed).
/// </summary>
public static class ClipSynth
{
    /// <summary>Samples a second of every synthesised clip.</summary>
    public const int SampleRate = 44100;

    /// <summary>The frequency in hertz of a note number (69 is the A above middle C, 440 Hz).</summary>
    public static float NoteFrequency(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    /// <summary>One tone.</summary>
    public static AudioClip Tone(string name, float frequency, float seconds, Waveform wave = Waveform.Sine, float volume = 0.5f, Envelope? envelope = null)
    {
        var samples = new float[FrameCount(seconds)];
        AddTone(samples, 0, samples.Length, frequency, frequency, wave, volume, envelope ?? Envelope.Flat);
        return new AudioClip(name, samples, SampleRate);
    }

    /// <summary>Several tones at once, sharing the volume.</summary>
    public static AudioClip Chord(string name, ReadOnlySpan<float> frequencies, float seconds, Waveform wave = Waveform.Sine, float volume = 0.5f, Envelope? envelope = null)
    {
        var samples = new float[FrameCount(seconds)];
        var share = frequencies.Length == 0 ? 0f : volume / frequencies.Length;
        foreach (var frequency in frequencies)
        {
            AddTone(samples, 0, samples.Length, frequency, frequency, wave, share, envelope ?? Envelope.Flat);
        }

        return new AudioClip(name, samples, SampleRate);
    }

    /// <summary>A tone gliding from one frequency to another (sirens, engine starts).</summary>
    public static AudioClip Sweep(string name, float fromFrequency, float toFrequency, float seconds, Waveform wave = Waveform.Sine, float volume = 0.5f, Envelope? envelope = null)
    {
        var samples = new float[FrameCount(seconds)];
        AddTone(samples, 0, samples.Length, fromFrequency, toFrequency, wave, volume, envelope ?? Envelope.Flat);
        return new AudioClip(name, samples, SampleRate);
    }

    /// <summary>
    /// Noise; smoothing 0 gives bright white noise, values toward 1 darker, rumbling noise (rain, wind,
    /// engines, crashes).
    /// </summary>
    public static AudioClip Noise(string name, float seconds, float volume = 0.5f, float smoothing = 0f, Envelope? envelope = null, int seed = 1)
    {
        var samples = new float[FrameCount(seconds)];
        AddNoise(samples, 0, samples.Length, volume, smoothing, envelope ?? Envelope.Flat, new SeededRandom(seed));
        return new AudioClip(name, samples, SampleRate);
    }

    /// <summary>Clips played at once, each from its start; as long as the longest.</summary>
    public static AudioClip Mix(string name, params AudioClip[] clips)
    {
        var length = 0;
        foreach (var clip in clips)
        {
            length = Math.Max(length, Mono(clip).Length);
        }

        var samples = new float[length];
        foreach (var clip in clips)
        {
            var source = Mono(clip);
            for (var i = 0; i < source.Length; i++)
            {
                samples[i] += source[i];
            }
        }

        return new AudioClip(name, samples, SampleRate);
    }

    /// <summary>Clips one after the other.</summary>
    public static AudioClip Join(string name, params AudioClip[] clips)
    {
        var parts = new List<float>();
        foreach (var clip in clips)
        {
            parts.AddRange(Mono(clip));
        }

        return new AudioClip(name, [.. parts], SampleRate);
    }

    internal static int FrameCount(float seconds) => Math.Max(1, (int)MathF.Round(MathF.Max(0f, seconds) * SampleRate));

    /// <summary>Adds a tone into a buffer; samples past the end wrap to the start (loops stay seamless).</summary>
    internal static void AddTone(float[] buffer, int start, int count, float fromFrequency, float toFrequency, Waveform wave, float volume, Envelope envelope)
    {
        var seconds = count / (float)SampleRate;
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            var frequency = fromFrequency + ((toFrequency - fromFrequency) * (t / seconds));
            phase += frequency / SampleRate;
            var p = (float)(phase - Math.Floor(phase));
            var value = wave switch
            {
                Waveform.Square => p < 0.5f ? 1f : -1f,
                Waveform.Triangle => p < 0.5f ? (4f * p) - 1f : 3f - (4f * p),
                Waveform.Saw => (2f * p) - 1f,
                _ => MathF.Sin(p * MathF.Tau),
            };
            buffer[(start + i) % buffer.Length] += value * volume * envelope.Level(t, seconds);
        }
    }

    /// <summary>Adds noise into a buffer; samples past the end wrap to the start.</summary>
    internal static void AddNoise(float[] buffer, int start, int count, float volume, float smoothing, Envelope envelope, SeededRandom random)
    {
        var seconds = count / (float)SampleRate;
        var keep = Math.Clamp(smoothing, 0f, 0.999f);
        var gain = 1f / MathF.Sqrt(1f - (keep * keep));
        var value = 0f;
        for (var i = 0; i < count; i++)
        {
            var white = (random.Value * 2f) - 1f;
            value = (value * keep) + (white * (1f - keep));
            buffer[(start + i) % buffer.Length] += value * gain * volume * envelope.Level(i / (float)SampleRate, seconds);
        }
    }

    private static float[] Mono(AudioClip clip)
    {
        if (clip.SampleRate != SampleRate)
        {
            throw new ArgumentException($"Audio clip '{clip.Name}' is at {clip.SampleRate} Hz; synthesised clips are mixed at {SampleRate} Hz.");
        }

        if (clip.Channels == 1)
        {
            return clip.Samples;
        }

        var mono = new float[clip.FrameCount];
        for (var i = 0; i < mono.Length; i++)
        {
            mono[i] = (clip.Samples[2 * i] + clip.Samples[(2 * i) + 1]) * 0.5f;
        }

        return mono;
    }
}

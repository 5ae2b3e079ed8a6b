namespace Hauler.Engine.Audio;

/// <summary>
/// A sound as engine data: samples in −1..1, channels interleaved, at a sample rate. The audio backend
/// uploads it on first play.
/// </summary>
public sealed class AudioClip
{
    /// <summary>A clip from samples.</summary>
    /// <exception cref="ArgumentException">The rate or channel count is not positive, or the samples do not fill whole frames.</exception>
    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1)
    {
        if (sampleRate <= 0 || channels is < 1 or > 2)
        {
            throw new ArgumentException($"Audio clip '{name}': {sampleRate} Hz with {channels} channels; the rate must be positive and there must be 1 or 2 channels.");
        }

        if (samples.Length % channels != 0)
        {
            throw new ArgumentException($"Audio clip '{name}': {samples.Length} samples do not fill whole frames of {channels} channels.");
        }

        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    /// <summary>The name used in messages and records.</summary>
    public string Name { get; }

    /// <summary>The samples, channels interleaved.</summary>
    public float[] Samples { get; }

    /// <summary>Samples a second per channel.</summary>
    public int SampleRate { get; }

    /// <summary>1 for mono, 2 for stereo.</summary>
    public int Channels { get; }

    /// <summary>Samples per channel.</summary>
    public int FrameCount => Samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => FrameCount / (float)SampleRate;

    /// <inheritdoc />
    public override string ToString() => Name;
}

using Hauler.Engine.Core;

namespace Hauler.Engine.Audio;

/// <summary>
/// A step sequencer for music loops: a tempo, a number of steps, and notes, chords and noise hits placed on
/// steps. Rendering gives a clip exactly as long as the steps, with tails that run past the end folded back
/// into the start, so it loops without a seam.
/// </summary>
public sealed class MusicSequencer
{
    private readonly float[] samples;
    private readonly SeededRandom random;

    /// <summary>A loop of the given steps at a tempo in beats a minute, with several steps to a beat.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The tempo, steps per beat or step count is not positive.</exception>
    public MusicSequencer(float beatsPerMinute, int stepsPerBeat, int steps, int seed = 1)
    {
        if (beatsPerMinute <= 0f || stepsPerBeat <= 0 || steps <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(beatsPerMinute), $"A loop needs a positive tempo, steps per beat and step count (got {beatsPerMinute}, {stepsPerBeat}, {steps}).");
        }

        StepSeconds = 60f / beatsPerMinute / stepsPerBeat;
        Steps = steps;
        samples = new float[ClipSynth.FrameCount(StepSeconds * steps)];
        random = new SeededRandom(seed);
    }

    /// <summary>Seconds one step lasts.</summary>
    public float StepSeconds { get; }

    /// <summary>Steps in the loop.</summary>
    public int Steps { get; }

    /// <summary>Places a note (by note number, 69 = 440 Hz) on a step for a number of steps.</summary>
    public MusicSequencer Note(int step, int note, float lengthSteps, Waveform wave, float volume, Envelope envelope)
    {
        var (start, count) = Span(step, lengthSteps);
        var frequency = ClipSynth.NoteFrequency(note);
        ClipSynth.AddTone(samples, start, count, frequency, frequency, wave, volume, envelope);
        return this;
    }

    /// <summary>Places several notes at once, sharing the volume.</summary>
    public MusicSequencer Chord(int step, ReadOnlySpan<int> notes, float lengthSteps, Waveform wave, float volume, Envelope envelope)
    {
        foreach (var note in notes)
        {
            Note(step, note, lengthSteps, wave, volume / notes.Length, envelope);
        }

        return this;
    }

    /// <summary>Places a burst of noise (a hat or snare; smoothing toward 1 darkens it).</summary>
    public MusicSequencer Noise(int step, float lengthSteps, float volume, float smoothing, Envelope envelope)
    {
        var (start, count) = Span(step, lengthSteps);
        ClipSynth.AddNoise(samples, start, count, volume, smoothing, envelope, random);
        return this;
    }

    /// <summary>Places a kick drum: a quick low sweep.</summary>
    public MusicSequencer Kick(int step, float volume)
    {
        var (start, count) = Span(step, 2f);
        ClipSynth.AddTone(samples, start, Math.Min(count, ClipSynth.FrameCount(0.18f)), 120f, 45f, Waveform.Sine, volume, Envelope.Pluck with { Decay = 0.12f, Sustain = 0f });
        return this;
    }

    /// <summary>The loop as a clip (peaks kept within −1..1).</summary>
    public AudioClip Render(string name)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }

        var result = (float[])samples.Clone();
        if (peak > 1f)
        {
            for (var i = 0; i < result.Length; i++)
            {
                result[i] /= peak;
            }
        }

        return new AudioClip(name, result, ClipSynth.SampleRate);
    }

    private (int Start, int Count) Span(int step, float lengthSteps)
    {
        if (step < 0 || step >= Steps)
        {
            throw new ArgumentOutOfRangeException(nameof(step), $"Step {step} is outside the loop's {Steps} steps.");
        }

        return ((int)MathF.Round(step * StepSeconds * ClipSynth.SampleRate), ClipSynth.FrameCount(lengthSteps * StepSeconds));
    }
}

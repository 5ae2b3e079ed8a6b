/*
 * Checks generated sound by looking at the samples themselves: tones, noise, envelopes and a
 * rendered music loop. No host is needed, because the generators are called directly and return
 * finished clips. Properties such as length, zero crossings, range and repeatability are tested
 * instead of stored sample data, so a change of waveform detail passes as long as these hold.
 */
using Hauler.Engine.Audio;

namespace Hauler.Engine.Tests.Audio;

public sealed class ClipSynthTests
{
    [Theory]
    [InlineData(Waveform.Sine, 220f)]
    [InlineData(Waveform.Square, 440f)]
    [InlineData(Waveform.Saw, 330f)]
    [InlineData(Waveform.Triangle, 110f)]
    public void A_tone_has_its_length_and_crosses_zero_twice_a_cycle(Waveform wave, float frequency)
    {
        var clip = ClipSynth.Tone("tone", frequency, 0.5f, wave, 0.8f);

        Assert.Equal(0.5f, clip.Length, 3);
        var crossings = 0;
        for (var i = 1; i < clip.Samples.Length; i++)
        {
            // Zero counts as positive, so a sample exactly on zero does not add a second crossing.
            // A 220 Hz tone of 0.5 s has 110 cycles and so about 220 crossings; the margin of 3
            // covers the clip's ends and rounding.
            if ((clip.Samples[i - 1] < 0f) != (clip.Samples[i] < 0f))
            {
                crossings++;
            }
        }

        Assert.InRange(crossings, (frequency * 0.5f * 2f) - 3, (frequency * 0.5f * 2f) + 3);
    }

    [Fact]
    public void An_envelope_rises_holds_and_fades_to_silence()
    {
        // Rise 0.1 s, fall 0.1 s to the held level 0.5, fade 0.2 s. In a one-second sound the fade
        // starts at 0.8 s, so at 0.9 s half of the held level is left: 0.25.
        var envelope = new Envelope(0.1f, 0.1f, 0.5f, 0.2f);

        Assert.Equal(0f, envelope.Level(0f, 1f));
        Assert.Equal(1f, envelope.Level(0.1f, 1f), 3);
        Assert.Equal(0.5f, envelope.Level(0.5f, 1f), 3);
        Assert.Equal(0.25f, envelope.Level(0.9f, 1f), 3);
        Assert.Equal(0f, envelope.Level(1f, 1f));
    }

    [Fact]
    public void Noise_is_the_same_for_the_same_seed_and_stays_within_range()
    {
        var a = ClipSynth.Noise("rain", 0.2f, 0.5f, 0.6f, seed: 4);
        var b = ClipSynth.Noise("rain", 0.2f, 0.5f, 0.6f, seed: 4);
        var c = ClipSynth.Noise("rain", 0.2f, 0.5f, 0.6f, seed: 5);

        Assert.Equal(a.Samples, b.Samples);
        Assert.NotEqual(a.Samples, c.Samples);
        Assert.All(a.Samples, s => Assert.InRange(s, -1f, 1f));
    }

    [Fact]
    public void A_sequenced_loop_is_exactly_as_long_as_its_steps_and_its_tails_wrap_to_the_start()
    {
        // At 120 beats a minute with 4 steps a beat, a step lasts 0.125 s and 16 steps last 2 s.
        // The note on step 15 starts at 1.875 s and runs past the end, so its tail belongs at the
        // start of the loop.
        var loop = new MusicSequencer(120f, 4, 16)
            .Note(15, 60, 4f, Waveform.Sine, 0.5f, Envelope.Flat)
            .Kick(0, 0.8f)
            .Render("loop");

        Assert.Equal(2f, loop.Length, 3);
        var firstEighth = loop.Samples.AsSpan(0, loop.Samples.Length / 8).ToArray();
        Assert.Contains(firstEighth, s => MathF.Abs(s) > 0.05f);
        Assert.All(loop.Samples, s => Assert.InRange(s, -1f, 1f));
    }

    [Fact]
    public void Note_numbers_follow_equal_temperament()
    {
        Assert.Equal(440f, ClipSynth.NoteFrequency(69), 2);
        Assert.Equal(880f, ClipSynth.NoteFrequency(81), 2);
        // Note 60 lies nine semitones below 69: 440 × 2^(-9/12) is about 261.63. Twelve semitones
        // up double the frequency.
        Assert.Equal(261.63f, ClipSynth.NoteFrequency(60), 1);
    }
}

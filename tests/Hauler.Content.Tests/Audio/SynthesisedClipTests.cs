/*
 * Measures the generated clips as raw samples, since nobody listens to them in a test run: length,
 * peak, loudness, clicks and the balance of frequency bands. Clips are looked up by name through
 * Clip, so the theories can carry plain strings as their data. The remaining tests cover the
 * music's inputs, namely melody notation and tempo, including input that must be refused.
 */
using Hauler.Content.Audio;
using Hauler.Engine.Audio;

namespace Hauler.Content.Tests.Audio;

public sealed class SynthesisedClipTests
{
    private const int Rate = ClipSynth.SampleRate;

    /// <summary>
    /// Each row holds a name known to Clip, the shortest and longest length allowed in seconds, and
    /// whether the clip loops.
    /// </summary>
    public static TheoryData<string, float, float, bool> Clips => new()
    {
        { "engine loop", 2f, 2f, true },
        { "engine start", 1.2f, 1.6f, false },
        { "engine stop", 1f, 1.5f, false },
        { "impact light", 0.2f, 0.5f, false },
        { "impact heavy", 0.8f, 1.5f, false },
        { "horn", 0.6f, 1.2f, false },
        { "music open road", 30f, 60f, true },
        { "music night shift", 30f, 60f, true },
        { "music depot", 30f, 60f, true },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_has_its_length_sounds_and_stays_below_clipping(string name, float shortest, float longest, bool loops)
    {
        var clip = Clip(name);
        var samples = clip.Samples;

        Assert.Equal(1, clip.Channels);
        Assert.Equal(Rate, clip.SampleRate);
        Assert.InRange(clip.Length, shortest, longest);
        // The lower bound catches a clip that is too faint, the upper one keeps headroom below
        // full scale at 1.
        Assert.InRange(Loudness.Peak(samples), 0.5f, 0.95f);
        Assert.True(Rms(samples) > 0.05f, $"{name} is nearly silent: RMS {Rms(samples)}");

        // The largest jump between neighbouring samples is the yardstick for the loop seam below.
        var largestStep = 0f;
        for (var i = 1; i < samples.Length; i++)
        {
            largestStep = MathF.Max(largestStep, MathF.Abs(samples[i] - samples[i - 1]));
        }

        if (loops)
        {
            // The join from the last sample back to the first is no bigger a step than the clip takes anywhere else.
            var seam = MathF.Abs(samples[0] - samples[^1]);
            // Both limits apply: with a largest step of 0.03, a seam of 0.04 fails although it is
            // under 0.05.
            Assert.True(seam <= MathF.Min(0.05f, largestStep), $"{name} clicks at its loop point: a step of {seam}");
        }
        else
        {
            // A clip played once meets silence at both ends, so it must begin and end close to
            // zero.
            Assert.True(MathF.Abs(samples[0]) < 0.01f && MathF.Abs(samples[^1]) < 0.01f, $"{name} starts or ends with a click");
        }
    }

    [Theory]
    [InlineData("music open road")]
    [InlineData("music night shift")]
    [InlineData("music depot")]
    public void Music_has_bass_and_drums_below_and_melody_and_chords_in_the_middle(string name)
    {
        var samples = Clip(name).Samples;

        // The bands meet at 250 and 2000 Hz; the first two need a minimum level of their own, the
        // top only has to stay below the middle.
        var low = LoopFilter.BandLevel(samples, 0f, 250f, Rate);
        var mid = LoopFilter.BandLevel(samples, 250f, 2000f, Rate);
        var high = LoopFilter.BandLevel(samples, 2000f, 0f, Rate);

        Assert.True(low > 0.04f, $"{name}: low band RMS {low}");
        Assert.True(mid > 0.04f, $"{name}: mid band RMS {mid}");
        Assert.True(high < mid, $"{name}: the top ({high}) is brighter than the middle ({mid}); soft waveforms keep it under");
    }

    [Fact]
    public void The_pieces_differ_in_tempo_and_length()
    {
        float[] tempos = [OpenRoadPiece.Piece.BeatsPerMinute, NightShiftPiece.Piece.BeatsPerMinute, DepotPiece.Piece.BeatsPerMinute];
        float[] lengths = [GameMusic.OpenRoad.Length, GameMusic.NightShift.Length, GameMusic.Depot.Length];

        Assert.Equal(3, tempos.Distinct().Count());
        Assert.Equal(3, lengths.Distinct().Count());
        // Ties the rendered length to the one the score works out, to two decimals.
        Assert.Equal(OpenRoadPiece.Piece.Seconds, GameMusic.OpenRoad.Length, 2);
    }

    [Fact]
    public void The_engine_loop_rumbles_low_and_pulses_with_its_firings()
    {
        var samples = TruckSounds.EngineLoop.Samples;
        Assert.True(LoopFilter.BandLevel(samples, 0f, 250f, Rate) > 2f * LoopFilter.BandLevel(samples, 250f, 0f, Rate));

        // Loudness over windows an eighth of a firing long rises and falls with each knock.
        var window = (int)(Rate / TruckSounds.LoopFiringRate / 8f);
        // The starting values lie outside any real level, so the first window replaces them both.
        var loudest = 0f;
        var quietest = float.MaxValue;
        // Only whole windows are measured; a shorter remainder at the end is left out.
        for (var start = 0; start + window <= samples.Length; start += window)
        {
            var level = Rms(samples.AsSpan(start, window));
            loudest = MathF.Max(loudest, level);
            quietest = MathF.Min(quietest, level);
        }

        // With a quietest window of 0.1, the loudest must exceed 0.3 to pass.
        Assert.True(loudest > 3f * quietest, $"firing pulses too even: {quietest} to {loudest}");
    }

    [Fact]
    public void Each_clip_is_built_once_per_process()
    {
        // The property is read twice on purpose: building the clip on every read would give two
        // different objects.
        Assert.Same(TruckSounds.EngineLoop, TruckSounds.EngineLoop);
        Assert.Same(GameMusic.Depot, GameMusic.Depot);
    }

    /// <summary>
    /// Expected values are triples of step, note and length, with two steps to a token. In the
    /// first row 60 starts at 0 and its hold makes it 4 long, 62 takes steps 4 and 5, the rest
    /// fills 6 and 7, and the bar line takes no time, so 64 starts at 8. In the second, a hold
    /// after a rest prolongs the silence, and 70 starts at 4.
    /// </summary>
    [Theory]
    [InlineData("60 - 62 . | 64", new[] { 0, 60, 4, 4, 62, 2, 8, 64, 2 })]
    [InlineData(". - 70 - - 71", new[] { 4, 70, 6, 10, 71, 2 })]
    public void Melodies_read_as_eighth_notes_with_holds_and_rests(string melody, int[] expected)
    {
        var flat = MelodyNotation.Parse(melody).SelectMany(n => new[] { n.Step, n.Note, n.Length });

        Assert.Equal(expected, flat);
    }

    [Fact]
    public void A_tempo_whose_bar_is_not_whole_samples_is_refused()
    {
        // Only the tempo differs from the real piece, so the refusal comes from 116 beats per
        // minute. Assert.Throws wants this exact exception type, not a derived one.
        Assert.Throws<ArgumentException>(() => MusicArranger.Render(OpenRoadPiece.Piece with { BeatsPerMinute = 116f }));
    }

    [Fact]
    public void A_melody_with_an_unknown_token_is_refused()
    {
        Assert.Throws<FormatException>(() => MelodyNotation.Parse("60 x 62"));
    }

    /// <summary>
    /// An unknown name throws, so a misspelt row in the test data fails instead of testing the
    /// wrong clip.
    /// </summary>
    private static AudioClip Clip(string name) => name switch
    {
        "engine loop" => TruckSounds.EngineLoop,
        "engine start" => TruckSounds.EngineStart,
        "engine stop" => TruckSounds.EngineStop,
        "impact light" => TruckSounds.ImpactLight,
        "impact heavy" => TruckSounds.ImpactHeavy,
        "horn" => TruckSounds.Horn,
        "music open road" => GameMusic.OpenRoad,
        "music night shift" => GameMusic.NightShift,
        "music depot" => GameMusic.Depot,
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "no such clip"),
    };

    /// <summary>
    /// Root mean square, summed in double because a music clip adds up a great many small squares.
    /// An empty span gives NaN.
    /// </summary>
    private static float Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples)
        {
            sum += s * s;
        }

        return (float)Math.Sqrt(sum / samples.Length);
    }
}

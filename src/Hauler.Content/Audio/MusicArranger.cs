/*
 * Renders a score in three stages: check the tempo, render five parts in parallel, then mix them.
 * Each part method gets a sequencer from Part, places its notes on a grid of sixteen steps a bar,
 * and passes it to Shaped, which filters it and brings its peak to 1. Only the lead always spans
 * the whole piece; drums and hats last one bar, and pad and bass last HarmonyBars. Render repeats
 * the shorter parts under the lead, which works only because a bar is a whole number of samples.
 */
using Hauler.Engine.Audio;

namespace Hauler.Content.Audio;

/// <summary>
/// Plays a <see cref="MusicPiece"/> into a seamless loop: each part on its own sequencer, softened by its own
/// filter, then mixed to a level below clipping. The parts are independent, so they render side by side.
/// </summary>
public static class MusicArranger
{
    private const float Peak = 0.85f;
    private const int Rate = ClipSynth.SampleRate;
    private static readonly Envelope PadSwell = new(0.35f, 0.4f, 0.75f, 0.45f);
    private static readonly Envelope BassPluck = new(0.004f, 0.18f, 0.55f, 0.05f);
    private static readonly Envelope Snap = new(0.001f, 0.09f, 0f, 0.02f);
    private static readonly Envelope Tick = new(0.0005f, 0.03f, 0f, 0.01f);

    /// <exception cref="ArgumentException">A bar of the piece is not a whole number of samples, so its repeating parts could not be laid end to end.</exception>
    public static AudioClip Render(MusicPiece piece)
    {
        // The 60.0 keeps the sum in double. A bar is four beats: at 120 beats a minute it is Rate
        // * 2 samples, at 90 it is Rate * 8 / 3, which is whole only if Rate divides by three. The
        // tolerance below absorbs rounding in the division.
        var barSamples = Rate * 60.0 * MusicPiece.StepsPerBar / MusicPiece.StepsPerBeat / piece.BeatsPerMinute;
        if (Math.Abs(barSamples - Math.Round(barSamples)) > 1e-3)
        {
            throw new ArgumentException($"Music '{piece.Name}': a bar at {piece.BeatsPerMinute} beats a minute is {barSamples:F2} samples; pick a tempo whose bar is a whole number of samples.", nameof(piece));
        }

        var voicing = piece.Voicing;
        var parts = new float[5][];
        // Each lambda fills its own slot and only reads the piece, so no lock is needed. Invoke
        // returns once all five have ended, and wraps a failure such as a bad melody token in an
        // AggregateException.
        Parallel.Invoke(
            () => parts[0] = Lead(piece),
            () => parts[1] = Pad(piece),
            () => parts[2] = Bass(piece),
            () => parts[3] = Drums(piece),
            () => parts[4] = Hats(piece));
        // The order must match the slots above. Hats have no level of their own and take half the
        // drums' level.
        float[] levels = [voicing.Lead, voicing.Pad, voicing.Bass, voicing.Drums, voicing.Drums * 0.5f];

        // The lead sets the length, as it is rendered for all of the piece's bars.
        var mix = new float[parts[0].Length];
        for (var p = 0; p < parts.Length; p++)
        {
            // The harmony and drum parts repeat, so each is rendered once and laid end to end.
            var part = parts[p];
            var level = levels[p];
            for (var i = 0; i < mix.Length; i++)
            {
                // The modulo restarts a short part at its end: a one-bar drum part plays 16 times
                // in a 16-bar piece.
                mix[i] += part[i % part.Length] * level;
            }
        }

        // Removing the lowest frequencies changes the peak, so this must come before the final
        // normalising.
        LoopFilter.HighPass(mix, 25f, Rate);
        Loudness.Normalise(mix, Peak);
        return new AudioClip(piece.Name, mix, Rate);
    }

    private static float[] Lead(MusicPiece piece)
    {
        var lead = Part(piece, piece.Bars, out var steps);
        foreach (var (step, note, length) in MelodyNotation.Parse(piece.Melody))
        {
            // A note starting beyond the last bar wraps to the start: in 16 bars, step 256 becomes
            // step 0.
            lead.Note(step % steps, note, length, piece.Voicing.LeadWave, 1f, piece.Voicing.LeadEnvelope);
        }

        return Shaped(lead, samples => LoopFilter.LowPass(samples, piece.Voicing.LeadCutoffHz, Rate));
    }

    private static float[] Pad(MusicPiece piece)
    {
        var pad = Part(piece, HarmonyBars(piece), out var steps);
        for (var first = 0; first < steps; first += MusicPiece.StepsPerBar)
        {
            pad.Chord(first, ChordAt(piece, first).Notes, MusicPiece.StepsPerBar, Waveform.Saw, 1f, PadSwell);
        }

        return Shaped(pad, samples => LoopFilter.LowPass(samples, piece.Voicing.PadCutoffHz, Rate));
    }

    private static float[] Bass(MusicPiece piece)
    {
        var bass = Part(piece, HarmonyBars(piece), out var steps);
        for (var first = 0; first < steps; first += MusicPiece.StepsPerBar)
        {
            var root = ChordAt(piece, first).Root;
            for (var i = 0; i < MusicPiece.StepsPerBar; i++)
            {
                // The index counts from the bar's start, so a short pattern repeats within the bar
                // and begins afresh in the next. It must not be empty, since the modulo would
                // divide by zero.
                var interval = BassInterval(piece.Bass[i % piece.Bass.Length]);
                // Holds and rests both give -1 and start no note; a hold is heard only through the
                // length HeldSteps gives the note before it.
                if (interval >= 0)
                {
                    bass.Note(first + i, root + interval, HeldSteps(piece.Bass, i), Waveform.Saw, 1f, BassPluck);
                }
            }
        }

        return Shaped(bass, samples => LoopFilter.LowPass(samples, piece.Voicing.BassCutoffHz, Rate));
    }

    private static float[] Drums(MusicPiece piece)
    {
        var drums = Part(piece, 1, out var steps);
        for (var step = 0; step < steps; step++)
        {
            if (Hit(piece.Kick, step))
            {
                drums.Kick(step, 1f);
            }

            if (Hit(piece.Snare, step))
            {
                // A snare is two layers on one step: a noise burst and a quieter sine at note 55.
                drums.Noise(step, 1.5f, 0.45f, 0.35f, Snap);
                drums.Note(step, 55, 0.8f, Waveform.Sine, 0.35f, Snap);
            }
        }

        return Shaped(drums, samples => LoopFilter.LowPass(samples, 5000f, Rate));
    }

    private static float[] Hats(MusicPiece piece)
    {
        var hats = Part(piece, 1, out var steps);
        for (var step = 0; step < steps; step++)
        {
            if (Hit(piece.Hats, step))
            {
                // Hits on a beat (steps 0, 4, 8 and 12) are louder than those between. Normalising
                // later keeps this ratio.
                hats.Noise(step, 0.5f, step % MusicPiece.StepsPerBeat == 0 ? 0.35f : 0.22f, 0f, Tick);
            }
        }

        // Hats are apart from the other drums because their filters oppose: these keep what lies
        // above 5000 Hz, which the drums' low-pass softens.
        return Shaped(hats, samples => LoopFilter.HighPass(samples, 5000f, Rate));
    }

    /// <summary>Bars after which pad and bass repeat: one pass of the chord list when it fits the piece evenly.</summary>
    private static int HarmonyBars(MusicPiece piece) => piece.Bars % piece.Chords.Length == 0 ? piece.Chords.Length : piece.Bars;

    private static MusicSequencer Part(MusicPiece piece, int bars, out int steps)
    {
        steps = bars * MusicPiece.StepsPerBar;
        // The seed is the length of the name, so it is the same on every run and for all five
        // parts, but renaming a piece can change it.
        return new MusicSequencer(piece.BeatsPerMinute, MusicPiece.StepsPerBeat, steps, seed: piece.Name.Length);
    }

    /// <summary>
    /// Division runs first, giving the bar, then the modulo wraps the chord list: with six chords,
    /// step 96 is bar 6 and takes chord 0.
    /// </summary>
    private static MusicChord ChordAt(MusicPiece piece, int step) => piece.Chords[step / MusicPiece.StepsPerBar % piece.Chords.Length];

    /// <summary>
    /// The filter must change the array in place. Normalising after it makes every part that is not
    /// silent peak at 1, so the voicing levels alone set the balance.
    /// </summary>
    private static float[] Shaped(MusicSequencer part, Action<float[]> filter)
    {
        var samples = part.Render("part").Samples;
        filter(samples);
        Loudness.Normalise(samples, 1f);
        return samples;
    }

    private static bool Hit(string pattern, int step) => pattern[step % pattern.Length] == 'x';

    /// <summary>
    /// Semitones above the chord's root: on root 29, 'r' plays 29, 'f' 36 and 'o' 41.
    /// </summary>
    private static int BassInterval(char symbol) => symbol switch
    {
        'r' => 0,
        'f' => 7,
        'o' => 12,
        _ => -1,
    };

    /// <summary>A bass note rings over the holds ('-') after it, within its bar.</summary>
    private static int HeldSteps(string pattern, int from)
    {
        var length = 1;
        // In "r-------f---o-.." the 'r' lasts 8 steps, the 'f' 4 and the 'o' 2. The bar's end
        // stops the count, so no note runs into the next chord.
        while (from + length < MusicPiece.StepsPerBar && pattern[(from + length) % pattern.Length] == '-')
        {
            length++;
        }

        return length;
    }
}

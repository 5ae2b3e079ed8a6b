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

    public static AudioClip Render(MusicPiece piece)
    {
        var voicing = piece.Voicing;
        var parts = new float[5][];
        Parallel.Invoke(
            () => parts[0] = Lead(piece),
            () => parts[1] = Pad(piece),
            () => parts[2] = Bass(piece),
            () => parts[3] = Drums(piece),
            () => parts[4] = Hats(piece));
        float[] levels = [voicing.Lead, voicing.Pad, voicing.Bass, voicing.Drums, voicing.Drums * 0.5f];

        var mix = new float[parts[0].Length];
        for (var p = 0; p < parts.Length; p++)
        {
            var part = parts[p];
            var level = levels[p];
            for (var i = 0; i < mix.Length && i < part.Length; i++)
            {
                mix[i] += part[i] * level;
            }
        }

        LoopFilter.HighPass(mix, 25f, Rate);
        Loudness.Normalise(mix, Peak);
        return new AudioClip(piece.Name, mix, Rate);
    }

    private static float[] Lead(MusicPiece piece)
    {
        var lead = Part(piece, out var steps);
        foreach (var (step, note, length) in MelodyNotation.Parse(piece.Melody))
        {
            lead.Note(step % steps, note, length, piece.Voicing.LeadWave, 1f, piece.Voicing.LeadEnvelope);
        }

        return Shaped(lead, samples => LoopFilter.LowPass(samples, piece.Voicing.LeadCutoffHz, Rate));
    }

    private static float[] Pad(MusicPiece piece)
    {
        var pad = Part(piece, out _);
        for (var bar = 0; bar < piece.Bars; bar++)
        {
            pad.Chord(bar * MusicPiece.StepsPerBar, ChordOf(piece, bar).Notes, MusicPiece.StepsPerBar, Waveform.Saw, 1f, PadSwell);
        }

        return Shaped(pad, samples => LoopFilter.LowPass(samples, piece.Voicing.PadCutoffHz, Rate));
    }

    private static float[] Bass(MusicPiece piece)
    {
        var bass = Part(piece, out _);
        for (var bar = 0; bar < piece.Bars; bar++)
        {
            var root = ChordOf(piece, bar).Root;
            for (var i = 0; i < MusicPiece.StepsPerBar; i++)
            {
                var interval = BassInterval(piece.Bass[i % piece.Bass.Length]);
                if (interval >= 0)
                {
                    bass.Note((bar * MusicPiece.StepsPerBar) + i, root + interval, HeldSteps(piece.Bass, i), Waveform.Saw, 1f, BassPluck);
                }
            }
        }

        return Shaped(bass, samples => LoopFilter.LowPass(samples, piece.Voicing.BassCutoffHz, Rate));
    }

    private static float[] Drums(MusicPiece piece)
    {
        var drums = Part(piece, out var steps);
        for (var step = 0; step < steps; step++)
        {
            if (Hit(piece.Kick, step))
            {
                drums.Kick(step, 1f);
            }

            if (Hit(piece.Snare, step))
            {
                drums.Noise(step, 1.5f, 0.45f, 0.35f, Snap);
                drums.Note(step, 55, 0.8f, Waveform.Sine, 0.35f, Snap);
            }
        }

        return Shaped(drums, samples => LoopFilter.LowPass(samples, 5000f, Rate));
    }

    private static float[] Hats(MusicPiece piece)
    {
        var hats = Part(piece, out var steps);
        for (var step = 0; step < steps; step++)
        {
            if (Hit(piece.Hats, step))
            {
                hats.Noise(step, 0.5f, step % MusicPiece.StepsPerBeat == 0 ? 0.35f : 0.22f, 0f, Tick);
            }
        }

        return Shaped(hats, samples => LoopFilter.HighPass(samples, 5000f, Rate));
    }

    private static MusicSequencer Part(MusicPiece piece, out int steps)
    {
        steps = piece.Bars * MusicPiece.StepsPerBar;
        return new MusicSequencer(piece.BeatsPerMinute, MusicPiece.StepsPerBeat, steps, seed: piece.Name.Length);
    }

    private static MusicChord ChordOf(MusicPiece piece, int bar) => piece.Chords[bar % piece.Chords.Length];

    private static float[] Shaped(MusicSequencer part, Action<float[]> filter)
    {
        var samples = part.Render("part").Samples;
        filter(samples);
        Loudness.Normalise(samples, 1f);
        return samples;
    }

    private static bool Hit(string pattern, int step) => pattern[step % pattern.Length] == 'x';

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
        while (from + length < MusicPiece.StepsPerBar && pattern[(from + length) % pattern.Length] == '-')
        {
            length++;
        }

        return length;
    }
}

/*
 * Builds four short clips from ClipSynth tones, chords, sweeps and noise, each behind a Lazy that
 * its public property reads. The first read of a property synthesises that clip on the calling
 * thread, and later reads return the same shared instance.
 */
using Hauler.Engine.Audio;

namespace Hauler.Content.Audio;

/// <summary>The garage's shop sounds, synthesised once per process: a till's bright chord, a wrench's ratchet, a spray's hiss.</summary>
public static class GarageSounds
{
    /// <summary>
    /// Notes 67, 71 and 74 lie four and three semitones apart, a major triad; the bell at 79
    /// doubles its root an octave up and is given 0.2 seconds longer than the chord.
    /// </summary>
    private static readonly Lazy<AudioClip> BuyClip = new(() => ClipSynth.Mix("garage buy",
        ClipSynth.Chord("buy chord", [ClipSynth.NoteFrequency(67), ClipSynth.NoteFrequency(71), ClipSynth.NoteFrequency(74)], 0.6f, Waveform.Triangle, 0.35f, Envelope.Pluck),
        ClipSynth.Tone("buy bell", ClipSynth.NoteFrequency(79), 0.8f, Waveform.Sine, 0.25f, Envelope.Pluck)));

    private static readonly Lazy<AudioClip> RepairClip = new(() => ClipSynth.Mix("garage repair",
        ClipSynth.Noise("ratchet", 0.5f, 0.3f, smoothing: 0.6f, envelope: Envelope.Pad),
        ClipSynth.Tone("wrench", ClipSynth.NoteFrequency(45), 0.5f, Waveform.Square, 0.12f, Envelope.Pluck)));

    /// <summary>
    /// Glides up twelve semitones, from note 55 to 67, so the pitch doubles.
    /// </summary>
    private static readonly Lazy<AudioClip> UpgradeClip = new(() =>
        ClipSynth.Sweep("garage upgrade", ClipSynth.NoteFrequency(55), ClipSynth.NoteFrequency(67), 0.45f, Waveform.Saw, 0.2f, Envelope.Pluck));

    private static readonly Lazy<AudioClip> PaintClip = new(() =>
        ClipSynth.Noise("garage paint", 0.7f, 0.3f, smoothing: 0.1f, envelope: Envelope.Pad));

    public static AudioClip Buy => BuyClip.Value;

    public static AudioClip Repair => RepairClip.Value;

    public static AudioClip Upgrade => UpgradeClip.Value;

    public static AudioClip Paint => PaintClip.Value;
}

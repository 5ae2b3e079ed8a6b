using Hauler.Engine.Audio;

namespace Hauler.Content.Audio;

/// <summary>The mission's end sounds, synthesised once per process: a rising major chord for a delivery, a falling tone for a failure.</summary>
public static class MissionSounds
{
    private static readonly Lazy<AudioClip> WinClip = new(() => ClipSynth.Mix("mission win",
        ClipSynth.Chord("win low", [ClipSynth.NoteFrequency(60), ClipSynth.NoteFrequency(64), ClipSynth.NoteFrequency(67)], 0.9f, Waveform.Triangle, 0.35f, Envelope.Pluck),
        ClipSynth.Tone("win high", ClipSynth.NoteFrequency(72), 1.2f, Waveform.Sine, 0.3f, Envelope.Pad)));

    private static readonly Lazy<AudioClip> FailClip = new(() =>
        ClipSynth.Sweep("mission failed", ClipSynth.NoteFrequency(62), ClipSynth.NoteFrequency(50), 1f, Waveform.Square, 0.25f, Envelope.Pad));

    public static AudioClip Win => WinClip.Value;

    public static AudioClip Fail => FailClip.Value;
}

using Hauler.Engine.Audio;

namespace Hauler.Content.Audio;

/// <summary>
/// The traffic cars' sounds, synthesised once per process: a light petrol engine loop and three horns (a
/// small car's beep, a saloon's two-tone and a bus's low blare).
/// </summary>
public static class CarSounds
{
    /// <summary>Seconds of the engine loop; every hum below fits a whole number of cycles in it.</summary>
    private const float LoopSeconds = 1f;

    private static readonly Envelope Held = new(0f, 0f, 1f, 0f);
    private static readonly Envelope Honk = new(0.02f, 0.05f, 0.9f, 0.06f);

    private static readonly Lazy<AudioClip> Loop = new(() => ClipSynth.Mix(
        "car engine loop",
        ClipSynth.Tone("car hum", 60f, LoopSeconds, Waveform.Triangle, 0.35f, Held),
        ClipSynth.Tone("car firing", 120f, LoopSeconds, Waveform.Saw, 0.12f, Held),
        ClipSynth.Tone("car whine", 240f, LoopSeconds, Waveform.Sine, 0.06f, Held)));

    private static readonly Lazy<AudioClip> Beep = new(() => ClipSynth.Chord("car horn beep", [415f, 523f], 0.35f, Waveform.Square, 0.3f, Honk));
    private static readonly Lazy<AudioClip> TwoTone = new(() => ClipSynth.Join(
        "car horn two-tone",
        ClipSynth.Chord("two-tone high", [440f, 554f], 0.3f, Waveform.Square, 0.3f, Honk),
        ClipSynth.Chord("two-tone low", [349f, 440f], 0.45f, Waveform.Square, 0.3f, Honk)));

    private static readonly Lazy<AudioClip> Blare = new(() => ClipSynth.Chord("car horn blare", [220f, 277f, 330f], 0.8f, Waveform.Saw, 0.35f, Honk));

    public static AudioClip EngineLoop => Loop.Value;

    public static AudioClip HornBeep => Beep.Value;

    public static AudioClip HornTwoTone => TwoTone.Value;

    public static AudioClip HornBlare => Blare.Value;

    /// <summary>The horns the traffic cars pick from, the truck's own among them.</summary>
    public static List<AudioClip> Horns() => [HornBeep, HornTwoTone, HornBlare, TruckSounds.Horn];
}

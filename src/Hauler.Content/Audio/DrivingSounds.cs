using Hauler.Engine.Audio;
using Hauler.Engine.Core;

namespace Hauler.Content.Audio;

/// <summary>
/// What a truck sounds like beyond its engine, each synthesised once per process on first use (when the first
/// truck is built, never at start-up): the air brakes letting off as it stops, the reversing beeper, tyres
/// squealing in a slide and rain drumming on the cab's roof.
/// </summary>
public static class DrivingSounds
{
    /// <summary>Seconds of one beep and the pause after it: the beeper's loop.</summary>
    public const float BeepPeriod = 1f;

    /// <summary>The beeper's pitch.</summary>
    public const float BeepHz = 1050f;

    /// <summary>Seconds of the squeal and the roof-rain loops.</summary>
    public const float LoopSeconds = 2f;

    private const float Peak = 0.8f;

    private static readonly Lazy<AudioClip> Hiss = new(BuildAirBrake);
    private static readonly Lazy<AudioClip> Beep = new(BuildBeeper);
    private static readonly Lazy<AudioClip> Squeal = new(BuildSqueal);
    private static readonly Lazy<AudioClip> Roof = new(BuildRoofRain);

    public static AudioClip AirBrake => Hiss.Value;

    public static AudioClip ReverseBeeper => Beep.Value;

    public static AudioClip TyreSqueal => Squeal.Value;

    public static AudioClip RoofRain => Roof.Value;

    /// <summary>A sharp burst of air, loud at once and dying away over most of a second, with the valve's click first.</summary>
    private static AudioClip BuildAirBrake()
    {
        const float seconds = 0.9f;
        var samples = ClipSynth.Noise("air brake", seconds, 0.8f, 0f, new Envelope(0.004f, 0.75f, 0f, 0.1f), seed: 61).Samples;
        LoopFilter.HighPass(samples, 2200f, ClipSynth.SampleRate);
        LoopFilter.LowPass(samples, 9000f, ClipSynth.SampleRate);
        var click = ClipSynth.Tone("valve", 420f, 0.03f, Waveform.Square, 0.35f, Envelope.Pluck).Samples;
        for (var i = 0; i < click.Length && i < samples.Length; i++)
        {
            samples[i] += click[i];
        }

        return Finish("air brake", samples);
    }

    /// <summary>Half a second of a square-ish tone, then half a second of silence; it repeats without a seam.</summary>
    private static AudioClip BuildBeeper()
    {
        var frames = Frames(BeepPeriod);
        var samples = new float[frames];
        var tone = ClipSynth.Tone("beep", BeepHz, BeepPeriod * 0.5f, Waveform.Square, 0.5f, new Envelope(0.005f, 0f, 1f, 0.01f)).Samples;
        Array.Copy(tone, samples, Math.Min(tone.Length, frames));
        LoopFilter.LowPass(samples, 4000f, ClipSynth.SampleRate);
        return Finish("reverse beeper", samples);
    }

    /// <summary>
    /// A rubbery howl: a tone near 1 kHz wavering a few hertz either way with an overtone, over a band of tyre
    /// noise; whole cycles of every part fit the loop.
    /// </summary>
    private static AudioClip BuildSqueal()
    {
        var frames = Frames(LoopSeconds);
        var samples = ClipSynth.Noise("tyre noise", LoopSeconds, 0.25f, 0f, new Envelope(0f, 0f, 1f, 0f), seed: 71).Samples;
        Array.Resize(ref samples, frames);
        LoopFilter.HighPass(samples, 700f, ClipSynth.SampleRate);
        LoopFilter.LowPass(samples, 2600f, ClipSynth.SampleRate);
        var phase = 0f;
        for (var i = 0; i < frames; i++)
        {
            var t = i / (float)ClipSynth.SampleRate;
            var pitch = 980f + (35f * MathF.Sin(2f * MathF.PI * 7f * t)) + (12f * MathF.Sin(2f * MathF.PI * 3f * t));
            phase += 2f * MathF.PI * pitch / ClipSynth.SampleRate;
            samples[i] += (0.5f * MathF.Sin(phase)) + (0.18f * MathF.Sin(2f * phase));
        }

        return Finish("tyre squeal", samples);
    }

    /// <summary>Rain drumming on a steel roof: many dull taps with a low ring, over a soft rumble; taps wrap round the loop.</summary>
    private static AudioClip BuildRoofRain()
    {
        var frames = Frames(LoopSeconds);
        var samples = ClipSynth.Noise("roof rumble", LoopSeconds, 0.3f, 0.85f, new Envelope(0f, 0f, 1f, 0f), seed: 81).Samples;
        Array.Resize(ref samples, frames);
        LoopFilter.LowPass(samples, 900f, ClipSynth.SampleRate);
        var random = new SeededRandom(83);
        var tapFrames = (int)(0.03f * ClipSynth.SampleRate);
        for (var d = 0; d < 260 * LoopSeconds; d++)
        {
            var start = random.Range(0, frames);
            var pitch = random.Range(380f, 1300f);
            var loudness = random.Range(0.15f, 0.7f);
            for (var i = 0; i < tapFrames; i++)
            {
                var t = i / (float)ClipSynth.SampleRate;
                samples[(start + i) % frames] += loudness * MathF.Exp(-t * 160f) * MathF.Sin(2f * MathF.PI * pitch * t);
            }
        }

        LoopFilter.LowPass(samples, 4500f, ClipSynth.SampleRate);
        LoopFilter.HighPass(samples, 60f, ClipSynth.SampleRate);
        return Finish("roof rain", samples);
    }

    private static int Frames(float seconds) => (int)MathF.Round(seconds * ClipSynth.SampleRate);

    private static AudioClip Finish(string name, float[] samples)
    {
        Loudness.Normalise(samples, Peak);
        return new AudioClip(name, samples, ClipSynth.SampleRate);
    }
}

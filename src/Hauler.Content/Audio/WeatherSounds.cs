using Hauler.Engine.Audio;
using Hauler.Engine.Core;

namespace Hauler.Content.Audio;

/// <summary>The weather's sounds, synthesised once per process on first use: the rain loop.</summary>
public static class WeatherSounds
{
    /// <summary>Seconds of the rain loop.</summary>
    public const float RainLoopSeconds = 3f;

    private const int DropsPerSecond = 140;
    private const float Peak = 0.6f;

    private static readonly Lazy<AudioClip> Rain = new(BuildRainLoop);

    public static AudioClip RainLoop => Rain.Value;

    /// <summary>A steady hiss of rain on the road with the patter of near drops, filtered round the loop so it has no seam.</summary>
    private static AudioClip BuildRainLoop()
    {
        var frames = (int)MathF.Round(RainLoopSeconds * ClipSynth.SampleRate);
        var samples = ClipSynth.Noise("rain hiss", RainLoopSeconds, 0.5f, 0f, new Envelope(0f, 0f, 1f, 0f), seed: 41).Samples;
        Array.Resize(ref samples, frames);
        LoopFilter.HighPass(samples, 500f, ClipSynth.SampleRate);
        LoopFilter.LowPass(samples, 6500f, ClipSynth.SampleRate);

        // Each drop is a short damped ring at its own pitch; a drop near the end wraps to the start.
        var random = new SeededRandom(43);
        var dropFrames = (int)(0.012f * ClipSynth.SampleRate);
        for (var d = 0; d < DropsPerSecond * RainLoopSeconds; d++)
        {
            var start = random.Range(0, frames);
            var pitch = random.Range(1800f, 5200f);
            var loudness = random.Range(0.1f, 0.6f);
            for (var i = 0; i < dropFrames; i++)
            {
                var t = i / (float)ClipSynth.SampleRate;
                samples[(start + i) % frames] += loudness * MathF.Exp(-t * 380f) * MathF.Sin(2f * MathF.PI * pitch * t);
            }
        }

        LoopFilter.LowPass(samples, 9000f, ClipSynth.SampleRate);
        Loudness.Normalise(samples, Peak);
        return new AudioClip("rain loop", samples, ClipSynth.SampleRate);
    }
}

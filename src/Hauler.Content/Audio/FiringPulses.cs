using Hauler.Engine.Audio;
using Hauler.Engine.Core;

namespace Hauler.Content.Audio;

/// <summary>
/// The combustion knocks of a six-cylinder diesel: one short, damped, low resonance per firing, each cylinder
/// a little louder or softer than the next so the rhythm lumps as a real engine's does, with a puff of
/// combustion noise on every knock.
/// </summary>
internal sealed class FiringPulses
{
    private static readonly float[] CylinderLevels = [1f, 0.78f, 0.9f, 0.84f, 0.97f, 0.74f];

    /// <summary>Hertz of the body resonance each knock rings at.</summary>
    public float ResonanceHz { get; init; } = 95f;

    /// <summary>Seconds for a knock to fall to a third.</summary>
    public float DecaySeconds { get; init; } = 0.007f;

    /// <summary>Share of combustion noise in each knock.</summary>
    public float NoiseShare { get; init; } = 0.35f;

    /// <summary>
    /// Adds knocks over the buffer at a firing rate (knocks a second) and level that may change with time.
    /// With <paramref name="wrap"/> the tails of the last knocks fold into the start, for loops.
    /// </summary>
    public void Add(float[] buffer, Func<float, float> firingRate, Func<float, float> level, bool wrap, int seed)
    {
        var random = new SeededRandom(seed);
        var rate = ClipSynth.SampleRate;
        var knockLength = (int)(DecaySeconds * 6f * rate);
        var phase = 0.0;
        var cylinder = 0;
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i / (float)rate;
            phase += firingRate(t) / rate;
            if (phase < 1.0)
            {
                continue;
            }

            phase -= 1.0;
            var gain = level(t) * CylinderLevels[cylinder];
            cylinder = (cylinder + 1) % CylinderLevels.Length;
            if (gain > 0f)
            {
                AddKnock(buffer, i, knockLength, gain, wrap, random);
            }
        }
    }

    private void AddKnock(float[] buffer, int start, int length, float gain, bool wrap, SeededRandom random)
    {
        var rate = (float)ClipSynth.SampleRate;
        var noise = 0f;
        for (var j = 0; j < length; j++)
        {
            var index = start + j;
            if (index >= buffer.Length)
            {
                if (!wrap)
                {
                    return;
                }

                index -= buffer.Length;
            }

            var age = j / rate;
            var body = MathF.Exp(-age / DecaySeconds);
            var tone = MathF.Sin(MathF.Tau * ResonanceHz * age) + (0.45f * MathF.Sin(MathF.Tau * ResonanceHz * 2.02f * age));
            noise = (noise * 0.7f) + (((random.Value * 2f) - 1f) * 0.3f);
            var puff = MathF.Exp(-age / (DecaySeconds * 0.4f));
            buffer[index] += gain * ((tone * body * (1f - NoiseShare)) + (noise * 3f * puff * NoiseShare));
        }
    }
}

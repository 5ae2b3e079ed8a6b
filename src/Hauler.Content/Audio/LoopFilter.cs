namespace Hauler.Content.Audio;

/// <summary>
/// Gentle filters for looping buffers. Each first runs over the loop's last quarter second to settle, then
/// filters from the start, so the filtered end flows into the filtered start and the loop keeps no seam.
/// (A quarter second is many time constants of every cutoff used, so the settled state is the true one.)
/// </summary>
public static class LoopFilter
{
    /// <summary>Softens everything above the cutoff (two one-pole stages, 12 dB an octave).</summary>
    public static void LowPass(float[] samples, float cutoffHz, int sampleRate)
    {
        var keep = MathF.Exp(-MathF.Tau * cutoffHz / sampleRate);
        var first = 0f;
        var second = 0f;
        for (var i = SettleStart(samples.Length, sampleRate); i < samples.Length; i++)
        {
            first = (first * keep) + (samples[i] * (1f - keep));
            second = (second * keep) + (first * (1f - keep));
        }

        for (var i = 0; i < samples.Length; i++)
        {
            first = (first * keep) + (samples[i] * (1f - keep));
            second = (second * keep) + (first * (1f - keep));
            samples[i] = second;
        }
    }

    /// <summary>Removes everything below the cutoff (one stage), keeping the rest.</summary>
    public static void HighPass(float[] samples, float cutoffHz, int sampleRate)
    {
        var low = (float[])samples.Clone();
        LowPassOneStage(low, cutoffHz, sampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] -= low[i];
        }
    }

    /// <summary>The root mean square of the buffer after a band-pass between two cutoffs (0 for no edge).</summary>
    public static float BandLevel(ReadOnlySpan<float> samples, float fromHz, float toHz, int sampleRate)
    {
        var band = samples.ToArray();
        if (toHz > 0f)
        {
            LowPass(band, toHz, sampleRate);
        }

        if (fromHz > 0f)
        {
            HighPass(band, fromHz, sampleRate);
        }

        var sum = 0.0;
        foreach (var s in band)
        {
            sum += s * s;
        }

        return (float)Math.Sqrt(sum / Math.Max(1, band.Length));
    }

    private static void LowPassOneStage(float[] samples, float cutoffHz, int sampleRate)
    {
        var keep = MathF.Exp(-MathF.Tau * cutoffHz / sampleRate);
        var state = 0f;
        for (var i = SettleStart(samples.Length, sampleRate); i < samples.Length; i++)
        {
            state = (state * keep) + (samples[i] * (1f - keep));
        }

        for (var i = 0; i < samples.Length; i++)
        {
            state = (state * keep) + (samples[i] * (1f - keep));
            samples[i] = state;
        }
    }

    private static int SettleStart(int length, int sampleRate) => Math.Max(0, length - (sampleRate / 4));
}

namespace Hauler.Content.Audio;

/// <summary>Brings a buffer to a set peak so every clip sits at a known level below clipping.</summary>
public static class Loudness
{
    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }

        return peak;
    }

    public static void Normalise(float[] samples, float peak)
    {
        var current = Peak(samples);
        if (current <= 0f)
        {
            return;
        }

        var gain = peak / current;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }
}

using Hauler.Engine.Audio;

namespace Hauler.Content.Audio;

/// <summary>
/// The police siren, synthesised once per process: a wail rising and falling between two pitches, looping
/// without a seam because the sweep ends where it began after a whole number of cycles.
/// </summary>
public static class PoliceSounds
{
    /// <summary>Seconds of one rise and fall; at the mean pitch of 985 Hz that is exactly 2,364 cycles, so the loop closes on a whole one.</summary>
    public const float WailSeconds = 2.4f;

    public const float LowHz = 620f;
    public const float HighHz = 1350f;

    private const float Peak = 0.7f;

    private static readonly Lazy<AudioClip> SirenClip = new(BuildSiren);

    public static AudioClip Siren => SirenClip.Value;

    /// <summary>The wail's pitch at a moment of the loop: up for the first half, down for the second, eased at the turns.</summary>
    public static float PitchAt(float seconds)
    {
        var turn = MathF.Cos(seconds / WailSeconds * MathF.Tau);
        return LowHz + ((HighHz - LowHz) * 0.5f * (1f - turn));
    }

    private static AudioClip BuildSiren()
    {
        var frames = (int)MathF.Round(WailSeconds * ClipSynth.SampleRate);
        var samples = new float[frames];
        var phase = 0.0;
        for (var i = 0; i < frames; i++)
        {
            var t = i / (float)ClipSynth.SampleRate;
            phase += PitchAt(t) / ClipSynth.SampleRate;
            var cycle = (float)(phase % 1.0);
            var sine = MathF.Sin(cycle * MathF.Tau);

            // A little of a squarer wave gives the horn of the loudspeaker its edge.
            var edge = MathF.Tanh(sine * 3f);
            samples[i] = (0.6f * sine) + (0.4f * edge);
        }

        LoopFilter.LowPass(samples, 3200f, ClipSynth.SampleRate);
        Loudness.Normalise(samples, Peak);
        return new AudioClip("police siren", samples, ClipSynth.SampleRate);
    }
}

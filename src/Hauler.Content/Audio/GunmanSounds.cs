using Hauler.Engine.Audio;

namespace Hauler.Content.Audio;

/// <summary>
/// A gunman's sounds, synthesised once per process: three short shouts (a voiced buzz shaped by two vowel
/// resonances, its pitch rising then falling as a yell does) and the crack of a shot.
/// </summary>
public static class GunmanSounds
{
    private const float Peak = 0.8f;

    private static readonly Lazy<AudioClip[]> ShoutClips = new(() =>
    [
        BuildShout("shout hey", 0.45f, 190f, 700f, 1800f),
        BuildShout("shout oi", 0.55f, 160f, 450f, 1100f),
        BuildShout("shout stop", 0.6f, 210f, 600f, 1000f),
    ]);

    private static readonly Lazy<AudioClip> ShotClip = new(BuildShot);

    /// <summary>The shouts a gunman chooses from when he spots the truck.</summary>
    public static IReadOnlyList<AudioClip> Shouts => ShoutClips.Value;

    public static AudioClip Shot => ShotClip.Value;

    private static AudioClip BuildShout(string name, float seconds, float voiceHz, float firstFormantHz, float secondFormantHz)
    {
        var frames = (int)MathF.Round(seconds * ClipSynth.SampleRate);
        var samples = new float[frames];
        var phase = 0f;
        for (var i = 0; i < frames; i++)
        {
            var share = i / (float)frames;
            var pitch = voiceHz * (1f + (0.35f * MathF.Sin(share * MathF.PI)));
            phase += pitch / ClipSynth.SampleRate;
            phase -= MathF.Floor(phase);

            // A voiced sound: harmonics of the pitch, loudest near the two resonances of the vowel.
            var sample = 0f;
            for (var harmonic = 1; harmonic <= 14; harmonic++)
            {
                var frequency = pitch * harmonic;
                var level = Resonance(frequency, firstFormantHz) + (0.6f * Resonance(frequency, secondFormantHz));
                sample += level * MathF.Sin(phase * harmonic * MathF.Tau) / harmonic;
            }

            var attack = MathF.Min(1f, share / 0.08f);
            var release = MathF.Min(1f, (1f - share) / 0.25f);
            samples[i] = sample * attack * release;
        }

        Loudness.Normalise(samples, Peak);
        return new AudioClip(name, samples, ClipSynth.SampleRate);
    }

    private static float Resonance(float frequency, float centre)
    {
        var offset = (frequency - centre) / (centre * 0.35f);
        return 1f / (1f + (offset * offset));
    }

    private static AudioClip BuildShot()
    {
        var crack = ClipSynth.Noise("shot crack", 0.35f, 0.9f, smoothing: 0.2f, new Envelope(0.001f, 0.08f, 0f, 0.05f), seed: 41);
        var boom = ClipSynth.Sweep("shot boom", 140f, 45f, 0.3f, Waveform.Sine, 0.8f, new Envelope(0.002f, 0.2f, 0f, 0.05f));
        var samples = ClipSynth.Mix("shot", crack, boom).Samples;
        Loudness.Normalise(samples, Peak);
        return new AudioClip("gun shot", samples, ClipSynth.SampleRate);
    }
}

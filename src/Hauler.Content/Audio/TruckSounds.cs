using Hauler.Engine.Audio;

namespace Hauler.Content.Audio;

/// <summary>
/// The truck's sounds, each synthesised once per process on first use: the running engine loop (its pitch
/// and volume follow the engine while it plays), engine start and stop, light and heavy impacts and the horn.
/// </summary>
public static class TruckSounds
{
    /// <summary>Knocks a second of the loop at pitch 1; at the idle pitch of 0.7 the engine ticks over at ~32.</summary>
    public const float LoopFiringRate = 45f;

    /// <summary>Seconds of the engine loop; a whole number of firings, so it repeats without a seam.</summary>
    public const float EngineLoopSeconds = 2f;

    private const float Peak = 0.85f;
    private static readonly Envelope Held = new(0f, 0f, 1f, 0f);

    private static readonly Lazy<AudioClip> Loop = new(BuildEngineLoop);
    private static readonly Lazy<AudioClip> Start = new(BuildEngineStart);
    private static readonly Lazy<AudioClip> Stop = new(BuildEngineStop);
    private static readonly Lazy<AudioClip> Light = new(() => BuildImpact("impact light", 0.35f, 150f, 60f, [610f, 1490f], 0.35f, debris: 0));
    private static readonly Lazy<AudioClip> Heavy = new(() => BuildImpact("impact heavy", 1.1f, 95f, 32f, [240f, 455f, 1130f, 2270f], 0.6f, debris: 5));
    private static readonly Lazy<AudioClip> HornClip = new(BuildHorn);

    public static AudioClip EngineLoop => Loop.Value;

    public static AudioClip EngineStart => Start.Value;

    public static AudioClip EngineStop => Stop.Value;

    public static AudioClip ImpactLight => Light.Value;

    public static AudioClip ImpactHeavy => Heavy.Value;

    public static AudioClip Horn => HornClip.Value;

    private static AudioClip BuildEngineLoop()
    {
        var samples = new float[Frames(EngineLoopSeconds)];
        new FiringPulses().Add(samples, _ => LoopFiringRate, _ => 1f, wrap: true, seed: 11);

        // The steady drone under the knocks: the firing rate and its first overtones, and the half-rate
        // rumble of the crank, all whole numbers of cycles in the loop.
        AddHum(samples, LoopFiringRate * 0.5f, 0.12f);
        AddHum(samples, LoopFiringRate, 0.3f);
        AddHum(samples, LoopFiringRate * 2f, 0.14f);
        AddHum(samples, LoopFiringRate * 3f, 0.06f);
        LoopFilter.LowPass(samples, 1600f, ClipSynth.SampleRate);
        LoopFilter.HighPass(samples, 18f, ClipSynth.SampleRate);
        return Finish("engine loop", samples);
    }

    private static AudioClip BuildEngineStart()
    {
        const float seconds = 1.4f;
        const float catches = 0.6f;
        var samples = new float[Frames(seconds)];

        // The starter turns the engine over: slow, heavy compression chugs under the motor's whine.
        new FiringPulses { ResonanceHz = 70f, DecaySeconds = 0.03f, NoiseShare = 0.15f }.Add(
            samples, _ => 9f, t => t < catches ? 0.45f : 0f, wrap: false, seed: 21);
        var whine = Render(ClipSynth.Sweep("starter", 150f, 230f, catches, Waveform.Saw, 0.12f, new Envelope(0.04f, 0f, 1f, 0.08f)));
        Add(samples, whine, 0);

        // It catches: the firings race up to a rev flare and settle back towards idle.
        new FiringPulses().Add(samples, t => t < catches ? 0f : StartRevs(t - catches), t => t < catches ? 0f : 1f - (0.3f * (t - catches)), wrap: false, seed: 22);
        LoopFilter.LowPass(samples, 1600f, ClipSynth.SampleRate);
        FadeEnds(samples, 0.01f, 0.12f);
        return Finish("engine start", samples);
    }

    private static float StartRevs(float sinceCatch) => sinceCatch < 0.2f
        ? 20f + (230f * sinceCatch)
        : 66f - (18f * MathF.Min(1f, (sinceCatch - 0.2f) / 0.5f));

    private static AudioClip BuildEngineStop()
    {
        const float seconds = 1.3f;
        var samples = new float[Frames(seconds)];
        new FiringPulses().Add(samples, t => 32f * MathF.Exp(-2.6f * t), t => MathF.Max(0f, 1f - (t / 0.95f)), wrap: false, seed: 31);

        // The last shudder as the engine stops, then the air brakes let off.
        var thud = Render(ClipSynth.Sweep("shudder", 70f, 38f, 0.25f, Waveform.Sine, 0.5f, new Envelope(0.005f, 0.2f, 0f, 0.04f)));
        Add(samples, thud, Frames(0.8f));
        var hiss = Render(ClipSynth.Noise("air", 0.4f, 0.18f, 0.2f, new Envelope(0.01f, 0.35f, 0f, 0.04f), seed: 32));
        LoopFilter.HighPass(hiss, 2500f, ClipSynth.SampleRate);
        Add(samples, hiss, Frames(0.88f));
        LoopFilter.LowPass(samples, 5000f, ClipSynth.SampleRate);
        FadeEnds(samples, 0.005f, 0.05f);
        return Finish("engine stop", samples);
    }

    private static AudioClip BuildImpact(string name, float seconds, float thudFrom, float thudTo, float[] ring, float crunch, int debris)
    {
        var samples = new float[Frames(seconds)];
        Add(samples, Render(ClipSynth.Sweep("thud", thudFrom, thudTo, seconds * 0.5f, Waveform.Sine, 0.8f, new Envelope(0.002f, seconds * 0.4f, 0f, 0.02f))), 0);
        Add(samples, Render(ClipSynth.Noise("crunch", seconds * 0.45f, crunch, 0.55f, new Envelope(0.001f, seconds * 0.3f, 0.05f, 0.05f), seed: ring.Length)), 0);

        // Panels ring at unrelated frequencies, so the hit sounds like metal and not like a note.
        for (var i = 0; i < ring.Length; i++)
        {
            var ringLength = seconds * (0.9f - (0.12f * i));
            Add(samples, Render(ClipSynth.Tone("ring", ring[i], ringLength, Waveform.Sine, 0.12f / (1f + (0.4f * i)), new Envelope(0.001f, ringLength * 0.8f, 0f, 0.05f))), 0);
        }

        for (var i = 0; i < debris; i++)
        {
            var at = Frames(0.12f + (0.13f * i) + (0.03f * (i % 2)));
            Add(samples, Render(ClipSynth.Noise("debris", 0.06f, 0.2f / (1f + i), 0.3f, Envelope.Pluck, seed: 40 + i)), at);
        }

        LoopFilter.LowPass(samples, 6000f, ClipSynth.SampleRate);
        FadeEnds(samples, 0f, 0.03f);
        return Finish(name, samples);
    }

    private static AudioClip BuildHorn()
    {
        // An air horn: three reeds a little apart, bright saws softened, swelling in and cutting off.
        float[] reeds = [185f, 233f, 277f];
        var horn = Render(ClipSynth.Chord("horn", reeds, 0.9f, Waveform.Saw, 0.6f, new Envelope(0.04f, 0.1f, 0.85f, 0.1f)));
        Add(horn, Render(ClipSynth.Chord("horn body", [reeds[0] * 0.5f, reeds[1] * 0.5f], 0.9f, Waveform.Triangle, 0.25f, new Envelope(0.05f, 0.1f, 0.85f, 0.1f))), 0);
        LoopFilter.LowPass(horn, 1500f, ClipSynth.SampleRate);
        return Finish("horn", horn);
    }

    private static void AddHum(float[] samples, float frequency, float volume)
    {
        var hum = Render(ClipSynth.Tone("hum", frequency, EngineLoopSeconds, Waveform.Sine, volume, Held));
        Add(samples, hum, 0);
    }

    private static float[] Render(AudioClip clip) => clip.Samples;

    private static int Frames(float seconds) => (int)MathF.Round(seconds * ClipSynth.SampleRate);

    private static void Add(float[] into, float[] part, int offset)
    {
        var count = Math.Min(part.Length, into.Length - offset);
        for (var i = 0; i < count; i++)
        {
            into[offset + i] += part[i];
        }
    }

    private static void FadeEnds(float[] samples, float inSeconds, float outSeconds)
    {
        var fadeIn = (int)(inSeconds * ClipSynth.SampleRate);
        var fadeOut = (int)(outSeconds * ClipSynth.SampleRate);
        for (var i = 0; i < fadeIn && i < samples.Length; i++)
        {
            samples[i] *= i / (float)fadeIn;
        }

        for (var i = 0; i < fadeOut && i < samples.Length; i++)
        {
            samples[samples.Length - 1 - i] *= i / (float)fadeOut;
        }
    }

    private static AudioClip Finish(string name, float[] samples)
    {
        Loudness.Normalise(samples, Peak);
        return new AudioClip(name, samples, ClipSynth.SampleRate);
    }
}

namespace Hauler.Engine.Audio;

/// <summary>
/// How loud a note is over its life: it rises over the attack, falls over the decay to the sustain level,
/// holds, and fades out over the release at the end of the note. Times in seconds, levels 0..1.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Full level from the first sample to the last, with 5 ms edges so nothing clicks.</summary>
    public static Envelope Flat => new(0.005f, 0f, 1f, 0.005f);

    /// <summary>A struck sound: instant rise, fading away over the note.</summary>
    public static Envelope Pluck => new(0.002f, 0.25f, 0.15f, 0.08f);

    /// <summary>A soft pad: slow rise, slow fade.</summary>
    public static Envelope Pad => new(0.15f, 0.2f, 0.7f, 0.3f);

    /// <summary>The level at a time into a note of the given length.</summary>
    public float Level(float time, float length)
    {
        if (time < 0f || time >= length)
        {
            return 0f;
        }

        var level = time < Attack ? time / Attack
            : time < Attack + Decay ? 1f - ((1f - Sustain) * (time - Attack) / Decay)
            : Sustain;
        var untilEnd = length - time;
        return untilEnd < Release ? level * (untilEnd / Release) : level;
    }
}

using Hauler.Engine.Audio;

namespace Hauler.Content.Audio;

/// <summary>How a piece's parts sound: the lead's shape and brightness, the pad's warmth, each part's level.</summary>
public sealed record MusicVoicing
{
    public Waveform LeadWave { get; init; } = Waveform.Triangle;

    public Envelope LeadEnvelope { get; init; } = new(0.01f, 0.2f, 0.6f, 0.08f);

    public float LeadCutoffHz { get; init; } = 2500f;

    public float PadCutoffHz { get; init; } = 900f;

    public float BassCutoffHz { get; init; } = 420f;

    public float Lead { get; init; } = 0.3f;

    public float Pad { get; init; } = 0.3f;

    public float Bass { get; init; } = 0.45f;

    public float Drums { get; init; } = 0.5f;
}

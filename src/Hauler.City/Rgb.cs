namespace Hauler.City;

/// <summary>An opaque colour, 8 bits a channel.</summary>
public readonly record struct Rgb(byte R, byte G, byte B)
{
    /// <summary>Scales the brightness by <paramref name="factor"/>, clamped to the channel range.</summary>
    public Rgb Shade(float factor) => new(Scale(R, factor), Scale(G, factor), Scale(B, factor));

    private static byte Scale(byte channel, float factor) => (byte)Math.Clamp((int)MathF.Round(channel * factor), 0, 255);
}

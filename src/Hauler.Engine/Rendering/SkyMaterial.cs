namespace Hauler.Engine.Rendering;

/// <summary>
/// The sky a camera clears to: a gradient from the horizon up to the zenith, everything multiplied by the
/// tint (the day and night cycle changes only the tint). Replace the scene's sky by a clone before tinting
/// it, so that a shared sky is never changed.
/// </summary>
public sealed class SkyMaterial
{
    /// <summary>The colour straight up.</summary>
    public Color Zenith { get; set; } = new(0.33f, 0.55f, 0.86f);

    /// <summary>The colour at the horizon (and below it).</summary>
    public Color Horizon { get; set; } = new(0.78f, 0.86f, 0.94f);

    /// <summary>The tint multiplying the whole sky; mid grey leaves it as it is, as with a sky shader's tint.</summary>
    public Color Tint { get; set; } = new(0.5f, 0.5f, 0.5f);

    /// <summary>A copy that can change on its own.</summary>
    public SkyMaterial Clone() => new() { Zenith = Zenith, Horizon = Horizon, Tint = Tint };
}

namespace Hauler.Engine.Rendering;

/// <summary>How a billboard's pixels combine with what is behind them.</summary>
public enum BillboardBlend
{
    /// <summary>Light is added (fire, glows, sparks): never darkens and needs no sorting.</summary>
    Additive,

    /// <summary>See-through by the colour's alpha (smoke, dust, rain).</summary>
    Alpha,
}

using Hauler.Engine.Rendering;

namespace Hauler.Game.Scripts.Garage;

/// <summary>A colour of 8-bit channels, as the designers write the paint table.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    /// <summary>The colour with each channel divided by 255.</summary>
    public Color ToColor() => Color.FromBytes(R, G, B, A);
}

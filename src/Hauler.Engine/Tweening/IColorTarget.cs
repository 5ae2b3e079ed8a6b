using System.Numerics;

namespace Hauler.Engine.Tweening;

/// <summary>
/// Something with a colour that colour tweens can animate (an image, a material). Colours are RGBA in
/// 0..1 as X, Y, Z and W.
/// </summary>
public interface IColorTarget
{
    /// <summary>The colour, red, green, blue and alpha in 0..1.</summary>
    Vector4 Color { get; set; }
}

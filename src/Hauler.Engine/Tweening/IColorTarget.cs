using Hauler.Engine.Rendering;

namespace Hauler.Engine.Tweening;

/// <summary>
/// Something with a colour that colour tweens can animate (an image, a material).
/// </summary>
public interface IColorTarget
{
    /// <summary>The colour, red, green, blue and alpha in 0..1.</summary>
    Color Color { get; set; }
}

namespace Hauler.Engine.Tweening;

/// <summary>Something with one opacity that alpha tweens can animate (an interface alpha group, a fading image).</summary>
public interface IAlphaTarget
{
    /// <summary>Opacity, 0 transparent to 1 opaque.</summary>
    float Alpha { get; set; }
}

using Hauler.Engine.Core;
using Hauler.Engine.Tweening;

namespace Hauler.Engine.UI;

/// <summary>
/// One opacity for an element and everything below it, multiplied down the hierarchy (panels fade through
/// this). A group at opacity 0, or one that does not block the pointer, lets the pointer through to what lies
/// beneath; an element drawn at opacity 0 is not drawn at all.
/// </summary>
public sealed class AlphaGroup : Component, IAlphaTarget
{
    private float alpha = 1f;

    /// <summary>Opacity, 0 to 1; values outside are held at the nearer end.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = MathX.Clamp01(value);
    }

    /// <summary>When false, the elements of the group never take the pointer.</summary>
    public bool BlocksPointer { get; set; } = true;
}

using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;

namespace Hauler.Engine.UI;

/// <summary>
/// The rectangle of an interface element, placed in its parent's rectangle. Interface units: the screen is
/// 720 units high whatever its pixel size; x right, y down. Anchors are fractions of the parent's rectangle
/// ((0, 0) its top-left corner, (1, 1) its bottom-right); the pivot is a fraction of this rectangle. The
/// sibling order of the scene object is the draw order: later siblings draw over earlier ones. Every
/// property may change at run time; the screen rectangle is worked out afresh whenever it is read.
/// </summary>
public sealed class UiRect : Component
{
    /// <summary>The parent's point, as a fraction of its rectangle, that holds this rectangle's top-left corner.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>The parent's point, as a fraction of its rectangle, that holds this rectangle's bottom-right corner.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of this rectangle, as a fraction of it, that the position, the scale and the turn refer to.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Where the pivot sits relative to its place between the anchors, in interface units.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>
    /// The size beyond the span between the anchors, in interface units: the whole size when both anchors
    /// are one point; with stretched anchors what is added to the span (negative values inset the edges).
    /// </summary>
    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>The object's local scale (x and y apply), about the pivot; the same value as the transform's.</summary>
    public Vector3 LocalScale
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    /// <summary>
    /// Clockwise turn on the screen about the pivot, in degrees, read back in 0..360. It is the transform's
    /// local rotation: a roll of -a degrees about Z turns the element a degrees clockwise.
    /// </summary>
    public float Rotation
    {
        get => MathX.WrapDegrees(-MathX.ToEuler(Transform.LocalRotation).Z);
        set => Transform.LocalRotation = MathX.FromEuler(0f, 0f, -value);
    }

    /// <summary>The smallest screen rectangle in pixels that holds the element as drawn (scaled and turned).</summary>
    public ScreenRect ScreenRect => TryPlace(out var placement) ? placement.BoundingScreenRect : default;

    /// <summary>The pivot's position on the screen, in pixels.</summary>
    public Vector2 ScreenPivot => TryPlace(out var placement) ? placement.ScreenPivot : default;

    /// <summary>The rectangle's size in interface units, before scale.</summary>
    public Vector2 ComputedSize => TryPlace(out var placement) ? placement.Size : default;

    /// <summary>True when the screen point lies on the element as drawn.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) => TryPlace(out var placement) && placement.Contains(screenPoint);

    /// <summary>Stretches the rectangle over the whole of its parent's.</summary>
    public void FillParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        Size = Vector2.Zero;
    }

    internal bool TryPlace(out UiPlacement placement) =>
        UiLayout.TryPlace(SceneObject, SceneObject.Runtime.GetSystem<UiSystem>(), out placement);
}

using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;

namespace Hauler.Engine.UI;

/// <summary>
/// A control the player operates (a button or a slider): it can be made non-interactable, it tints its image
/// by state, and keyboard or gamepad navigation can focus it.
/// </summary>
public abstract class UiSelectable : Component
{
    private UiImage? targetImage;

    private protected UiSelectable() { }

    /// <summary>When false the control ignores the pointer and the keys (it still blocks what lies beneath).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The image the state tints apply to; the image on the same object when not set.</summary>
    public UiImage? TargetImage
    {
        get => targetImage ?? GetComponent<UiImage>();
        set => targetImage = value;
    }

    /// <summary>Tint at rest.</summary>
    public Color NormalTint { get; set; } = Color.White;

    /// <summary>Tint while the pointer is over the control.</summary>
    public Color HoverTint { get; set; } = new(0.96f, 0.96f, 0.96f, 1f);

    /// <summary>Tint while focused by keyboard or gamepad navigation.</summary>
    public Color FocusedTint { get; set; } = new(0.96f, 0.96f, 0.96f, 1f);

    /// <summary>Tint while pressed.</summary>
    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);

    /// <summary>Tint while not interactable.</summary>
    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The control's state now.</summary>
    public UiSelectableState State => SceneObject.Runtime.GetSystem<UiSystem>().StateOf(this);

    /// <summary>The walk that last reached this control from a canvas, and whether the pointer could reach it then.</summary>
    internal int WalkSerial { get; set; } = -1;

    internal bool Reachable { get; set; }

    internal int NodeIndex { get; set; }

    internal Vector2 ScreenCenter { get; set; }

    /// <summary>Left (-1) or right (+1) while focused; true when the control used it (sliders do).</summary>
    internal virtual bool Step(int direction) => false;

    /// <summary>Confirm while focused; true when the control used it (buttons do).</summary>
    internal virtual bool Submit() => false;

    internal void ApplyTint(UiSelectableState state)
    {
        var image = TargetImage;
        if (image is null)
        {
            return;
        }

        image.StateTint = state switch
        {
            UiSelectableState.Hovered => HoverTint,
            UiSelectableState.Focused => FocusedTint,
            UiSelectableState.Pressed => PressedTint,
            UiSelectableState.Disabled => DisabledTint,
            _ => NormalTint,
        };
    }
}

using Hauler.Engine.Core;

namespace Hauler.Engine.UI;

/// <summary>
/// Marks a panel as a dialog the keys can answer. While it is the topmost open dialog (shown and reachable by
/// the pointer), confirm (Enter, gamepad A) clicks the focused button or else its main button, back (Escape,
/// gamepad B) clicks its back button, and navigation (arrows, d-pad) moves the focus among its controls.
/// </summary>
public sealed class UiDialog : Component
{
    /// <summary>The button confirm clicks when no button of the dialog is focused.</summary>
    public UiButton? MainButton { get; set; }

    /// <summary>The button back clicks.</summary>
    public UiButton? BackButton { get; set; }
}

using System.Numerics;

namespace Hauler.Engine.UI;

/// <summary>
/// What the interface reads from the devices once per frame, in frame phase 1. The owner of the devices
/// updates it before <see cref="UiSystem"/> runs (a system with a lower order). "Pressed" means the key or
/// button went down during this frame; it reads false again on the next frame while the key is held.
/// </summary>
public interface IUiInput
{
    /// <summary>The pointer (mouse or touch) in screen pixels from the top-left corner, y down.</summary>
    Vector2 PointerPosition { get; }

    /// <summary>True while the primary mouse button or a touch is held down.</summary>
    bool PointerHeld { get; }

    /// <summary>Enter or gamepad A went down this frame: confirm the open dialog.</summary>
    bool ConfirmPressed { get; }

    /// <summary>Escape or gamepad B went down this frame: the open dialog's way back.</summary>
    bool BackPressed { get; }

    /// <summary>An arrow key or a d-pad direction went down this frame (or <see cref="NavigateDirection.None"/>).</summary>
    NavigateDirection NavigatePressed { get; }
}

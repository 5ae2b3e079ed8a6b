using System.Numerics;
using Hauler.Engine.Input;

namespace Hauler.Engine.UI;

/// <summary>
/// The interface's input from the real devices: the mouse is the pointer; the "Confirm" and "Cancel" actions
/// answer dialogs; arrow keys and the pad's cross move the focus.
/// </summary>
public sealed class DeviceUiInput : IUiInput
{
    /// <inheritdoc />
    public Vector2 PointerPosition => PlayerInput.MousePosition;

    /// <inheritdoc />
    public bool PointerHeld => PlayerInput.IsMouseButtonDown(MouseButton.Left);

    /// <inheritdoc />
    public bool ConfirmPressed => PlayerInput.WasActionPressed("Confirm");

    /// <inheritdoc />
    public bool BackPressed => PlayerInput.WasActionPressed("Cancel");

    /// <inheritdoc />
    public NavigateDirection NavigatePressed
    {
        get
        {
            var pad = PlayerInput.Gamepad(0);
            if (PlayerInput.WasKeyPressed(Key.Left) || pad.WasButtonPressed(PadButton.DPadLeft))
            {
                return NavigateDirection.Left;
            }

            if (PlayerInput.WasKeyPressed(Key.Right) || pad.WasButtonPressed(PadButton.DPadRight))
            {
                return NavigateDirection.Right;
            }

            if (PlayerInput.WasKeyPressed(Key.Up) || pad.WasButtonPressed(PadButton.DPadUp))
            {
                return NavigateDirection.Up;
            }

            return PlayerInput.WasKeyPressed(Key.Down) || pad.WasButtonPressed(PadButton.DPadDown) ? NavigateDirection.Down : NavigateDirection.None;
        }
    }
}

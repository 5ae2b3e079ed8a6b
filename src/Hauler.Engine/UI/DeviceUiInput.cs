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
    public Vector2 PointerPosition => Input.Input.MousePosition;

    /// <inheritdoc />
    public bool PointerHeld => Input.Input.IsMouseButtonDown(MouseButton.Left);

    /// <inheritdoc />
    public bool ConfirmPressed => Input.Input.WasActionPressed("Confirm");

    /// <inheritdoc />
    public bool BackPressed => Input.Input.WasActionPressed("Cancel");

    /// <inheritdoc />
    public NavigateDirection NavigatePressed
    {
        get
        {
            var pad = Input.Input.Gamepad(0);
            if (Input.Input.WasKeyPressed(Key.Left) || pad.WasButtonPressed(PadButton.DPadLeft))
            {
                return NavigateDirection.Left;
            }

            if (Input.Input.WasKeyPressed(Key.Right) || pad.WasButtonPressed(PadButton.DPadRight))
            {
                return NavigateDirection.Right;
            }

            if (Input.Input.WasKeyPressed(Key.Up) || pad.WasButtonPressed(PadButton.DPadUp))
            {
                return NavigateDirection.Up;
            }

            return Input.Input.WasKeyPressed(Key.Down) || pad.WasButtonPressed(PadButton.DPadDown) ? NavigateDirection.Down : NavigateDirection.None;
        }
    }
}

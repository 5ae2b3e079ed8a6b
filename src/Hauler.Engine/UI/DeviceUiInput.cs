using System.Numerics;
using Hauler.Engine.Input;

namespace Hauler.Engine.UI;

/// <summary>
/// The interface's input from the real devices: the mouse is the pointer; the "Confirm" and "Cancel" actions
/// answer dialogs once the game binds them; arrow keys and the pad's cross move the focus.
/// </summary>
public sealed class DeviceUiInput : IUiInput
{
    /// <summary>The action that answers a dialog yes.</summary>
    public const string ConfirmAction = "Confirm";

    /// <summary>The action that answers a dialog no or goes back.</summary>
    public const string CancelAction = "Cancel";

    /// <inheritdoc />
    public Vector2 PointerPosition => InputDevices.MousePosition;

    /// <inheritdoc />
    public bool PointerHeld => InputDevices.IsMouseButtonDown(MouseButton.Left);

    /// <inheritdoc />
    public bool ConfirmPressed => WasBoundActionPressed(ConfirmAction);

    /// <inheritdoc />
    public bool BackPressed => WasBoundActionPressed(CancelAction);

    /// <inheritdoc />
    public NavigateDirection NavigatePressed
    {
        get
        {
            var pad = InputDevices.Gamepad(0);
            if (InputDevices.WasKeyPressed(Key.Left) || pad.WasButtonPressed(PadButton.DPadLeft))
            {
                return NavigateDirection.Left;
            }

            if (InputDevices.WasKeyPressed(Key.Right) || pad.WasButtonPressed(PadButton.DPadRight))
            {
                return NavigateDirection.Right;
            }

            if (InputDevices.WasKeyPressed(Key.Up) || pad.WasButtonPressed(PadButton.DPadUp))
            {
                return NavigateDirection.Up;
            }

            return InputDevices.WasKeyPressed(Key.Down) || pad.WasButtonPressed(PadButton.DPadDown) ? NavigateDirection.Down : NavigateDirection.None;
        }
    }

    private static bool WasBoundActionPressed(string action) => InputDevices.Bindings.Contains(action) && InputDevices.WasActionPressed(action);
}

using System.Numerics;
using Hauler.Engine.Input;

namespace Hauler.Engine.UI;

/// <summary>
/// The interface's input from the real devices: the mouse is the pointer; the "Confirm" and "Cancel" actions
/// answer dialogs once the game binds them; arrow keys, Tab (Shift+Tab back), the pad's cross and its left stick (with repeat) move
/// the focus.
/// </summary>
public sealed class DeviceUiInput : IUiInput
{
    /// <summary>The action that answers a dialog yes.</summary>
    public const string ConfirmAction = "Confirm";

    /// <summary>The action that answers a dialog no or goes back.</summary>
    public const string CancelAction = "Cancel";

    private readonly StickNavigation stick = new();
    private long stickFrame = -1;
    private NavigateDirection stickMove;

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

            if (InputDevices.WasKeyPressed(Key.Down) || pad.WasButtonPressed(PadButton.DPadDown))
            {
                return NavigateDirection.Down;
            }

            if (InputDevices.WasKeyPressed(Key.Tab))
            {
                return InputDevices.IsKeyDown(Key.LeftShift) || InputDevices.IsKeyDown(Key.RightShift) ? NavigateDirection.Up : NavigateDirection.Down;
            }

            return StickMove(pad);
        }
    }

    // Read once a frame however often the property is asked, so the repeat counts real time.
    private NavigateDirection StickMove(Input.Gamepad pad)
    {
        var clock = Core.Runtime.Current.Clock;
        if (clock.FrameCount != stickFrame)
        {
            stickFrame = clock.FrameCount;
            stickMove = stick.Update(pad.LeftStick, clock.UnscaledDeltaTime);
        }

        return stickMove;
    }

    private static bool WasBoundActionPressed(string action) => InputDevices.Bindings.Contains(action) && InputDevices.WasActionPressed(action);
}

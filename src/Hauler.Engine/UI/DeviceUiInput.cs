using System.Numerics;
using Hauler.Engine.Input;

namespace Hauler.Engine.UI;

/// <summary>
/// The interface's input from the real devices: the mouse is the pointer; the "Confirm" and "Cancel" actions
/// answer dialogs once the game binds them; the four focus actions once bound (else the arrow keys and the pad's
/// cross), Tab (Shift+Tab back) and the pad's left stick (with repeat) move the focus.
/// </summary>
public sealed class DeviceUiInput : IUiInput
{
    /// <summary>The action that answers a dialog yes.</summary>
    public const string ConfirmAction = "Confirm";

    /// <summary>The action that answers a dialog no or goes back.</summary>
    public const string CancelAction = "Cancel";

    /// <summary>The action that moves the focus up.</summary>
    public const string FocusUpAction = "FocusUp";

    /// <summary>The action that moves the focus down.</summary>
    public const string FocusDownAction = "FocusDown";

    /// <summary>The action that moves the focus left.</summary>
    public const string FocusLeftAction = "FocusLeft";

    /// <summary>The action that moves the focus right.</summary>
    public const string FocusRightAction = "FocusRight";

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
            if (Moved(FocusLeftAction, Key.Left, PadButton.DPadLeft, pad))
            {
                return NavigateDirection.Left;
            }

            if (Moved(FocusRightAction, Key.Right, PadButton.DPadRight, pad))
            {
                return NavigateDirection.Right;
            }

            if (Moved(FocusUpAction, Key.Up, PadButton.DPadUp, pad))
            {
                return NavigateDirection.Up;
            }

            if (Moved(FocusDownAction, Key.Down, PadButton.DPadDown, pad))
            {
                return NavigateDirection.Down;
            }

            if (InputDevices.WasKeyPressed(Key.Tab))
            {
                return InputDevices.IsKeyDown(Key.LeftShift) || InputDevices.IsKeyDown(Key.RightShift) ? NavigateDirection.Previous : NavigateDirection.Next;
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

    private static bool Moved(string action, Key key, PadButton button, Input.Gamepad pad) => InputDevices.Bindings.Contains(action)
        ? InputDevices.WasActionPressed(action)
        : InputDevices.WasKeyPressed(key) || pad.WasButtonPressed(button);

    private static bool WasBoundActionPressed(string action) => InputDevices.Bindings.Contains(action) && InputDevices.WasActionPressed(action);
}

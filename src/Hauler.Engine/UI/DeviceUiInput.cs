using System.Numerics;
using Hauler.Engine.Input;

namespace Hauler.Engine.UI;

/// <summary>
/// The interface's input from the real devices: the mouse is the pointer; the "Confirm" and "Cancel" actions
/// answer dialogs; arrow keys, Tab (Shift+Tab back), the pad's cross and its left stick (with repeat) move
/// the focus.
/// </summary>
public sealed class DeviceUiInput : IUiInput
{
    private readonly StickNavigation stick = new();
    private long stickFrame = -1;
    private NavigateDirection stickMove;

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

            if (Input.Input.WasKeyPressed(Key.Down) || pad.WasButtonPressed(PadButton.DPadDown))
            {
                return NavigateDirection.Down;
            }

            if (Input.Input.WasKeyPressed(Key.Tab))
            {
                return Input.Input.IsKeyDown(Key.LeftShift) || Input.Input.IsKeyDown(Key.RightShift) ? NavigateDirection.Up : NavigateDirection.Down;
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
}

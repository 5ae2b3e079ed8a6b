using System.Numerics;
using Hauler.Engine.Core;

namespace Hauler.Engine.Input;

/// <summary>The current runtime's input this frame: keys, mouse, gamepads, named axes, actions and tilt.</summary>
public static class InputDevices
{
    private static InputSystem System => Runtime.Current.GetSystem<InputSystem>();

    /// <summary>The pointer in pixels from the top-left corner of the window.</summary>
    public static Vector2 MousePosition => System.MousePosition;

    /// <summary>How far the pointer moved since the previous frame, in pixels (y down).</summary>
    public static Vector2 MouseDelta => System.MouseDelta;

    /// <summary>Wheel steps this frame, up positive.</summary>
    public static float MouseWheel => System.MouseWheel;

    /// <summary>The emulated accelerometer in units of gravity (see <see cref="InputSystem.Acceleration"/>).</summary>
    public static Vector3 Acceleration => System.Acceleration;

    /// <summary>The bindings table.</summary>
    public static InputBindings Bindings => System.Bindings;

    /// <summary>The stick and trigger dead zone.</summary>
    public static float GamepadDeadzone
    {
        get => System.GamepadDeadzone;
        set => System.GamepadDeadzone = value;
    }

    /// <summary>How far a trigger travels before it counts as a pressed button.</summary>
    public static float TriggerThreshold
    {
        get => System.TriggerThreshold;
        set => System.TriggerThreshold = value;
    }

    /// <summary>The device the player touched last.</summary>
    public static InputDevice LastDevice => System.LastDevice;

    /// <summary>True while the key is held.</summary>
    public static bool IsKeyDown(Key key) => System.IsKeyDown(key);

    /// <summary>True in the frame the key went down.</summary>
    public static bool WasKeyPressed(Key key) => System.WasKeyPressed(key);

    /// <summary>True in the frame the key came up.</summary>
    public static bool WasKeyReleased(Key key) => System.WasKeyReleased(key);

    /// <summary>True while the mouse button is held.</summary>
    public static bool IsMouseButtonDown(MouseButton button) => System.IsMouseButtonDown(button);

    /// <summary>True in the frame the mouse button went down.</summary>
    public static bool WasMouseButtonPressed(MouseButton button) => System.WasMouseButtonPressed(button);

    /// <summary>True in the frame the mouse button came up.</summary>
    public static bool WasMouseButtonReleased(MouseButton button) => System.WasMouseButtonReleased(button);

    /// <summary>The gamepad at an index 0..3.</summary>
    public static Gamepad Gamepad(int index) => System.Gamepad(index);

    /// <summary>The value of a named axis ("Mouse X", "Mouse Y", "MapX", "MapY" or one defined later).</summary>
    public static float GetAxis(string name) => System.GetAxis(name);

    /// <summary>Adds a value to a named axis for the rest of this frame.</summary>
    public static void FeedAxis(string name, float value) => System.FeedAxis(name, value);

    /// <summary>True while any key or pad button of the action is held.</summary>
    public static bool IsActionDown(string action) => System.IsActionDown(action);

    /// <summary>True in the frame the action became held.</summary>
    public static bool WasActionPressed(string action) => System.WasActionPressed(action);

    /// <summary>True in the frame the action stopped being held.</summary>
    public static bool WasActionReleased(string action) => System.WasActionReleased(action);
}

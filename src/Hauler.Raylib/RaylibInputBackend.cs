using System.Numerics;
using Hauler.Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineMouseButton = Hauler.Engine.Input.MouseButton;
using RaylibMouseButton = Raylib_cs.MouseButton;

namespace Hauler.Raylib;

/// <summary>
/// Keyboard, mouse and gamepads through Raylib. Keys are positions (the engine's key numbers are the
/// positional key codes Raylib reports); a key the window took for a fullscreen toggle reads as up.
/// </summary>
public sealed class RaylibInputBackend(RaylibWindow window) : IInputBackend
{
    private readonly bool[] padsConnected = new bool[InputSystem.PadCount];

    /// <inheritdoc />
    public Vector2 MousePosition => GetMousePosition();

    /// <inheritdoc />
    public float MouseWheel => GetMouseWheelMove();

    /// <inheritdoc />
    public bool IsKeyDown(Key key)
    {
        var code = (KeyboardKey)(int)key;
        return code != window.SwallowedKey && window.IsKeyDownOrTapped(code);
    }

    /// <inheritdoc />
    public bool IsMouseButtonDown(EngineMouseButton button) => Raylib_cs.Raylib.IsMouseButtonDown(button switch
    {
        EngineMouseButton.Right => RaylibMouseButton.Right,
        EngineMouseButton.Middle => RaylibMouseButton.Middle,
        _ => RaylibMouseButton.Left,
    });

    /// <inheritdoc />
    /// <remarks>A pad plugged in or pulled out is named in the log, so a player can tell whether a mapping knows it.</remarks>
    public bool IsGamepadConnected(int pad)
    {
        var connected = IsGamepadAvailable(pad);
        if (pad >= 0 && pad < padsConnected.Length && connected != padsConnected[pad])
        {
            padsConnected[pad] = connected;
            Engine.Core.Log.Write(connected ? $"Gamepad {pad} connected: {GetGamepadName_(pad)}" : $"Gamepad {pad} disconnected");
        }

        return connected;
    }

    /// <inheritdoc />
    public float GetGamepadAxis(int pad, PadAxis axis)
    {
        if (!IsGamepadAvailable(pad))
        {
            return 0f;
        }

        return axis switch
        {
            PadAxis.LeftX => GetGamepadAxisMovement(pad, GamepadAxis.LeftX),
            PadAxis.LeftY => -GetGamepadAxisMovement(pad, GamepadAxis.LeftY),
            PadAxis.RightX => GetGamepadAxisMovement(pad, GamepadAxis.RightX),
            PadAxis.RightY => -GetGamepadAxisMovement(pad, GamepadAxis.RightY),

            // Triggers rest at −1 and read 1 fully pressed.
            PadAxis.LeftTrigger => (GetGamepadAxisMovement(pad, GamepadAxis.LeftTrigger) + 1f) * 0.5f,
            _ => (GetGamepadAxisMovement(pad, GamepadAxis.RightTrigger) + 1f) * 0.5f,
        };
    }

    /// <inheritdoc />
    /// <remarks>The triggers report no button here: the engine presses them from their axes, past the player's threshold.</remarks>
    public bool IsGamepadButtonDown(int pad, PadButton button) =>
        button is not (PadButton.None or PadButton.LeftTrigger or PadButton.RightTrigger)
        && Raylib_cs.Raylib.IsGamepadButtonDown(pad, (GamepadButton)(int)button);
}

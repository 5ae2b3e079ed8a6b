using System.Numerics;

namespace Hauler.Engine.Input;

/// <summary>Where input comes from: the devices' state as of the latest poll.</summary>
public interface IInputBackend
{
    /// <summary>True while the key at that place is held.</summary>
    bool IsKeyDown(Key key);

    /// <summary>The pointer in pixels from the top-left corner of the window.</summary>
    Vector2 MousePosition { get; }

    /// <summary>True while the mouse button is held.</summary>
    bool IsMouseButtonDown(MouseButton button);

    /// <summary>Wheel steps turned since the previous frame (up or away positive).</summary>
    float MouseWheel { get; }

    /// <summary>True when a gamepad is plugged in at that index.</summary>
    bool IsGamepadConnected(int pad);

    /// <summary>The raw axis value of a gamepad: sticks −1..1 with up positive, triggers 0..1.</summary>
    float GetGamepadAxis(int pad, PadAxis axis);

    /// <summary>True while the gamepad button is held.</summary>
    bool IsGamepadButtonDown(int pad, PadButton button);
}

using System.Numerics;

namespace Hauler.Engine.Input;

/// <summary>
/// Input from no device: keys, buttons, the pointer and gamepads hold whatever code sets (the headless
/// host and tests drive it; with nothing set, nothing is pressed).
/// </summary>
public sealed class VirtualInputBackend : IInputBackend
{
    /// <summary>Gamepads a virtual backend offers.</summary>
    public const int PadCount = 4;

    private readonly HashSet<Key> keys = [];
    private readonly HashSet<MouseButton> mouseButtons = [];
    private readonly bool[] padsConnected = new bool[PadCount];
    private readonly float[,] padAxes = new float[PadCount, 6];
    private readonly HashSet<(int Pad, PadButton Button)> padButtons = [];

    /// <inheritdoc />
    public Vector2 MousePosition { get; set; }

    /// <inheritdoc />
    public float MouseWheel { get; set; }

    /// <summary>Holds or releases a key.</summary>
    public void SetKey(Key key, bool down)
    {
        if (down)
        {
            keys.Add(key);
        }
        else
        {
            keys.Remove(key);
        }
    }

    /// <summary>Holds or releases a mouse button.</summary>
    public void SetMouseButton(MouseButton button, bool down)
    {
        if (down)
        {
            mouseButtons.Add(button);
        }
        else
        {
            mouseButtons.Remove(button);
        }
    }

    /// <summary>Plugs a gamepad in or out.</summary>
    public void SetGamepadConnected(int pad, bool connected) => padsConnected[pad] = connected;

    /// <summary>Sets a gamepad axis to a raw value (plugging the pad in).</summary>
    public void SetGamepadAxis(int pad, PadAxis axis, float value)
    {
        padsConnected[pad] = true;
        padAxes[pad, (int)axis] = value;
    }

    /// <summary>Holds or releases a gamepad button (plugging the pad in).</summary>
    public void SetGamepadButton(int pad, PadButton button, bool down)
    {
        padsConnected[pad] = true;
        if (down)
        {
            padButtons.Add((pad, button));
        }
        else
        {
            padButtons.Remove((pad, button));
        }
    }

    /// <summary>Releases everything and unplugs every gamepad.</summary>
    public void ReleaseAll()
    {
        keys.Clear();
        mouseButtons.Clear();
        padButtons.Clear();
        Array.Clear(padsConnected);
        Array.Clear(padAxes);
        MouseWheel = 0f;
    }

    /// <inheritdoc />
    public bool IsKeyDown(Key key) => keys.Contains(key);

    /// <inheritdoc />
    public bool IsMouseButtonDown(MouseButton button) => mouseButtons.Contains(button);

    /// <inheritdoc />
    public bool IsGamepadConnected(int pad) => pad is >= 0 and < PadCount && padsConnected[pad];

    /// <inheritdoc />
    public float GetGamepadAxis(int pad, PadAxis axis) => IsGamepadConnected(pad) ? padAxes[pad, (int)axis] : 0f;

    /// <inheritdoc />
    public bool IsGamepadButtonDown(int pad, PadButton button) => IsGamepadConnected(pad) && padButtons.Contains((pad, button));
}

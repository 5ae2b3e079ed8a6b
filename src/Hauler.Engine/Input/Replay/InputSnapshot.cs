using System.Numerics;

namespace Hauler.Engine.Input.Replay;

/// <summary>
/// The state of every device the game reads, as of one frame: keys, the pointer, its buttons and wheel, and
/// each pad's buttons, sticks and triggers. It answers the input system like a device would.
/// </summary>
public sealed class InputSnapshot : IInputBackend
{
    /// <summary>Key codes are below this.</summary>
    public const int KeySlots = 512;

    /// <summary>Mouse buttons held.</summary>
    public const int MouseButtonCount = 3;

    /// <summary>Axes a pad has.</summary>
    public const int PadAxisCount = 6;

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly PadButton[] AllPadButtons = Enum.GetValues<PadButton>();

    /// <summary>Keys held, by key code.</summary>
    public bool[] Keys { get; } = new bool[KeySlots];

    /// <summary>Mouse buttons held, by <see cref="MouseButton"/>.</summary>
    public bool[] MouseButtons { get; } = new bool[MouseButtonCount];

    /// <summary>Whether each pad is plugged in.</summary>
    public bool[] PadsConnected { get; } = new bool[InputSystem.PadCount];

    /// <summary>Each pad's buttons held, one bit per <see cref="PadButton"/>.</summary>
    public uint[] PadButtons { get; } = new uint[InputSystem.PadCount];

    /// <summary>Each pad's raw axes, <see cref="PadAxisCount"/> a pad, by <see cref="PadAxis"/>.</summary>
    public float[] PadAxes { get; } = new float[InputSystem.PadCount * PadAxisCount];

    /// <inheritdoc />
    public Vector2 MousePosition { get; set; }

    /// <inheritdoc />
    public float MouseWheel { get; set; }

    /// <summary>Reads every device the input system reads.</summary>
    public void Capture(IInputBackend devices)
    {
        foreach (var key in AllKeys)
        {
            if (key != Key.None)
            {
                Keys[(int)key] = devices.IsKeyDown(key);
            }
        }

        for (var button = 0; button < MouseButtonCount; button++)
        {
            MouseButtons[button] = devices.IsMouseButtonDown((MouseButton)button);
        }

        MousePosition = devices.MousePosition;
        MouseWheel = devices.MouseWheel;
        for (var pad = 0; pad < InputSystem.PadCount; pad++)
        {
            var connected = devices.IsGamepadConnected(pad);
            PadsConnected[pad] = connected;
            uint buttons = 0;
            for (var axis = 0; axis < PadAxisCount; axis++)
            {
                PadAxes[(pad * PadAxisCount) + axis] = connected ? devices.GetGamepadAxis(pad, (PadAxis)axis) : 0f;
            }

            foreach (var button in AllPadButtons)
            {
                if (connected && button != PadButton.None && devices.IsGamepadButtonDown(pad, button))
                {
                    buttons |= 1u << (int)button;
                }
            }

            PadButtons[pad] = buttons;
        }
    }

    /// <summary>Takes every value of another snapshot.</summary>
    public void CopyFrom(InputSnapshot other)
    {
        Array.Copy(other.Keys, Keys, KeySlots);
        Array.Copy(other.MouseButtons, MouseButtons, MouseButtonCount);
        Array.Copy(other.PadsConnected, PadsConnected, PadsConnected.Length);
        Array.Copy(other.PadButtons, PadButtons, PadButtons.Length);
        Array.Copy(other.PadAxes, PadAxes, PadAxes.Length);
        MousePosition = other.MousePosition;
        MouseWheel = other.MouseWheel;
    }

    /// <summary>True when both hold the same state.</summary>
    public bool SameAs(InputSnapshot other) =>
        Keys.AsSpan().SequenceEqual(other.Keys) && MouseButtons.AsSpan().SequenceEqual(other.MouseButtons)
        && PadsConnected.AsSpan().SequenceEqual(other.PadsConnected) && PadButtons.AsSpan().SequenceEqual(other.PadButtons)
        && PadAxes.AsSpan().SequenceEqual(other.PadAxes) && MousePosition == other.MousePosition && MouseWheel.Equals(other.MouseWheel);

    /// <inheritdoc />
    public bool IsKeyDown(Key key) => (int)key is > 0 and < KeySlots && Keys[(int)key];

    /// <inheritdoc />
    public bool IsMouseButtonDown(MouseButton button) => (int)button is >= 0 and < MouseButtonCount && MouseButtons[(int)button];

    /// <inheritdoc />
    public bool IsGamepadConnected(int pad) => pad is >= 0 and < InputSystem.PadCount && PadsConnected[pad];

    /// <inheritdoc />
    public float GetGamepadAxis(int pad, PadAxis axis) => IsGamepadConnected(pad) ? PadAxes[(pad * PadAxisCount) + (int)axis] : 0f;

    /// <inheritdoc />
    public bool IsGamepadButtonDown(int pad, PadButton button) =>
        IsGamepadConnected(pad) && button != PadButton.None && (PadButtons[pad] & (1u << (int)button)) != 0;
}

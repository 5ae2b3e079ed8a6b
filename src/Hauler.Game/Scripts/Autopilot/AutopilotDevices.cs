using System.Numerics;
using Hauler.Engine.Input;

namespace Hauler.Game.Scripts.Autopilot;

/// <summary>
/// The devices the game reads while the autopilot may drive: the real ones with the autopilot's own keys, pad
/// and buttons held on top. A key, a mouse button or a button of the first pad the player presses is noticed, so
/// the autopilot can hand back.
/// </summary>
public sealed class AutopilotDevices : IInputBackend
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly MouseButton[] AllButtons = Enum.GetValues<MouseButton>();
    private static readonly PadButton[] AllPadButtons = Enum.GetValues<PadButton>();
    private readonly IInputBackend real;
    private readonly bool[] keysWereDown = new bool[512];
    private readonly bool[] buttonsWereDown = new bool[8];
    private readonly bool[] padButtonsWereDown = new bool[32];

    /// <summary>Over <paramref name="real"/>; what is held there already does not count as a press.</summary>
    public AutopilotDevices(IInputBackend real)
    {
        this.real = real;
        PlayerPressedSomething();
    }

    /// <summary>What the autopilot holds.</summary>
    public VirtualInputBackend Pilot { get; } = new();

    /// <inheritdoc />
    public Vector2 MousePosition => real.MousePosition;

    /// <inheritdoc />
    public float MouseWheel => real.MouseWheel + Pilot.MouseWheel;

    /// <summary>True when a real key, mouse button or pad button went down since the previous call.</summary>
    public bool PlayerPressedSomething()
    {
        var pressed = false;
        foreach (var key in AllKeys)
        {
            if (key == Key.None)
            {
                continue;
            }

            var down = real.IsKeyDown(key);
            pressed |= down && !keysWereDown[(int)key];
            keysWereDown[(int)key] = down;
        }

        foreach (var button in AllButtons)
        {
            var down = real.IsMouseButtonDown(button);
            pressed |= down && !buttonsWereDown[(int)button];
            buttonsWereDown[(int)button] = down;
        }

        foreach (var button in AllPadButtons)
        {
            var down = button != PadButton.None && real.IsGamepadButtonDown(0, button);
            pressed |= down && !padButtonsWereDown[(int)button];
            padButtonsWereDown[(int)button] = down;
        }

        return pressed;
    }

    /// <inheritdoc />
    public bool IsKeyDown(Key key) => real.IsKeyDown(key) || Pilot.IsKeyDown(key);

    /// <inheritdoc />
    public bool IsMouseButtonDown(MouseButton button) => real.IsMouseButtonDown(button) || Pilot.IsMouseButtonDown(button);

    /// <inheritdoc />
    public bool IsGamepadConnected(int pad) => real.IsGamepadConnected(pad) || Pilot.IsGamepadConnected(pad);

    /// <inheritdoc />
    public float GetGamepadAxis(int pad, PadAxis axis)
    {
        var own = Pilot.GetGamepadAxis(pad, axis);
        return own != 0f ? own : real.GetGamepadAxis(pad, axis);
    }

    /// <inheritdoc />
    public bool IsGamepadButtonDown(int pad, PadButton button) => real.IsGamepadButtonDown(pad, button) || Pilot.IsGamepadButtonDown(pad, button);
}

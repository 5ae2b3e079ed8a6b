using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;

namespace Hauler.Engine.Input;

/// <summary>
/// The input phase: polls the backend once at the start of every frame and keeps this frame's and the
/// previous frame's keys and buttons, the pointer, the gamepads, the named axes, the bindings table and the
/// emulated accelerometer. Read it through <see cref="InputDevices"/>.
/// </summary>
public sealed class InputSystem : EngineSystem
{
    /// <summary>Gamepads polled.</summary>
    public const int PadCount = 4;

    /// <summary>The action that, while held and bound, tilts the emulated accelerometer with the mouse.</summary>
    public const string TiltAction = "Tilt";

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly MouseButton[] AllMouseButtons = Enum.GetValues<MouseButton>();
    private readonly bool[] keysDown = new bool[512];
    private readonly bool[] keysWereDown = new bool[512];
    private readonly bool[] mouseDown = new bool[3];
    private readonly bool[] mouseWasDown = new bool[3];
    private readonly Gamepad[] pads = [new(0), new(1), new(2), new(3)];
    private readonly Dictionary<string, InputAxis> axes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> fed = new(StringComparer.Ordinal);
    private readonly List<string> fedNames = [];
    private float deadzone = 0.15f;
    private float triggerThreshold = 0.3f;
    private bool firstPoll = true;

    /// <summary>Input with no device (tests and headless runs set the virtual backend's state).</summary>
    public InputSystem()
        : this(new VirtualInputBackend())
    {
    }

    /// <summary>Input read from the given backend.</summary>
    public InputSystem(IInputBackend backend)
    {
        Backend = backend;
        DefineAxis("Mouse X", new InputAxis { Mouse = MouseMotion.X, MouseWhileHeld = MouseButton.Right, PadAxis = PadAxis.RightX });
        DefineAxis("Mouse Y", new InputAxis { Mouse = MouseMotion.Y, MouseWhileHeld = MouseButton.Right, PadAxis = PadAxis.RightY });
        DefineAxis("MapX", new InputAxis { PositiveKey = Key.Left, NegativeKey = Key.Right, PadAxis = PadAxis.LeftX, PadScale = -1f });
        DefineAxis("MapY", new InputAxis { PositiveKey = Key.Down, NegativeKey = Key.Up, PadAxis = PadAxis.LeftY, PadScale = -1f });
    }

    /// <summary>Runs first in the input phase, before the interface routes the pointer.</summary>
    public override int Order => -1000;

    /// <summary>Where the state comes from.</summary>
    public IInputBackend Backend { get; }

    /// <summary>The bindings table (action -> keys and pad buttons); empty until the game fills it.</summary>
    public InputBindings Bindings { get; } = new();

    /// <summary>The stick and trigger dead zone, 0..0.95 (default 0.15).</summary>
    public float GamepadDeadzone
    {
        get => deadzone;
        set => deadzone = Math.Clamp(value, 0f, 0.95f);
    }

    /// <summary>How far a trigger must travel, 0.05..0.95, before it counts as a pressed button (default 0.3).</summary>
    public float TriggerThreshold
    {
        get => triggerThreshold;
        set => triggerThreshold = Math.Clamp(value, 0.05f, 0.95f);
    }

    /// <summary>The device the player touched last: a key or the mouse, or a pad's button, stick or trigger.</summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.Keyboard;

    /// <summary>The pointer in pixels from the top-left corner of the window.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>How far the pointer moved since the previous frame, in pixels (y down).</summary>
    public Vector2 MouseDelta { get; private set; }

    /// <summary>Wheel steps this frame, up positive.</summary>
    public float MouseWheel { get; private set; }

    /// <summary>
    /// The emulated accelerometer in units of gravity, as if the device lay flat and tilted sideways: x from
    /// the first gamepad's left stick (full stick puts half of gravity on x), or, while the tilt action is
    /// held, from the pointer's horizontal place in the window (the edges put half of gravity on x).
    /// </summary>
    public Vector3 Acceleration { get; private set; } = new(0f, 0f, -1f);

    /// <summary>The gamepad at an index 0..3.</summary>
    public Gamepad Gamepad(int index) => pads[index];

    /// <summary>Defines or replaces a named axis.</summary>
    public void DefineAxis(string name, InputAxis axis) => axes[name] = axis;

    /// <summary>Adds a value to a named axis for the rest of this frame (a drag area feeds "MapX" this way).</summary>
    /// <exception cref="KeyNotFoundException">No axis has that name.</exception>
    public void FeedAxis(string name, float value)
    {
        if (!axes.ContainsKey(name))
        {
            throw new KeyNotFoundException($"No input axis is named '{name}'.");
        }

        if (fed.TryGetValue(name, out var current))
        {
            fed[name] = current + value;
        }
        else
        {
            fed[name] = value;
            fedNames.Add(name);
        }
    }

    /// <summary>The value of a named axis this frame.</summary>
    /// <exception cref="KeyNotFoundException">No axis has that name.</exception>
    public float GetAxis(string name)
    {
        if (!axes.TryGetValue(name, out var axis))
        {
            throw new KeyNotFoundException($"No input axis is named '{name}'; the defined axes are: {string.Join(", ", axes.Keys)}.");
        }

        var value = fed.TryGetValue(name, out var feed) ? feed : 0f;
        if (axis.PositiveKey != Key.None && IsKeyDown(axis.PositiveKey))
        {
            value += 1f;
        }

        if (axis.NegativeKey != Key.None && IsKeyDown(axis.NegativeKey))
        {
            value -= 1f;
        }

        if (axis.PadAxis is { } padAxis)
        {
            value += StrongestPadAxis(padAxis) * axis.PadScale;
        }

        if (axis.Mouse != MouseMotion.None && (axis.MouseWhileHeld is not { } held || IsMouseButtonDown(held)))
        {
            var motion = axis.Mouse switch
            {
                MouseMotion.X => MouseDelta.X,
                MouseMotion.Y => -MouseDelta.Y,
                _ => MouseWheel,
            };
            value += motion * axis.MouseScale;
        }

        return value;
    }

    /// <summary>True while the key is held.</summary>
    public bool IsKeyDown(Key key) => keysDown[(int)key];

    /// <summary>True in the frame the key went down.</summary>
    public bool WasKeyPressed(Key key) => keysDown[(int)key] && !keysWereDown[(int)key];

    /// <summary>True in the frame the key came up.</summary>
    public bool WasKeyReleased(Key key) => !keysDown[(int)key] && keysWereDown[(int)key];

    /// <summary>True while the mouse button is held.</summary>
    public bool IsMouseButtonDown(MouseButton button) => mouseDown[(int)button];

    /// <summary>True in the frame the mouse button went down.</summary>
    public bool WasMouseButtonPressed(MouseButton button) => mouseDown[(int)button] && !mouseWasDown[(int)button];

    /// <summary>True in the frame the mouse button came up.</summary>
    public bool WasMouseButtonReleased(MouseButton button) => !mouseDown[(int)button] && mouseWasDown[(int)button];

    /// <summary>True while any key or pad button of the action is held.</summary>
    public bool IsActionDown(string action)
    {
        var binding = Bindings[action];
        foreach (var key in binding.Keys)
        {
            if (keysDown[(int)key])
            {
                return true;
            }
        }

        foreach (var button in binding.Buttons)
        {
            foreach (var pad in pads)
            {
                if (pad.IsButtonDown(button))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>True in the frame the action became held (none of its keys and buttons was held before).</summary>
    public bool WasActionPressed(string action) => IsActionDown(action) && !WasActionDownBefore(action);

    /// <summary>True in the frame the action stopped being held.</summary>
    public bool WasActionReleased(string action) => !IsActionDown(action) && WasActionDownBefore(action);

    /// <inheritdoc />
    protected internal override void OnInput()
    {
        Array.Copy(keysDown, keysWereDown, keysDown.Length);
        Array.Copy(mouseDown, mouseWasDown, mouseDown.Length);
        foreach (var key in AllKeys)
        {
            if (key != Key.None)
            {
                keysDown[(int)key] = Backend.IsKeyDown(key);
            }
        }

        foreach (var button in AllMouseButtons)
        {
            mouseDown[(int)button] = Backend.IsMouseButtonDown(button);
        }

        var position = Backend.MousePosition;
        MouseDelta = firstPoll ? Vector2.Zero : position - MousePosition;
        MousePosition = position;
        MouseWheel = Backend.MouseWheel;
        firstPoll = false;
        var keyboardTouched = MouseDelta != Vector2.Zero || MouseWheel != 0f;
        foreach (var key in AllKeys)
        {
            keyboardTouched |= key != Key.None && keysDown[(int)key] && !keysWereDown[(int)key];
        }

        foreach (var button in AllMouseButtons)
        {
            keyboardTouched |= mouseDown[(int)button] && !mouseWasDown[(int)button];
        }

        var padTouched = false;
        foreach (var pad in pads)
        {
            pad.Update(Backend, deadzone, triggerThreshold);
            padTouched |= pad.WasTouched();
        }

        if (padTouched)
        {
            LastDevice = InputDevice.Gamepad;
        }
        else if (keyboardTouched)
        {
            LastDevice = InputDevice.Keyboard;
        }

        foreach (var name in fedNames)
        {
            fed.Remove(name);
        }

        fedNames.Clear();
        Acceleration = ComputeAcceleration();
    }

    private Vector3 ComputeAcceleration()
    {
        float x;
        if (Bindings.Contains(TiltAction) && IsActionDown(TiltAction))
        {
            var width = Runtime.GetSystem<RenderSystem>().ScreenSize.X;
            x = width > 0f ? Math.Clamp(((MousePosition.X / width) * 2f) - 1f, -1f, 1f) * 0.5f : 0f;
        }
        else
        {
            x = pads[0].LeftStick.X * 0.5f;
        }

        return new Vector3(x, 0f, -MathF.Sqrt(1f - (x * x)));
    }

    private float StrongestPadAxis(PadAxis axis)
    {
        var strongest = 0f;
        foreach (var pad in pads)
        {
            var value = pad.GetAxis(axis);
            if (MathF.Abs(value) > MathF.Abs(strongest))
            {
                strongest = value;
            }
        }

        return strongest;
    }

    private bool WasActionDownBefore(string action)
    {
        var binding = Bindings[action];
        foreach (var key in binding.Keys)
        {
            if (keysWereDown[(int)key])
            {
                return true;
            }
        }

        foreach (var button in binding.Buttons)
        {
            foreach (var pad in pads)
            {
                if (pad.IsButtonDown(button) && !pad.WasButtonPressed(button))
                {
                    return true;
                }

                if (pad.WasButtonReleased(button))
                {
                    return true;
                }
            }
        }

        return false;
    }
}

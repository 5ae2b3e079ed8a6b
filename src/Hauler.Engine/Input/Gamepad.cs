using System.Numerics;

namespace Hauler.Engine.Input;

/// <summary>One gamepad's state this frame, dead zone applied: sticks −1..1 (right and up positive), triggers 0..1.</summary>
public sealed class Gamepad
{
    private const int ButtonCount = 18;
    private readonly bool[] down = new bool[ButtonCount];
    private readonly bool[] wasDown = new bool[ButtonCount];
    private readonly float[] axes = new float[6];
    private readonly float[] axesBefore = new float[6];
    private bool updated;
    private bool pluggedIn;

    internal Gamepad(int index) => Index = index;

    /// <summary>The pad's number, 0 for the first.</summary>
    public int Index { get; }

    /// <summary>True while the pad is plugged in.</summary>
    public bool IsConnected { get; private set; }

    /// <summary>The left stick.</summary>
    public Vector2 LeftStick => new(axes[(int)PadAxis.LeftX], axes[(int)PadAxis.LeftY]);

    /// <summary>The right stick.</summary>
    public Vector2 RightStick => new(axes[(int)PadAxis.RightX], axes[(int)PadAxis.RightY]);

    /// <summary>The left trigger.</summary>
    public float LeftTrigger => axes[(int)PadAxis.LeftTrigger];

    /// <summary>The right trigger.</summary>
    public float RightTrigger => axes[(int)PadAxis.RightTrigger];

    /// <summary>An axis, dead zone applied.</summary>
    public float GetAxis(PadAxis axis) => axes[(int)axis];

    /// <summary>True while the button is held.</summary>
    public bool IsButtonDown(PadButton button) => down[(int)button];

    /// <summary>True in the frame the button went down.</summary>
    public bool WasButtonPressed(PadButton button) => down[(int)button] && !wasDown[(int)button];

    /// <summary>True in the frame the button came up.</summary>
    public bool WasButtonReleased(PadButton button) => !down[(int)button] && wasDown[(int)button];

    /// <summary>A stick with a round dead zone: inside it reads zero, outside it rises from zero to one at the rim.</summary>
    public static Vector2 ApplyDeadzone(Vector2 stick, float deadzone)
    {
        var length = stick.Length();
        if (length <= deadzone || length == 0f)
        {
            return Vector2.Zero;
        }

        var scaled = MathF.Min(1f, (length - deadzone) / (1f - deadzone));
        return stick / length * scaled;
    }

    /// <summary>A trigger with a dead zone at rest: below it zero, above it rising to one.</summary>
    public static float ApplyDeadzone(float trigger, float deadzone) =>
        trigger <= deadzone ? 0f : MathF.Min(1f, (trigger - deadzone) / (1f - deadzone));

    internal void Update(IInputBackend backend, float deadzone, float triggerThreshold)
    {
        Array.Copy(down, wasDown, ButtonCount);
        Array.Copy(axes, axesBefore, axes.Length);
        var wasConnected = IsConnected;
        IsConnected = backend.IsGamepadConnected(Index);

        // A pad plugged in while the game runs is the one the player is about to use; one there at start is not.
        pluggedIn = updated && IsConnected && !wasConnected;
        updated = true;
        if (!IsConnected)
        {
            Array.Clear(down);
            Array.Clear(axes);
            return;
        }

        for (var b = 1; b < ButtonCount; b++)
        {
            down[b] = backend.IsGamepadButtonDown(Index, (PadButton)b);
        }

        var left = ApplyDeadzone(new Vector2(backend.GetGamepadAxis(Index, PadAxis.LeftX), backend.GetGamepadAxis(Index, PadAxis.LeftY)), deadzone);
        var right = ApplyDeadzone(new Vector2(backend.GetGamepadAxis(Index, PadAxis.RightX), backend.GetGamepadAxis(Index, PadAxis.RightY)), deadzone);
        axes[(int)PadAxis.LeftX] = left.X;
        axes[(int)PadAxis.LeftY] = left.Y;
        axes[(int)PadAxis.RightX] = right.X;
        axes[(int)PadAxis.RightY] = right.Y;
        var leftTrigger = backend.GetGamepadAxis(Index, PadAxis.LeftTrigger);
        var rightTrigger = backend.GetGamepadAxis(Index, PadAxis.RightTrigger);
        axes[(int)PadAxis.LeftTrigger] = ApplyDeadzone(leftTrigger, deadzone);
        axes[(int)PadAxis.RightTrigger] = ApplyDeadzone(rightTrigger, deadzone);

        // A trigger counts as a pressed button once it is past the threshold, whatever click point the pad reports.
        down[(int)PadButton.LeftTrigger] |= leftTrigger >= triggerThreshold;
        down[(int)PadButton.RightTrigger] |= rightTrigger >= triggerThreshold;
    }

    /// <summary>True when the pad was plugged in, a button went down or a stick or trigger left its dead zone this frame.</summary>
    internal bool WasTouched()
    {
        if (pluggedIn)
        {
            return true;
        }

        for (var b = 1; b < ButtonCount; b++)
        {
            if (down[b] && !wasDown[b])
            {
                return true;
            }
        }

        for (var a = 0; a < axes.Length; a++)
        {
            if (axes[a] != 0f && axesBefore[a] == 0f)
            {
                return true;
            }
        }

        return false;
    }
}

namespace Hauler.Engine.Input;

/// <summary>
/// A named axis: the sum of two keys (±1), a gamepad axis and mouse movement, each scaled, plus whatever
/// code fed it this frame (a drag area of the interface).
/// </summary>
public sealed class InputAxis
{
    /// <summary>The key that adds +1 while held.</summary>
    public Key PositiveKey { get; init; }

    /// <summary>The key that adds −1 while held.</summary>
    public Key NegativeKey { get; init; }

    /// <summary>The gamepad axis added (from any connected pad, dead zone applied), or null.</summary>
    public PadAxis? PadAxis { get; init; }

    /// <summary>Multiplies the gamepad axis.</summary>
    public float PadScale { get; init; } = 1f;

    /// <summary>The mouse movement added, in pixels (wheel in steps).</summary>
    public MouseMotion Mouse { get; init; }

    /// <summary>Multiplies the mouse movement.</summary>
    public float MouseScale { get; init; } = 0.1f;

    /// <summary>The mouse movement counts only while this button is held; null for always.</summary>
    public MouseButton? MouseWhileHeld { get; init; }
}

namespace Hauler.Engine.Input;

/// <summary>A mouse button.</summary>
public enum MouseButton
{
    /// <summary>The left (primary) button.</summary>
    Left,

    /// <summary>The right (secondary) button.</summary>
    Right,

    /// <summary>The middle button (wheel press).</summary>
    Middle,
}

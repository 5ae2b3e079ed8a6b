namespace Hauler.Engine.Input;

/// <summary>A gamepad button, by its place on a standard pad (face buttons by compass direction).</summary>
public enum PadButton
{
    /// <summary>No button.</summary>
    None = 0,

    /// <summary>Direction pad up.</summary>
    DPadUp = 1,

    /// <summary>Direction pad right.</summary>
    DPadRight = 2,

    /// <summary>Direction pad down.</summary>
    DPadDown = 3,

    /// <summary>Direction pad left.</summary>
    DPadLeft = 4,

    /// <summary>The upper face button (Y, triangle).</summary>
    North = 5,

    /// <summary>The right face button (B, circle).</summary>
    East = 6,

    /// <summary>The lower face button (A, cross).</summary>
    South = 7,

    /// <summary>The left face button (X, square).</summary>
    West = 8,

    /// <summary>The left shoulder button.</summary>
    LeftShoulder = 9,

    /// <summary>The left trigger pressed past its click point.</summary>
    LeftTrigger = 10,

    /// <summary>The right shoulder button.</summary>
    RightShoulder = 11,

    /// <summary>The right trigger pressed past its click point.</summary>
    RightTrigger = 12,

    /// <summary>The left middle button (back, select, view).</summary>
    Back = 13,

    /// <summary>The centre button (guide, home).</summary>
    Guide = 14,

    /// <summary>The right middle button (start, menu).</summary>
    Start = 15,

    /// <summary>Pressing the left stick.</summary>
    LeftStick = 16,

    /// <summary>Pressing the right stick.</summary>
    RightStick = 17,
}

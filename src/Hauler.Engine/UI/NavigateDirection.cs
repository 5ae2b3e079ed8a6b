namespace Hauler.Engine.UI;

/// <summary>A step of keyboard or gamepad navigation between buttons, as seen on the screen.</summary>
public enum NavigateDirection
{
    /// <summary>No navigation this frame.</summary>
    None,

    /// <summary>Toward the left edge of the screen.</summary>
    Left,

    /// <summary>Toward the right edge of the screen.</summary>
    Right,

    /// <summary>Toward the top edge of the screen.</summary>
    Up,

    /// <summary>Toward the bottom edge of the screen.</summary>
    Down,

    /// <summary>The next control in reading order (Tab), from the last back to the first.</summary>
    Next,

    /// <summary>The previous control in reading order (Shift+Tab), from the first round to the last.</summary>
    Previous,
}

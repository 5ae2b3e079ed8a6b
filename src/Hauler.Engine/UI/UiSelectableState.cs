namespace Hauler.Engine.UI;

/// <summary>How a button or slider looks now.</summary>
public enum UiSelectableState
{
    /// <summary>At rest.</summary>
    Normal,

    /// <summary>The pointer is over it.</summary>
    Hovered,

    /// <summary>Chosen by keyboard or gamepad navigation.</summary>
    Focused,

    /// <summary>The pointer went down on it and is still held.</summary>
    Pressed,

    /// <summary>Not interactable.</summary>
    Disabled,
}

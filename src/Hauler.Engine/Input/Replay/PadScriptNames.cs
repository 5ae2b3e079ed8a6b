/*
 * Maps script words to pad enum values through two separate switches, so a word such as "lt" can
 * mean the trigger's axis or its click, depending on which method is asked.
 */
namespace Hauler.Engine.Input.Replay;

/// <summary>The short names a session script gives a pad's axes and buttons.</summary>
internal static class PadScriptNames
{
    /// <summary>
    /// Matches the exact lower-case word; anything else gives null.
    /// </summary>
    public static PadAxis? Axis(string word) => word switch
    {
        "lx" => PadAxis.LeftX,
        "ly" => PadAxis.LeftY,
        "rx" => PadAxis.RightX,
        "ry" => PadAxis.RightY,
        "lt" => PadAxis.LeftTrigger,
        "rt" => PadAxis.RightTrigger,
        _ => null,
    };

    /// <summary>
    /// Short names match first, then enum names in any case, so "south" gives South. The letter
    /// test rejects numbers such as "7", which TryParse accepts; "none" gives null.
    /// </summary>
    public static PadButton? Button(string word) => word switch
    {
        "a" => PadButton.South,
        "b" => PadButton.East,
        "x" => PadButton.West,
        "y" => PadButton.North,
        "lb" => PadButton.LeftShoulder,
        "rb" => PadButton.RightShoulder,
        "lt" => PadButton.LeftTrigger,
        "rt" => PadButton.RightTrigger,
        "back" => PadButton.Back,
        "start" => PadButton.Start,
        "guide" => PadButton.Guide,
        "ls" => PadButton.LeftStick,
        "rs" => PadButton.RightStick,
        "up" => PadButton.DPadUp,
        "down" => PadButton.DPadDown,
        "left" => PadButton.DPadLeft,
        "right" => PadButton.DPadRight,
        _ => Enum.TryParse<PadButton>(word, ignoreCase: true, out var button) && char.IsLetter(word[0]) && button != PadButton.None ? button : null,
    };
}

/*
 * Looks up display names in two tables filled when the class is first used, one for keys and one
 * for pad buttons. The key table is built by walking the enum and naming each value through a
 * switch, while the button table is written out by hand. Both lookups give an empty string for a
 * value without an entry, so KeyPrompts can join the result into its text without a null check.
 */
using Hauler.Engine.Input;

namespace Hauler.Game.Scripts.Input;

/// <summary>The short names prompts show for keys and pad buttons, made once so a prompt redrawn often makes no new strings.</summary>
public static class KeyNames
{
    private static readonly Dictionary<Key, string> Keys = KeyTable();
    private static readonly Dictionary<PadButton, string> Buttons = ButtonTable();

    /// <summary>The key's name as its cap shows it.</summary>
    public static string Of(Key key) => Keys.TryGetValue(key, out var name) ? name : string.Empty;

    /// <summary>The pad button's name as a standard pad prints it.</summary>
    public static string Of(PadButton button) => Buttons.TryGetValue(button, out var name) ? name : string.Empty;

    private static Dictionary<Key, string> KeyTable()
    {
        var table = new Dictionary<Key, string>();
        foreach (var key in Enum.GetValues<Key>())
        {
            // None gets no entry, so Of returns an empty string for it instead of the word "None".
            if (key != Key.None)
            {
                table[key] = NameOf(key);
            }
        }

        return table;
    }

    /// <summary>
    /// The two range arms count from the range's first key, so they rely on the digits having
    /// consecutive values: Digit7 is 7 past Digit0, which gives '7', and Keypad7 gives "Num 7". The
    /// cast to char is needed, as without it the character's number would be printed. Keys with no
    /// arm show their enum name, such as "W".
    /// </summary>
    private static string NameOf(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        >= Key.Keypad0 and <= Key.Keypad9 => "Num " + (char)('0' + (key - Key.Keypad0)),
        Key.Escape => "Esc",
        Key.Backspace => "Backspace",
        Key.KeypadEnter => "Num Enter",
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftControl => "Left Ctrl",
        Key.RightControl => "Right Ctrl",
        Key.LeftAlt => "Left Alt",
        Key.RightAlt => "Right Alt",
        Key.PageUp => "Page Up",
        Key.PageDown => "Page Down",
        Key.Apostrophe => "'",
        Key.Comma => ",",
        Key.Minus => "-",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Semicolon => ";",
        Key.Equal => "=",
        Key.LeftBracket => "[",
        Key.Backslash => "\\",
        Key.RightBracket => "]",
        Key.Grave => "`",
        _ => key.ToString(),
    };

    /// <summary>
    /// There is no fallback to the enum name here: a button left out of this list shows as empty in
    /// prompts.
    /// </summary>
    private static Dictionary<PadButton, string> ButtonTable() => new()
    {
        [PadButton.DPadUp] = "D-pad Up",
        [PadButton.DPadRight] = "D-pad Right",
        [PadButton.DPadDown] = "D-pad Down",
        [PadButton.DPadLeft] = "D-pad Left",
        [PadButton.North] = "Y",
        [PadButton.East] = "B",
        [PadButton.South] = "A",
        [PadButton.West] = "X",
        [PadButton.LeftShoulder] = "LB",
        [PadButton.LeftTrigger] = "LT",
        [PadButton.RightShoulder] = "RB",
        [PadButton.RightTrigger] = "RT",
        [PadButton.Back] = "Back",
        [PadButton.Guide] = "Home",
        [PadButton.Start] = "Start",
        [PadButton.LeftStick] = "LS",
        [PadButton.RightStick] = "RS",
    };
}

/*
 * Resets a binding table to the desktop defaults, one action at a time. BindingsText.Read leaves
 * whatever it can't read at the table's present values, so these defaults have to be applied
 * before the stored text is read over them.
 */
using Hauler.Engine.Input;

namespace Hauler.Game.Scripts.Input;

/// <summary>The desktop's default table: driving on WASD or the arrows, the pad's triggers and buttons.</summary>
public static class DefaultBindings
{
    /// <summary>Fills a table with the defaults (replacing what it had).</summary>
    public static void Apply(InputBindings bindings)
    {
        ArgumentNullException.ThrowIfNull(bindings);
        bindings.Clear();
        // List position is the slot BindingEditor.BindKey works on: here W is slot 0 and Up slot
        // 1.
        bindings.Set(GameActions.Accelerate, [Key.W, Key.Up], [PadButton.RightTrigger]);
        bindings.Set(GameActions.Brake, [Key.S, Key.Down], [PadButton.LeftTrigger]);
        bindings.Set(GameActions.SteerLeft, [Key.A, Key.Left], [PadButton.DPadLeft]);
        bindings.Set(GameActions.SteerRight, [Key.D, Key.Right], [PadButton.DPadRight]);
        bindings.Set(GameActions.Handbrake, [Key.Space], [PadButton.South]);
        bindings.Set(GameActions.Recover, [Key.R], [PadButton.West]);
        bindings.Set(GameActions.Camera, [Key.C], [PadButton.North]);
        bindings.Set(GameActions.Map, [Key.M], [PadButton.Back]);
        bindings.Set(GameActions.Pause, [Key.Escape, Key.P], [PadButton.Start]);
        bindings.Set(GameActions.Confirm, [Key.Enter, Key.KeypadEnter], [PadButton.South]);
        // Escape also serves Pause; ActionGroup allows such sharing only between different groups.
        bindings.Set(GameActions.Cancel, [Key.Escape, Key.Backspace], [PadButton.East]);
        bindings.Set(GameActions.FocusUp, [Key.Up], [PadButton.DPadUp]);
        bindings.Set(GameActions.FocusDown, [Key.Down], [PadButton.DPadDown]);
        bindings.Set(GameActions.FocusLeft, [Key.Left], [PadButton.DPadLeft]);
        bindings.Set(GameActions.FocusRight, [Key.Right], [PadButton.DPadRight]);
        // With no pad button to trade, BindButton takes a button from another action in the group
        // and gives nothing back.
        bindings.Set(GameActions.Screenshot, [Key.F12], []);
        bindings.Set(GameActions.PhotoMode, [Key.F9], []);
        bindings.Set(GameActions.Tilt, [Key.LeftShift], []);
    }
}

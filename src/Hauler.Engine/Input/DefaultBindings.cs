namespace Hauler.Engine.Input;

/// <summary>The desktop's default table: driving on WASD or the arrows, the pad's triggers and buttons.</summary>
public static class DefaultBindings
{
    /// <summary>The action held to tilt with the mouse's horizontal position.</summary>
    public const string Tilt = "Tilt";

    /// <summary>Fills a table with the defaults (replacing what it had).</summary>
    public static void Apply(InputBindings bindings)
    {
        bindings.Clear();
        bindings.Set("Accelerate", [Key.W, Key.Up], [PadButton.RightTrigger]);
        bindings.Set("Brake", [Key.S, Key.Down], [PadButton.LeftTrigger]);
        bindings.Set("SteerLeft", [Key.A, Key.Left], [PadButton.DPadLeft]);
        bindings.Set("SteerRight", [Key.D, Key.Right], [PadButton.DPadRight]);
        bindings.Set("Handbrake", [Key.Space], [PadButton.West]);
        bindings.Set("Camera", [Key.C], [PadButton.North]);
        bindings.Set("Map", [Key.M], [PadButton.Back]);
        bindings.Set("Pause", [Key.Escape, Key.P], [PadButton.Start]);
        bindings.Set("Confirm", [Key.Enter, Key.KeypadEnter], [PadButton.South]);
        bindings.Set("Cancel", [Key.Escape, Key.Backspace], [PadButton.East]);
        bindings.Set(Tilt, [Key.LeftShift], []);
    }
}

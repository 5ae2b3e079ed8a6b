namespace Hauler.Engine.Input;

/// <summary>A kind of device the player plays with; prompts name the keys or buttons of the one used last.</summary>
public enum InputDevice
{
    /// <summary>The keyboard and the mouse.</summary>
    Keyboard,

    /// <summary>A gamepad.</summary>
    Gamepad,
}

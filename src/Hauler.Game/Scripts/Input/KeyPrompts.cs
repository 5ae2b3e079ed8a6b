using Hauler.Engine.Input;
using Hauler.Game.Extensions.MyLocalization.Scripts;

namespace Hauler.Game.Scripts.Input;

/// <summary>
/// The name of the key or pad button that does an action, for the device the player used last: the first bound
/// key after a key or the mouse, the pad button after the pad.
/// </summary>
public static class KeyPrompts
{
    /// <summary>The bound key or button of the action for the last-used device (empty when it has none).</summary>
    public static string Name(string action) => Name(action, InputDevices.LastDevice);

    /// <summary>The bound key or button of the action for the given device (empty when it has none).</summary>
    public static string Name(string action, InputDevice device)
    {
        var binding = InputDevices.Bindings[action];
        if (device == InputDevice.Gamepad)
        {
            return binding.Buttons.Count > 0 ? KeyNames.Of(binding.Buttons[0]) : string.Empty;
        }

        return binding.Keys.Count > 0 ? KeyNames.Of(binding.Keys[0]) : string.Empty;
    }

    /// <summary>The text led by the action's key or button in brackets: "[M] Open the map...".</summary>
    public static string Prompted(int textId, string action) => "[" + Name(action) + "] " + GameLocalization.GetCL(textId);
}

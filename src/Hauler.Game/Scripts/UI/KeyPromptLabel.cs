using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Input;

namespace Hauler.Game.Scripts.UI;

/// <summary>
/// A label that names the key or pad button of an action: the bound key after
/// the keyboard or mouse was used, the pad's button after the pad, rewritten the frame the device or the binding changes.
/// </summary>
public sealed class KeyPromptLabel : Component
{
    /// <summary>The action named.</summary>
    public string action = string.Empty;

    private InputDevice? shownDevice;
    private int shownVersion = -1;

    /// <summary>The label written (on this object).</summary>
    public UiLabel? Label => GetComponent<UiLabel>();

    protected override void OnEnabled() => shownDevice = null;

    protected override void OnFrame()
    {
        var bindings = InputDevices.Bindings;
        var device = InputDevices.LastDevice;
        if (device == shownDevice && bindings.Version == shownVersion)
        {
            return;
        }

        shownDevice = device;
        shownVersion = bindings.Version;
        if (Label is { } label && bindings.Contains(action))
        {
            label.Text = KeyPrompts.Name(action, device);
        }
    }
}

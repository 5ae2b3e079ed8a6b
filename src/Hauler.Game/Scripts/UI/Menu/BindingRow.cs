using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Input;

namespace Hauler.Game.Scripts.UI.Menu;

/// <summary>One line of the controls page: an action's caption, its two keys and its pad button, each a button that starts a capture.</summary>
public sealed class BindingRow : Component
{
    public string action = string.Empty;

    /// <summary>The slot buttons: the keyboard slots, then the pad slot.</summary>
    public List<UiButton> slotButtons = [];

    /// <summary>The captions of <see cref="slotButtons"/>, in the same order.</summary>
    public List<UiLabel> slotLabels = [];

    /// <summary>Writes what each slot holds now; <paramref name="waiting"/> (−1 for none) shows the capture mark instead.</summary>
    public void Show(InputBindings bindings, int waiting)
    {
        ArgumentNullException.ThrowIfNull(bindings);
        var binding = bindings[action];
        for (var slot = 0; slot < slotLabels.Count; slot++)
        {
            slotLabels[slot].Text = slot == waiting
                ? "…"
                : slot == RemappableActions.PadSlot
                    ? binding.Buttons.Count > 0 ? KeyNames.Of(binding.Buttons[0]) : "-"
                    : slot < binding.Keys.Count ? KeyNames.Of(binding.Keys[slot]) : "-";
        }
    }
}

using Hauler.Engine.Input;

namespace Hauler.Game.Scripts.Input;

/// <summary>
/// Puts a key or pad button into one slot of an action. When another action of the same group already has it,
/// the two trade: the other action takes the key or button the slot held before.
/// </summary>
public static class BindingEditor
{
    /// <summary>Binds <paramref name="key"/> to keyboard slot <paramref name="slot"/> of the action; the swap made, if any.</summary>
    public static BindingSwap? BindKey(InputBindings bindings, string action, int slot, Key key)
    {
        ArgumentNullException.ThrowIfNull(bindings);
        var keys = new List<Key>(bindings[action].Keys);
        var previous = slot < keys.Count ? keys[slot] : Key.None;
        if (previous == key)
        {
            return null;
        }

        var own = keys.IndexOf(key);
        if (own >= 0)
        {
            // The action's other slot has the key: the two slots trade.
            if (slot >= keys.Count)
            {
                return null;
            }

            keys[own] = previous;
            keys[slot] = key;
            bindings.Set(action, keys, bindings[action].Buttons);
            return null;
        }

        BindingSwap? swap = null;
        if (Holder(bindings, action, other => other.Keys.Contains(key)) is { } otherAction)
        {
            var other = bindings[otherAction];
            var otherKeys = new List<Key>(other.Keys);
            var place = otherKeys.IndexOf(key);
            if (previous == Key.None || otherKeys.Contains(previous))
            {
                otherKeys.RemoveAt(place);
            }
            else
            {
                otherKeys[place] = previous;
            }

            bindings.Set(otherAction, otherKeys, other.Buttons);
            swap = new BindingSwap(otherAction, previous == Key.None ? string.Empty : KeyNames.Of(previous));
        }

        if (slot < keys.Count)
        {
            keys[slot] = key;
        }
        else
        {
            keys.Add(key);
        }

        bindings.Set(action, keys, bindings[action].Buttons);
        return swap;
    }

    /// <summary>Makes <paramref name="button"/> the action's pad button; the swap made, if any.</summary>
    public static BindingSwap? BindButton(InputBindings bindings, string action, PadButton button)
    {
        ArgumentNullException.ThrowIfNull(bindings);
        var binding = bindings[action];
        var previous = binding.Buttons.Count > 0 ? binding.Buttons[0] : PadButton.None;
        if (previous == button)
        {
            return null;
        }

        BindingSwap? swap = null;
        if (Holder(bindings, action, other => other.Buttons.Contains(button)) is { } otherAction)
        {
            var otherButtons = new List<PadButton>(bindings[otherAction].Buttons);
            var place = otherButtons.IndexOf(button);
            if (previous == PadButton.None)
            {
                otherButtons.RemoveAt(place);
            }
            else
            {
                otherButtons[place] = previous;
            }

            bindings.Set(otherAction, bindings[otherAction].Keys, otherButtons);
            swap = new BindingSwap(otherAction, previous == PadButton.None ? string.Empty : KeyNames.Of(previous));
        }

        var buttons = new List<PadButton>(binding.Buttons);
        buttons.Remove(button);
        if (buttons.Count > 0 && buttons[0] == previous)
        {
            buttons[0] = button;
        }
        else
        {
            buttons.Insert(0, button);
        }

        bindings.Set(action, binding.Keys, buttons);
        return swap;
    }

    /// <summary>The listed action of the same group, other than <paramref name="action"/>, whose binding matches.</summary>
    private static string? Holder(InputBindings bindings, string action, Func<ActionBinding, bool> has)
    {
        var group = RemappableActions.Find(action)?.Group;
        foreach (var entry in RemappableActions.All)
        {
            if (entry.Action != action && entry.Group == group && bindings.Contains(entry.Action) && has(bindings[entry.Action]))
            {
                return entry.Action;
            }
        }

        return null;
    }
}

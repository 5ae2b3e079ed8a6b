namespace Hauler.Engine.Input;

/// <summary>
/// The bindings table: action name -> keys and gamepad buttons. Settings remap it; asking for an action
/// that is not in the table is an error, so a misspelt name shows at once.
/// </summary>
public sealed class InputBindings
{
    private readonly Dictionary<string, ActionBinding> actions = new(StringComparer.Ordinal);

    /// <summary>Counts the changes made through the table, so a prompt that names a key knows when to look again.</summary>
    public int Version { get; private set; }

    /// <summary>The actions in the table.</summary>
    public IEnumerable<string> Actions => actions.Keys;

    /// <summary>True when the table has the action.</summary>
    public bool Contains(string action) => actions.ContainsKey(action);

    /// <summary>The binding of an action.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such action.</exception>
    public ActionBinding this[string action] => actions.TryGetValue(action, out var binding)
        ? binding
        : throw new KeyNotFoundException($"No input action is named '{action}'; the table has: {string.Join(", ", actions.Keys)}.");

    /// <summary>Replaces an action's keys and buttons (adding the action when new).</summary>
    public void Set(string action, IEnumerable<Key> keys, IEnumerable<PadButton> buttons)
    {
        var binding = new ActionBinding();
        binding.Keys.AddRange(keys);
        binding.Buttons.AddRange(buttons);
        actions[action] = binding;
        Version++;
    }

    /// <summary>Adds a key to an action (adding the action when new).</summary>
    public void Bind(string action, Key key)
    {
        var binding = GetOrAdd(action);
        if (!binding.Keys.Contains(key))
        {
            binding.Keys.Add(key);
            Version++;
        }
    }

    /// <summary>Adds a gamepad button to an action (adding the action when new).</summary>
    public void Bind(string action, PadButton button)
    {
        var binding = GetOrAdd(action);
        if (!binding.Buttons.Contains(button))
        {
            binding.Buttons.Add(button);
            Version++;
        }
    }

    /// <summary>Takes a key off every action that has it (before binding it elsewhere).</summary>
    public void UnbindEverywhere(Key key)
    {
        foreach (var binding in actions.Values)
        {
            binding.Keys.Remove(key);
        }

        Version++;
    }

    /// <summary>The actions a key is bound to.</summary>
    public List<string> ActionsOf(Key key)
    {
        var found = new List<string>();
        foreach (var (name, binding) in actions)
        {
            if (binding.Keys.Contains(key))
            {
                found.Add(name);
            }
        }

        return found;
    }

    /// <summary>Empties the table.</summary>
    public void Clear()
    {
        actions.Clear();
        Version++;
    }

    private ActionBinding GetOrAdd(string action)
    {
        if (!actions.TryGetValue(action, out var binding))
        {
            binding = new ActionBinding();
            actions.Add(action, binding);
        }

        return binding;
    }
}

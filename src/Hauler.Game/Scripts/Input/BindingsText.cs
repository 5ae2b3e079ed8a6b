using System.Text;
using Hauler.Engine.Core;
using Hauler.Engine.Input;

namespace Hauler.Game.Scripts.Input;

/// <summary>
/// The bindings as one stored text, "Action=Key,Key/Button;..." with the engine's own names. Reading keeps every
/// entry it understands and leaves the rest at what the table held (the defaults): an action or a name from an
/// older layout is skipped with a log line, an entry without its pad part keeps its pad button.
/// </summary>
public static class BindingsText
{
    /// <summary>The listed actions' bindings as text.</summary>
    public static string Write(InputBindings bindings)
    {
        ArgumentNullException.ThrowIfNull(bindings);
        var text = new StringBuilder();
        foreach (var entry in RemappableActions.All)
        {
            var binding = bindings[entry.Action];
            if (text.Length > 0)
            {
                text.Append(';');
            }

            text.Append(entry.Action).Append('=').AppendJoin(',', binding.Keys).Append('/').AppendJoin(',', binding.Buttons);
        }

        return text.ToString();
    }

    /// <summary>Applies what <paramref name="text"/> holds over the table; <paramref name="key"/> names the setting in log lines.</summary>
    public static void Read(string text, InputBindings bindings, string key)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(bindings);
        foreach (var entry in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var equals = entry.IndexOf('=', StringComparison.Ordinal);
            var action = equals > 0 ? entry[..equals] : entry;
            if (equals <= 0 || RemappableActions.Find(action) is null)
            {
                Log.Write($"Setting \"{key}\": \"{entry}\" names no action the game has; it is skipped.");
                continue;
            }

            var parts = entry[(equals + 1)..].Split('/');
            var binding = bindings[action];
            var keys = Names<Key>(parts[0], key, action, RemappableActions.KeySlots);
            var buttons = parts.Length > 1 ? Names<PadButton>(parts[1], key, action, 1) : null;
            keys ??= [.. binding.Keys];
            buttons ??= [.. binding.Buttons];
            if (keys.Count == 0 && buttons.Count == 0)
            {
                Log.Write($"Setting \"{key}\": {action} is bound to nothing, so it could never be done; it keeps its binding.");
                continue;
            }

            bindings.Set(action, keys, buttons);
        }
    }

    /// <summary>The names read as values, at most <paramref name="most"/>; null when none could be read and some were written.</summary>
    private static List<T>? Names<T>(string part, string key, string action, int most) where T : struct, Enum
    {
        var names = part.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var values = new List<T>();
        foreach (var name in names)
        {
            if (IsKnown(name, out T value))
            {
                if (values.Count < most && !values.Contains(value))
                {
                    values.Add(value);
                }
            }
            else
            {
                Log.Write($"Setting \"{key}\": {action} has \"{name}\", which is no key or button; the rest of its binding is kept.");
            }
        }

        return values.Count == 0 && names.Length > 0 ? null : values;
    }

    /// <summary>A name (never a bare number) of a defined value other than none.</summary>
    private static bool IsKnown<T>(string name, out T value) where T : struct, Enum =>
        Enum.TryParse(name, ignoreCase: false, out value) && !int.TryParse(name, out _) && Enum.IsDefined(value) && !value.Equals(default(T));
}

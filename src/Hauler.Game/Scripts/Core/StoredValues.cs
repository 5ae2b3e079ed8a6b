using System.Globalization;
using System.Runtime.CompilerServices;
using Hauler.Engine.Core;
using Hauler.Engine.Storage;

namespace Hauler.Game.Scripts.Core;

/// <summary>Reads a stored value that must be of one kind and within its range; anything else reads as the default, with a log line naming the key.</summary>
public static class StoredValues
{
    private const string NoText = "\u0000";

    private static readonly ConditionalWeakTable<ISettingsStore, HashSet<string>> Told = [];

    /// <summary>The int under <paramref name="key"/> when it passes <paramref name="valid"/>, else <paramref name="defaultValue"/>.</summary>
    public static int Int(ISettingsStore store, string key, int defaultValue, Func<int, bool> valid)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (!store.HasKey(key))
        {
            return defaultValue;
        }

        var value = store.GetInt(key, int.MinValue);
        if (value == int.MinValue && store.GetInt(key, int.MaxValue) == int.MaxValue)
        {
            return WrongKind(store, key, defaultValue);
        }

        return valid(value) ? value : OutOfRange(store, key, value, defaultValue);
    }

    /// <summary>The int under <paramref name="key"/> when it lies in <paramref name="min"/>..<paramref name="max"/>, else <paramref name="defaultValue"/>.</summary>
    public static int Int(ISettingsStore store, string key, int defaultValue, int min, int max)
    {
        var value = Int(store, key, defaultValue, static _ => true);
        return value >= min && value <= max ? value : OutOfRange(store, key, value, defaultValue);
    }

    /// <summary>The int under <paramref name="key"/>, moved to the nearest of <paramref name="min"/> and <paramref name="max"/> when outside them.</summary>
    public static int IntNearest(ISettingsStore store, string key, int defaultValue, int min, int max)
    {
        var value = Int(store, key, defaultValue, static _ => true);
        if (value >= min && value <= max)
        {
            return value;
        }

        var nearest = Math.Clamp(value, min, max);
        Tell(store, key, $"Setting \"{key}\" holds {Shown(value)}, which is out of its range; it reads as the nearest valid value {Shown(nearest)}.");
        return nearest;
    }

    /// <summary>The float under <paramref name="key"/> when it lies in <paramref name="min"/>..<paramref name="max"/>, else <paramref name="defaultValue"/>.</summary>
    public static float Float(ISettingsStore store, string key, float defaultValue, float min, float max)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (!store.HasKey(key))
        {
            return defaultValue;
        }

        var value = store.GetFloat(key, float.NaN);
        if (float.IsNaN(value))
        {
            return WrongKind(store, key, defaultValue);
        }

        return value >= min && value <= max ? value : OutOfRange(store, key, value, defaultValue);
    }

    /// <summary>The flag under <paramref name="key"/> (stored as 0 or 1), else <paramref name="defaultValue"/>.</summary>
    public static bool Flag(ISettingsStore store, string key, bool defaultValue) =>
        Int(store, key, defaultValue ? 1 : 0, static v => v is 0 or 1) == 1;

    /// <summary>The string under <paramref name="key"/>, or null when none of that kind is stored.</summary>
    public static string? Text(ISettingsStore store, string key)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (!store.HasKey(key))
        {
            return null;
        }

        var value = store.GetString(key, NoText);
        return value == NoText ? WrongKind<string?>(store, key, null) : value;
    }

    private static T WrongKind<T>(ISettingsStore store, string key, T defaultValue)
    {
        Tell(store, key, $"Setting \"{key}\" holds a value of another kind; it reads as its default {Shown(defaultValue)}.");
        return defaultValue;
    }

    private static T OutOfRange<T>(ISettingsStore store, string key, T value, T defaultValue)
    {
        Tell(store, key, $"Setting \"{key}\" holds {Shown(value)}, which is out of its range; it reads as its default {Shown(defaultValue)}.");
        return defaultValue;
    }

    /// <summary>Some keys are read every frame: each store says each bad key once.</summary>
    private static void Tell(ISettingsStore store, string key, string line)
    {
        if (Told.GetOrCreateValue(store).Add(key))
        {
            Log.Write(line);
        }
    }

    private static string Shown<T>(T value) => value is IFormattable formattable
        ? formattable.ToString(null, CultureInfo.InvariantCulture)
        : value?.ToString() ?? "(none)";
}

using Hauler.Engine.Storage;

namespace Hauler.Game.Scripts.Core;

/// <summary>One float of the saved state with the values it may hold; one outside them reads as <see cref="Default"/>.</summary>
public sealed record SavedFloat(string Key, float Default, float Min, float Max)
{
    /// <summary>The stored value when it is in range, else <see cref="Default"/> (with a log line naming the key).</summary>
    public float Read(ISettingsStore store) => StoredValues.Float(store, Key, Default, Min, Max);
}

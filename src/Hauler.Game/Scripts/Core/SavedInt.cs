using Hauler.Engine.Storage;

namespace Hauler.Game.Scripts.Core;

/// <summary>
/// One int of the saved state with the values it may hold. A value outside <see cref="Min"/>..<see cref="Max"/>
/// reads as <see cref="Default"/>, or as the nearest bound when <see cref="ToNearest"/> is set (a level or an
/// amount that is merely too high or too low), and the log names the key.
/// </summary>
public sealed record SavedInt(string Key, int Default, int Min, int Max, bool ToNearest = false)
{
    /// <summary>The stored value when it is in range, else what an out-of-range value reads as.</summary>
    public int Read(ISettingsStore store) => ToNearest
        ? StoredValues.IntNearest(store, Key, Default, Min, Max)
        : StoredValues.Int(store, Key, Default, Min, Max);
}

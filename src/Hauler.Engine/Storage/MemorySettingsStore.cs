namespace Hauler.Engine.Storage;

/// <summary>A settings store that lives in memory only, for tests: the same semantics, no disk.</summary>
public sealed class MemorySettingsStore : SettingsStore
{
    /// <summary>How many times <see cref="Save"/> was called, so tests can tell which operations save.</summary>
    public int SaveCount { get; private set; }

    /// <inheritdoc/>
    public override bool Save()
    {
        SaveCount++;
        HasUnsavedChanges = false;
        return true;
    }
}

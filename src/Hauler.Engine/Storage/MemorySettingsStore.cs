namespace Hauler.Engine.Storage;

/// <summary>A settings store that lives in memory only, for tests: the same semantics, no disk.</summary>
public sealed class MemorySettingsStore : SettingsStore
{
    /// <summary>How many times <see cref="Save"/> was called, so tests can tell which operations save.</summary>
    public int SaveCount { get; private set; }

    /// <summary>A store holding the values of settings-file JSON; what cannot be read is left out.</summary>
    public static MemorySettingsStore FromJson(string json)
    {
        var store = new MemorySettingsStore();
        var problems = new List<string>();
        using var stream = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(json));
        SettingsFileFormat.TryRead(stream, store.Values, problems);
        return store;
    }

    /// <inheritdoc/>
    public override bool Save()
    {
        SaveCount++;
        HasUnsavedChanges = false;
        return true;
    }
}

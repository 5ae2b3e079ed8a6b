namespace Hauler.Engine.Storage;

/// <summary>A settings store that lives in memory only, for tests: the same semantics, no disk.</summary>
public sealed class MemorySettingsStore : SettingsStore
{
    /// <summary>How many times the store was written (a change writes once), so tests can tell which operations save.</summary>
    public int SaveCount { get; private set; }

    /// <summary>
    /// Each state written since <see cref="KeepWrittenStates"/>, oldest first, as the file would hold it: what a
    /// kill right after that write would leave on disk. Null until asked for.
    /// </summary>
    public List<string>? WrittenStates { get; private set; }

    /// <summary>Starts keeping every written state in <see cref="WrittenStates"/>.</summary>
    public void KeepWrittenStates() => WrittenStates ??= [];

    /// <summary>A store holding the values of settings-file JSON; what cannot be read is left out.</summary>
    public static MemorySettingsStore FromJson(string json)
    {
        var store = new MemorySettingsStore();
        var problems = new List<string>();
        using var stream = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(json));
        SettingsFileFormat.TryRead(stream, store.Values, problems);
        return store;
    }

    internal static MemorySettingsStore Holding(IEnumerable<KeyValuePair<string, SettingValue>> values)
    {
        var store = new MemorySettingsStore();
        foreach (var (key, value) in values)
        {
            store.Values[key] = value;
        }

        return store;
    }

    private protected override bool Write()
    {
        SaveCount++;
        WrittenStates?.Add(ToJson());
        HasUnsavedChanges = false;
        return true;
    }
}

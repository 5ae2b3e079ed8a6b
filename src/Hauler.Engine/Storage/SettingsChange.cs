namespace Hauler.Engine.Storage;

/// <summary>
/// One change of the saved state that lands whole or not at all: the saves asked for while it is open are held
/// back, and <see cref="Commit"/> writes everything it changed in one atomic save. Disposing a change that was
/// not committed (an exception inside it) puts every value back as it was when the change began. A change begun
/// inside another joins it: only the outermost commit writes.
/// </summary>
public sealed class SettingsChange : IDisposable
{
    private readonly SettingsStore store;
    private readonly Dictionary<string, SettingValue> before;
    private readonly bool hadUnsavedChanges;
    private bool finished;

    internal SettingsChange(SettingsStore store, Dictionary<string, SettingValue> before, bool hadUnsavedChanges)
    {
        this.store = store;
        this.before = before;
        this.hadUnsavedChanges = hadUnsavedChanges;
    }

    /// <summary>Ends the change; the outermost one saves. False (and a log line) when that save failed: the values stay in memory for the next save.</summary>
    public bool Commit()
    {
        ObjectDisposedException.ThrowIf(finished, this);
        finished = true;
        return store.EndChange(this, commit: true);
    }

    /// <summary>Puts the values back unless the change was committed.</summary>
    public void Dispose()
    {
        if (!finished)
        {
            finished = true;
            store.EndChange(this, commit: false);
        }
    }

    internal void RollBack(Dictionary<string, SettingValue> values, out bool unsaved)
    {
        values.Clear();
        foreach (var (key, value) in before)
        {
            values.Add(key, value);
        }

        unsaved = hadUnsavedChanges;
    }
}

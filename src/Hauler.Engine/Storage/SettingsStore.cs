using System.Text;

namespace Hauler.Engine.Storage;

/// <summary>
/// The semantics every settings store shares: values kept by key with their kind, read back as the caller's
/// default when missing or of another kind, and a record of whether anything changed since the last save.
/// </summary>
public abstract class SettingsStore : ISettingsStore
{
    /// <summary>The longest key or string value a store accepts, in UTF-8 bytes.</summary>
    public const int MaxStringBytes = 64 * 1024;

    private protected SettingsStore()
    {
    }

    /// <summary>Why the last save failed; <see cref="SaveFailure.None"/> once a save succeeds again.</summary>
    public SaveFailure LastSaveFailure { get; private protected set; }

    /// <summary>Whether a setter or delete ran since the last successful save.</summary>
    public bool HasUnsavedChanges { get; private protected set; }

    private readonly Stack<SettingsChange> openChanges = new();
    private bool saveHeld;

    private protected Dictionary<string, SettingValue> Values { get; } = new(StringComparer.Ordinal);

    /// <summary>Whether a change begun with <see cref="BeginChange"/> is still open.</summary>
    private protected bool IsChanging => openChanges.Count > 0;

    /// <summary>Every key the store holds, in no particular order.</summary>
    public IReadOnlyCollection<string> Keys => Values.Keys;

    /// <inheritdoc/>
    public int GetInt(string key, int defaultValue) =>
        TryGet(key, SettingKind.Int, out var value) ? value.IntValue : defaultValue;

    /// <inheritdoc/>
    public void SetInt(string key, int value) => Put(key, SettingValue.Of(value));

    /// <inheritdoc/>
    public float GetFloat(string key, float defaultValue) =>
        TryGet(key, SettingKind.Float, out var value) ? value.FloatValue : defaultValue;

    /// <inheritdoc/>
    /// <exception cref="ArgumentOutOfRangeException">The value is NaN or infinite: no file could keep it.</exception>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(
                nameof(value), value, $"Setting \"{key}\": a float setting must be a finite number.");
        }

        Put(key, SettingValue.Of(value));
    }

    /// <inheritdoc/>
    public string GetString(string key, string defaultValue) =>
        TryGet(key, SettingKind.String, out var value) ? value.StringValue! : defaultValue;

    /// <inheritdoc/>
    /// <exception cref="ArgumentException">The value is longer than <see cref="MaxStringBytes"/>.</exception>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (IsTooLong(value))
        {
            throw new ArgumentException(
                $"Setting \"{key}\": a string setting may hold at most {MaxStringBytes} UTF-8 bytes.", nameof(value));
        }

        Put(key, SettingValue.Of(value));
    }

    /// <inheritdoc/>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Values.ContainsKey(key);
    }

    /// <inheritdoc/>
    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (Values.Remove(key))
        {
            HasUnsavedChanges = true;
        }
    }

    /// <inheritdoc/>
    public void DeleteAll()
    {
        Values.Clear();
        HasUnsavedChanges = true;
    }

    /// <inheritdoc/>
    public bool Save()
    {
        if (openChanges.Count > 0)
        {
            saveHeld = true;
            return true;
        }

        return Write();
    }

    /// <inheritdoc/>
    public SettingsChange BeginChange()
    {
        var change = new SettingsChange(this, new Dictionary<string, SettingValue>(Values, StringComparer.Ordinal), HasUnsavedChanges);
        openChanges.Push(change);
        return change;
    }

    /// <summary>Saves when something changed since the last save; true when nothing is left unsaved.</summary>
    public bool Flush() => !HasUnsavedChanges || Save();

    /// <summary>Every value as the settings file would hold it (a recording keeps the settings it started from).</summary>
    public string ToJson()
    {
        using var stream = new MemoryStream();
        SettingsFileFormat.Write(stream, Values);
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>Writes every value durably; false (and a log line) when that failed.</summary>
    private protected abstract bool Write();

    internal bool EndChange(SettingsChange change, bool commit)
    {
        if (!openChanges.TryPeek(out var innermost) || innermost != change)
        {
            throw new InvalidOperationException("A settings change must end before the change it was begun in.");
        }

        openChanges.Pop();
        if (!commit)
        {
            change.RollBack(Values, out var unsaved);
            HasUnsavedChanges = unsaved;
            return true;
        }

        if (openChanges.Count > 0 || !(saveHeld || HasUnsavedChanges))
        {
            return true;
        }

        saveHeld = false;
        return Write();
    }

    internal static bool IsTooLong(string text) =>
        text.Length > MaxStringBytes || Encoding.UTF8.GetByteCount(text) > MaxStringBytes;

    private bool TryGet(string key, SettingKind kind, out SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Values.TryGetValue(key, out value) && value.Kind == kind;
    }

    private void Put(string key, SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (IsTooLong(key))
        {
            throw new ArgumentException($"A setting key may hold at most {MaxStringBytes} UTF-8 bytes.", nameof(key));
        }

        Values[key] = value;
        HasUnsavedChanges = true;
    }
}

namespace Hauler.Engine.Storage;

/// <summary>
/// The player's persistent key-value settings: ints, floats and strings by key. Each value keeps its kind;
/// a missing key, or a key holding a value of another kind, reads as the default the caller passes.
/// Keys are case-sensitive. Setters change memory only; <see cref="Save"/> makes the values durable.
/// </summary>
public interface ISettingsStore
{
    /// <summary>The int stored under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    int GetInt(string key, int defaultValue);

    /// <summary>Stores an int under <paramref name="key"/>, replacing any value of any kind.</summary>
    void SetInt(string key, int value);

    /// <summary>The float stored under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    float GetFloat(string key, float defaultValue);

    /// <summary>Stores a finite float under <paramref name="key"/>, replacing any value of any kind.</summary>
    void SetFloat(string key, float value);

    /// <summary>The string stored under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    string GetString(string key, string defaultValue);

    /// <summary>Stores a string under <paramref name="key"/>, replacing any value of any kind.</summary>
    void SetString(string key, string value);

    /// <summary>Whether a value of any kind is stored under <paramref name="key"/>.</summary>
    bool HasKey(string key);

    /// <summary>Removes the value under <paramref name="key"/>, if any.</summary>
    void DeleteKey(string key);

    /// <summary>Removes every value.</summary>
    void DeleteAll();

    /// <summary>
    /// Makes the current values durable; false (and a log line) when that failed. Inside a change
    /// (<see cref="BeginChange"/>) the save is held back for the change's commit.
    /// </summary>
    bool Save();

    /// <summary>
    /// Begins one change the player makes (a purchase, a delivery, a new game): everything set until its
    /// <see cref="SettingsChange.Commit"/> is written in one save, and a change disposed uncommitted is undone.
    /// </summary>
    SettingsChange BeginChange();
}

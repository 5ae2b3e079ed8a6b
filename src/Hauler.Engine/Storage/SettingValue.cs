/*
 * Holds a setting as a tagged value, where Kind tells which one of the three value properties
 * carries the data.
 */
namespace Hauler.Engine.Storage;

/// <summary>One stored setting: its kind and the value of that kind.</summary>
internal readonly struct SettingValue
{
    /// <summary>
    /// Only the Of overloads call this, so kind and value agree; Of(2.5f) leaves IntValue 0 and
    /// StringValue null.
    /// </summary>
    private SettingValue(SettingKind kind, int intValue, float floatValue, string? stringValue)
    {
        Kind = kind;
        IntValue = intValue;
        FloatValue = floatValue;
        StringValue = stringValue;
    }

    public SettingKind Kind { get; }

    public int IntValue { get; }

    public float FloatValue { get; }

    public string? StringValue { get; }

    public static SettingValue Of(int value) => new(SettingKind.Int, value, 0f, null);

    public static SettingValue Of(float value) => new(SettingKind.Float, 0, value, null);

    public static SettingValue Of(string value) => new(SettingKind.String, 0, 0f, value);
}

/*
 * Holds an int, float or string with a tag for which it is; the private constructor leaves the
 * `Of` overloads to pair tag and value, with the unused slots at 0 or null.
 */
namespace Hauler.Engine.Storage;

/// <summary>One stored setting: its kind and the value of that kind.</summary>
internal readonly struct SettingValue : IEquatable<SettingValue>
{
    /// <summary>
    /// A `default` value bypasses this and equals `Of(0)`, since Int is the enum's zero.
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

    /// <summary>
    /// Comparing every slot works because unused ones hold fixed fillers; `Of(1)` and `Of(1f)`
    /// differ by kind. `float.Equals` makes NaN equal itself, which `==` would not.
    /// </summary>
    public bool Equals(SettingValue other) =>
        Kind == other.Kind && IntValue == other.IntValue && FloatValue.Equals(other.FloatValue) && string.Equals(StringValue, other.StringValue, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is SettingValue other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Kind, IntValue, FloatValue, StringValue);
}

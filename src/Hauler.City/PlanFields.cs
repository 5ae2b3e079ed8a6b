/*
 * Reads typed values out of parsed JSON and collects faults in Errors instead of throwing for
 * them. The readers fetch a field through Find, check its kind and range, and report through Fail.
 * Object and Array return an element that the caller passes on for deeper reads; a null parent
 * makes those fail silently, so one missing object gives one message. Callers must look at Errors
 * before they use the values, as a failed read returns only a marker.
 */
using System.Globalization;
using System.Text.Json;

namespace Hauler.City;

/// <summary>
/// Typed reading of plan fields that records a message naming the file and field for every fault and goes on,
/// so a designer sees all faults of a file at once. A field that failed reads as NaN, -1 or null.
/// </summary>
internal sealed class PlanFields(string source)
{
    private const float Far = 100000f;

    public List<string> Errors { get; } = [];

    public static string Join(string parentPath, string name) => parentPath.Length == 0 ? name : $"{parentPath}.{name}";

    public static string Show(double value) => value.ToString(CultureInfo.InvariantCulture);

    public void Fail(string path, string message) => Errors.Add($"{source}: {path}: {message}");

    /// <summary>
    /// The fields must list each name the object may hold, since others are reported. An unknown
    /// field does not fail the read: the element is still returned.
    /// </summary>
    public JsonElement? Object(JsonElement? parent, string parentPath, string name, params string[] fields)
    {
        var path = Join(parentPath, name);
        if (Find(parent, path, name) is not { } value)
        {
            return null;
        }

        if (value.ValueKind != JsonValueKind.Object)
        {
            Fail(path, "must be an object");
            return null;
        }

        RejectUnknown(value, path, fields);
        return value;
    }

    public JsonElement? Array(JsonElement? parent, string parentPath, string name)
    {
        var path = Join(parentPath, name);
        if (Find(parent, path, name) is not { } value)
        {
            return null;
        }

        if (value.ValueKind != JsonValueKind.Array)
        {
            Fail(path, "must be an array");
            return null;
        }

        return value;
    }

    public void RejectUnknown(JsonElement value, string path, string[] fields)
    {
        foreach (var property in value.EnumerateObject())
        {
            // System.Array is written out because the method Array hides the type here. The match
            // is case-sensitive, so MinX does not pass for minX.
            if (System.Array.IndexOf(fields, property.Name) < 0)
            {
                Fail(Join(path, property.Name), "unknown field");
            }
        }
    }

    public float Number(JsonElement? parent, string parentPath, string name, float min, float max)
    {
        var path = Join(parentPath, name);
        if (Find(parent, path, name) is not { } value)
        {
            return float.NaN;
        }

        if (value.ValueKind != JsonValueKind.Number)
        {
            Fail(path, "must be a number");
            return float.NaN;
        }

        var number = value.GetDouble();
        // Both ends are allowed, and the test runs on the double before it is narrowed to float.
        if (number < min || number > max)
        {
            Fail(path, $"must be between {Show(min)} and {Show(max)} (is {Show(number)})");
            return float.NaN;
        }

        return (float)number;
    }

    /// <summary>A number above zero and at most <paramref name="max"/>.</summary>
    public float Positive(JsonElement? parent, string parentPath, string name, float max)
    {
        // The lowest float leaves the lower end open, so zero and negative values get the message
        // below. NaN from a failed read is not <= 0, so it passes through without a second
        // message.
        var number = Number(parent, parentPath, name, float.MinValue, max);
        if (number <= 0)
        {
            Fail(Join(parentPath, name), $"must be greater than 0 (is {Show(number)})");
            return float.NaN;
        }

        return number;
    }

    /// <summary>
    /// The range should leave out -1, or a valid value would look like a failure.
    /// </summary>
    public int Integer(JsonElement? parent, string parentPath, string name, int min, int max)
    {
        var path = Join(parentPath, name);
        if (Find(parent, path, name) is not { } value)
        {
            return -1;
        }

        // TryGetInt64 refuses fractions such as 2.5 and values beyond 64 bits; the range test
        // below then makes the cast to int lossless.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt64(out var number))
        {
            Fail(path, "must be a whole number");
            return -1;
        }

        if (number < min || number > max)
        {
            Fail(path, $"must be between {min} and {max} (is {number})");
            return -1;
        }

        return (int)number;
    }

    /// <summary>
    /// A failure reads as 0, which is also a valid value, so only Errors tells the two apart.
    /// </summary>
    public ulong Unsigned(JsonElement? parent, string parentPath, string name)
    {
        var path = Join(parentPath, name);
        if (Find(parent, path, name) is not { } value)
        {
            return 0;
        }

        if (value.ValueKind != JsonValueKind.Number || !value.TryGetUInt64(out var number))
        {
            Fail(path, "must be a whole number of at least 0");
            return 0;
        }

        return number;
    }

    public string? Text(JsonElement? parent, string parentPath, string name)
    {
        var path = Join(parentPath, name);
        if (Find(parent, path, name) is not { } value)
        {
            return null;
        }

        // The kind is tested first because GetString throws on a number or an object. Blanks
        // around the text are kept in the result.
        if (value.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(value.GetString()))
        {
            Fail(path, "must be a non-empty text");
            return null;
        }

        return value.GetString();
    }

    public DistrictKind? District(JsonElement? parent, string parentPath, string name)
    {
        var text = Text(parent, parentPath, name);
        if (text is null)
        {
            return null;
        }

        // Comparing names, rather than parsing the enum, keeps a numeric text such as "1" from
        // being accepted.
        foreach (var kind in Enum.GetValues<DistrictKind>())
        {
            if (string.Equals(kind.ToString(), text, StringComparison.OrdinalIgnoreCase))
            {
                return kind;
            }
        }

        var known = string.Join(", ", Enum.GetNames<DistrictKind>()).ToLowerInvariant();
        Fail(Join(parentPath, name), $"unknown kind '{text}' (known: {known})");
        return null;
    }

    /// <summary>A rectangle written as minX, minZ, maxX, maxZ (plus any <paramref name="extra"/> fields).</summary>
    public Rect? Area(JsonElement? parent, string parentPath, string name, params string[] extra)
    {
        string[] fields = ["minX", "minZ", "maxX", "maxZ", .. extra];
        var element = Object(parent, parentPath, name, fields);
        if (element is null)
        {
            return null;
        }

        return AreaFields(element, Join(parentPath, name));
    }

    /// <summary>Reads minX, minZ, maxX, maxZ of an object already found.</summary>
    public Rect? AreaFields(JsonElement? element, string path)
    {
        var minX = Number(element, path, "minX", -Far, Far);
        var minZ = Number(element, path, "minZ", -Far, Far);
        var maxX = Number(element, path, "maxX", -Far, Far);
        var maxZ = Number(element, path, "maxZ", -Far, Far);
        // All four are read before this test so that each faulty one is reported. A null element
        // makes them all NaN without a message.
        if (float.IsNaN(minX) || float.IsNaN(minZ) || float.IsNaN(maxX) || float.IsNaN(maxZ))
        {
            return null;
        }

        var valid = true;
        // Equal edges fail too, so a returned area has a width and depth above zero. Both axes are
        // checked before returning, to report both.
        if (maxX <= minX)
        {
            Fail(Join(path, "maxX"), $"must be greater than minX ({Show(minX)})");
            valid = false;
        }

        if (maxZ <= minZ)
        {
            Fail(Join(path, "maxZ"), $"must be greater than minZ ({Show(minZ)})");
            valid = false;
        }

        return valid ? new Rect(minX, minZ, maxX, maxZ) : null;
    }

    /// <summary>
    /// A null parent stands for a read that already failed, so no message is added. Any other
    /// parent must be a JSON object, or TryGetProperty throws. A field set to JSON null counts as
    /// found and then fails the caller's kind test.
    /// </summary>
    private JsonElement? Find(JsonElement? parent, string path, string name)
    {
        if (parent is not { } element)
        {
            return null;
        }

        if (!element.TryGetProperty(name, out var value))
        {
            Fail(path, "missing");
            return null;
        }

        return value;
    }
}

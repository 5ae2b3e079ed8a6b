using System.Text.Json;

namespace Hauler.Engine.Storage;

/// <summary>
/// The settings file's JSON layout: <c>{"version": 1, "values": {"key": {"int": 3}, ...}}</c>, where each
/// entry is an object with one field named after its kind ("int", "float" or "string").
/// Reading keeps every sound entry: an entry of the wrong kind or out of range, an unknown field or another
/// version number is only noted, so one bad value costs that value alone. Where the JSON itself breaks (a
/// bare NaN, a cut-off end) the entries before the break are kept; a file that is not JSON at all gives nothing.
/// </summary>
internal static class SettingsFileFormat
{
    public const int Version = 1;
    public const long MaxFileBytes = 16L * 1024 * 1024;

    private const string VersionField = "version";
    private const string ValuesField = "values";
    private const string IntField = "int";
    private const string FloatField = "float";
    private const string StringField = "string";

    private static readonly JsonDocumentOptions ReadOptions = new() { AllowDuplicateProperties = false };
    private static readonly JsonWriterOptions WriteOptions = new() { Indented = true };

    public static void Write(Stream stream, IReadOnlyDictionary<string, SettingValue> values)
    {
        using var writer = new Utf8JsonWriter(stream, WriteOptions);
        writer.WriteStartObject();
        writer.WriteNumber(VersionField, Version);
        writer.WriteStartObject(ValuesField);
        foreach (var (key, value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            writer.WriteStartObject(key);
            switch (value.Kind)
            {
                case SettingKind.Int:
                    writer.WriteNumber(IntField, value.IntValue);
                    break;
                case SettingKind.Float:
                    // Utf8JsonWriter writes the shortest text that parses back to the same 32-bit float.
                    writer.WriteNumber(FloatField, value.FloatValue);
                    break;
                case SettingKind.String:
                    writer.WriteString(StringField, value.StringValue);
                    break;
            }

            writer.WriteEndObject();
        }

        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    /// <summary>
    /// Reads a settings file into <paramref name="values"/>, noting in <paramref name="problems"/> what had to
    /// be left out; false when the file is not valid JSON or not an object (only entries before a break are read then).
    /// The size limit is counted while reading, since a device or pipe reports no length.
    /// </summary>
    public static bool TryRead(Stream stream, Dictionary<string, SettingValue> values, List<string> problems)
    {
        if (!TryReadBounded(stream, out var bytes, out var length))
        {
            problems.Add($"it is {length} bytes long, more than the {MaxFileBytes} a settings file may hold");
            return false;
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes, ReadOptions);
        }
        catch (JsonException e)
        {
            problems.Add($"it is not valid JSON ({e.Message})");
            Salvage(bytes.Span, values, problems);
            return false;
        }

        using (document)
        {
            return TryReadRoot(document.RootElement, values, problems);
        }
    }

    /// <summary>
    /// Keeps the sound entries that come before the place where the JSON breaks (a bare NaN, a cut-off end),
    /// read as a stream up to the first fault.
    /// </summary>
    private static void Salvage(ReadOnlySpan<byte> bytes, Dictionary<string, SettingValue> values, List<string> problems)
    {
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { AllowTrailingCommas = false });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                return;
            }

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var isValues = reader.ValueTextEquals(ValuesField);
                reader.Read();
                if (isValues && reader.TokenType == JsonTokenType.StartObject)
                {
                    SalvageEntries(ref reader, values, problems);
                    return;
                }

                reader.Skip();
            }
        }
        catch (JsonException)
        {
            // The entries read up to the fault are kept.
        }
    }

    private static void SalvageEntries(ref Utf8JsonReader reader, Dictionary<string, SettingValue> values, List<string> problems)
    {
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = reader.GetString()!;
            reader.Read();
            using var entry = JsonDocument.ParseValue(ref reader);
            if (values.ContainsKey(name))
            {
                continue;
            }

            if (TryReadEntry(name, entry.RootElement, out var value, out var problem))
            {
                values.Add(name, value);
            }
            else
            {
                problems.Add(problem);
            }
        }
    }

    private static bool TryReadBounded(Stream stream, out ReadOnlyMemory<byte> bytes, out long length)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[64 * 1024];
        length = 0;
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            length += read;
            if (length > MaxFileBytes)
            {
                length = stream.CanSeek ? Math.Max(length, stream.Length) : length;
                bytes = ReadOnlyMemory<byte>.Empty;
                return false;
            }

            buffer.Write(chunk, 0, read);
        }

        bytes = buffer.ToArray();
        return true;
    }

    private static bool TryReadRoot(JsonElement root, Dictionary<string, SettingValue> values, List<string> problems)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            problems.Add($"it holds a JSON {Describe(root.ValueKind)} where an object belongs");
            return false;
        }

        JsonElement? version = null;
        JsonElement? entries = null;
        foreach (var field in root.EnumerateObject())
        {
            switch (field.Name)
            {
                case VersionField:
                    version = field.Value;
                    break;
                case ValuesField:
                    entries = field.Value;
                    break;
                default:
                    problems.Add($"it has an unknown field \"{Shorten(field.Name)}\"");
                    break;
            }
        }

        if (version is not { ValueKind: JsonValueKind.Number } v || !v.TryGetInt32(out var number) || number != Version)
        {
            problems.Add($"field \"{VersionField}\" is {Show(version)}, not {Version}");
        }

        if (entries is not { ValueKind: JsonValueKind.Object } entryObject)
        {
            problems.Add($"field \"{ValuesField}\" is {Show(entries)}, not an object");
            return true;
        }

        foreach (var entry in entryObject.EnumerateObject())
        {
            if (TryReadEntry(entry.Name, entry.Value, out var value, out var problem))
            {
                values.Add(entry.Name, value);
            }
            else
            {
                problems.Add(problem);
            }
        }

        return true;
    }

    private static bool TryReadEntry(string name, JsonElement entry, out SettingValue value, out string problem)
    {
        value = default;
        var where = $"entry \"{Shorten(name)}\"";
        if (SettingsStore.IsTooLong(name))
        {
            problem = $"{where}: the key is longer than {SettingsStore.MaxStringBytes} bytes";
            return false;
        }

        if (entry.ValueKind != JsonValueKind.Object || entry.GetPropertyCount() != 1)
        {
            problem = $"{where} is not an object with exactly one of the fields \"{IntField}\", \"{FloatField}\", \"{StringField}\"";
            return false;
        }

        var field = entry.EnumerateObject().First();
        var data = field.Value;
        switch (field.Name)
        {
            case IntField when data.ValueKind == JsonValueKind.Number && data.TryGetInt32(out var i):
                value = SettingValue.Of(i);
                break;
            case FloatField when data.ValueKind == JsonValueKind.Number && data.TryGetSingle(out var f) && float.IsFinite(f):
                value = SettingValue.Of(f);
                break;
            case StringField when data.ValueKind == JsonValueKind.String:
                var text = data.GetString()!;
                if (SettingsStore.IsTooLong(text))
                {
                    problem = $"{where}: field \"{StringField}\" is longer than {SettingsStore.MaxStringBytes} bytes";
                    return false;
                }

                value = SettingValue.Of(text);
                break;
            case IntField:
                problem = $"{where}: field \"{IntField}\" holds {Show(data)}, not a 32-bit integer";
                return false;
            case FloatField:
                problem = $"{where}: field \"{FloatField}\" holds {Show(data)}, not a finite 32-bit float";
                return false;
            case StringField:
                problem = $"{where}: field \"{StringField}\" holds {Show(data)}, not a string";
                return false;
            default:
                problem = $"{where}: unknown kind \"{Shorten(field.Name)}\"";
                return false;
        }

        problem = string.Empty;
        return true;
    }

    private static string Show(JsonElement? element) => element switch
    {
        null => "missing",
        { ValueKind: JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False or JsonValueKind.Null } e =>
            Shorten(e.GetRawText()),
        { } e => "a JSON " + Describe(e.ValueKind),
    };

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "object",
        JsonValueKind.Array => "array",
        JsonValueKind.String => "string",
        JsonValueKind.Number => "number",
        JsonValueKind.True or JsonValueKind.False => "boolean",
        _ => "null",
    };

    // Log lines quote what they found; a damaged file may hold a key or number thousands of characters long.
    private static string Shorten(string text) => text.Length <= 80 ? text : string.Concat(text.AsSpan(0, 80), "...");
}

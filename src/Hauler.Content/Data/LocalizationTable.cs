using System.Text.Json;
using Hauler.Game.Extensions.MyLocalization.Scripts;

namespace Hauler.Content.Data;

/// <summary>
/// The table "MyGameLocalization": an ordered list of entries whose position is their id, each with one
/// text per language. The designers' file is a JSON array with one object per entry; its "id" field must
/// equal the entry's position, so that an entry inserted or removed in the middle cannot shift the ids the
/// game relies on without anyone noticing.
/// </summary>
public sealed class LocalizationTable
{
    public const string FileName = "MyGameLocalization.json";
    public const string ResourceName = "Hauler.Content.Data.MyGameLocalization.json";
    public const int LanguageCount = 4;

    private const string IdField = "id";
    private static readonly string[] LanguageFields = ["lng1", "lng2", "lng3", "lng4"];

    private LocalizationTable(IReadOnlyList<CLStruct> entries) => Entries = entries;

    /// <summary>The entries; an entry's id is its index.</summary>
    public IReadOnlyList<CLStruct> Entries { get; }

    private static readonly Lazy<LocalizationTable> Shipped = new(ReadShipped);

    /// <summary>The table shipped inside this assembly, read once per process (the start check and the game share it).</summary>
    public static LocalizationTable LoadShipped() => Shipped.Value;

    private static LocalizationTable ReadShipped() => Parse(DesignerFile.ReadEmbedded(ResourceName, FileName), FileName);

    /// <summary>
    /// Parses a table. Every fault of the file is collected and reported together in one
    /// <see cref="InvalidDataException"/>, one line per fault, each naming the file, the entry and the field.
    /// </summary>
    public static LocalizationTable Parse(string json, string fileName)
    {
        using (var document = DesignerFile.Parse(json, fileName))
        {
            var errors = new List<string>();
            var entries = ReadEntries(document.RootElement, fileName, errors);
            if (errors.Count > 0)
            {
                throw new InvalidDataException(string.Join(Environment.NewLine, errors));
            }

            return new LocalizationTable(entries);
        }
    }

    private static List<CLStruct> ReadEntries(JsonElement root, string fileName, List<string> errors)
    {
        var entries = new List<CLStruct>();
        if (root.ValueKind != JsonValueKind.Array)
        {
            errors.Add($"{fileName}: the table must be an array of entries, found {Describe(root.ValueKind)}");
            return entries;
        }

        var position = 0;
        foreach (var element in root.EnumerateArray())
        {
            var entry = ReadEntry(element, position, $"{fileName}: entry {position}", errors);
            if (entry is not null)
            {
                entries.Add(entry);
            }

            position++;
        }

        if (position == 0)
        {
            errors.Add($"{fileName}: the table has no entries");
        }

        return entries;
    }

    private static CLStruct? ReadEntry(JsonElement element, int position, string where, List<string> errors)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            errors.Add($"{where}: must be an object with the fields id, lng1, lng2, lng3 and lng4, found {Describe(element.ValueKind)}");
            return null;
        }

        var errorsBefore = errors.Count;
        var idSeen = false;
        var texts = new string?[LanguageCount];
        foreach (var property in element.EnumerateObject())
        {
            var field = property.Name;
            var language = Array.IndexOf(LanguageFields, field);
            var fieldWhere = $"{where}, field {field}";
            if (field == IdField)
            {
                if (idSeen)
                {
                    errors.Add($"{fieldWhere}: appears twice");
                }

                idSeen = true;
                CheckId(property.Value, position, fieldWhere, errors);
            }
            else if (language >= 0)
            {
                if (texts[language] is not null)
                {
                    errors.Add($"{fieldWhere}: appears twice");
                }

                texts[language] = ReadText(property.Value, fieldWhere, errors);
            }
            else
            {
                errors.Add($"{fieldWhere}: unknown field; an entry has only id, lng1, lng2, lng3 and lng4");
            }
        }

        if (!idSeen)
        {
            errors.Add($"{where}, field {IdField}: missing");
        }

        for (var language = 0; language < LanguageCount; language++)
        {
            if (texts[language] is null)
            {
                errors.Add($"{where}, field {LanguageFields[language]}: missing");
            }
        }

        return errors.Count == errorsBefore ? new CLStruct(texts[0]!, texts[1]!, texts[2]!, texts[3]!) : null;
    }

    private static void CheckId(JsonElement value, int position, string where, List<string> errors)
    {
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var id))
        {
            errors.Add($"{where}: must be a whole number, found {Describe(value.ValueKind)}");
        }
        else if (id != position)
        {
            errors.Add($"{where}: is {id}, but the entry stands at position {position}; ids are positions, so entries are added at the end");
        }
    }

    private static string ReadText(JsonElement value, string where, List<string> errors)
    {
        if (value.ValueKind != JsonValueKind.String)
        {
            errors.Add($"{where}: must be a text in double quotes, found {Describe(value.ValueKind)}");
            return string.Empty;
        }

        var text = value.GetString()!;
        if (string.IsNullOrWhiteSpace(text))
        {
            errors.Add($"{where}: text is empty");
        }

        foreach (var ch in text)
        {
            if (char.IsControl(ch))
            {
                errors.Add($"{where}: holds the control character U+{(int)ch:X4}; write ^ for a line break");
                break;
            }
        }

        return text;
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        _ => "null",
    };
}

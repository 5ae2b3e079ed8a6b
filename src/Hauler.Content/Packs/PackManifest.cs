using System.Text.Json;
using Hauler.Content.Data;

namespace Hauler.Content.Packs;

/// <summary>
/// What a pack says of itself in its "pack.json": its name (the name of its folder), its version, its author, the
/// game version it was made for, the text ids of its title and description in its own texts, and the files it
/// brings, each a path inside the pack's folder.
/// </summary>
public sealed record PackManifest(string Name, string Version, string Author, string GameVersion, int Title, int Description, PackFileNames Files)
{
    public const string FileName = "pack.json";

    /// <summary>The longest name a pack may have; it becomes part of the keys of its saved progress.</summary>
    public const int LongestName = 40;

    private static readonly string[] Fields = ["name", "version", "author", "gameVersion", "title", "description", "files"];

    /// <summary>
    /// Reads a manifest; every fault is collected into one <see cref="InvalidDataException"/>, one line a fault,
    /// each naming the file and the field.
    /// </summary>
    public static PackManifest Parse(string json, string where, string gameVersion)
    {
        using var document = DesignerFile.Parse(json, where);
        var root = document.RootElement;
        var errors = new List<string>();
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException($"{where}: must be an object with the fields {string.Join(", ", Fields)}");
        }

        foreach (var property in root.EnumerateObject())
        {
            if (Array.IndexOf(Fields, property.Name) < 0)
            {
                errors.Add($"{where}, field {property.Name}: unknown field; a manifest has only {string.Join(", ", Fields)}");
            }
        }

        var fields = new ManifestFields(root, where, errors);
        var name = fields.Text("name");
        if (name.Length > 0 && !IsPackName(name))
        {
            errors.Add($"{where}, field name: '{name}' must be 1 to {LongestName} letters, digits, '-' or '_'");
        }

        var version = fields.Text("version");
        var author = fields.Text("author");
        var madeFor = fields.Text("gameVersion");
        if (madeFor.Length > 0)
        {
            CheckGameVersion(madeFor, gameVersion, $"{where}, field gameVersion", errors);
        }

        var title = fields.Whole("title");
        var description = fields.Whole("description");
        var files = PackFileNames.Read(root, where, errors);
        if (errors.Count > 0)
        {
            throw new InvalidDataException(string.Join(Environment.NewLine, errors));
        }

        return new PackManifest(name, version, author, madeFor, title, description, files);
    }

    /// <summary>True for a name of 1 to <see cref="LongestName"/> ASCII letters, digits, '-' and '_'.</summary>
    public static bool IsPackName(string name) =>
        name.Length is > 0 and <= LongestName && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    /// <summary>A pack made for a later game than this one may use what this game lacks, so it is refused.</summary>
    private static void CheckGameVersion(string madeFor, string gameVersion, string where, List<string> errors)
    {
        if (!System.Version.TryParse(madeFor, out var wanted))
        {
            errors.Add($"{where}: '{madeFor}' is no version such as {gameVersion}");
        }
        else if (System.Version.TryParse(gameVersion, out var running) && wanted > running)
        {
            errors.Add($"{where}: made for Hauler {madeFor}, but this is Hauler {gameVersion}");
        }
    }

    private sealed class ManifestFields(JsonElement root, string where, List<string> errors)
    {
        public string Text(string field)
        {
            if (!root.TryGetProperty(field, out var value))
            {
                errors.Add($"{where}, field {field}: missing");
            }
            else if (value.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(value.GetString()))
            {
                errors.Add($"{where}, field {field}: must be a text in double quotes");
            }
            else
            {
                return value.GetString()!;
            }

            return string.Empty;
        }

        public int Whole(string field)
        {
            if (!root.TryGetProperty(field, out var value))
            {
                errors.Add($"{where}, field {field}: missing");
            }
            else if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var number) || number < 0)
            {
                errors.Add($"{where}, field {field}: must be the id of an entry of the pack's texts");
            }
            else
            {
                return number;
            }

            return 0;
        }
    }
}

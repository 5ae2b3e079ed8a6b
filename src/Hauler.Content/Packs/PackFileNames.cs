/*
 * Turns the "files" object of a manifest into the paths a pack's content is read from. Read adds
 * each fault to the caller's list and still returns a record, so the result only means something
 * while that list stays empty; PackManifest.Parse throws otherwise. A path is checked here only
 * for being a string that is not blank; whether it stays inside the pack is decided by the
 * IPackFiles that reads it.
 */
using System.Text.Json;

namespace Hauler.Content.Packs;

/// <summary>
/// The files a pack brings, each a path relative to its folder: its texts (always, for its title and description),
/// and any of a mission catalogue, truck rows and a city plan.
/// </summary>
public sealed record PackFileNames(string Texts, string? Missions, string? Trucks, string? City)
{
    private const string Field = "files";
    private static readonly string[] Kinds = ["texts", "missions", "trucks", "city"];

    /// <summary>Every path the pack names, with the kind it is named under.</summary>
    public IEnumerable<(string Kind, string Path)> All()
    {
        // Texts comes first and unconditionally, because it is the one path that cannot be null.
        yield return ("texts", Texts);
        foreach (var (kind, path) in new[] { ("missions", Missions), ("trucks", Trucks), ("city", City) })
        {
            if (path is not null)
            {
                yield return (kind, path);
            }
        }
    }

    internal static PackFileNames Read(JsonElement root, string where, List<string> errors)
    {
        var empty = new PackFileNames(string.Empty, null, null, null);
        if (!root.TryGetProperty(Field, out var files))
        {
            errors.Add($"{where}, field {Field}: missing");
            return empty;
        }

        if (files.ValueKind != JsonValueKind.Object)
        {
            errors.Add($"{where}, field {Field}: must be an object naming the pack's {string.Join(", ", Kinds)} files");
            return empty;
        }

        foreach (var property in files.EnumerateObject())
        {
            // The comparison is case-sensitive: "Texts" is reported as unknown, and "texts" is
            // then reported missing as well.
            if (Array.IndexOf(Kinds, property.Name) < 0)
            {
                errors.Add($"{where}, field {Field}.{property.Name}: unknown file; a pack brings only {string.Join(", ", Kinds)}");
            }
        }

        // An empty Texts never leaves PackManifest.Parse, since the helper has recorded a fault
        // whenever it returns null for "texts".
        return new PackFileNames(Path(files, "texts", where, errors) ?? string.Empty, Path(files, "missions", where, errors), Path(files, "trucks", where, errors), Path(files, "city", where, errors));
    }

    private static string? Path(JsonElement files, string kind, string where, List<string> errors)
    {
        if (!files.TryGetProperty(kind, out var value))
        {
            // Leaving out any other kind is allowed and gives null without a fault; with no
            // "city", for example, PackReader takes the shipped city.
            if (kind == "texts")
            {
                errors.Add($"{where}, field {Field}.{kind}: missing; a pack's title and description are texts of its own");
            }

            return null;
        }

        // An explicit null counts as present, so "city": null is a fault and not the same as
        // leaving the field out.
        if (value.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(value.GetString()))
        {
            errors.Add($"{where}, field {Field}.{kind}: must be a path in double quotes, relative to the pack's folder");
            return null;
        }

        return value.GetString();
    }
}

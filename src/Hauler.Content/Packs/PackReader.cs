/*
 * Reads one pack from an IPackFiles into a ContentPack that is either sound or broken with a list
 * of faults. The manifest comes first because it names the other files; after it, a fault no
 * longer stops the reading, so one pass reports as many as it can. The order matters: missions are
 * parsed against the city, and truck names are checked against the texts. The helpers return null
 * for a file they could not use and add the reasons to the shared error list, which alone decides
 * between sound and broken at the end.
 */
using Hauler.City;
using Hauler.Content.City;
using Hauler.Content.Data;
using Hauler.Content.Fonts;
using Hauler.Game.Scripts.Core;

namespace Hauler.Content.Packs;

/// <summary>
/// Reads a pack through the same readers and checks as the shipped designer files: its manifest, its texts, its
/// city plan (the city generated and put through the city's own checks), its missions against that city and its
/// truck rows with names among its texts. Every fault is kept, each naming the pack's file, entry and field.
/// </summary>
public static class PackReader
{
    /// <summary>The most missions a pack's story may hold.</summary>
    public const int MostMissions = 200;

    /// <summary>The most entries a pack's text table may hold.</summary>
    public const int MostTexts = 1000;

    /// <summary>
    /// The font's code points are read at the first check and kept for later packs; the set makes
    /// each lookup cheap.
    /// </summary>
    private static readonly Lazy<HashSet<int>> FontCharacters = new(static () => [.. TextFont.ReadCodePoints()]);

    public static ContentPack Read(IPackFiles files, string gameVersion)
    {
        ArgumentNullException.ThrowIfNull(files);
        var errors = new List<string>();
        PackManifest manifest;
        try
        {
            manifest = PackManifest.Parse(files.ReadText(PackManifest.FileName), $"{files.Name}/{PackManifest.FileName}", gameVersion);
        }
        catch (InvalidDataException error)
        {
            // Without a manifest no other path is known, so this is the one fault that ends the
            // reading at once.
            return ContentPack.Broken(files.Name, null, [error.Message]);
        }

        // The type of the source, not its name, tells the shipped pack apart, so a player's folder
        // called "Hauler" is still caught here.
        if (files is not ShippedPackFiles && manifest.Name == ShippedPackFiles.PackName)
        {
            errors.Add($"{files.Name}/{PackManifest.FileName}, field name: '{ShippedPackFiles.PackName}' is the game's own content; a pack needs a name of its own");
        }

        // PackShelf.PlayNamed finds a pack by its folder while the played pack is saved by name,
        // so the two have to agree.
        if (manifest.Name != files.Name)
        {
            errors.Add($"{files.Name}/{PackManifest.FileName}, field name: is '{manifest.Name}', but the pack's folder is '{files.Name}'; they must be the same");
        }

        var texts = Table(files, manifest.Files.Texts, errors, static (json, where) => LocalizationTable.Parse(json, where));
        if (texts is not null)
        {
            CheckTexts(texts, $"{files.Name}/{manifest.Files.Texts}", manifest, errors);
        }

        var city = City(files, manifest.Files.City, errors);
        // Missions need a usable city. When the city has faults the catalogue is skipped, and its
        // own faults only show once the city is mended.
        var catalogue = manifest.Files.Missions is { } missions && city is not null
            ? Table(files, missions, errors, (json, where) => MissionCatalogue.Parse(json, where, city))
            : null;
        if (catalogue is { Entries.Count: > MostMissions })
        {
            errors.Add($"{files.Name}/{manifest.Files.Missions}: holds {catalogue.Entries.Count} missions; a pack's story may hold at most {MostMissions}");
        }

        var trucks = manifest.Files.Trucks is { } trucksPath ? Table(files, trucksPath, errors, static (json, where) => TruckTuningTable.Parse(json, where)) : null;
        if (trucks is not null && texts is not null)
        {
            CheckTrucks(trucks, $"{files.Name}/{manifest.Files.Trucks}", texts, errors);
        }

        // Missions and trucks may be null in a sound pack that names no such file. If they are
        // null because reading failed, the error list is not empty and the pack is broken.
        return errors.Count > 0 || texts is null || city is null
            ? ContentPack.Broken(files.Name, manifest, errors)
            : ContentPack.Sound(manifest, texts, catalogue, trucks, city, manifest.Files.City is not null, files is ShippedPackFiles);
    }

    /// <summary>
    /// Reads and parses one file. The parser is handed the pack's name and path as its "where", so
    /// its messages can name the file; null means the faults are already in the list.
    /// </summary>
    private static T? Table<T>(IPackFiles files, string path, List<string> errors, Func<string, string, T> parse) where T : class
    {
        try
        {
            return parse(files.ReadText(path), $"{files.Name}/{path}");
        }
        catch (InvalidDataException error)
        {
            // A message may hold several faults, one a line, as PackManifest.Parse builds them;
            // splitting gives each its own entry.
            errors.AddRange(error.Message.Split(Environment.NewLine));
            return null;
        }
    }

    private static CityLayout? City(IPackFiles files, string? path, List<string> errors)
    {
        if (path is null)
        {
            // A pack without a plan plays in the shipped city, which is not put through the checks
            // again here.
            return CityLayoutCache.Shipped;
        }

        try
        {
            var text = files.ReadText(path);
            // The plan is parsed before the cache is called, so a plan that cannot be parsed
            // throws without reaching it.
            var layout = CityLayoutCache.Of(text, CityPlan.Parse(text, $"{files.Name}/{path}"));
            var faults = CityChecks.Faults(layout);
            errors.AddRange(faults);
            // A layout with faults is withheld, so no missions are checked against a city that
            // will be refused.
            return faults.Count == 0 ? layout : null;
        }
        catch (InvalidDataException error)
        {
            errors.Add(error.Message);
        }
        catch (CityPlanException error)
        {
            errors.AddRange(error.Errors);
        }

        return null;
    }

    private static void CheckTexts(LocalizationTable texts, string where, PackManifest manifest, List<string> errors)
    {
        for (var id = 0; id < texts.Entries.Count; id++)
        {
            for (var language = 0; language < LocalizationTable.LanguageCount; language++)
            {
                // Languages count from 0 here but from 1 in the field names: language 0 is
                // reported as lng1.
                CheckCharacters(texts.Entries[id].Text(language), $"{where}: entry {id}, field lng{language + 1}", errors);
            }
        }

        if (texts.Entries.Count > MostTexts)
        {
            errors.Add($"{where}: holds {texts.Entries.Count} entries; a pack's texts may hold at most {MostTexts}");
        }

        foreach (var (field, id) in new[] { ("title", manifest.Title), ("description", manifest.Description) })
        {
            // Ids count from 0, so with 10 entries 9 is the last valid one. Negative ids were
            // already refused by the manifest.
            if (id >= texts.Entries.Count)
            {
                errors.Add($"{manifest.Name}/{PackManifest.FileName}, field {field}: {id} is no entry of {where}");
            }
        }
    }

    /// <summary>The game's font holds the characters of its own texts and little more; others would show as gaps.</summary>
    private static void CheckCharacters(string text, string where, List<string> errors)
    {
        // The upper-case form is checked too, because labels can show a text in capitals. Going by
        // runes keeps a surrogate pair together as one character.
        foreach (var rune in (text + text.ToUpperInvariant()).EnumerateRunes())
        {
            if (!FontCharacters.Value.Contains(rune.Value))
            {
                errors.Add($"{where}: '{rune}' (U+{rune.Value:X4}) is not in the game's font, so it cannot be shown");
                // One fault per text is enough; a text in a foreign script would otherwise add a
                // line for nearly every letter.
                return;
            }
        }
    }

    private static void CheckTrucks(TruckTuningTable trucks, string where, LocalizationTable texts, List<string> errors)
    {
        if (trucks.Trucks.Count > SavedKeys.TruckCount)
        {
            errors.Add($"{where}: holds {trucks.Trucks.Count} trucks; a pack may bring at most {SavedKeys.TruckCount}");
        }

        foreach (var truck in trucks.Trucks)
        {
            // This runs only when the texts could be read, since there is nothing to hold the name
            // ids against otherwise.
            if (truck.NameId >= texts.Entries.Count)
            {
                errors.Add($"{where}: entry {truck.Id}, field nameId: {truck.NameId} is no entry of the pack's texts");
            }
        }
    }
}

/*
 * Turns a JSON array into mission entries whose spots and races are already looked up in a given
 * city. LoadShipped goes through a lazy field to ReadShipped and on to Parse, which hands each
 * array element to a new EntryReader. The readers share one error list: a helper that meets a
 * fault adds a line and returns null or false, and reading goes on. Parse throws if that list
 * holds anything, so a catalogue exists only when no fault was found.
 */
using System.Text.Json;
using Hauler.City;
using Hauler.Content.City;
using Hauler.Game.Scripts.Missions;
using MissionType = Hauler.Game.Scripts.Missions.MissionBase.MissionType;

namespace Hauler.Content.Data;

/// <summary>
/// The story's missions in order, read from the designers' file: a JSON array with one object per mission whose
/// "id" is its position. Spots are named as the city names its mission spots, so each entry is checked against
/// the city it is played in.
/// </summary>
public sealed class MissionCatalogue
{
    public const string FileName = "MissionCatalogue.json";
    public const string ResourceName = "Hauler.Content.Data.MissionCatalogue.json";
    public const int LongestTimeLimit = 3600;
    public const int HighestChaseLevel = 3;

    /// <summary>
    /// Names are matched with exact case. A new field must be added here as well as read in Read,
    /// otherwise the unknown-field check refuses a file that uses it.
    /// </summary>
    private static readonly string[] Fields = ["id", "kind", "start", "destination", "time", "chaseLevel", "race"];
    /// <summary>
    /// Lazy also keeps an exception thrown by the reader, so a faulty shipped file fails the same
    /// way on each later LoadShipped.
    /// </summary>
    private static readonly Lazy<MissionCatalogue> Shipped = new(ReadShipped);

    private MissionCatalogue(IReadOnlyList<CatalogueEntry> entries) => Entries = entries;

    /// <summary>The missions; a mission's number is its index.</summary>
    public IReadOnlyList<CatalogueEntry> Entries { get; }

    /// <summary>The catalogue shipped inside this assembly, checked against the shipped city, read once per process.</summary>
    public static MissionCatalogue LoadShipped() => Shipped.Value;

    private static MissionCatalogue ReadShipped() => Parse(DesignerFile.ReadEmbedded(ResourceName, FileName), FileName, CityLayoutCache.Shipped);

    /// <summary>
    /// Parses a catalogue for a city. Every fault is collected and reported together in one
    /// <see cref="InvalidDataException"/>, one line per fault, each naming the file, the mission and the field.
    /// </summary>
    public static MissionCatalogue Parse(string json, string fileName, CityLayout city)
    {
        using (var document = DesignerFile.Parse(json, fileName))
        {
            var errors = new List<string>();
            var entries = new List<CatalogueEntry>();
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Array)
            {
                errors.Add($"{fileName}: the catalogue must be an array of missions");
            }
            else
            {
                var position = 0;
                foreach (var element in root.EnumerateArray())
                {
                    if (new EntryReader(city, $"{fileName}: mission {position}", errors).Read(element, position) is { } entry)
                    {
                        entries.Add(entry);
                    }

                    // Counts rejected elements too, so a fault in mission 1 does not shift the id
                    // expected of the next one, which is still 2.
                    position++;
                }

                if (position == 0)
                {
                    errors.Add($"{fileName}: the catalogue has no missions");
                }
            }

            // Past this check no element was skipped, so an entry's index in the list equals its
            // id.
            if (errors.Count > 0)
            {
                throw new InvalidDataException(string.Join(Environment.NewLine, errors));
            }

            return new MissionCatalogue(entries);
        }
    }

    private sealed class EntryReader(CityLayout city, string where, List<string> errors)
    {
        public CatalogueEntry? Read(JsonElement element, int position)
        {
            if (element.ValueKind != JsonValueKind.Object)
            {
                errors.Add($"{where}: must be an object with the fields {string.Join(", ", Fields)}");
                return null;
            }

            // The list may already hold faults of earlier missions, so this mission is judged by
            // whether the count grows from here, not by whether the list is empty.
            var before = errors.Count;
            foreach (var property in element.EnumerateObject())
            {
                if (Array.IndexOf(Fields, property.Name) < 0)
                {
                    Fail(property.Name, $"unknown field; a mission has only {string.Join(", ", Fields)}");
                }
            }

            if (Integer(element, "id", 0, int.MaxValue) is { } id && id != position)
            {
                Fail("id", $"is {id}, but the mission stands at position {position}; ids are positions in the story");
            }

            var kind = Kind(element);
            var start = Spot(element, "start");
            var destination = Spot(element, "destination");
            // The null test keeps two unknown spots, both null, from also being reported as the
            // same spot.
            if (start is not null && start == destination)
            {
                Fail("destination", "is the start spot; a delivery must go somewhere else");
            }

            var time = Integer(element, "time", 0, LongestTimeLimit) ?? 0;
            var row = kind is { } known ? MissionKinds.Find(known) : null;
            // A kind that is not chased gets level 1. For a chased kind, 1 also fills in after a
            // missing or bad value, but the fault recorded then keeps the entry from being built.
            var chaseLevel = Optional(element, "chaseLevel", row is { Chased: true }, "the chase kinds") ? Integer(element, "chaseLevel", 1, HighestChaseLevel) ?? 1 : 1;
            var race = Optional(element, "race", row is { Raced: true }, "races") ? Race(element, start, destination) : null;

            // A null kind, start or destination has already added a fault, so the count decides;
            // the null tests unwrap the values for the constructor.
            return errors.Count == before && kind is { } k && start is not null && destination is not null
                ? new CatalogueEntry(position, k, start, destination, time, chaseLevel, race)
                : null;
        }

        private MissionType? Kind(JsonElement element)
        {
            if (Text(element, "kind") is not { } text)
            {
                return null;
            }

            // Enum.TryParse also accepts numbers, so "2" could pass as the kind with that number;
            // the leading-digit test refuses it. text[0] exists because Text turns down blank
            // strings.
            if (Enum.TryParse<MissionType>(text, ignoreCase: false, out var kind) && Enum.IsDefined(kind) && !char.IsDigit(text[0]))
            {
                return kind;
            }

            Fail("kind", $"'{text}' is not a mission kind; the kinds are {string.Join(", ", Enum.GetNames<MissionType>())}");
            return null;
        }

        private MissionSpot? Spot(JsonElement element, string field)
        {
            if (Text(element, field) is not { } name)
            {
                return null;
            }

            // Names are compared character by character, so case and stray blanks count.
            foreach (var spot in city.MissionSpots)
            {
                if (spot.Name == name)
                {
                    return spot;
                }
            }

            Fail(field, $"the city has no mission spot named '{name}'");
            return null;
        }

        private RaceRoute? Race(JsonElement element, MissionSpot? start, MissionSpot? destination)
        {
            // Races are numbered from 1 in the file but from 0 in the city's list: race 3 reads
            // Races[2]. In a city without races the range 1 to 0 refuses every number.
            if (Integer(element, "race", 1, city.Races.Count) is not { } number)
            {
                return null;
            }

            var race = city.Races[number - 1];
            // StartSpot and FinishSpot are indexes into the city's MissionSpots. With either end
            // unknown the comparison is skipped, as that fault is already reported.
            if (start is not null && destination is not null
                && (city.MissionSpots[race.StartSpot] != start || city.MissionSpots[race.FinishSpot] != destination))
            {
                Fail("race", $"race {number} runs from '{city.MissionSpots[race.StartSpot].Name}' to '{city.MissionSpots[race.FinishSpot].Name}', not from the mission's start to its destination");
            }

            return race;
        }

        /// <summary>Whether a field that only some kinds carry is present; a fault when its presence does not match the kind.</summary>
        private bool Optional(JsonElement element, string field, bool wanted, string whose)
        {
            // Absent and unwanted passes quietly; a true result, for present and wanted, tells the
            // caller to read the value.
            var present = element.TryGetProperty(field, out _);
            if (present && !wanted)
            {
                Fail(field, $"only {whose} have this field");
            }
            else if (!present && wanted)
            {
                Fail(field, "missing");
            }

            return present && wanted;
        }

        private string? Text(JsonElement element, string field)
        {
            if (!element.TryGetProperty(field, out var value))
            {
                Fail(field, "missing");
                return null;
            }

            if (value.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(value.GetString()))
            {
                Fail(field, "must be a text in double quotes");
                return null;
            }

            return value.GetString();
        }

        private int? Integer(JsonElement element, string field, int min, int max)
        {
            if (!element.TryGetProperty(field, out var value))
            {
                Fail(field, "missing");
                return null;
            }

            // TryGetInt32 throws on anything but a JSON number, hence the kind test ahead of it;
            // it returns false for 2.5 or for 3000000000, which is beyond int.
            if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var number))
            {
                Fail(field, "must be a whole number");
                return null;
            }

            if (number < min || number > max)
            {
                Fail(field, $"is {number}, but must be from {min} to {max}");
                return null;
            }

            return number;
        }

        private void Fail(string field, string message) => errors.Add($"{where}, field {field}: {message}");
    }
}

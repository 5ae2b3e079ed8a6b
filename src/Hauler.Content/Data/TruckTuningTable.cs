/*
 * Builds the list of trucks from a JSON array and refuses the whole table if anything in it is
 * wrong. LoadShipped runs Parse once on the embedded file; Parse sends each element through
 * ReadEntry, which pulls out typed values with EntryFields and tests the height class, and then
 * compares the truck with the earlier ones. These steps append to one error list, and the field
 * readers return fillers such as 0 or white after a fault so that the remaining fields are still
 * checked. Name ids are matched with the texts separately, by NamesMissingFrom on a parsed table.
 */
using System.Text.Json;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Core;

namespace Hauler.Content.Data;

/// <summary>
/// The designers' truck table "TruckTuning": the trucks, lightest first, one object per truck, with their names,
/// prices and figures; the garage, the world and the paint list all count the trucks here. An entry's "id" must
/// equal its position, because the truck index of the saved game is that position. Every field is required and
/// checked against its range; all faults are reported together.
/// </summary>
public sealed class TruckTuningTable
{
    public const string FileName = "TruckTuning.json";
    public const string ResourceName = "Hauler.Content.Data.TruckTuning.json";

    public const int HighestPrice = 10_000_000;
    public const int HighestRepairPrice = 10_000;

    /// <summary>How far above its standing height the height class may place a truck, in metres.</summary>
    public const float LowestDrop = 0.3f;
    public const float HighestDrop = 0.8f;

    /// <summary>
    /// Float subtraction can land just outside a limit: 1.3 minus 1 gives about 0.29999995,
    /// slightly below 0.3. This margin lets such a drop pass.
    /// </summary>
    private const float DropTolerance = 0.0001f;

    /// <summary>
    /// ReadEntry names the fields again when it reads them, so a new one belongs in both places:
    /// left out here it is reported as unknown, left out there its value is ignored.
    /// </summary>
    private static readonly string[] Fields =
    [
        "id", "nameId", "template", "price", "repairPrice", "cab", "paint", "maxSpeed", "maxEngineTorque",
        "steeringAngle", "mass", "originHeight", "wheelRadius", "wheelbase", "rearAxles", "width", "exhaustStacks",
        "spareWheel", "trailer", "trailerMass", "trailerLength", "trailerPaint", "finalDrive", "loadMass",
    ];

    /// <summary>
    /// Keeps the outcome of the first read, a thrown exception included, so a table that failed
    /// once fails again on each later LoadShipped.
    /// </summary>
    private static readonly Lazy<TruckTuningTable> Shipped = new(ReadShipped);

    private TruckTuningTable(IReadOnlyList<TruckTuning> trucks) => Trucks = trucks;

    /// <summary>The trucks by index.</summary>
    public IReadOnlyList<TruckTuning> Trucks { get; }

    /// <summary>The table shipped inside this assembly, read once per process.</summary>
    public static TruckTuningTable LoadShipped() => Shipped.Value;

    /// <summary>The faults of trucks whose name id is no entry of the localisation table, each naming file, entry and field.</summary>
    public IReadOnlyList<string> NamesMissingFrom(LocalizationTable texts)
    {
        var faults = new List<string>();
        foreach (var truck in Trucks)
        {
            // The upper end alone needs a test, since Parse refuses a negative nameId. With 40
            // texts the last valid id is 39.
            if (truck.NameId >= texts.Entries.Count)
            {
                faults.Add($"{FileName}: entry {truck.Id}, field nameId: {truck.NameId} is no entry of {LocalizationTable.FileName}");
            }
        }

        return faults;
    }

    /// <summary>
    /// Parses a table; every fault is collected into one <see cref="InvalidDataException"/>, one line per fault,
    /// each naming the file, the entry and the field.
    /// </summary>
    public static TruckTuningTable Parse(string json, string fileName)
    {
        using (var document = DesignerFile.Parse(json, fileName))
        {
            var errors = new List<string>();
            var trucks = new List<TruckTuning>();
            if (document.RootElement.ValueKind != JsonValueKind.Array)
            {
                errors.Add($"{fileName}: the table must be an array of trucks");
            }
            else
            {
                var position = 0;
                foreach (var element in document.RootElement.EnumerateArray())
                {
                    var truck = ReadEntry(element, position, $"{fileName}: entry {position}", errors);
                    if (truck is not null)
                    {
                        // Compared before it is added, or the truck would clash with its own
                        // template and name. A truck with a clash still joins the list, so later
                        // ones are compared with it too; one that ReadEntry refused does not.
                        CheckAgainstEarlier(trucks, truck, $"{fileName}: entry {position}", errors);
                        trucks.Add(truck);
                    }

                    position++;
                }

                if (position == 0)
                {
                    errors.Add($"{fileName}: the table has no trucks");
                }
            }

            // Without faults no entry was skipped, so a truck's index in the list equals its Id.
            if (errors.Count > 0)
            {
                throw new InvalidDataException(string.Join(Environment.NewLine, errors));
            }

            return new TruckTuningTable(trucks);
        }
    }

    private static TruckTuningTable ReadShipped() => Parse(DesignerFile.ReadEmbedded(ResourceName, FileName), FileName);

    private static TruckTuning? ReadEntry(JsonElement element, int position, string where, List<string> errors)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            errors.Add($"{where}: must be an object with the fields {string.Join(", ", Fields)}");
            return null;
        }

        foreach (var property in element.EnumerateObject())
        {
            if (Array.IndexOf(Fields, property.Name) < 0)
            {
                errors.Add($"{where}, field {property.Name}: unknown field; a truck has only {string.Join(", ", Fields)}");
            }
        }

        // Counted after the unknown-field check, so a stray field leaves the id, height and
        // comparison checks running; its fault line still makes Parse throw.
        var before = errors.Count;
        var fields = new EntryFields(element, where, errors);
        var id = fields.Whole("id", 0, int.MaxValue);
        // Whole returns 0 for a missing id, so the position is compared just when the id was read
        // without a fault. Otherwise a missing id in entry 3 would be reported again as 0 out of
        // place.
        if (errors.Count == before && id != position)
        {
            errors.Add($"{where}, field id: is {id}, but the entry stands at position {position}; ids are truck indexes, so trucks are added at the end");
        }

        // Arguments are matched by position and many neighbours are floats, so swapping two still
        // compiles but fills the wrong properties; keep the order of TruckTuning's parameters.
        // They are evaluated from left to right, so fault lines follow this order.
        var truck = new TruckTuning(
            id,
            fields.Whole("nameId", 0, int.MaxValue),
            fields.Name("template"),
            fields.Whole("price", 0, HighestPrice),
            fields.Whole("repairPrice", 1, HighestRepairPrice),
            fields.Choice<CabStyle>("cab"),
            fields.Colour("paint"),
            fields.Number("maxSpeed", 20f, 200f),
            fields.Number("maxEngineTorque", 100f, 10000f),
            fields.Number("steeringAngle", 10f, 60f),
            fields.Number("mass", 1000f, 40000f),
            fields.Number("originHeight", 0f, 3f),
            fields.Number("wheelRadius", 0.3f, 0.9f),
            fields.Number("wheelbase", 2f, 8f),
            fields.Whole("rearAxles", 1, 2),
            fields.Number("width", 1.8f, 2.6f),
            fields.Whole("exhaustStacks", 0, 2),
            fields.Flag("spareWheel"),
            fields.Choice<TrailerKind>("trailer"),
            fields.Number("trailerMass", 500f, 40000f),
            fields.Number("trailerLength", 5f, 14f),
            fields.Colour("trailerPaint"),
            fields.Number("finalDrive", 1f, 10f),
            fields.Number("loadMass", 0f, 40000f));
        // The height test needs the real template name and originHeight, not fillers, so a fault
        // in any required field skips it.
        if (errors.Count == before)
        {
            CheckHeightClass(truck, where, errors);
        }

        return errors.Count == before ? truck : null;
    }

    /// <summary>
    /// The world set-up stands a truck on the ground by the height class in its template's name; too low and its
    /// wheels start in the road, too high and the drop jolts the load.
    /// </summary>
    private static void CheckHeightClass(TruckTuning truck, string where, List<string> errors)
    {
        // A lift of 1.5 with an originHeight of 1 gives a drop of 0.5 and passes; an originHeight
        // of 0.6 gives 0.9, above 0.8, and is a fault.
        var lift = TruckPlacement.HeightAboveGround(truck.Template);
        var drop = lift - truck.OriginHeight;
        if (drop < LowestDrop - DropTolerance || drop > HighestDrop + DropTolerance)
        {
            errors.Add($"{where}, field template: the height class of \"{truck.Template}\" lifts the truck {lift} m, {drop:0.##} m above its originHeight of {truck.OriginHeight} m; "
                + $"choose the digits 2 to 7 in the name so that the lift is {LowestDrop} to {HighestDrop} m above it");
        }
    }

    private static void CheckAgainstEarlier(List<TruckTuning> earlier, TruckTuning truck, string where, List<string> errors)
    {
        foreach (var other in earlier)
        {
            if (other.Template == truck.Template)
            {
                errors.Add($"{where}, field template: \"{truck.Template}\" is already the template of entry {other.Id}");
            }

            if (other.NameId == truck.NameId)
            {
                errors.Add($"{where}, field nameId: {truck.NameId} is already the name of entry {other.Id}");
            }
        }

        // Comparing with the last accepted truck is enough: if no step goes down, the whole list
        // is in order. Equal prices pass. With 100, 50, 70 the fault falls on the 50 alone,
        // because 70 is compared with 50.
        if (earlier.Count > 0 && truck.Price < earlier[^1].Price)
        {
            errors.Add($"{where}, field price: is {truck.Price}, below the {earlier[^1].Price} of entry {earlier[^1].Id}; trucks are bought in order, so prices rise");
        }
    }

    /// <summary>Reads the required fields of one entry, adding a fault for each missing or wrong one.</summary>
    private readonly struct EntryFields(JsonElement entry, string where, List<string> errors)
    {
        public float Number(string field, float min, float max)
        {
            if (!Find(field, JsonValueKind.Number, "a number", out var value))
            {
                return 0f;
            }

            // A literal beyond float's range, such as 1e50, turns into infinity instead of
            // throwing, and the test below refuses it.
            var number = value.GetSingle();
            if (!float.IsFinite(number) || number < min || number > max)
            {
                errors.Add($"{where}, field {field}: is {number}, must lie between {min} and {max}");
            }

            return number;
        }

        public int Whole(string field, int min, int max)
        {
            if (!Find(field, JsonValueKind.Number, "a whole number", out var value))
            {
                return 0;
            }

            // False for 2.5 and for numbers beyond int; the range test is then skipped, so one
            // mistake gives one line.
            if (!value.TryGetInt32(out var number))
            {
                errors.Add($"{where}, field {field}: must be a whole number");
            }
            else if (number < min || number > max)
            {
                errors.Add($"{where}, field {field}: is {number}, must lie between {min} and {max}");
            }

            return number;
        }

        public bool Flag(string field)
        {
            // Find expects a single value kind, but JSON booleans have two, True and False, so the
            // lookup is done here.
            if (!entry.TryGetProperty(field, out var value))
            {
                errors.Add($"{where}, field {field}: missing");
                return false;
            }

            if (value.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
            {
                errors.Add($"{where}, field {field}: must be true or false");
                return false;
            }

            return value.GetBoolean();
        }

        public string Name(string field)
        {
            if (!Find(field, JsonValueKind.String, "a text in double quotes", out var value))
            {
                return string.Empty;
            }

            var text = value.GetString()!;
            // All is true for an empty text, hence the separate length test.
            if (text.Length == 0 || !text.All(char.IsAsciiLetterOrDigit))
            {
                errors.Add($"{where}, field {field}: \"{text}\" must be letters and digits only");
            }

            return text;
        }

        public T Choice<T>(string field)
            where T : struct, Enum
        {
            if (!Find(field, JsonValueKind.String, "a text in double quotes", out var value))
            {
                return default;
            }

            var text = value.GetString()!;
            // TryParse also takes numbers: for a TrailerKind "1" would become Curtain and "7" a
            // value without a name. The digit test stops the first, IsDefined the second. An empty
            // text fails TryParse, so text[0] is not reached.
            if (!Enum.TryParse<T>(text, ignoreCase: false, out var choice) || !Enum.IsDefined(choice) || char.IsAsciiDigit(text[0]))
            {
                errors.Add($"{where}, field {field}: \"{text}\" is none of {string.Join(", ", Enum.GetNames<T>())}");
            }

            return choice;
        }

        public Color Colour(string field)
        {
            if (!Find(field, JsonValueKind.Array, "an array of three whole numbers 0 to 255", out var value))
            {
                return Color.White;
            }

            Span<float> channels = stackalloc float[3];
            var count = 0;
            foreach (var item in value.EnumerateArray())
            {
                // The count test comes first, so a fourth item is refused before it could be
                // written past the three channels. The first bad item ends the reading, so a
                // colour yields at most one fault line.
                if (count >= 3 || item.ValueKind != JsonValueKind.Number || !item.TryGetInt32(out var channel) || channel is < 0 or > 255)
                {
                    errors.Add($"{where}, field {field}: must be an array of three whole numbers 0 to 255 (red, green, blue)");
                    return Color.White;
                }

                // Scales 0 to 255 onto 0 to 1: 255 becomes 1 and 51 becomes 0.2.
                channels[count++] = channel / 255f;
            }

            if (count != 3)
            {
                errors.Add($"{where}, field {field}: must be an array of three whole numbers 0 to 255 (red, green, blue)");
                return Color.White;
            }

            return new Color(channels[0], channels[1], channels[2]);
        }

        /// <summary>
        /// Checks the JSON kind ahead of the callers' GetSingle, TryGetInt32 and EnumerateArray,
        /// which throw on a wrong one. On false the fault is already recorded and the caller
        /// returns its filler without using value. A JSON null has a kind of its own and is refused
        /// as wrong, not as missing.
        /// </summary>
        private bool Find(string field, JsonValueKind kind, string described, out JsonElement value)
        {
            if (!entry.TryGetProperty(field, out value))
            {
                errors.Add($"{where}, field {field}: missing");
                return false;
            }

            if (value.ValueKind != kind)
            {
                errors.Add($"{where}, field {field}: must be {described}");
                return false;
            }

            return true;
        }
    }
}

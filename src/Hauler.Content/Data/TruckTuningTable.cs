using System.Text;
using System.Text.Json;
using Hauler.Engine.Rendering;

namespace Hauler.Content.Data;

/// <summary>
/// The designers' truck table "TruckTuning": the eight trucks, lightest first, one object per truck. An entry's
/// "id" must equal its position, because the truck index of the saved game is that position. Every field is
/// required and checked against its range; all faults are reported together.
/// </summary>
public sealed class TruckTuningTable
{
    public const string FileName = "TruckTuning.json";
    public const string ResourceName = "Hauler.Content.Data.TruckTuning.json";

    private static readonly string[] Fields =
    [
        "id", "template", "cab", "paint", "maxSpeed", "maxEngineTorque", "steeringAngle", "mass", "originHeight",
        "wheelRadius", "wheelbase", "rearAxles", "width", "exhaustStacks", "spareWheel", "trailer", "trailerMass",
        "trailerLength", "trailerPaint", "finalDrive", "loadMass",
    ];

    private static readonly Lazy<TruckTuningTable> Shipped = new(ReadShipped);

    private TruckTuningTable(IReadOnlyList<TruckTuning> trucks) => Trucks = trucks;

    /// <summary>The trucks by index.</summary>
    public IReadOnlyList<TruckTuning> Trucks { get; }

    /// <summary>The table shipped inside this assembly, read once per process.</summary>
    public static TruckTuningTable LoadShipped() => Shipped.Value;

    /// <summary>
    /// Parses a table; every fault is collected into one <see cref="InvalidDataException"/>, one line per fault,
    /// each naming the file, the entry and the field.
    /// </summary>
    public static TruckTuningTable Parse(string json, string fileName)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{fileName}: not valid JSON (comments and trailing commas are not allowed): {e.Message}", e);
        }

        using (document)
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
                        CheckUniqueTemplate(trucks, truck, $"{fileName}: entry {position}, field template", errors);
                        trucks.Add(truck);
                    }

                    position++;
                }

                if (position == 0)
                {
                    errors.Add($"{fileName}: the table has no trucks");
                }
            }

            if (errors.Count > 0)
            {
                throw new InvalidDataException(string.Join(Environment.NewLine, errors));
            }

            return new TruckTuningTable(trucks);
        }
    }

    private static TruckTuningTable ReadShipped()
    {
        using var stream = typeof(TruckTuningTable).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"{FileName}: not embedded in the content assembly as {ResourceName}");
        using var reader = new StreamReader(stream, Encoding.UTF8);
        return Parse(reader.ReadToEnd(), FileName);
    }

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

        var before = errors.Count;
        var fields = new EntryFields(element, where, errors);
        var id = fields.Whole("id", 0, int.MaxValue);
        if (errors.Count == before && id != position)
        {
            errors.Add($"{where}, field id: is {id}, but the entry stands at position {position}; ids are truck indexes, so trucks are added at the end");
        }

        var truck = new TruckTuning(
            id,
            fields.Name("template"),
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
        return errors.Count == before ? truck : null;
    }

    private static void CheckUniqueTemplate(List<TruckTuning> earlier, TruckTuning truck, string where, List<string> errors)
    {
        foreach (var other in earlier)
        {
            if (other.Template == truck.Template)
            {
                errors.Add($"{where}: \"{truck.Template}\" is already the template of entry {other.Id}");
            }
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
                if (count >= 3 || item.ValueKind != JsonValueKind.Number || !item.TryGetInt32(out var channel) || channel is < 0 or > 255)
                {
                    errors.Add($"{where}, field {field}: must be an array of three whole numbers 0 to 255 (red, green, blue)");
                    return Color.White;
                }

                channels[count++] = channel / 255f;
            }

            if (count != 3)
            {
                errors.Add($"{where}, field {field}: must be an array of three whole numbers 0 to 255 (red, green, blue)");
                return Color.White;
            }

            return new Color(channels[0], channels[1], channels[2]);
        }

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

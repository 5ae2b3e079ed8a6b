using System.Text.Json;
using Hauler.Game.Scripts.Environment;

namespace Hauler.Content.Data;

/// <summary>
/// The designers' weather list "Weather": the weathers a world can start in, one object per weather with a
/// "name", the sun's "lightIntensity" (0 to 2) and whether it "rain"s. The list must hold at least one entry;
/// every fault is reported, naming file, entry and field.
/// </summary>
public static class WeatherTable
{
    public const string FileName = "Weather.json";
    public const string ResourceName = "Hauler.Content.Data.Weather.json";

    private static readonly Lazy<IReadOnlyList<WeatherStruct>> Shipped = new(() => Parse(DesignerFile.ReadEmbedded(ResourceName, FileName), FileName));

    /// <summary>The list shipped inside this assembly, read once per process.</summary>
    public static IReadOnlyList<WeatherStruct> LoadShipped() => Shipped.Value;

    /// <summary>Parses a list; all faults come together in one <see cref="InvalidDataException"/>, a line each.</summary>
    public static IReadOnlyList<WeatherStruct> Parse(string json, string fileName)
    {
        using var document = DesignerFile.Parse(json, fileName);
        var errors = new List<string>();
        var entries = new List<WeatherStruct>();
        if (document.RootElement.ValueKind != JsonValueKind.Array)
        {
            errors.Add($"{fileName}: the list must be an array of weathers");
        }
        else
        {
            var position = 0;
            foreach (var entry in document.RootElement.EnumerateArray())
            {
                var where = $"{fileName}: entry {position}";
                var name = entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : null;
                var light = entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty("lightIntensity", out var l) && l.ValueKind == JsonValueKind.Number ? l.GetSingle() : float.NaN;
                var rain = entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty("rain", out var r) && r.ValueKind is JsonValueKind.True or JsonValueKind.False ? r.GetBoolean() : (bool?)null;
                if (string.IsNullOrWhiteSpace(name))
                {
                    errors.Add($"{where}, field \"name\": a text is required");
                }

                if (!(light is >= 0f and <= 2f))
                {
                    errors.Add($"{where}, field \"lightIntensity\": a number from 0 to 2 is required");
                }

                if (rain is null)
                {
                    errors.Add($"{where}, field \"rain\": true or false is required");
                }

                entries.Add(new WeatherStruct { name = name ?? string.Empty, lightIntensity = light, rain = rain ?? false });
                position++;
            }

            if (position == 0)
            {
                errors.Add($"{fileName}: at least one weather is required");
            }
        }

        return errors.Count > 0 ? throw new InvalidDataException(string.Join(Environment.NewLine, errors)) : entries;
    }
}

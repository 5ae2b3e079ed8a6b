using Hauler.City;

namespace Hauler.Content.Data;

/// <summary>
/// The city plan "CityPlan.json" the game ships with, embedded in this assembly and read once per process
/// (the start check and the city share it); <see cref="CityPlanReader"/> reads and checks it.
/// </summary>
public sealed class CityPlanFile : IDesignerTable
{
    public const string ResourceName = "Hauler.Content.Data.CityPlan.json";

    private static readonly Lazy<CityPlan> Plan = new(() => CityPlan.Parse(ReadText()));

    private CityPlanFile()
    {
    }

    /// <summary>The table as the start check and the content tests see it.</summary>
    public static CityPlanFile Designer { get; } = new();

    /// <summary>The shipped plan.</summary>
    public static CityPlan Shipped => Plan.Value;

    /// <inheritdoc />
    public string FileName => CityPlan.FileName;

    /// <summary>The shipped file's text, as the designers wrote it.</summary>
    public static string ReadText()
    {
        using var stream = typeof(CityPlanFile).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new CityPlanException([$"{CityPlan.FileName}: not embedded as {ResourceName}"]);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <inheritdoc />
    public IReadOnlyList<string> Validate()
    {
        try
        {
            _ = Shipped;
            return [];
        }
        catch (CityPlanException error)
        {
            return error.Errors;
        }
    }
}

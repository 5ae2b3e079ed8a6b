namespace Hauler.Content.Data;

/// <summary>The weather list "Weather.json" as a shipped designer file, read by <see cref="WeatherTable"/>.</summary>
public sealed class WeatherFile : IDesignerTable
{
    private WeatherFile()
    {
    }

    /// <summary>The file as the start check and the content tests see it.</summary>
    public static WeatherFile Designer { get; } = new();

    /// <inheritdoc />
    public string FileName => WeatherTable.FileName;

    /// <inheritdoc />
    public IReadOnlyList<string> Validate()
    {
        try
        {
            _ = WeatherTable.LoadShipped();
            return [];
        }
        catch (InvalidDataException error)
        {
            return [error.Message];
        }
    }
}

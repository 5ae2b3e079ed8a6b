using Hauler.City;

namespace Hauler.Content.Data;

/// <summary>The story's mission catalogue "MissionCatalogue.json" as a shipped designer file, read by <see cref="MissionCatalogue"/>.</summary>
public sealed class MissionCatalogueFile : IDesignerTable
{
    private MissionCatalogueFile()
    {
    }

    /// <summary>The file as the start check and the content tests see it.</summary>
    public static MissionCatalogueFile Designer { get; } = new();

    /// <inheritdoc />
    public string FileName => MissionCatalogue.FileName;

    /// <inheritdoc />
    public IReadOnlyList<string> Validate()
    {
        try
        {
            _ = MissionCatalogue.LoadShipped();
            return [];
        }
        catch (InvalidDataException error)
        {
            return [error.Message];
        }
        catch (CityPlanException)
        {
            // The city plan's own entry reports its faults; missions cannot be checked against a broken city.
            return [];
        }
    }
}

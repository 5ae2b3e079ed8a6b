namespace Hauler.Content.Data;

/// <summary>Every designer file the game ships: the start check and the content tests both go through this list.</summary>
public static class DesignerTables
{
    /// <summary>The tables, one entry per file.</summary>
    public static readonly IReadOnlyList<IDesignerTable> All = [LocalizationFile.Designer, CityPlanFile.Designer, MissionCatalogueFile.Designer, MissionKindsFile.Designer, TruckTuningFile.Designer, WeatherFile.Designer];
}

namespace Hauler.Content.Data;

/// <summary>
/// The truck tuning table "TruckTuning.json" as a shipped designer file, read by <see cref="TruckTuningTable"/>; the
/// trucks' names are looked up in the localisation table.
/// </summary>
public sealed class TruckTuningFile : IDesignerTable
{
    private TruckTuningFile()
    {
    }

    /// <summary>The file as the start check and the content tests see it.</summary>
    public static TruckTuningFile Designer { get; } = new();

    /// <inheritdoc />
    public string FileName => TruckTuningTable.FileName;

    /// <inheritdoc />
    public IReadOnlyList<string> Validate()
    {
        TruckTuningTable trucks;
        try
        {
            trucks = TruckTuningTable.LoadShipped();
        }
        catch (InvalidDataException error)
        {
            return [error.Message];
        }

        try
        {
            return trucks.NamesMissingFrom(LocalizationTable.LoadShipped());
        }
        catch (InvalidDataException)
        {
            // The localisation table's own entry reports its faults; names cannot be looked up in a broken table.
            return [];
        }
    }
}

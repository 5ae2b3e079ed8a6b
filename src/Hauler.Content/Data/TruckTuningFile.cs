namespace Hauler.Content.Data;

/// <summary>The truck tuning table "TruckTuning.json" as a shipped designer file, read by <see cref="TruckTuningTable"/>.</summary>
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
        try
        {
            _ = TruckTuningTable.LoadShipped();
            return [];
        }
        catch (InvalidDataException error)
        {
            return [error.Message];
        }
    }
}

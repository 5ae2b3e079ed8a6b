namespace Hauler.Content.Data;

/// <summary>The localisation table "MyGameLocalization.json" as a shipped designer file, read by <see cref="LocalizationTable"/>.</summary>
public sealed class LocalizationFile : IDesignerTable
{
    private LocalizationFile()
    {
    }

    /// <summary>The file as the start check and the content tests see it.</summary>
    public static LocalizationFile Designer { get; } = new();

    /// <inheritdoc />
    public string FileName => LocalizationTable.FileName;

    /// <inheritdoc />
    public IReadOnlyList<string> Validate()
    {
        try
        {
            _ = LocalizationTable.LoadShipped();
            return [];
        }
        catch (InvalidDataException error)
        {
            return [error.Message];
        }
    }
}

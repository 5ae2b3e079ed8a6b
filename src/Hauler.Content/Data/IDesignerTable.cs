namespace Hauler.Content.Data;

/// <summary>A designer file shipped inside the content assembly, read and checked by its own reader.</summary>
public interface IDesignerTable
{
    /// <summary>The file's name, as the designers know it.</summary>
    string FileName { get; }

    /// <summary>Reads the shipped file; returns every fault found, each naming file, entry and field (none when sound).</summary>
    IReadOnlyList<string> Validate();
}

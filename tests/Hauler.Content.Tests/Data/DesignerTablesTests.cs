/*
 * Runs the validation of each table in DesignerTables.All as a test case of its own, and compares
 * that list with the JSON files embedded in the content assembly, so a file added without a table
 * fails here.
 */
using Hauler.Content.Data;

namespace Hauler.Content.Tests.Data;

/// <summary>Every designer file shipped is checked by its reader, through the one list the start check also walks.</summary>
public sealed class DesignerTablesTests
{
    public static TheoryData<string> FileNames()
    {
        var names = new TheoryData<string>();
        foreach (var table in DesignerTables.All)
        {
            names.Add(table.FileName);
        }

        return names;
    }

    [Theory]
    [MemberData(nameof(FileNames))]
    public void Each_shipped_table_reads_without_a_fault(string fileName)
    {
        // Single also throws when two tables claim the same file name.
        var table = DesignerTables.All.Single(t => t.FileName == fileName);

        Assert.Empty(table.Validate());
    }

    [Fact]
    public void Every_embedded_designer_file_has_a_table_in_the_list()
    {
        var embedded = typeof(GameContent).Assembly.GetManifestResourceNames().Where(name => name.EndsWith(".json", StringComparison.Ordinal));

        foreach (var resource in embedded)
        {
            // The leading dot makes the whole file name match: a resource ending in
            // "OldWeather.json" does not pass for "Weather.json".
            Assert.Contains(DesignerTables.All, table => resource.EndsWith("." + table.FileName, StringComparison.Ordinal));
        }

        Assert.Equal(DesignerTables.All.Count, DesignerTables.All.Select(table => table.FileName).Distinct().Count());
    }

}

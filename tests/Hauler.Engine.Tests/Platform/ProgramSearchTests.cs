/*
 * Checks that ProgramSearch.Find takes the folders of a search path in order and returns the full
 * path of the first match, or null when no absolute folder holds the program.
 */
using Hauler.Engine.Platform;
using Hauler.Testing;

namespace Hauler.Engine.Tests.Platform;

public sealed class ProgramSearchTests : IDisposable
{
    private readonly TempFolder first = new();
    private readonly TempFolder second = new();

    public void Dispose()
    {
        first.Dispose();
        second.Dispose();
    }

    [Fact]
    public void The_first_folder_holding_the_program_wins()
    {
        File.WriteAllText(second.Combine("xdg-open"), "");
        File.WriteAllText(first.Combine("xdg-open"), "");
        // Both folders hold the program, so only the order in the path decides.
        var path = string.Join(Path.PathSeparator, second.Path, first.Path);

        Assert.Equal(second.Combine("xdg-open"), ProgramSearch.Find("xdg-open", path));
    }

    [Fact]
    public void Empty_and_relative_entries_are_skipped()
    {
        File.WriteAllText(first.Combine("xdg-open"), "");
        var relative = Path.GetRelativePath(Environment.CurrentDirectory, first.Path);
        // Of these entries only the relative one leads to the file, and the absolute folder is
        // empty. Null therefore shows that the relative entry was not followed.
        var path = string.Join(Path.PathSeparator, "", relative, second.Path);

        Assert.Null(ProgramSearch.Find("xdg-open", path));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void No_search_path_finds_nothing(string? path)
    {
        Assert.Null(ProgramSearch.Find("xdg-open", path));
    }
}

/*
 * Tests the naming of screenshot files and the choice of the folder they go into. Names come from
 * a given time plus a check for files already there; the folder comes from the desktop's
 * user-dirs.dirs file, found through environment variables.
 */
using Hauler.Engine.Storage;
using Hauler.Testing;

namespace Hauler.Engine.Tests.Storage;

/// <summary>
/// The folder test changes HOME and XDG_CONFIG_HOME for the whole process, so it must not run
/// beside other tests that depend on process state.
/// </summary>
[Collection("ProcessState")]
public sealed class ScreenshotFilesTests
{
    private static readonly DateTime At = new(2027, 1, 4, 19, 5, 3, DateTimeKind.Local);

    [Fact]
    public void Shots_are_named_by_date_and_time_and_a_second_shot_in_the_same_second_gets_a_number()
    {
        using var folder = new TempFolder();

        var first = ScreenshotFiles.NextPath(folder.Path, At);
        // NextPath only looks for a free name. The file has to exist before the next call, or the
        // same name would be returned again.
        File.WriteAllText(first, "png");
        var second = ScreenshotFiles.NextPath(folder.Path, At);
        File.WriteAllText(second, "png");
        var third = ScreenshotFiles.NextPath(folder.Path, At);

        Assert.Equal(folder.Combine("Hauler_2027-01-04_19-05-03.png"), first);
        Assert.Equal(folder.Combine("Hauler_2027-01-04_19-05-03_2.png"), second);
        Assert.Equal(folder.Combine("Hauler_2027-01-04_19-05-03_3.png"), third);
        Assert.Equal(folder.Combine("Hauler_2027-01-04_19-05-04.png"), ScreenshotFiles.NextPath(folder.Path, At.AddSeconds(1)));
    }

    /// <summary>
    /// $HOME is expanded, and comments and other entries are skipped. A value holding a shell
    /// command is refused and a missing file is allowed; both lead to Pictures.
    /// </summary>
    [Theory]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/Bilder\"\n", "Bilder")]
    [InlineData("# written by xdg-user-dirs-update\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"$HOME/Фото\"\n", "Фото")]
    [InlineData("XDG_PICTURES_DIR=\"$(touch /tmp/hauler-never)\"\n", "Pictures")]
    [InlineData(null, "Pictures")]
    public void The_folder_is_the_desktops_pictures_folder_read_from_its_file_else_pictures_in_the_home_folder(string? userDirs, string expected)
    {
        using var home = new TempFolder();
        using var config = new TempFolder();
        if (userDirs is not null)
        {
            File.WriteAllText(config.Combine("user-dirs.dirs"), userDirs);
        }

        var saved = (Environment.GetEnvironmentVariable("HOME"), Environment.GetEnvironmentVariable("XDG_CONFIG_HOME"));
        Environment.SetEnvironmentVariable("HOME", home.Path);
        Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", config.Path);
        try
        {
            Assert.Equal(Path.Combine(home.Path, expected, "Hauler"), ScreenshotFiles.Folder());
            // A shell reading the third case would create this file, so its absence shows that the
            // value was not executed.
            Assert.False(File.Exists("/tmp/hauler-never"));
        }
        finally
        {
            // A variable that was unset was saved as null, and setting null removes it again.
            Environment.SetEnvironmentVariable("HOME", saved.Item1);
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", saved.Item2);
        }
    }
}

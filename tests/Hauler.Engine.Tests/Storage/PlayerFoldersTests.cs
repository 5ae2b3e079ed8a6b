/*
 * Checks how the player's folders are chosen: from an XDG value, from a fallback under home, or
 * from one settings folder that overrides them all. The methods only work out paths, so nothing is
 * created on disk.
 */
using Hauler.Engine.Storage;

namespace Hauler.Engine.Tests.Storage;

public sealed class PlayerFoldersTests
{
    /// <summary>
    /// Building on the temp path makes these absolute on whichever platform runs the tests.
    /// </summary>
    private static readonly string Home = Path.Combine(Path.GetTempPath(), "home", "player");
    private static readonly string AbsoluteData = Path.Combine(Path.GetTempPath(), "xdg", "data");

    [Fact]
    public void An_absolute_xdg_folder_is_used()
    {
        Assert.Equal(
            Path.Combine(AbsoluteData, "hauler"),
            PlayerFolders.XdgFolder(AbsoluteData, Home, Path.Combine(".local", "share")));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("relative/data")]
    public void A_missing_or_relative_xdg_folder_falls_back_under_home(string? value)
    {
        Assert.Equal(
            Path.Combine(Home, ".local", "share", "hauler"),
            PlayerFolders.XdgFolder(value, Home, Path.Combine(".local", "share")));
    }

    [Fact]
    public void A_settings_folder_replaces_every_player_folder()
    {
        // The relative override is resolved against the current directory and used as it is, with
        // no "hauler" folder added.
        var expected = Path.GetFullPath("shots/settings");

        Assert.Equal(expected, PlayerFolders.DataFolder("shots/settings"));
        Assert.Equal(expected, PlayerFolders.StateFolder("shots/settings"));
        Assert.Equal(expected, PlayerFolders.CacheFolder("shots/settings"));
    }
}

/*
 * Checks which command lines count as a watched run and which settings folder and recording path
 * are read from them; null means the run is not watched.
 */
namespace Hauler.Tests;

public sealed class WatchArgumentsTests
{
    /// <summary>
    /// A value may follow a space, "=" or ":". An option takes the next word even when that looks
    /// like an option, so "--record --settings-dir" leaves the folder null.
    /// </summary>
    [Theory]
    [InlineData("", true, null, null)]
    [InlineData("--scene World --width 800", true, null, null)]
    [InlineData("--settings-dir /tmp/s --record run.bin", true, "/tmp/s", "run.bin")]
    [InlineData("--settings-dir=/tmp/a --record:r.bin", true, "/tmp/a", "r.bin")]
    [InlineData("--record --settings-dir", true, null, "--settings-dir")]
    [InlineData("--scene World --headless --frames 10", false, null, null)]
    [InlineData("--help", false, null, null)]
    [InlineData("-?", false, null, null)]
    [InlineData("--version", false, null, null)]
    public void A_windowed_run_is_watched_with_its_settings_folder_and_recording(string line, bool watched, string? settingsDir, string? record)
    {
        var found = WatchArguments.Read(line.Split(' ', StringSplitOptions.RemoveEmptyEntries));

        Assert.Equal(watched ? new WatchArguments(settingsDir, record) : null, found);
    }
}

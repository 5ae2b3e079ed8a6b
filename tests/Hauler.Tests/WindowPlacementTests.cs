/*
 * Checks that a wanted window placement is fitted to the monitors present, and that one saved to a
 * file loads back equal. Loading must give null, not hang or throw, when the path holds something
 * other than a small ordinary file.
 */
using Hauler.Raylib;

namespace Hauler.Tests;

public sealed class WindowPlacementTests
{
    private static readonly ScreenArea[] OneScreen = [new(0, 0, 1280, 720)];
    private static readonly ScreenArea[] TwoScreens = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 720)];

    /// <summary>
    /// Each row is the wanted placement, the monitors and the expected result. A window off every
    /// screen is centred: (1280 - 800) / 2 = 240 and (720 - 600) / 2 = 60. One partly on screen is
    /// only pushed back: 1280 - 800 = 480 and 720 - 600 = 120. Sizes are held between 320x200 and
    /// the monitor's own, so -100x50 becomes 320x200, centred at 480, 260.
    /// </summary>
    public static TheoryData<WindowPlacement, ScreenArea[], WindowPlacement> Cases() => new()
    {
        { new(100, 50, 800, 600), OneScreen, new(100, 50, 800, 600) },
        { new(0, 0, 100000, 100000), OneScreen, new(0, 0, 1280, 720) },
        { new(0, 0, int.MaxValue, int.MaxValue), OneScreen, new(0, 0, 1280, 720) },
        { new(0, 0, 3000, 2000), OneScreen, new(0, 0, 1280, 720) },
        { new(0, 0, -100, 50), OneScreen, new(480, 260, 320, 200) },
        { new(int.MinValue, int.MinValue, 1280, 720), OneScreen, new(0, 0, 1280, 720) },
        { new(5000, 5000, 800, 600), OneScreen, new(240, 60, 800, 600) },
        { new(1200, 600, 800, 600), OneScreen, new(480, 120, 800, 600) },
        { new(2000, 100, 1920, 1080), TwoScreens, new(1920, 0, 1280, 720) },
        { new(10, 10, 1920, 1080, true), TwoScreens, new(0, 0, 1920, 1080, true) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_placement_is_fitted_onto_the_monitor_that_shows_it(WindowPlacement wanted, ScreenArea[] monitors, WindowPlacement fitted) =>
        Assert.Equal(fitted, wanted.FitTo(monitors));

    [Fact]
    public void Fullscreen_is_remembered_with_the_size_and_place()
    {
        using var folder = new Hauler.Testing.TempFolder();
        var path = folder.Combine("window.json");
        new WindowPlacement(10, 20, 900, 500, true).Save(path);

        Assert.Equal(new WindowPlacement(10, 20, 900, 500, true), WindowPlacement.Load(path));
    }

    [Theory]
    [InlineData("a pipe")]
    [InlineData("a link to /dev/zero")]
    [InlineData("a folder")]
    [InlineData("a link that loops")]
    [InlineData("a huge file")]
    public void A_placement_file_that_is_no_small_ordinary_file_is_ignored_unopened(string kind)
    {
        using var folder = new Hauler.Testing.TempFolder();
        var path = folder.Combine("window.json");
        switch (kind)
        {
            case "a pipe":
                // Opening a pipe for reading would block while it has no writer, so a Load that
                // opened it would hang here.
                using (var make = System.Diagnostics.Process.Start("mkfifo", [path]))
                {
                    make.WaitForExit();
                }

                break;
            case "a link to /dev/zero":
                // Reading this device never reaches an end.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            case "a link that loops":
                File.CreateSymbolicLink(path, path);
                break;
            default:
                // The JSON after the 1 MiB of spaces is a valid placement, so the size alone must
                // cause the refusal.
                File.WriteAllText(path, new string(' ', 1 << 20) + """{"X": 1, "Y": 2, "Width": 900, "Height": 500}""");
                break;
        }

        Assert.Null(WindowPlacement.Load(path));
    }
}

/*
 * Checks launch options at three points: LaunchOptions.Problem on values already parsed, the
 * InvariantNumber parsers that turn command-line text into numbers, and the version text. The
 * first builds options directly, so it reaches values such as NaN without going through the
 * parser.
 */
using System.CommandLine;
using System.Globalization;

namespace Hauler.Tests;

public sealed class LaunchOptionsTests
{
    /// <summary>
    /// Each row pairs options with a fragment the message must contain, or null when they are
    /// acceptable. With width -100 and height 50 both are out of range, and the row expects the
    /// width to be named. NaN has its own row because every ordered comparison with it is false, so
    /// a check for too small or too large would let it pass. The rows that combine --replay with
    /// --record or --autopilot expect the conflict to be named, though the test creates no such
    /// recording.
    /// </summary>
    public static TheoryData<LaunchOptions, string?> Cases() => new()
    {
        { new LaunchOptions(), null },
        { new LaunchOptions { Width = 3840, Height = 2160 }, null },
        { new LaunchOptions { Width = 100000, Height = 100000 }, "--width 100000" },
        { new LaunchOptions { Width = -100, Height = 50 }, "--width -100" },
        { new LaunchOptions { Width = 800, Height = 50 }, "--height 50" },
        { new LaunchOptions { Frames = -1 }, "--frames -1" },
        { new LaunchOptions { Frames = 0 }, "--frames 0" },
        { new LaunchOptions { ScreenshotPath = "", }, "--screenshot needs the path" },
        { new LaunchOptions { ScreenshotPath = "/no/such/folder/shot.png" }, "does not exist" },
        { new LaunchOptions { ScreenshotPath = "/tmp/shot.png", ScreenshotAt = 1e30f }, "--at" },
        { new LaunchOptions { ScreenshotAt = float.NaN }, "--at" },
        { new LaunchOptions { SettingsDir = "" }, "--settings-dir needs" },
        { new LaunchOptions { Record = "/tmp/a.rec", Replay = "/tmp/a.rec" }, "--record and --replay cannot be used together" },
        { new LaunchOptions { Record = "/no/such/folder/a.rec" }, "--record /no/such/folder/a.rec: the folder" },
        { new LaunchOptions { Replay = "/no/such/folder/a.rec" }, "--replay /no/such/folder/a.rec: there is no such file" },
        { new LaunchOptions { ReplaySpeed = -2f }, "--replay-speed -2" },
        { new LaunchOptions { ReplaySpeed = float.PositiveInfinity }, "--replay-speed" },
        { new LaunchOptions { Autopilot = true, Missions = 3, Headless = true }, null },
        { new LaunchOptions { Missions = 3 }, "--missions counts the autopilot's missions" },
        { new LaunchOptions { Autopilot = true, Missions = 0 }, "--missions 0" },
        { new LaunchOptions { Autopilot = true, Replay = "/tmp/a.rec" }, "--autopilot and --replay cannot be used together" },
        { new LaunchOptions { Pack = "example-pack" }, null },
        { new LaunchOptions { Pack = "../outside" }, "--pack ../outside: a pack's name is 1 to 40 letters" },
        { new LaunchOptions { Pack = "" }, "--pack : a pack's name" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Bad_values_are_named_in_one_line(LaunchOptions options, string? problem)
    {
        var found = options.Problem();
        if (problem is null)
        {
            Assert.Null(found);
        }
        else
        {
            Assert.Contains(problem, found, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Russian and German write decimals with a comma, American English with a point, so a parser
    /// that followed the current culture would disagree between these rows.
    /// </summary>
    [Theory]
    [InlineData("ru-RU")]
    [InlineData("de-DE")]
    [InlineData("en-US")]
    public void Numbers_parse_the_same_in_every_culture(string culture)
    {
        // The culture is restored in the finally, so later tests on this thread do not inherit it.
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            var at = new Option<float>("--at") { CustomParser = InvariantNumber.ParseFloat };
            var width = new Option<int?>("--width") { CustomParser = InvariantNumber.ParseInt };
            var root = new RootCommand { at, width };

            var good = root.Parse(["--at", "2.5", "--width", "1280"]);
            // A culture-bound parser could read 2,5 as 2.5 in German, or as 25 in American
            // English, where the comma groups digits. The invariant parser must refuse it with one
            // error that quotes the text.
            var bad = root.Parse(["--at", "2,5"]);

            Assert.Empty(good.Errors);
            Assert.Equal(2.5f, good.GetValue(at));
            Assert.Equal(1280, good.GetValue(width));
            Assert.Contains("--at '2,5'", Assert.Single(bad.Errors).Message, StringComparison.Ordinal);
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// The pattern is anchored at both ends, so 0.10.0 passes while 0.10.0+abc123 fails; a major
    /// version other than 0 fails too.
    /// </summary>
    [Fact]
    public void The_version_is_the_projects_without_a_commit_hash() =>
        Assert.Matches(@"^0\.\d+\.\d+$", GameVersion.Text);
}

/*
 * Checks how DisplayCheck decides whether a display is usable, splits a display name, and probes
 * for a server. Decide takes the probe as a function, so its cases need no real X server.
 */
using Hauler.Raylib;

namespace Hauler.Tests;

public sealed class DisplayCheckTests
{
    /// <summary>
    /// A wayland name matters only when display is null or empty; with both set, the message is
    /// about :99.
    /// </summary>
    [Theory]
    [InlineData(null, null, false, "DISPLAY is not set")]
    [InlineData("", "wayland-0", false, "only WAYLAND_DISPLAY (wayland-0) is set")]
    [InlineData(":99", null, false, "none answered at :99")]
    [InlineData(":99", "wayland-0", false, "none answered at :99")]
    [InlineData(":0", null, true, "")]
    public void Linux_needs_an_X_server_that_answers(string? display, string? wayland, bool usable, string message)
    {
        var verdict = DisplayCheck.Decide(true, display, wayland, name => name == ":0");

        Assert.Equal(usable, verdict.Usable);
        Assert.Contains(message, verdict.Message, StringComparison.Ordinal);
        Assert.True(usable || verdict.Message.StartsWith("Hauler needs an X11 display", StringComparison.Ordinal));
    }

    /// <summary>
    /// The probe throws, so the test fails if Decide asks for a server off Linux.
    /// </summary>
    [Fact]
    public void Other_systems_need_no_X_server() =>
        Assert.True(DisplayCheck.Decide(false, null, null, _ => throw new InvalidOperationException("not asked")).Usable);

    /// <summary>
    /// The part after the dot is dropped: "unix:1.0" gives host "unix" and number 1. Host and
    /// number are compared only for valid names.
    /// </summary>
    [Theory]
    [InlineData(":99", "", 99, true)]
    [InlineData("unix:1.0", "unix", 1, true)]
    [InlineData("remote:12.1", "remote", 12, true)]
    [InlineData("nonsense", "", 0, false)]
    [InlineData(":x", "", 0, false)]
    public void Display_names_split_into_host_and_number(string display, string host, int number, bool valid)
    {
        Assert.Equal(valid, DisplayCheck.TryParse(display, out var parsedHost, out var parsedNumber));
        if (valid)
        {
            Assert.Equal((host, number), (parsedHost, parsedNumber));
        }
    }

    /// <summary>
    /// Runs the real probe, on a number far above those displays normally use.
    /// </summary>
    [Fact]
    public void A_display_with_no_server_does_not_answer() => Assert.False(DisplayCheck.X11Answers(":59999"));
}

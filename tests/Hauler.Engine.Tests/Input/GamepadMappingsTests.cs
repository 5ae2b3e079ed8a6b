/*
 * Checks how the gamepad mapping table and the player's own lines are passed to a callback, here
 * `handed.Add`, so the list shows the calls and their order. `Install` gets the player's text as
 * an argument, while `InstallWithUserLines` takes it from an environment variable. That variable
 * belongs to the whole process, so the class sits in the `ProcessState` collection, whose tests
 * xUnit does not run in parallel.
 */
using Hauler.Engine.Input;
using Hauler.Testing;

namespace Hauler.Engine.Tests.Input;

[Collection("ProcessState")]
public sealed class GamepadMappingsTests
{
    /// <summary>
    /// PadA names Linux, PadB names Windows and PadC names no platform; the tests expect a shipped
    /// count of 2 from these three mappings.
    /// </summary>
    private const string PadA = "0300000000aa00000100000000000000,Pad A,a:b0,b:b1,leftx:a0,lefty:a1,platform:Linux,";
    private const string PadB = "0300000000bb00000100000000000000,Pad B,a:b1,b:b0,platform:Windows,";
    private const string PadC = "0300000000cc00000100000000000000,Pad C,a:b0,b:b1,";
    private const string Shipped = "# Linux\n" + PadA + "\n\n" + PadB + "\n" + PadC + "\n";
    private const string UserPad = "0300000000aa00000100000000000000,Pad A (mine),a:b1,b:b0,platform:Linux,";

    private readonly List<string> handed = [];

    [Fact]
    public void The_shipped_table_goes_first_and_the_players_lines_go_on_top_in_their_own_call()
    {
        using var log = new LogCapture();

        // The shipped text must arrive unchanged, comment and blank line included, whereas the
        // player's text arrives without its comment and line endings.
        var count = GamepadMappings.Install(Shipped, "# my pads\r\n" + UserPad + "\r\n", handed.Add);

        Assert.Equal([Shipped, UserPad], handed);
        Assert.Equal(new GamepadMappingCount(2, 1), count);
        Assert.Contains("Gamepad mappings: 2 shipped, 1 from SDL_GAMECONTROLLERCONFIG", log.Lines);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("\n# nothing but a comment\n")]
    public void Without_lines_of_the_player_only_the_table_is_handed_over(string? user)
    {
        var count = GamepadMappings.Install(Shipped, user, handed.Add);

        Assert.Equal([Shipped], handed);
        Assert.Equal(0, count.User);
    }

    [Theory]
    [InlineData("not a mapping", 2)]
    [InlineData("0300000000aa0000,Short GUID,a:b0,", 2)]
    [InlineData("0300000000aa00000100000000000000,No buttons,", 2)]
    public void A_line_that_is_no_mapping_is_named_by_its_number_and_left_out(string bad, int lineNumber)
    {
        using var log = new LogCapture();

        var count = GamepadMappings.Install(Shipped, UserPad + "\n" + bad, handed.Add);

        Assert.Equal([Shipped, UserPad], handed);
        Assert.Equal(1, count.User);
        var warning = Assert.Single(log.Lines, line => line.StartsWith("SDL_GAMECONTROLLERCONFIG line", StringComparison.Ordinal));
        Assert.Contains($"line {lineNumber} is no gamepad mapping", warning, StringComparison.Ordinal);
        Assert.EndsWith(bad, warning, StringComparison.Ordinal);
    }

    [Fact]
    public void The_players_lines_are_read_from_the_environment_variable()
    {
        var saved = Environment.GetEnvironmentVariable(GamepadMappings.UserVariable);
        Environment.SetEnvironmentVariable(GamepadMappings.UserVariable, UserPad + "\n" + PadC);
        try
        {
            var count = GamepadMappings.InstallWithUserLines(Shipped, handed.Add);

            Assert.Equal([Shipped, UserPad + "\n" + PadC], handed);
            Assert.Equal(new GamepadMappingCount(2, 2), count);
        }
        finally
        {
            // Restored even when an assertion throws, or later tests would read these lines.
            Environment.SetEnvironmentVariable(GamepadMappings.UserVariable, saved);
        }
    }
}

/*
 * Runs the help command inside this process with console output swapped for a string. Console.Out
 * belongs to the whole process, hence the ProcessState collection and the finally that puts it
 * back.
 */
namespace Hauler.Tests;

[Collection("ProcessState")]
public sealed class GameCommandLineTests
{
    [Fact]
    public void The_help_names_every_scene_to_start_in()
    {
        var saved = Console.Out;
        using var help = new StringWriter();
        Console.SetOut(help);
        int code;
        try
        {
            code = GameCommandLine.Run(["--help"]);
        }
        finally
        {
            Console.SetOut(saved);
        }

        Assert.Equal(0, code);
        var text = help.ToString();
        Assert.All(GameScenes.Names(), name => Assert.Contains(name, text, StringComparison.Ordinal));
    }
}

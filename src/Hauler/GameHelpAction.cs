/*
 * Runs the wrapped library action, then writes the epilogue to the same invocation's output,
 * asking for the scene names only at that point; the library's exit code is kept.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Invocation;

namespace Hauler;

/// <summary>The library's help, then the game's epilogue (<see cref="GameHelp"/>).</summary>
internal sealed class GameHelpAction(HelpAction help, Func<IReadOnlyList<string>> sceneNames) : SynchronousCommandLineAction
{
    public override int Invoke(ParseResult parseResult)
    {
        var code = help.Invoke(parseResult);
        GameHelp.Write(parseResult.InvocationConfiguration.Output, sceneNames());
        return code;
    }
}

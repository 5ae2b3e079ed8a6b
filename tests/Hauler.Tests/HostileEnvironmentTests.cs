using System.Diagnostics;
using Hauler.Testing;

namespace Hauler.Tests;

/// <summary>
/// The built game started where its output goes nowhere or its home is gone: it plays on when only its output is
/// lost, and ends with exit code 2 and one line when it has nowhere to keep saves.
/// </summary>
public sealed class HostileEnvironmentTests
{
    public static TheoryData<string, string, int, string> Runs => new()
    {
        { "standard output closed", "exec \"$@\" --autopilot --headless --missions 1 --settings-dir \"$SAVES\" >&-", 0, "" },
        { "standard output full", "exec \"$@\" --autopilot --headless --missions 1 --settings-dir \"$SAVES\" >/dev/full", 0, "" },
        { "home folder missing", "unset XDG_DATA_HOME XDG_STATE_HOME; HOME=/missing exec \"$@\" --headless --frames 5", 2, "The home folder /missing does not exist" },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public async Task The_game_ends_as_it_should_whatever_its_surroundings(string surroundings, string script, int code, string line)
    {
        using var folder = new TempFolder();
        var start = new ProcessStartInfo("/bin/sh") { UseShellExecute = false, RedirectStandardError = true };
        start.Environment["SAVES"] = folder.Combine("saves");
        foreach (var arg in new[] { "-c", script, "sh", "dotnet", Path.Combine(AppContext.BaseDirectory, "Hauler.dll") })
        {
            start.ArgumentList.Add(arg);
        }

        using var game = Process.Start(start)!;
        var errors = await game.StandardError.ReadToEndAsync();
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(120)), $"{surroundings}: the game did not end");

        Assert.True(code == game.ExitCode, $"{surroundings}: exit code {game.ExitCode}, not {code}; it said: {errors}");
        if (line.Length > 0)
        {
            Assert.StartsWith(line, Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)), StringComparison.Ordinal);
        }
        else
        {
            Assert.Contains("mission 1", File.ReadAllText(Path.Combine(folder.Combine("saves"), GameLog.FileName)), StringComparison.Ordinal);
        }
    }
}

/*
 * Lays out a packs folder inside a temporary settings folder for each run: the example pack as
 * shipped and a copy spoiled by text replacement. The game is then started with that folder and a
 * pack's name, and judged by its exit code and by one stretch of its output.
 */
using System.Diagnostics;
using Hauler.Testing;

namespace Hauler.Tests;

/// <summary>The built game told to play a pack's story: the autopilot plays a sound one; a broken or missing one ends the run with its faults.</summary>
public sealed class PackCommandLineTests
{
    /// <summary>
    /// The columns are the pack, the further options, the exit code and the text expected. For the
    /// broken pack that text runs from the heading straight into the cab fault, so another fault
    /// listed before it would fail the row.
    /// </summary>
    public static TheoryData<string, string[], int, string> Runs => new()
    {
        { "example-pack", ["--autopilot", "--headless", "--missions", "3"], 0, "autopilot: 3 delivered, 0 failed" },
        { "broken-pack", ["--headless", "--frames", "5"], 2, "--pack broken-pack: the pack cannot be played:\n  broken-pack/trucks.json: entry 0, field cab: \"CabBehind\" is none of CabOver, LongNose\n" },
        { "no-such-pack", ["--headless", "--frames", "5"], 2, "--pack no-such-pack: the pack cannot be played:\n  no-such-pack: no such pack in " },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public async Task A_pack_named_on_the_command_line_is_played_or_refused_with_its_faults(string pack, string[] options, int code, string said)
    {
        using var folder = new TempFolder();
        var packs = Path.Combine(folder.Path, "packs");
        FolderCopy.Copy(Path.Combine(AppContext.BaseDirectory, "example-pack"), Path.Combine(packs, "example-pack"));
        var broken = Path.Combine(packs, "broken-pack");
        FolderCopy.Copy(Path.Combine(AppContext.BaseDirectory, "example-pack"), broken);
        // The copy's declared name is changed along with its folder, so that the cab value is the
        // fault under test and not a name that disagrees with the folder.
        File.WriteAllText(Path.Combine(broken, "pack.json"), File.ReadAllText(Path.Combine(broken, "pack.json")).Replace("\"example-pack\"", "\"broken-pack\"", StringComparison.Ordinal));
        File.WriteAllText(Path.Combine(broken, "trucks.json"), File.ReadAllText(Path.Combine(broken, "trucks.json")).Replace("\"CabOver\"", "\"CabBehind\"", StringComparison.Ordinal));
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Hauler.dll"), "--settings-dir", folder.Path, "--pack", pack }.Concat(options))
        {
            start.ArgumentList.Add(arg);
        }

        using var game = Process.Start(start)!;
        // This read runs while standard error is awaited, so neither pipe can fill and stall the
        // game.
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = await game.StandardError.ReadToEndAsync();
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(240)), $"{pack}: the game did not end");

        Assert.True(code == game.ExitCode, $"{pack}: exit code {game.ExitCode}, not {code}; it said: {errors}");
        // A successful run reports its deliveries on standard output, a refused one its faults on
        // standard error.
        Assert.Contains(said, code == 0 ? await output : errors, StringComparison.Ordinal);
    }
}

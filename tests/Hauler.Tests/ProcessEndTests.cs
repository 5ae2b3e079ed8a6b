/*
 * Checks how a game process ends, using real child processes and Unix signals. The first two tests
 * let NativeCrashWatch run a small shell command in place of the game and look at the returned
 * code and the crash reports. The last starts the real game without the watch and signals it from
 * outside. It needs dotnet on the path and Hauler.dll beside the tests.
 */
using System.Diagnostics;
using Hauler.Testing;

namespace Hauler.Tests;

public sealed class ProcessEndTests
{
    [Fact]
    public void A_game_ended_by_a_signal_in_native_code_leaves_a_crash_report_with_the_last_log_lines()
    {
        using var folder = new TempFolder();
        // The shell writes no log, so the lines that the report should quote are put in place
        // beforehand.
        File.WriteAllLines(folder.Combine(GameLog.FileName), ["2026-01-01 00:00:00.000 [INF] Hauler 0.10.0 starts", "2026-01-01 00:00:01.000 [DBG] raylib: GL: renderer"]);
        var start = new ProcessStartInfo("/bin/sh") { UseShellExecute = false, RedirectStandardError = true };
        start.ArgumentList.Add("-c");
        // The shell replaces $$ with its own process id, so it kills itself with signal 11.
        start.ArgumentList.Add("kill -SEGV $$");

        var code = NativeCrashWatch.Run(start, folder.Path);

        // The watch gives its own code 3 for a death by signal, not the 139 (128 + 11) that a
        // shell would report.
        Assert.Equal(3, code);
        var report = Assert.Single(Directory.GetFiles(folder.Path, "crash-*.log"));
        var text = File.ReadAllText(report);
        Assert.Contains("signal 11 (segmentation fault)", text, StringComparison.Ordinal);
        Assert.Contains("raylib: GL: renderer", text, StringComparison.Ordinal);
    }

    [Fact]
    public void An_ordinary_exit_code_passes_through_the_watch()
    {
        using var folder = new TempFolder();
        var start = new ProcessStartInfo("/bin/sh") { UseShellExecute = false };
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add("exit 2");

        Assert.Equal(2, NativeCrashWatch.Run(start, folder.Path));
        Assert.Empty(Directory.GetFiles(folder.Path, "crash-*.log"));
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void A_signal_ends_the_game_through_its_normal_quit(string signal)
    {
        using var folder = new TempFolder();
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        // The huge frame count keeps the game from finishing by itself, so the exit seen below is
        // caused by the signal.
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Hauler.dll"), "--headless", "--frames", "100000000", "--settings-dir", folder.Path })
        {
            start.ArgumentList.Add(arg);
        }

        using var game = Process.Start(start)!;
        var log = folder.Combine(GameLog.FileName);
        var deadline = DateTime.UtcNow.AddSeconds(60);
        // The settings file serves as the sign that startup is done. A signal sent too early could
        // meet the default action, which ends the process without the normal quit.
        while (!File.Exists(folder.Combine("settings.json")) && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(50);
        }

        using (var kill = Process.Start("kill", ["-" + signal, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
        {
            kill.WaitForExit();
        }

        // ExitCode throws while the process still runs, so the exit is confirmed first.
        Assert.True(game.WaitForExit(30000));
        Assert.Equal(0, game.ExitCode);
        Assert.Contains("Hauler quits on a signal", File.ReadAllText(log), StringComparison.Ordinal);
    }
}

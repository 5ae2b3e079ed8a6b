/*
 * Checks how the game ends, from both sides of its crash watch. Some tests call
 * NativeCrashWatch.Run in this process on a short shell script that kills itself or exits, which
 * gives an exact signal or code without a real crash. The others start the built game, wait until
 * settings.json shows that it is up, then send a signal or kill its watcher and read the exit code
 * or the log. EndsWithin bounds those waits and cleans up after a game that goes on.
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
        // The log is written beforehand because the shell writes none; its last line must turn up
        // in the report.
        File.WriteAllLines(folder.Combine(GameLog.FileName), ["2026-01-01 00:00:00.000 [INF] Hauler 0.10.0 starts", "2026-01-01 00:00:01.000 [DBG] raylib: GL: renderer"]);
        var start = new ProcessStartInfo("/bin/sh") { UseShellExecute = false, RedirectStandardError = true };
        start.ArgumentList.Add("-c");
        // The shell puts its own process id in place of $$, so the watched process itself dies of
        // the signal.
        start.ArgumentList.Add("kill -SEGV $$");

        var code = NativeCrashWatch.Run(start, folder.Path);

        // A crash gives the watch's own code 3, not the 128 + 11 = 139 a shell would report.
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

        // Code 2 is a failure but no signal, so it must come back unchanged and leave no report.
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
        // So many frames cannot run out during the test, so only the signal can explain the end.
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Hauler.dll"), "--headless", "--frames", "100000000", "--settings-dir", folder.Path })
        {
            start.ArgumentList.Add(arg);
        }

        using var game = Process.Start(start)!;
        var log = folder.Combine(GameLog.FileName);
        var deadline = DateTime.UtcNow.AddSeconds(60);
        // A signal sent too early could meet a process that does not handle it yet, so the test
        // waits up to 60 seconds for the settings file.
        while (!File.Exists(folder.Combine("settings.json")) && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(50);
        }

        using (var kill = Process.Start("kill", ["-" + signal, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
        {
            kill.WaitForExit();
        }

        Assert.True(EndsWithin(game, 30000), "the game went on after the signal");
        // Code 0 shows the game handled the signal itself; one killed by TERM would show 128 + 15
        // = 143.
        Assert.Equal(0, game.ExitCode);
        Assert.Contains("Hauler quits on a signal", File.ReadAllText(log), StringComparison.Ordinal);
    }

    /// <summary>
    /// These signals come from a user or the system, unlike a segmentation fault, so the watch
    /// returns the shell's usual code, 128 plus the number (KILL gives 137), and writes no report.
    /// </summary>
    [Theory]
    [InlineData("KILL", 9)]
    [InlineData("TERM", 15)]
    [InlineData("HUP", 1)]
    [InlineData("INT", 2)]
    public void A_game_ended_from_outside_by_a_signal_is_no_crash(string signal, int number)
    {
        using var folder = new TempFolder();
        var start = new ProcessStartInfo("/bin/sh") { UseShellExecute = false, RedirectStandardError = true };
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add($"kill -{signal} $$");

        Assert.Equal(128 + number, NativeCrashWatch.Run(start, folder.Path));
        Assert.Empty(Directory.GetFiles(folder.Path, "crash-*.log"));
    }

    [Fact]
    public void A_crash_report_quotes_the_newest_log_after_it_rolled_over()
    {
        using var folder = new TempFolder();
        File.WriteAllLines(folder.Combine(GameLog.FileName), ["2026-01-01 00:00:00.000 [INF] the first file's old line"]);
        // Both files are written within moments of each other, so the first is dated ten minutes
        // back to make hauler_001.log clearly the newest.
        File.SetLastWriteTimeUtc(folder.Combine(GameLog.FileName), DateTime.UtcNow.AddMinutes(-10));
        File.WriteAllLines(folder.Combine("hauler_001.log"), ["2026-01-01 00:10:00.000 [INF] the newest line before the crash"]);
        var start = new ProcessStartInfo("/bin/sh") { UseShellExecute = false, RedirectStandardError = true };
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add("kill -SEGV $$");

        Assert.Equal(3, NativeCrashWatch.Run(start, folder.Path));

        var text = File.ReadAllText(Assert.Single(Directory.GetFiles(folder.Path, "crash-*.log")));
        Assert.Contains("the newest line before the crash", text, StringComparison.Ordinal);
        Assert.DoesNotContain("the first file's old line", text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_watched_game_quits_through_its_normal_quit_when_its_watcher_is_killed_outright()
    {
        using var folder = new TempFolder();
        var start = new ProcessStartInfo("/bin/sh") { UseShellExecute = false, RedirectStandardOutput = true };
        start.ArgumentList.Add("-c");
        // The shell plays the watcher: it starts the game in the background with its own id in the
        // watcher variable, prints the game's id and waits, so that it is still there to be
        // killed. $0 and $1 are the two arguments added below. The game's output goes to
        // /dev/null, leaving the id as the only line to read.
        start.ArgumentList.Add($"{NativeCrashWatch.WatchedVariable}=1 {NativeCrashWatch.WatcherVariable}=$$ dotnet \"$0\" --headless --frames 100000000 --settings-dir \"$1\" >/dev/null 2>&1 & echo $!; wait");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Hauler.dll"));
        start.ArgumentList.Add(folder.Path);

        using var watcher = Process.Start(start)!;
        // The game is the shell's child, not this process's, so it is looked up by the printed id,
        // and the log rather than an exit code shows how it ended.
        var game = Process.GetProcessById(int.Parse(watcher.StandardOutput.ReadLine()!, System.Globalization.CultureInfo.InvariantCulture));
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!File.Exists(folder.Combine("settings.json")) && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(50);
        }

        // Kill cannot be caught, so the shell has no chance to pass anything on: the game must
        // notice the loss by itself.
        watcher.Kill();
        Assert.True(EndsWithin(game, 30000), "the game went on without its watcher");
        Assert.Contains("Hauler quits on a signal", File.ReadAllText(folder.Combine(GameLog.FileName)), StringComparison.Ordinal);
    }

    /// <summary>
    /// Forty missions keep the autopilot busy past the signal; stopping short of that count must
    /// not be reported as a failure.
    /// </summary>
    [Fact]
    public void An_autopilot_run_stopped_by_a_signal_before_its_missions_are_done_exits_0()
    {
        using var folder = new TempFolder();
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Hauler.dll"), "--autopilot", "--headless", "--missions", "40", "--settings-dir", folder.Path })
        {
            start.ArgumentList.Add(arg);
        }

        using var game = Process.Start(start)!;
        // The empty handler discards the output but keeps the pipe drained, so the autopilot
        // cannot block on a full one.
        game.OutputDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!File.Exists(folder.Combine("settings.json")) && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(50);
        }

        using (var kill = Process.Start("kill", ["-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
        {
            kill.WaitForExit();
        }

        Assert.True(EndsWithin(game, 30000), "the game went on after the signal");
        Assert.Equal(0, game.ExitCode);
    }

    /// <summary>True when the game ended within the time; one that did not is ended here, so it outlives no failed test.</summary>
    private static bool EndsWithin(Process game, int milliseconds)
    {
        if (game.WaitForExit(milliseconds))
        {
            return true;
        }

        // Returning false after the kill, instead of throwing, lets the caller's assertion fail
        // with its own message.
        game.Kill(entireProcessTree: true);
        return false;
    }
}

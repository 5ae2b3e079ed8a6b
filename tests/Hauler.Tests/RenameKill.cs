using System.Diagnostics;

namespace Hauler.Tests;

/// <summary>The built game, headless with the autopilot for one mission, run under strace and killed outright at its Nth rename of a file.</summary>
internal static class RenameKill
{
    public static Process Start(string strace, string folder, int when)
    {
        var start = new ProcessStartInfo(strace) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[]
        {
            "-f", "-o", "/dev/null", "-e", "trace=rename", "-e", $"inject=rename:signal=SIGKILL:when={when}",
            "dotnet", Path.Combine(AppContext.BaseDirectory, "Hauler.dll"),
            "--autopilot", "--headless", "--missions", "1", "--settings-dir", folder,
        })
        {
            start.ArgumentList.Add(arg);
        }

        var game = Process.Start(start)!;
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        return game;
    }

    /// <summary>What is left of the time until <paramref name="deadline"/>, never below zero.</summary>
    public static TimeSpan Remaining(DateTime deadline) => deadline > DateTime.UtcNow ? deadline - DateTime.UtcNow : TimeSpan.Zero;
}

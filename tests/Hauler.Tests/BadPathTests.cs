/*
 * Starts the built game as a child process for each case and judges it only by its exit code and
 * error output. A case creates its odd entries in a fresh temporary folder, puts that folder into
 * the path, runs the game headless and then checks the one line it printed. The entries need a
 * Unix system: symbolic links, named pipes, /bin/sh, /dev and /proc.
 */
using System.Diagnostics;
using Hauler.Testing;

namespace Hauler.Tests;

/// <summary>
/// The built game given paths that are no file or folder of the kind it needs: each run ends at once with exit
/// code 2 and one line that names the option, before any window, log or save.
/// </summary>
public sealed class BadPathTests
{
    /// <summary>
    /// Each row is an option, its path and a fragment the error line must contain. The text
    /// {folder} is replaced inside the test, because the temporary folder does not exist yet when
    /// the rows are made.
    /// </summary>
    public static TheoryData<string, string, string> Paths => new()
    {
        { "--record", "{folder}", "that is a folder" },
        { "--record", "/proc/version", "process or kernel tables" },
        { "--record", "/dev/full", "a device, a pipe or a socket" },
        { "--settings-dir", "/dev/null", "a device, a pipe or a socket" },
        { "--settings-dir", "{folder}/plain.txt", "that is a file; name a folder" },
        { "--settings-dir", "/proc", "process or kernel tables" },
        { "--replay", "{folder}/fifo", "a device, a pipe or a socket" },
        { "--replay", "{folder}/fifo-with-writer", "a device, a pipe or a socket" },
        { "--replay", "{folder}/loop", "leads back to itself" },
        { "--replay", "/dev/zero", "a device, a pipe or a socket" },
        { "--replay", "{folder}/random.rec", "a device, a pipe or a socket" },
        { "--replay", "{folder}/long-header.rec", "long-header.rec is damaged" },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void A_path_of_the_wrong_kind_ends_with_one_line_and_exit_code_2(string option, string path, string expected)
    {
        using var folder = new TempFolder();
        var writer = Prepare(folder);
        var target = path.Replace("{folder}", folder.Path, StringComparison.Ordinal);
        var saves = folder.Combine("saves");
        // Unless the settings folder is itself under test, the saves go to a folder not yet
        // created, so its absence afterwards shows that nothing was written.
        var args = option == "--settings-dir" ? ["--headless", "--frames", "5", option, target] : new[] { "--headless", "--frames", "5", "--settings-dir", saves, option, target };

        var (code, errors) = Run(args);
        // Stopped before the assertions, so a failed one does not leave the shell and its sleep
        // running.
        writer.Kill(entireProcessTree: true);
        writer.WaitForExit();
        writer.Dispose();

        Assert.Equal(2, code);
        // Empty entries are dropped because the line's own line break would add one; a stack trace
        // would give several lines and fail here.
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.True(line.Contains(option, StringComparison.Ordinal) || line.StartsWith(Path.GetFileName(target), StringComparison.Ordinal), $"the line names neither {option} nor the file: {line}");
        Assert.Contains(expected, line, StringComparison.Ordinal);
        if (line.Contains(option, StringComparison.Ordinal))
        {
            Assert.False(Directory.Exists(saves), "the command line's check wrote something before its line");
        }
    }

    /// <summary>The odd entries the cases name; returns the writer that holds one pipe open.</summary>
    private static Process Prepare(TempFolder folder)
    {
        File.WriteAllText(folder.Combine("plain.txt"), "a file, not a folder");
        // The two links point at each other, so following either never reaches a file.
        File.CreateSymbolicLink(folder.Combine("loop"), folder.Combine("loop2"));
        File.CreateSymbolicLink(folder.Combine("loop2"), folder.Combine("loop"));
        File.CreateSymbolicLink(folder.Combine("random.rec"), "/dev/urandom");
        // A regular file of 15 bytes, the eight of the text and seven more, so it is its contents
        // that must be refused, not its kind.
        byte[] header = [.. "HAULREC\n"u8, 1, 0, 0xff, 0xff, 0xff, 0xff, 0xff];
        File.WriteAllBytes(folder.Combine("long-header.rec"), header);
        // Waits until both pipes exist; otherwise the redirection below could create a plain file
        // under that name.
        Shell($"mkfifo '{folder.Combine("fifo")}' '{folder.Combine("fifo-with-writer")}'").WaitForExit();
        // Opening a pipe for writing blocks until a reader comes; the sleep then keeps it open, so
        // a game that read it would wait for bytes instead of reaching the end.
        return Shell($"exec 3>'{folder.Combine("fifo-with-writer")}'; sleep 60");
    }

    private static Process Shell(string script)
    {
        var start = new ProcessStartInfo("/bin/sh") { UseShellExecute = false };
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add(script);
        return Process.Start(start)!;
    }

    private static (int Code, string Errors) Run(string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Hauler.dll"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var game = Process.Start(start)!;
        // Both streams are drained while the game runs, since a full pipe would block it and the
        // wait would time out.
        var errors = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        if (!game.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            game.Kill(entireProcessTree: true);
            // The code -1 differs from the expected 2, so a hang fails the test on its exit code.
            return (-1, "the game did not end");
        }

        return (game.ExitCode, errors.Result);
    }
}

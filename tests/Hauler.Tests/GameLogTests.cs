/*
 * Checks what the log and the crash reports leave on disk, each test in its own temporary folder.
 * One overfills a small rolling log, the other adds a report to an already crowded folder. The
 * tests share the ProcessState collection because Attach hooks the log up to the static Log.
 */
using Hauler.Engine.Core;
using Hauler.Testing;

namespace Hauler.Tests;

[Collection("ProcessState")]
public sealed class GameLogTests
{
    [Fact]
    public void The_log_has_times_and_levels_and_keeps_five_files()
    {
        using var folder = new TempFolder();
        using (var log = new GameLog(folder.Path, fileSizeLimit: 2048))
        {
            log.Attach();
            // A written line is about 57 characters, so 400 of them pass 22,000 bytes, far more
            // than the kept files hold at 2048 bytes each.
            for (var i = 0; i < 400; i++)
            {
                Log.Warn($"line {i} of the rotation test");
            }

            Log.Debug("the last line");
        }

        var files = folder.FileNames();
        Assert.Equal(GameLog.FilesKept, files.Length);
        Assert.All(files, name => Assert.StartsWith("hauler", name, StringComparison.Ordinal));
        var newest = Directory.GetFiles(folder.Path).OrderByDescending(File.GetLastWriteTimeUtc).First();
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} \[DBG\] the last line$", File.ReadAllLines(newest).Last());
    }

    [Fact]
    public void Crash_reports_keep_the_last_log_lines_and_only_the_last_ten_stay()
    {
        using var folder = new TempFolder();
        // Twelve old reports and the new one make 13, so the oldest, numbered 000000, has to be
        // among those deleted.
        for (var i = 0; i < 12; i++)
        {
            File.WriteAllText(folder.Combine($"crash-20260101-0000{i:00}-000.log"), "old");
        }

        var path = CrashReport.Write(folder.Path, "System.InvalidOperationException: boom", ["[Info] Hauler starts", "[Warning] no sound"]);

        Assert.NotNull(path);
        Assert.Equal(CrashReport.Kept, folder.FileNames().Length);
        Assert.Contains(Path.GetFileName(path), folder.FileNames());
        Assert.DoesNotContain("crash-20260101-000000-000.log", folder.FileNames());
        Assert.Contains("[Warning] no sound", File.ReadAllText(path), StringComparison.Ordinal);
    }
}

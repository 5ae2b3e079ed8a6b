/*
 * Runs whole sessions through GameLauncher, as a command line would, and checks exit codes, log
 * and error text around recordings. The first two tests make a recording with one launch and feed
 * it to a second; the launches must come in that order and share one settings folder. The third
 * calls CrashReport directly, with no session. Launches use process-wide state, hence the
 * ProcessState collection.
 */
using Hauler.Testing;

namespace Hauler.Tests.Replay;

[Collection("ProcessState")]
public sealed class SessionLaunchTests
{
    [Fact]
    public void The_executable_records_a_headless_run_and_replays_it_to_the_same_end()
    {
        using var folder = new TempFolder();
        var recording = folder.Combine("world.rec");
        var settings = folder.Combine("settings");

        var recorded = GameLauncher.Launch(new LaunchOptions { Headless = true, Frames = 400, Scene = "World", Seed = 5, Record = recording, SettingsDir = settings });
        // This launch is given no scene, seed or frame count, so the recording is its only source
        // for them.
        var replayed = GameLauncher.Launch(new LaunchOptions { Headless = true, Replay = recording, ReplaySpeed = 0f, SettingsDir = settings });

        Assert.Equal(0, recorded);
        Assert.Equal(0, replayed);
        // The exit code alone would not show that anything was compared; the log line proves that
        // both checkpoints of the 400 frames were.
        Assert.Contains("matched all 2 checkpoints", File.ReadAllText(Path.Combine(settings, GameLog.FileName)), StringComparison.Ordinal);
    }

    [Fact]
    public void The_executable_stops_a_damaged_replay_with_its_frame_number()
    {
        using var folder = new TempFolder();
        var recording = folder.Combine("world.rec");
        var settings = folder.Combine("settings");
        GameLauncher.Launch(new LaunchOptions { Headless = true, Frames = 60, Scene = "World", Record = recording, SettingsDir = settings });
        var bytes = File.ReadAllBytes(recording);
        // Dropping the last 40 bytes makes the file end in the middle of a record.
        File.WriteAllBytes(recording, bytes[..^40]);
        var errors = new StringWriter();
        var console = Console.Error;
        // Console.Error is shared by the whole process, so the old writer is restored even when
        // the assertion fails.
        Console.SetError(errors);
        try
        {
            Assert.Equal(2, GameLauncher.Launch(new LaunchOptions { Headless = true, Replay = recording, ReplaySpeed = 0f, SettingsDir = settings }));
        }
        finally
        {
            Console.SetError(console);
        }

        // The frame number is left open because it depends on where the cut falls among the
        // records.
        Assert.Matches("world.rec is damaged at frame [0-9]+: the file stops inside a record. The replay stops there.", errors.ToString());
    }

    [Fact]
    public void A_crash_report_names_the_recording_being_made()
    {
        using var folder = new TempFolder();

        var report = CrashReport.Write(folder.Path, "System.InvalidOperationException: boom", [], folder.Combine("drive.rec"));

        Assert.Contains($"The session was being recorded to {folder.Combine("drive.rec")}: please send that file with this report", File.ReadAllText(report!), StringComparison.Ordinal);
    }
}

/*
 * Checks how GhostShelf stores ghosts beside a save, looks them up by stamp and limits their total
 * size. The constructor makes a file store in a temporary folder the running host's settings, and
 * the shelf takes its folder from there. The shelf is reached through the static Current, so the
 * class belongs to a shared test collection, whose classes do not run in parallel with one
 * another. One test swaps in a memory store to cover play without a folder.
 */
using System.Numerics;
using Hauler.Engine.Storage;
using Hauler.Game.Scripts.Career;
using Hauler.Testing;
using MissionType = Hauler.Game.Scripts.Missions.MissionBase.MissionType;

namespace Hauler.Game.Tests.Career;

/// <summary>The ghosts beside the save: kept whole, found only for the mission they match, dropped when damaged, and held under their bound.</summary>
[Collection("ProcessState")]
public sealed class GhostShelfTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly HeadlessHost host = HeadlessHost.Create();
    private readonly FileSettingsStore store;

    public GhostShelfTests()
    {
        store = new FileSettingsStore(folder.Path);
        host.Runtime.Settings = store;
    }

    public void Dispose()
    {
        // The store is closed before its folder is deleted, so none of its files is still open
        // then.
        store.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void A_ghost_is_kept_in_the_ghost_folder_beside_the_save_and_found_again()
    {
        var stamp = Stamp(2);
        Assert.True(GhostShelf.Current.Keep(GhostFileTests.Recording(stamp, 30)));

        Assert.Equal(Path.Combine(folder.Path, CareerFiles.GhostFolderName), GhostShelf.Folder);
        // Comparing the whole listing shows the file's name and also that nothing else was left in
        // the folder.
        Assert.Equal(["mission-2.ghost"], Directory.GetFiles(GhostShelf.Folder!).Select(Path.GetFileName));
        Assert.Equal(30, GhostShelf.Current.Find(stamp)!.Poses.Count);
    }

    public static TheoryData<string> Spoilers => new() { "garbage", "empty", "cut", "another build", "another route" };

    [Theory]
    [MemberData(nameof(Spoilers))]
    public void A_damaged_or_mismatched_ghost_is_dropped_with_a_log_line_and_the_mission_has_none(string spoiler)
    {
        var stamp = Stamp(5);
        // The two mismatches are sound files written under a different stamp, while the other
        // spoilers start from the right stamp and are damaged on disk afterwards. All five use the
        // file name of mission 5, so the lookup meets them.
        var kept = spoiler switch
        {
            "another build" => stamp with { GameVersion = "0.0.1-old" },
            "another route" => Stamp(5, destinationX: 900f),
            _ => stamp,
        };
        GhostShelf.Current.Keep(GhostFileTests.Recording(kept, 20));
        var path = Path.Combine(GhostShelf.Folder!, "mission-5.ghost");
        if (spoiler == "garbage")
        {
            File.WriteAllText(path, "{ this is not a ghost }");
        }
        else if (spoiler == "empty")
        {
            File.WriteAllBytes(path, []);
        }
        else if (spoiler == "cut")
        {
            File.WriteAllBytes(path, File.ReadAllBytes(path)[..100]);
        }

        // Capturing starts after the ghost is kept, so the line must come from the lookup.
        using var log = new LogCapture();
        Assert.Null(GhostShelf.Current.Find(stamp));

        Assert.False(File.Exists(path));
        Assert.Contains(log.Lines, l => l.Contains("mission-5.ghost", StringComparison.Ordinal) && l.Contains("dropped", StringComparison.Ordinal));
        // A second lookup, now with no file there, must also come back empty, so the ghost was not
        // held in memory.
        Assert.Null(GhostShelf.Current.Find(stamp));
    }

    [Fact]
    public void The_ghost_set_stays_under_its_bound_after_many_runs_and_keeps_the_newest()
    {
        using var log = new LogCapture();
        for (var mission = 0; mission < 40; mission++)
        {
            Assert.True(GhostShelf.Current.Keep(GhostFileTests.Recording(Stamp(mission), GhostRecording.MostSamples)));
            // Write times are set a minute apart because files written in quick succession could
            // share one, and the shelf could then not tell the oldest from the newest.
            File.SetLastWriteTimeUtc(Path.Combine(GhostShelf.Folder!, $"mission-{mission}.ghost"), new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddMinutes(mission));
        }

        // The lower limit of one byte rules out a shelf that meets its bound by dropping
        // everything.
        Assert.InRange(GhostShelf.Current.TotalBytes(), 1L, GhostShelf.MostBytes);
        Assert.NotNull(GhostShelf.Current.Find(Stamp(39)));
        Assert.NotNull(GhostShelf.Current.Find(Stamp(30)));
        Assert.Null(GhostShelf.Current.Find(Stamp(0)));
        Assert.Empty(Directory.GetFiles(GhostShelf.Folder!, "*.tmp"));
    }

    [Fact]
    public void Without_a_save_folder_the_ghosts_are_kept_for_the_run_under_the_same_bound()
    {
        // Replacing the settings after the constructor is enough, since the shelf's folder follows
        // the current store and becomes null here.
        host.Runtime.Settings = new MemorySettingsStore();
        for (var mission = 0; mission < 30; mission++)
        {
            GhostShelf.Current.Keep(GhostFileTests.Recording(Stamp(mission), GhostRecording.MostSamples));
        }

        Assert.Null(GhostShelf.Folder);
        Assert.InRange(GhostShelf.Current.TotalBytes(), 1L, GhostShelf.MostBytes);
        Assert.NotNull(GhostShelf.Current.Find(Stamp(29)));
        Assert.Null(GhostShelf.Current.Find(Stamp(0)));
    }

    /// <summary>
    /// The mission number also sets the start's X, so missions differ in route as well as number.
    /// Changing destinationX, as with 900 against the default 400, gives the same mission another
    /// route.
    /// </summary>
    private static GhostStamp Stamp(int mission, float destinationX = 400f) =>
        GhostStamp.Of(mission, MissionType.Time, new Vector3(mission, 0f, 0f), new Vector3(destinationX, 0f, 100f));
}

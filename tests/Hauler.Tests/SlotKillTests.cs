using Hauler.Engine.Storage;
using Hauler.Game.Scripts.Core;
using Hauler.Testing;
using Xunit.Abstractions;

namespace Hauler.Tests;

/// <summary>
/// The built game playing in slot 2 with slot 1 holding another game, killed by the system at the moment it renames
/// a file for the first, the second, ... time (strace's fault injection): every file opens whole afterwards, the
/// game goes on in slot 2, money it spent stands beside what it bought, and slot 1's file is never touched. Its games
/// run after the rest, so they take no time from the kill tests that count how many kills fit in theirs.
/// </summary>
[Collection("ProcessState")]
public sealed class SlotKillTests(ITestOutputHelper output)
{
    private const int Kills = 4;

    private const string SlotOne = """{"version": 1, "values": {"CLevel": {"int": 7}, "pcars_2": {"int": 1}, "playerCCar": {"int": 2}, "playerMoney": {"float": 23456}}}""";

    private static readonly TimeSpan Budget = TimeSpan.FromSeconds(120);

    [Fact]
    public void A_kill_at_any_write_of_a_game_in_slot_2_leaves_every_file_whole_and_slot_1_untouched()
    {
        var strace = RenameKillTests.Strace();
        var folders = Enumerable.Range(0, Kills).Select(_ => Prepared()).ToList();
        try
        {
            var runs = folders.Select((folder, i) => RenameKill.Start(strace, folder.Path, when: i + 1)).ToList();
            var deadline = DateTime.UtcNow + Budget;
            var killed = 0;
            for (var i = 0; i < runs.Count; i++)
            {
                Assert.True(runs[i].WaitForExit(RenameKill.Remaining(deadline)), "a run of the game did not end in time");
                Assert.True(runs[i].ExitCode is 0 or 128 + 9, $"the run killed at rename {i + 1} ended with {runs[i].ExitCode}");
                killed += runs[i].ExitCode == 128 + 9 ? 1 : 0;
                var folder = folders[i].Path;
                Assert.Equal(SlotOne, File.ReadAllText(SlotFile(folder, 1)));
                using var store = SaveSlots.Open(folder);
                Assert.Null(store.KeptAsideCopy);
                Assert.Null(store.SlotKeptAsideCopy(2));
                Assert.Equal(2, store.SlotInUse);
                Assert.Equal(23456f, store.ReadSlot(1).GetFloat("playerMoney", 0f));
                var spent = store.GetFloat("playerMoney", 5000f) < 5000f;
                Assert.True(!spent || store.Keys.Any(key => key.StartsWith("pcars_", StringComparison.Ordinal)), $"slot 2 spent money on nothing after rename {i + 1}");
                output.WriteLine($"rename {i + 1}: exit {runs[i].ExitCode}, slot 2 money {store.GetFloat("playerMoney", 5000f)}, story {store.GetInt("CLevel", 0)}");
            }

            Assert.True(killed > 0, "no run was killed at a write");
        }
        finally
        {
            foreach (var folder in folders)
            {
                folder.Dispose();
            }
        }
    }

    /// <summary>A folder whose shared settings name slot 2, and slot 1 holding a game of its own.</summary>
    private static TempFolder Prepared()
    {
        var folder = new TempFolder();
        File.WriteAllText(folder.Combine(FileSettingsStore.FileName), "{\"version\": 1, \"values\": {\"" + SlotSettingsStore.SlotInUseKey + "\": {\"int\": 2}}}");
        Directory.CreateDirectory(Path.GetDirectoryName(SlotFile(folder.Path, 1))!);
        File.WriteAllText(SlotFile(folder.Path, 1), SlotOne);
        return folder;
    }

    private static string SlotFile(string folder, int slot) =>
        Path.Combine(folder, "slot-" + slot.ToString(System.Globalization.CultureInfo.InvariantCulture), SlotSettingsStore.SlotFileName);
}

using Hauler.Engine.Storage;
using Hauler.Game.Scripts.Core;
using Hauler.Testing;
using Xunit.Abstractions;

namespace Hauler.Tests;

/// <summary>
/// The built game, headless with the autopilot buying a truck and delivering a mission, killed by the system at
/// the moment it renames its settings file for the first, the second, ... time (strace's fault injection), until
/// a run gets through. Each killed run leaves the state of the writes before: those states, in order, are every
/// state a kill can leave, and between each and the next, money and what it pays for move together.
/// </summary>
public sealed class RenameKillTests(ITestOutputHelper output)
{
    private const int MostWrites = 12;

    private static readonly TimeSpan Budget = TimeSpan.FromSeconds(150);

    [Fact]
    public void A_kill_at_any_write_leaves_money_and_the_trucks_and_story_it_paid_for_in_agreement()
    {
        var strace = Strace();
        var folders = Enumerable.Range(0, MostWrites).Select(_ => new TempFolder()).ToList();
        try
        {
            var runs = folders.Select((folder, i) => RenameKill.Start(strace, folder.Path, when: i + 1)).ToList();
            var deadline = DateTime.UtcNow + Budget;
            foreach (var run in runs)
            {
                Assert.True(run.WaitForExit(RenameKill.Remaining(deadline)), "a run of the game did not end in time");
            }

            var states = new List<SettingsStore>();
            var finished = false;
            for (var i = 0; i < runs.Count && !finished; i++)
            {
                finished = runs[i].ExitCode == 0;
                Assert.True(finished || runs[i].ExitCode == 128 + 9, $"the run killed at write {i + 1} ended with {runs[i].ExitCode}");
                states.Add(Open(folders[i].Path));
                output.WriteLine($"write {i + 1}: {(finished ? "got through" : "killed")}, {Describe(states[^1])}");
            }

            Assert.True(finished, $"no run got through {MostWrites} writes");
            Assert.True(Owned(states[^1]).Count > 0 && Level(states[^1]) >= 1, "the autopilot bought no truck or delivered nothing");
            for (var i = 1; i < states.Count; i++)
            {
                Agree(states[i - 1], states[i], i);
            }
        }
        finally
        {
            foreach (var folder in folders)
            {
                folder.Dispose();
            }
        }
    }

    private static void Agree(SettingsStore before, SettingsStore after, int write)
    {
        var paid = Money(after) - Money(before);
        var delivered = Level(after) > Level(before);
        var bought = Owned(after).Except(Owned(before)).Any()
            || after.Keys.Any(key => key.StartsWith("cu_", StringComparison.Ordinal) && after.GetInt(key, 0) > before.GetInt(key, 0))
            || after.Keys.Any(key => key.StartsWith("CHP", StringComparison.Ordinal) && after.GetInt(key, 0) > before.GetInt(key, 100));
        var what = $"between writes {write} and {write + 1}: {Describe(before)} -> {Describe(after)}";
        Assert.True(delivered == paid > 0, $"a delivery and its pay landed apart {what}");
        Assert.True(!bought || paid < 0, $"something was bought for nothing {what}");
        Assert.True(paid >= 0 || bought, $"money was spent on nothing {what}");
    }

    /// <summary>The settings and the saved game as the next start of the game reads them; no file may ever be damaged.</summary>
    private static SettingsStore Open(string folder)
    {
        var store = SaveSlots.Open(folder);
        Assert.Null(store.KeptAsideCopy);
        Assert.Null(store.SlotKeptAsideCopy(store.SlotInUse));
        return store;
    }

    private static float Money(SettingsStore store) => store.GetFloat("playerMoney", 5000f);

    private static int Level(SettingsStore store) => store.GetInt("CLevel", 0);

    private static List<string> Owned(SettingsStore store) =>
        [.. store.Keys.Where(key => key.StartsWith("pcars_", StringComparison.Ordinal) && store.GetInt(key, 0) == 1)];

    private static string Describe(SettingsStore store) =>
        $"money {Money(store)}, story {Level(store)}, owned [{string.Join(' ', Owned(store).Order(StringComparer.Ordinal))}]";

    internal static string Strace()
    {
        foreach (var folder in new[] { "/usr/bin", "/bin", "/usr/local/bin" })
        {
            var path = Path.Combine(folder, "strace");
            if (File.Exists(path))
            {
                return path;
            }
        }

        throw new InvalidOperationException("strace is needed to kill the game at each of its writes: apt-get install strace (the CI script installs it).");
    }
}

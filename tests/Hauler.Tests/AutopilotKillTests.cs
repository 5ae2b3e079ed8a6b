using System.Diagnostics;
using System.Globalization;
using Hauler.Engine.Storage;
using Hauler.Game.Scripts.Core;
using Hauler.Testing;
using Xunit.Abstractions;

namespace Hauler.Tests;

/// <summary>
/// The built game, headless with the autopilot, killed outright again and again (at once after start, during the
/// scene loads of the way into the world, right after the settings or the saved game were written, in the middle
/// of a drive) and started again on the same folder: the files always load whole, and the story position never
/// falls behind the last mission the game reported delivered.
/// </summary>
public sealed class AutopilotKillTests(ITestOutputHelper output)
{
    /// <summary>Kill at the moment the settings or the saved game's file next changes.</summary>
    private const double AfterWrite = -1;

    /// <summary>Kill at the moment the game reports the next mission delivered (just after its save).</summary>
    private const double AfterDelivery = double.PositiveInfinity;

    /// <summary>
    /// When each run is killed: seconds after its start, or one of the moments above. Every moment is tried, however
    /// loaded the machine: each wait has its own bound, so a slow machine makes the test longer, never thinner.
    /// </summary>
    private static readonly double[] KillMoments = [0.3, 1.2, AfterWrite, 0.8, AfterDelivery, AfterWrite, AfterDelivery, 3.0];

    [Fact]
    public void Killing_the_playing_game_at_any_moment_never_loses_a_delivered_mission_or_the_file()
    {
        using var folder = new TempFolder();
        string[] savedFiles = [folder.Combine(FileSettingsStore.FileName), Path.Combine(folder.Path, "slot-1", SlotSettingsStore.SlotFileName)];
        var delivered = 0;
        foreach (var moment in KillMoments)
        {
            var reported = new List<int>();
            using (var game = StartGame(folder.Path, reported))
            {
                WaitForMoment(game, savedFiles, moment, reported);
                game.Kill(entireProcessTree: true);
                game.WaitForExit();
            }

            lock (reported)
            {
                foreach (var number in reported)
                {
                    delivered = Math.Max(delivered, number);
                }
            }

            var level = SavedLevel(folder.Path);
            output.WriteLine($"killed at {moment} s: {reported.Count} missions reported, story position {level}, highest delivered {delivered}");
            Assert.True(level >= delivered, $"the story position {level} fell behind mission {delivered}, which was reported delivered");
        }

        Assert.True(delivered >= 1, "no run lived long enough to deliver a mission");
    }

    private static Process StartGame(string folder, List<int> reported)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Hauler.dll"), "--autopilot", "--headless", "--settings-dir", folder })
        {
            start.ArgumentList.Add(arg);
        }

        var game = Process.Start(start)!;
        game.OutputDataReceived += (_, line) =>
        {
            // "mission 3 Time delivered pay ..." counts mission 3 as the last the game finished.
            var words = line.Data?.Split(' ');
            if (words is { Length: > 3 } && words[0] == "mission" && words[3] == "delivered")
            {
                lock (reported)
                {
                    reported.Add(int.Parse(words[1], CultureInfo.InvariantCulture));
                }
            }
        };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        return game;
    }

    private static void WaitForMoment(Process game, string[] savedFiles, double moment, List<int> reported)
    {
        if (moment == AfterDelivery)
        {
            var giveUp = DateTime.UtcNow.AddSeconds(25);
            while (DateTime.UtcNow < giveUp && !game.HasExited && Count(reported) == 0)
            {
                Thread.Sleep(1);
            }

            return;
        }

        if (moment >= 0)
        {
            game.WaitForExit(TimeSpan.FromSeconds(moment));
            return;
        }

        var written = LastWrite(savedFiles);
        var deadline = DateTime.UtcNow.AddSeconds(15);
        while (DateTime.UtcNow < deadline && !game.HasExited
            && LastWrite(savedFiles) == written)
        {
            Thread.Sleep(1);
        }
    }

    /// <summary>When the settings or the saved game were last written, whichever is later.</summary>
    private static DateTime LastWrite(string[] files) =>
        files.Select(file => File.Exists(file) ? File.GetLastWriteTimeUtc(file) : DateTime.MinValue).Max();

    private static int Count(List<int> reported)
    {
        lock (reported)
        {
            return reported.Count;
        }
    }

    /// <summary>The story position in the saved game, whose files must open without a damaged entry.</summary>
    private static int SavedLevel(string folder)
    {
        using var store = SaveSlots.Open(folder);
        Assert.Null(store.KeptAsideCopy);
        Assert.Null(store.SlotKeptAsideCopy(store.SlotInUse));
        return store.GetInt("CLevel", 0);
    }
}

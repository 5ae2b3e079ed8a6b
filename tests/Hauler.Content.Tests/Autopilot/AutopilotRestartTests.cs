/*
 * Plays one host into its second mission, takes its settings as JSON and starts a second host from
 * that text. GameSaver and Mission are reached through static members, so the first game's values
 * are read before the second Start.
 */
using Hauler.Engine.Storage;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;
using Xunit.Abstractions;

namespace Hauler.Content.Tests.Autopilot;

/// <summary>
/// A game stopped in the middle of a mission and started again on its saved state goes on from the mission it
/// was playing.
/// </summary>
public sealed class AutopilotRestartTests(ITestOutputHelper output) : AutopilotStory(output)
{
    [Fact]
    public void A_game_started_again_in_the_middle_of_a_mission_goes_on_from_its_saved_state()
    {
        var (first, ended) = Start(store: null);
        // Missions count from 0: one delivery with "Mission 1" active means the second mission is
        // running, hence the time for two.
        Assert.True(first.StepUntil(() => Delivered(ended) >= 1 && Mission.cMission is { activeM: true, Name: "Mission 1" }, 2 * SecondsPerMission));
        first.StepSeconds(10f);
        Assert.True(Mission.cMission is { activeM: true }, "the second mission is under way");
        var saved = first.Settings.ToJson();
        var savedMoney = GameSaver.PlayerMoney;

        var (second, endedAgain) = Start(MemorySettingsStore.FromJson(saved));
        Assert.Equal(1, GameSaver.CLevel);
        Assert.Equal(savedMoney, GameSaver.PlayerMoney);
        // The pay is measured from the money held when the mission first becomes active, which
        // leaves out anything spent on the way in. If no active mission were seen, this would stay
        // null and the last comparison would fail.
        float? moneyAtStart = null;
        Assert.True(second.StepUntil(() => Delivered(endedAgain) >= 1, SecondsPerMission, () =>
        {
            if (moneyAtStart is null && Mission.cMission is { activeM: true })
            {
                moneyAtStart = GameSaver.PlayerMoney;
            }
        }));

        var resumed = endedAgain.Find(m => m.Delivered);
        Assert.Equal(1, resumed.Number);
        Assert.Equal(2, GameSaver.CLevel);
        Assert.Equal(moneyAtStart + resumed.Pay, GameSaver.PlayerMoney);
    }
}

using Hauler.Game.Scripts.Core;
using Xunit.Abstractions;

namespace Hauler.Content.Tests.Autopilot;

/// <summary>
/// The game from the start scene with the autopilot holding the keys and the pad: through the menu and the
/// garage into the world and mission after mission delivered and paid.
/// </summary>
public sealed class AutopilotStoryTests(ITestOutputHelper output) : AutopilotStory(output)
{
    [Fact]
    public void From_a_new_game_the_autopilot_delivers_the_first_three_missions()
    {
        var (host, ended) = Start(store: null);

        var done = host.StepUntil(() => Delivered(ended) >= 3, 3 * SecondsPerMission);

        Assert.True(done, $"{Delivered(ended)} of 3 missions delivered, now in {host.Runtime.Scenes.Current}");
        Assert.Equal([0, 1, 2], ended.FindAll(m => m.Delivered).ConvertAll(m => m.Number));
        Assert.Equal(3, GameSaver.CLevel);
        var pay = 0;
        foreach (var mission in ended)
        {
            pay += mission.Pay;
            Assert.True(!mission.Delivered || mission.Pay > 0, $"mission {mission.Number} was delivered for nothing");
        }

        Assert.True(GameSaver.PlayerMoney >= 0f);
        Assert.True(pay > 0);
    }
}

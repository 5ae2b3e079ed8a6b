using Hauler.Content.City;
using Hauler.Content.Tests.Scenes;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Autopilot;
using Hauler.Game.Scripts.Core;
using Xunit.Abstractions;

namespace Hauler.Content.Tests.Autopilot;

/// <summary>
/// The game from a new game with the autopilot holding the keys and the pad: through the menu and the garage
/// into the world, and mission after mission delivered and paid.
/// </summary>
[Collection("ProcessState")]
public sealed class AutopilotStoryTests(ITestOutputHelper output)
{
    [Fact]
    public void From_a_new_game_the_autopilot_delivers_the_first_three_missions()
    {
        var host = SceneHost.CreateWithInterfaceKeys();
        var pilot = new Game.Scripts.Autopilot.Autopilot(new LaneRouter(CityLayoutCache.Shipped), host.Devices);
        host.Runtime.AddSystem(pilot);
        var ended = new List<AutopilotMission>();
        pilot.MissionEnded += ended.Add;
        host.Load(GameContent.StartScene);

        var delivered = host.StepUntil(() => ended.FindAll(m => m.Delivered).Count >= 3, 900f, () =>
        {
            if (host.Clock.FrameCount % 400 == 0)
            {
                output.WriteLine($"{host.Clock.WorldTime:F0} s: {host.Runtime.Scenes.Current}, dialog {host.Runtime.GetSystem<UiSystem>().TopDialog?.Name}, level {GameSaver.CLevel}, mission {Game.Scripts.Missions.Mission.cMission?.Name} active {Game.Scripts.Missions.Mission.cMission?.activeM}, truck {Game.Scripts.Car.PlayerCar.playerCarGo?.Transform.Position} speed {Game.Scripts.Car.PlayerCar.carController?.ForwardSpeed:F1}, left {pilot.Driver.Follower?.Remaining:F0} arrived {pilot.Driver.Follower?.Arrived}, plans {pilot.Driver.Plans}, recoveries {pilot.Driver.Recoveries}, x {Game.Scripts.Input.PlayerInput.x:F2} y {Game.Scripts.Input.PlayerInput.y:F2}");
            }
        });

        foreach (var mission in ended)
        {
            output.WriteLine(mission.ToString());
        }

        Assert.True(delivered, $"{ended.Count} missions ended, in {host.Runtime.Scenes.Current}");
        Assert.Equal(3, GameSaver.CLevel);
    }
}

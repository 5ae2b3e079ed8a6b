using Hauler.Content.City;
using Hauler.Content.Data;
using Hauler.Content.Tests.Scheduling;
using Hauler.Content.World;
using Hauler.Engine.Core;
using Hauler.Game.Scripts.Autopilot;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.UI;
using Hauler.Testing;
using Xunit.Abstractions;

namespace Hauler.Content.Tests.Missions;

/// <summary>
/// The real world, one story mission at a time: the world opens at the saved mission, the mission starts, the
/// truck is driven by its controls along the lanes to the destination among the city's traffic, and the
/// payment, the story position and the saved money are checked. One mission of every kind is driven, the
/// shortest first and the longest last, split by mission range over several classes that run side by side.
/// </summary>
[LongRunning]
public abstract class StoryDrive(ITestOutputHelper output)
{
    private const float Frame = 1f / 50f;
    private const float SettleSeconds = 2f;

    /// <summary>The slowest average the drive may make over the route, in m/s, after a start-up allowance.</summary>
    private const float SlowestAverage = 5f;
    private const float StartUpSeconds = 20f;

    protected void Drive(int number)
    {
        var host = GameFixture.Create(Frame).WithGameContent();
        GameSaver.CLevel = number;
        var moneyBefore = GameSaver.PlayerMoney;
        host.Load(WorldScene.Name);

        host.StepSeconds(SettleSeconds);

        var mission = Mission.cMission!;
        Assert.Equal($"Mission {number}", mission.Name);
        var offer = mission.missionMoney;
        mission.StartMission();

        var truck = PlayerCar.playerCarGo!;
        var vehicle = PlayerCar.carController!;
        var destination = mission.destinationPoint!.Transform.Position;
        var route = new LaneRouter(CityLayoutCache.Shipped).Plan(truck.Transform.Position, MathX.ToEuler(truck.Transform.Rotation).Y, destination);
        Assert.NotNull(route);
        // In the city's traffic: the follower brakes for cars ahead on its lane and passes one that stands.
        var follower = new RouteFollower(route, new RouteFollowerTuning(), new TrafficAhead(truck));
        PlayerCar.playerCar!.StartEngine();
        vehicle.Input = () => follower.Update(truck.Transform.Position, truck.Transform.Forward, vehicle.ForwardSpeed);

        var limit = StartUpSeconds + (route.Length / SlowestAverage);
        var ui = UIWorld.uiWorld!;
        var savesBefore = host.Settings.SaveCount;
        var frames = 0;
        for (; frames < (int)(limit / Frame) && !mission.doneMission; frames++)
        {
            host.Step();
        }

        output.WriteLine($"mission {number} {mission.missionType}: route {route.Length:F0} m, {frames * Frame:F1} s, cargo {mission.cargoHealth}, paid {ui.DoneMissionPayment}");

        Assert.True(mission.doneMission, $"mission {number}: not at the destination after {limit:F0} s; {follower.Remaining:F0} m of {route.Length:F0} m left");
        Assert.False(ui.MissionFailedShown, $"mission {number} failed on the way (cargo {mission.cargoHealth}, time {mission.missionTime})");
        var payment = MissionRewards.Payment(mission.cargoHealth, offer);
        Assert.True(payment > 0, $"mission {number} paid nothing");
        Assert.Equal(payment, Mission.cMissionMoney);
        Assert.Equal(number + 1, GameSaver.CLevel);
        Assert.Equal(moneyBefore + payment, GameSaver.PlayerMoney);
        Assert.True(host.Settings.SaveCount > savesBefore, "the money and the story position were not written to the store");
        if (number + 1 < MissionCatalogue.LoadShipped().Entries.Count)
        {
            Assert.Equal(payment, ui.DoneMissionPayment);
        }
        else
        {
            Assert.True(ui.GameDoneShown);
        }
    }
}

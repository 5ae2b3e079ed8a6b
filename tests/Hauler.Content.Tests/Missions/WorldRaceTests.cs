/*
 * Loads the world scene at a race level, checks that two rivals stand parked close to the truck,
 * then starts the mission and steps the game until the failure screen shows or the time limit runs
 * out. Nothing steers the truck, so the test expects a rival's arrival to end the race. The level
 * is set before the load, and the mission, truck and UI are read from their static fields only
 * after it.
 */
using System.Numerics;
using Hauler.Content.Tests.Scheduling;
using Hauler.Content.World;
using Hauler.Game;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.Rivals;
using Hauler.Game.Scripts.UI;
using Hauler.Testing;
using Xunit.Abstractions;

namespace Hauler.Content.Tests.Missions;

/// <summary>
/// A race on the real world with the truck left standing at the start: the rivals wait beside it until the race
/// starts, then drive their paths through the city, and the first to reach the destination fails the mission.
/// </summary>
[LongRunning]
public sealed class WorldRaceTests(ITestOutputHelper output)
{
    private const float Frame = 1f / 50f;
    private const float RaceLimitSeconds = 400f;

    /// <summary>The first race of the story.</summary>
    private const int FirstRace = 14;

    [Fact]
    public void Rivals_left_alone_reach_the_destination_and_the_race_is_lost()
    {
        var host = GameFixture.Create(Frame).WithGameContent();
        GameSaver.CLevel = FirstRace;
        host.Load(WorldScene.Name);
        host.StepSeconds(2f);
        var mission = Mission.cMission!;
        Assert.Equal(MissionBase.MissionType.Race, mission.missionType);
        var paths = new List<WPRace>();
        mission.SceneObject.GetComponentsInChildren(paths);
        Assert.Equal(2, paths.Count);
        var truck = PlayerCar.playerCarGo!.Transform.Position;
        foreach (var path in paths)
        {
            var rival = path.Rival!;
            Assert.Equal(GameTags.RaceTruck, rival.SceneObject.Tag);
            Assert.False(rival.IsDriving);
            Assert.True(Vector3.Distance(truck, rival.Transform.Position) < 25f, $"{rival.Name} waits {Vector3.Distance(truck, rival.Transform.Position):F1} m from the truck");
        }

        mission.StartMission();
        var ui = UIWorld.uiWorld!;
        var destination = mission.destinationPoint!.Transform.Position;
        var frames = 0;
        // The limit comes to about 20,000 frames, 400 s at 50 frames a second, and a lost race
        // ends the loop earlier.
        for (; frames < (int)(RaceLimitSeconds / Frame) && !ui.MissionFailedShown; frames++)
        {
            host.Step();
        }

        // Progress is written before the asserts, so a run that times out still reports how far
        // each rival got.
        foreach (var path in paths)
        {
            output.WriteLine($"{path.Rival!.Name}: waypoint {path.Rival.CurrentWaypoint} of {path.GetComponent<MyWPSystem>()!.GetWPCount()}, {Vector3.Distance(path.Rival.Transform.Position, destination):F0} m from the destination");
        }

        output.WriteLine($"race lost after {frames * Frame:F1} s");
        Assert.True(ui.MissionFailedShown, $"no rival reached the destination in {RaceLimitSeconds} s");
        Assert.Null(ui.DoneMissionPayment);
        // A lost race must pay nothing and leave the story where it was, at level 14.
        Assert.Equal(FirstRace, GameSaver.CLevel);
    }
}

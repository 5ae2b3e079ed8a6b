/*
 * Starts the first mission, copies the points of the minimap's band into a list, and lets a
 * KeyDriver press keys along that copy until the mission is done or its time runs out. The list is
 * filled once before driving, so the driver keeps to the way as first drawn even if the band
 * changes later. At the end the test checks the delivery, the absence of the failure screen and
 * the pay.
 */
using System.Numerics;
using Hauler.Content.Tests.Scenes;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Guidance;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.UI;
using Xunit.Abstractions;

namespace Hauler.Content.Tests.Guidance;

/// <summary>The way the minimap draws is one a player can drive: followed by the keys alone, it delivers the first mission.</summary>
public sealed class DrawnRouteDriveTests(ITestOutputHelper output)
{
    [Fact]
    public void The_first_mission_is_delivered_by_driving_the_drawn_way_with_the_keys()
    {
        var host = SceneHost.WorldWithMission();
        host.Step(2);
        var band = SceneHost.Named("RouteLine").GetComponent<RouteLine>()!;
        Assert.True(band.Shown, "the minimap draws no way");
        var drawn = new List<Vector2>();
        for (var i = 0; i < band.DrawnCount; i++)
        {
            // Neighbours within a centimetre are merged because KeyDriver divides by the distance
            // between them: asked for zero metres along a zero step, it would compute 0/0 and
            // steer towards NaN.
            if (drawn.Count == 0 || Vector2.Distance(drawn[^1], band.DrawnPoint(i)) > 0.01f)
            {
                drawn.Add(band.DrawnPoint(i));
            }
        }

        var mission = Mission.cMission!;
        var destination = mission.destinationPoint!.Transform.Position;
        Assert.True(Vector2.Distance(drawn[^1], new Vector2(destination.X, destination.Z)) < 3f, "the drawn way ends away from the destination");
        var money = GameSaver.PlayerMoney;
        var driver = new KeyDriver(host, drawn);
        var limit = mission.missionTime;
        var frames = 0;
        // The mission time is in seconds, so dividing by the frame length gives the number of
        // frames allowed.
        for (; frames < limit / SceneHost.Frame && !mission.doneMission; frames++)
        {
            driver.PressKeys();
            host.Step();
        }

        driver.Release();
        output.WriteLine($"drawn way {drawn.Count} points, driven in {frames * SceneHost.Frame:0.0} s of {limit} s, {driver.Remaining:0} m left");
        Assert.True(mission.doneMission, $"not at the destination after {frames * SceneHost.Frame:0.0} s, {driver.Remaining:0} m of the drawn way left");
        Assert.False(UIWorld.uiWorld!.MissionFailedShown);
        Assert.True(GameSaver.PlayerMoney > money, "the delivery paid nothing");
    }
}

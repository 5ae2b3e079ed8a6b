/*
 * Plays one full round of the story through keys and pad, from the first offer to the next. Keys
 * pass the dialogs, LaneRouter plans a route, and a RouteFollower turns the truck's position,
 * heading and speed into stick and trigger values each frame. Finishing loads the world again, so
 * the UI and mission objects fetched at the start are stale by the last checks, which read the
 * static fields afresh.
 */
using Hauler.Content.City;
using Hauler.Content.Tests.Scenes;
using Hauler.Content.World;
using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Game.Scripts.Autopilot;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.Money;
using Hauler.Game.Scripts.UI;
using Xunit.Abstractions;

namespace Hauler.Content.Tests.Missions;

/// <summary>
/// The first mission played as a player would: the offer's start key, the store's continue key, the truck driven along the lanes through
/// the pad's stick and triggers, the mission-done dialog's continue key, and the next mission offered with the
/// pay added.
/// </summary>
public sealed class InterfaceStoryTests(ITestOutputHelper output)
{
    /// <summary>
    /// Simulated seconds, turned into a frame count below, so a stuck truck ends the test.
    /// </summary>
    private const float DriveLimitSeconds = 240f;

    [Fact]
    public void The_first_mission_is_played_through_the_interface_and_the_next_one_is_offered_with_the_pay_added()
    {
        var host = SceneHost.CreateWithInterfaceKeys();
        // The save is set before the world loads, so the first mission is the one offered.
        // Starting with no money lets the final balance be compared directly with the pay.
        GameSaver.CLevel = 0;
        GameSaver.PlayerMoney = 0f;
        host.Load(WorldScene.Name);
        host.StepSeconds(2f);
        var ui = UIWorld.uiWorld!;
        Assert.True(ui.panelMission!.ActiveSelf, "the world opens on the offer");

        host.Press(Key.Enter);
        host.StepSeconds(0.5f);
        Assert.True(ui.panelStore!.ActiveSelf, "the offer leads to the roadside store");
        host.Press(Key.Enter);
        host.StepSeconds(0.5f);
        var mission = Mission.cMission!;
        Assert.True(mission.activeM, "enter continued the store and started the mission");
        Assert.False(ui.AnyDialogOpen);

        var truck = PlayerCar.playerCarGo!;
        var vehicle = PlayerCar.carController!;
        // Planned only once the dialogs are passed, from where the truck stands and the yaw it
        // faces.
        var route = new LaneRouter(CityLayoutCache.Shipped).Plan(truck.Transform.Position, MathX.ToEuler(truck.Transform.Rotation).Y, mission.destinationPoint!.Transform.Position);
        Assert.NotNull(route);
        var follower = new RouteFollower(route, new RouteFollowerTuning());
        var frames = 0;
        for (; frames < (int)(DriveLimitSeconds / SceneHost.Frame) && !mission.doneMission; frames++)
        {
            // The follower works from the state after the last frame, and its values are set
            // before the step that uses them.
            var controls = follower.Update(truck.Transform.Position, truck.Transform.Forward, vehicle.ForwardSpeed);
            host.SetPadAxis(PadAxis.LeftX, controls.Steering);
            host.SetPadAxis(PadAxis.RightTrigger, controls.Throttle);
            host.SetPadAxis(PadAxis.LeftTrigger, controls.Brake);
            host.Step();
        }

        // Centres the stick and lets go of both triggers, so no driving input carries over into
        // the dialogs.
        host.SetPadAxis(PadAxis.LeftX, 0f);
        host.SetPadAxis(PadAxis.RightTrigger, 0f);
        host.SetPadAxis(PadAxis.LeftTrigger, 0f);
        output.WriteLine($"route {route.Length:F0} m driven in {frames * SceneHost.Frame:F1} s, paid {Mission.cMissionMoney}");
        Assert.True(mission.doneMission, $"the truck did not reach the destination; {follower.Remaining:F0} m of {route.Length:F0} m left");
        // Kept in a local because the static field belongs to the mission just finished, and the
        // next world is loaded before the balance is checked.
        var pay = Mission.cMissionMoney;
        Assert.True(pay > 0);

        host.StepSeconds(0.5f);
        Assert.True(ui.panelMissionDone!.ActiveSelf);
        host.Press(Key.Enter);
        host.StepSeconds(0.5f);
        // Steps through the frames the scene load takes and one more, then lets the new world
        // settle for two seconds.
        host.Step(SceneHost.LoadFrames + 1);
        host.StepSeconds(2f);

        // A different UIWorld shows that the world was really loaded again. Mission names count
        // from 0, so "Mission 1" is the second one, matching the level's rise from 0 to 1.
        Assert.NotSame(ui, UIWorld.uiWorld);
        Assert.Equal("Mission 1", Mission.cMission!.Name);
        Assert.Equal(1, GameSaver.CLevel);
        Assert.Equal(pay, GameSaver.PlayerMoney);
        Assert.Equal(MoneyText.Format(pay), host.Label("labelPlayerMoney"));
        Assert.True(UIWorld.uiWorld!.panelMission!.ActiveSelf, "the next mission is offered");
    }
}

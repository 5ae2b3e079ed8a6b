/*
 * Disturbs a running mission and checks how the autopilot recovers. Each test waits for an active
 * mission before it drains the tank, freezes the truck or shortens the clock, because the mission
 * and truck it changes exist only from then on. The outcome is read from the list of ended
 * missions and from GameSaver.CLevel, which moves on after a delivery or a skip but not after a
 * try given up.
 */
using Hauler.Engine.Storage;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;
using Xunit.Abstractions;

namespace Hauler.Content.Tests.Autopilot;

/// <summary>
/// The autopilot's story when the drive goes wrong: a tank running low, a truck that cannot move, a mission
/// failed too often.
/// </summary>
public sealed class AutopilotTroubleTests(ITestOutputHelper output) : AutopilotStory(output)
{
    [Fact]
    public void A_truck_low_on_fuel_calls_at_a_fuel_station_fills_up_and_still_delivers()
    {
        var store = new MemorySettingsStore();
        store.SetInt("CLevel", 1);
        var (host, ended) = Start(store);
        Assert.True(host.StepUntil(() => Mission.cMission is { activeM: true }, SecondsPerMission));
        // Pins the kind of mission that level 1 starts, so a change in the mission order shows up
        // here and not as a puzzling failure later.
        Assert.Equal(MissionBase.MissionType.Damage, Mission.cMission!.missionType);
        var truck = Game.Scripts.Car.PlayerCar.playerCar!;
        // Leaves a fifth of the tank: 20 of a capacity of 100.
        truck.cCarFuel = truck.carFuel * 0.2f;
        var lowest = 100;
        var dialogSeen = false;

        // The dialog opens and closes during the drive, so it is sampled on each step and
        // remembered; looking only after the delivery would miss it. The lowest level serves only
        // the failure message.
        var done = host.StepUntil(() => Delivered(ended) >= 1, SecondsPerMission, () =>
        {
            lowest = Math.Min(lowest, truck.FuelPercent);
            dialogSeen |= Game.Scripts.UI.UIWorld.uiWorld?.panelFuelStation is { ActiveSelf: true };
        });

        Assert.True(dialogSeen, "the truck never drove into a fuel station");
        Assert.True(done, "the mission was not delivered after the fuel stop");
        // More than half a tank at the delivery shows that the truck was filled, as it set out
        // with a fifth.
        Assert.True(truck.FuelPercent > 50, $"the tank holds {truck.FuelPercent} % after the stop (it was down to {lowest} %)");
    }

    [Fact]
    public void A_truck_held_at_one_spot_again_and_again_gives_the_try_up_and_starts_the_mission_again()
    {
        var (host, ended) = Start(store: null);
        Assert.True(host.StepUntil(() => Mission.cMission is { activeM: true }, SecondsPerMission));
        var truck = Game.Scripts.Car.PlayerCar.playerCarGo!.GetComponent<Engine.Physics.RigidBody>()!;
        // Freezing the body leaves the autopilot and its controls running, so it meets a truck
        // that does not answer.
        truck.Constraints = Engine.Physics.RigidBodyConstraints.FreezeAll;

        // Allows 15 seconds for each hold and for two more: a limit of 3 holds would give 75
        // seconds.
        var gaveUp = host.StepUntil(() => ended.Count > 0, (Game.Scripts.Autopilot.Autopilot.MostHoldsPerTry + 2) * 15f);

        Assert.True(gaveUp, "the autopilot kept trying a truck that cannot move");
        Assert.False(ended[0].Delivered);
        Assert.Equal(MissionEndReason.GivenUp, ended[0].Reason);
        Assert.True(host.StepUntil(() => Mission.cMission is { activeM: true }, SecondsPerMission), "the mission was not started again");
        // A try given up must not move the story on, so the restarted mission is still number 0.
        Assert.Equal(0, GameSaver.CLevel);
    }

    [Fact]
    public void A_mission_failed_too_often_is_skipped_through_the_failed_dialogs_video()
    {
        // One failure is enough for a skip here; the default of 0 would never skip.
        var (host, ended) = Start(store: null, skipAfterFailures: 1);
        Assert.True(host.StepUntil(() => Mission.cMission is { activeM: true }, SecondsPerMission));
        // Cutting the mission's time makes it fail by the clock, whatever the driving is like.
        Mission.cMission!.missionTime = 2;

        var skipped = host.StepUntil(() => GameSaver.CLevel == 1, SecondsPerMission);

        Assert.True(skipped, $"the story stayed at {GameSaver.CLevel}");
        Assert.True(host.StepUntil(() => Mission.cMission is { activeM: true }, SecondsPerMission), "the next mission never started");
        // Runs on into the next mission to show that the skip moved the story on by one level only
        // and that no further mission ended.
        host.StepSeconds(5f);
        Assert.Equal(1, GameSaver.CLevel);
        var failed = Assert.Single(ended);
        Assert.False(failed.Delivered);
        Assert.Equal(MissionEndReason.TimeRanOut, failed.Reason);
        Assert.Equal(0, failed.Number);
    }
}

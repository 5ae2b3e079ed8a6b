using Hauler.Content.City;
using Hauler.Content.Tests.Scenes;
using Hauler.Engine.Storage;
using Hauler.Game.Scripts.Autopilot;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;
using Hauler.Testing;
using Xunit.Abstractions;

namespace Hauler.Content.Tests.Autopilot;

/// <summary>
/// The game from the start scene with the autopilot holding the keys and the pad: through the menu and the
/// garage into the world, and mission after mission delivered and paid; and a game stopped in the middle of a
/// mission and started again on its saved state, which goes on from the mission it was playing.
/// </summary>
[Collection("ProcessState")]
public sealed class AutopilotStoryTests(ITestOutputHelper output)
{
    /// <summary>World seconds a mission of the opening may take, the way in through the menu and garage included.</summary>
    private const float SecondsPerMission = 300f;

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

    [Fact]
    public void A_game_started_again_in_the_middle_of_a_mission_goes_on_from_its_saved_state()
    {
        var (first, ended) = Start(store: null);
        Assert.True(first.StepUntil(() => Delivered(ended) >= 1 && Mission.cMission is { activeM: true, Name: "Mission 1" }, 2 * SecondsPerMission));
        first.StepSeconds(10f);
        Assert.True(Mission.cMission is { activeM: true }, "the second mission is under way");
        var saved = first.Settings.ToJson();
        var savedMoney = GameSaver.PlayerMoney;

        var (second, endedAgain) = Start(MemorySettingsStore.FromJson(saved));
        Assert.Equal(1, GameSaver.CLevel);
        Assert.Equal(savedMoney, GameSaver.PlayerMoney);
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

    [Fact]
    public void After_the_story_the_autopilot_drives_into_a_free_ride_offer_and_delivers_it()
    {
        var store = new MemorySettingsStore();
        store.SetInt("CLevel", 40);
        var (host, ended) = Start(store);

        var done = host.StepUntil(() => Delivered(ended) >= 1, 2 * SecondsPerMission);

        Assert.True(MyGameManager.FreeRideMode);
        Assert.True(done, $"no free ride mission delivered, now in {host.Runtime.Scenes.Current}");
    }

    [Fact]
    public void A_truck_low_on_fuel_calls_at_a_fuel_station_fills_up_and_still_delivers()
    {
        var store = new MemorySettingsStore();
        store.SetInt("CLevel", 1);
        var (host, ended) = Start(store);
        Assert.True(host.StepUntil(() => Mission.cMission is { activeM: true }, SecondsPerMission));
        Assert.Equal(MissionBase.MissionType.Damage, Mission.cMission!.missionType);
        var truck = Game.Scripts.Car.PlayerCar.playerCar!;
        truck.cCarFuel = truck.carFuel * 0.2f;
        var lowest = 100;
        var dialogSeen = false;

        var done = host.StepUntil(() => Delivered(ended) >= 1, SecondsPerMission, () =>
        {
            lowest = Math.Min(lowest, truck.FuelPercent);
            dialogSeen |= Game.Scripts.UI.UIWorld.uiWorld?.panelFuelStation is { ActiveSelf: true };
        });

        Assert.True(dialogSeen, "the truck never drove into a fuel station");
        Assert.True(done, "the mission was not delivered after the fuel stop");
        Assert.True(truck.FuelPercent > 50, $"the tank holds {truck.FuelPercent} % after the stop (it was down to {lowest} %)");
    }

    [Fact]
    public void With_money_to_spend_the_autopilot_buys_the_trucks_in_order_in_the_garage_then_drives_the_newest()
    {
        var store = new MemorySettingsStore();
        store.SetFloat("playerMoney", 60000f);
        var (host, _) = Start(store);

        Assert.True(host.StepUntil(() => Mission.cMission is { activeM: true }, SecondsPerMission), $"no mission started, now in {host.Runtime.Scenes.Current}");

        var newest = AutopilotShopping.NextTruck(8) - 1;
        Assert.True(newest >= 2, $"only {newest} trucks were bought");
        Assert.Equal(newest, GameSaver.PlayerCCar);
        Assert.True(GameSaver.PlayerMoney >= 0f);
    }

    [Fact]
    public void With_every_truck_owned_the_autopilot_buys_the_driving_upgrades_through_the_shop_then_drives_off()
    {
        var store = new MemorySettingsStore();
        var last = Hauler.Content.Data.TruckTuningTable.LoadShipped().Trucks.Count - 1;
        for (var truck = 1; truck <= last; truck++)
        {
            store.SetInt($"pcars_{truck}", 1);
        }

        store.SetInt("playerCCar", last);
        store.SetInt("TimeUpgrade", 1);
        store.SetFloat("playerMoney", 200000f);
        var (host, _) = Start(store);

        Assert.True(host.StepUntil(() => Mission.cMission is { activeM: true }, SecondsPerMission), $"no mission started, now in {host.Runtime.Scenes.Current}");

        for (var page = 0; page <= Game.Scripts.Car.CarUpgrades.Steering; page++)
        {
            Assert.Equal(3, GameSaver.GetCU(last, page));
        }
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void In_the_roadside_store_the_autopilot_takes_the_shield_for_breakable_cargo_and_speed_against_the_clock(int level, bool shield)
    {
        var store = new MemorySettingsStore();
        store.SetInt("CLevel", level);
        var (host, _) = Start(store);
        float? standardSpeed = null;

        Assert.True(host.StepUntil(() => Mission.cMission is { activeM: true }, SecondsPerMission, () =>
            standardSpeed ??= Game.Scripts.Car.PlayerCar.carController?.MaxSpeed));

        var truck = Game.Scripts.Car.PlayerCar.playerCar!;
        Assert.Equal(shield, truck.NoDamage);
        var boosted = Game.Scripts.Car.PlayerCar.carController!.MaxSpeed > standardSpeed;
        Assert.Equal(!shield, boosted);
        host.StepSeconds(2f);
        Assert.False(Game.Scripts.UI.UIWorld.uiWorld!.AnyDialogOpen, "a dialog stayed up after the store");
    }

    [Fact]
    public void A_truck_held_at_one_spot_again_and_again_gives_the_try_up_and_starts_the_mission_again()
    {
        var (host, ended) = Start(store: null);
        Assert.True(host.StepUntil(() => Mission.cMission is { activeM: true }, SecondsPerMission));
        var truck = Game.Scripts.Car.PlayerCar.playerCarGo!.GetComponent<Engine.Physics.RigidBody>()!;
        truck.Constraints = Engine.Physics.RigidBodyConstraints.FreezeAll;

        var gaveUp = host.StepUntil(() => ended.Count > 0, (Game.Scripts.Autopilot.Autopilot.MostHoldsPerTry + 2) * 15f);

        Assert.True(gaveUp, "the autopilot kept trying a truck that cannot move");
        Assert.False(ended[0].Delivered);
        Assert.True(host.StepUntil(() => Mission.cMission is { activeM: true }, SecondsPerMission), "the mission was not started again");
        Assert.Equal(0, GameSaver.CLevel);
    }

    [Fact]
    public void A_mission_failed_too_often_is_skipped_through_the_failed_dialogs_video()
    {
        var (host, ended) = Start(store: null, skipAfterFailures: 1);
        Assert.True(host.StepUntil(() => Mission.cMission is { activeM: true }, SecondsPerMission));
        Mission.cMission!.missionTime = 2;

        var skipped = host.StepUntil(() => GameSaver.CLevel == 1, SecondsPerMission);

        Assert.True(skipped, $"the story stayed at {GameSaver.CLevel}");
        Assert.True(host.StepUntil(() => Mission.cMission is { activeM: true }, SecondsPerMission), "the next mission never started");
        host.StepSeconds(5f);
        Assert.Equal(1, GameSaver.CLevel);
        var failed = Assert.Single(ended);
        Assert.False(failed.Delivered);
        Assert.Equal(0, failed.Number);
    }

    private (GameFixture Host, List<AutopilotMission> Ended) Start(MemorySettingsStore? store, int skipAfterFailures = 0)
    {
        var host = SceneHost.CreateWithInterfaceKeys();
        if (store is not null)
        {
            host.Runtime.Settings = store;
        }

        var pilot = new Game.Scripts.Autopilot.Autopilot(new LaneRouter(CityLayoutCache.Shipped), host.Devices) { SkipAfterFailures = skipAfterFailures };
        host.Runtime.AddSystem(pilot);
        var ended = new List<AutopilotMission>();
        pilot.MissionEnded += mission =>
        {
            ended.Add(mission);
            output.WriteLine(mission.ToString());
        };
        host.Load(GameContent.StartScene);
        return (host, ended);
    }

    private static int Delivered(List<AutopilotMission> ended) => ended.FindAll(m => m.Delivered).Count;
}

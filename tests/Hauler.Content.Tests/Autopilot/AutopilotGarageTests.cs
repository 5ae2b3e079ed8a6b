/*
 * Seeds a settings store with money and, in the second test, owned trucks, then lets the autopilot
 * play until a mission is active. The purchases happen on the way there, so the assertions read
 * their outcome from GameSaver once the truck is in the world.
 */
using Hauler.Engine.Storage;
using Hauler.Game.Scripts.Autopilot;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;
using Xunit.Abstractions;

namespace Hauler.Content.Tests.Autopilot;

/// <summary>
/// The autopilot from the start scene with money to spend: the garage's trucks and upgrades bought on the way into
/// the world, where the first mission starts.
/// </summary>
public sealed class AutopilotGarageTests(ITestOutputHelper output) : AutopilotStory(output)
{
    [Fact]
    public void With_money_to_spend_the_autopilot_buys_the_trucks_in_order_in_the_garage_then_drives_the_newest()
    {
        var store = new MemorySettingsStore();
        store.SetFloat("playerMoney", 60000f);
        var (host, _) = Start(store);

        Assert.True(host.StepUntil(() => Mission.cMission is { activeM: true }, SecondsPerMission), $"no mission started, now in {host.Runtime.Scenes.Current}");

        // The newest truck is the one before the next to buy: if NextTruck gives 3, newest is 2,
        // the least the following assertion accepts.
        var newest = AutopilotShopping.NextTruck(8) - 1;
        Assert.True(newest >= 2, $"only {newest} trucks were bought");
        Assert.Equal(newest, GameSaver.PlayerCCar);
        Assert.True(GameSaver.PlayerMoney >= 0f);
    }

    [Fact]
    public void With_every_truck_owned_the_autopilot_buys_the_driving_upgrades_through_the_shop_then_drives_off()
    {
        var store = new MemorySettingsStore();
        // Trucks are numbered from 0, so a table of nine ends at 8. The loop marks 1 to last as
        // owned and leaves truck 0 without a key.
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

        // The bound is inclusive, so the steering page is checked too; each page up to it must
        // have reached level 3 on the truck being driven.
        for (var page = 0; page <= Game.Scripts.Car.CarUpgrades.Steering; page++)
        {
            Assert.Equal(3, GameSaver.GetCU(last, page));
        }
    }
}

/*
 * Covers the garage's main screen: its models and price tables, browsing, buying, repairing, the
 * no-money dialog and the new upgrade notice. GarageHost.Load runs a test's prepare action before
 * the scene loads, so saved health, money and levels are in place when the screen is first built.
 * The tests then click buttons or call BtnLR and read back visible objects, labels and GameSaver.
 * Expected prices come mostly from GarageHost.Settings, which the loaded garage supplies.
 */
using System.Numerics;
using Hauler.Content.Data;
using Hauler.Content.Tests.Scenes;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Ads;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Garage;
using Hauler.Game.Scripts.Money;

namespace Hauler.Content.Tests.Garage;

public sealed class GarageScreenTests
{
    [Fact]
    public void The_garage_shows_a_model_named_by_index_and_a_viewpoint_for_every_truck_of_the_table()
    {
        GarageHost.Load();
        var trucks = TruckTuningTable.LoadShipped().Trucks;
        for (var i = 0; i < trucks.Count; i++)
        {
            // A model is named by its bare index and its viewpoint by the index after a p, so
            // truck 1 has "1" and "p1".
            var model = SceneObject.Find(i.ToString(System.Globalization.CultureInfo.InvariantCulture))!;
            Assert.NotNull(model.GetComponent<CarUpgrades>());
            Assert.NotNull(model.GetComponent<CarColor>());
            Assert.Null(model.GetComponent<Hauler.Engine.Physics.RigidBody>());
            Assert.NotNull(SceneObject.Find("p" + i));
        }

        // The index one past the last truck must find nothing, which rules out a surplus model.
        Assert.Null(SceneObject.Find(trucks.Count.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        // The lists are compared in order because a truck's index is its position in each of them.
        Assert.Equal(trucks.Select(t => t.Price), GarageHost.Settings.carPriceList);
        Assert.Equal(trucks.Select(t => t.RepairPrice), GarageHost.Settings.carRepairPriceList);
        Assert.Equal(trucks.Select(t => t.NameId), GarageHost.Settings.carNameIdList);
        Assert.Equal(trucks.Count, GarageHost.Settings.carUpgrBarList.Count);
        Assert.Equal(6, GarageHost.Settings.cList.Count);
    }

    [Fact]
    public void Browsing_wraps_both_ways_and_flies_the_camera_to_the_viewpoint()
    {
        var garage = GarageHost.Load();
        // Left from truck 0 wraps to the last index, and right from there wraps back to 0.
        garage.Click("btnL");
        Assert.Equal(TruckTuningTable.LoadShipped().Trucks.Count - 1, garage.Screen.CCar);
        garage.Click("btnR");
        Assert.Equal(0, garage.Screen.CCar);
        garage.Click("btnR");
        // Together with the 0.3 s inside Click, this gives the camera 0.7 s to arrive.
        garage.Host.StepSeconds(0.4f);

        Assert.Equal(1, garage.Screen.CCar);
        var camera = Camera.Main!.Transform.Position;
        Assert.True(Vector3.Distance(SceneObject.Find("p1")!.Transform.Position, camera) < 0.01f, $"the camera stands at {camera}");
    }

    [Fact]
    public void With_only_the_first_truck_owned_the_second_is_buyable_and_the_rest_locked()
    {
        var garage = GarageHost.Load();
        Assert.True(GarageHost.Shown("btnPlay"));
        Assert.False(GarageHost.Shown("lockCarGo"));
        for (var truck = 1; truck < TruckTuningTable.LoadShipped().Trucks.Count; truck++)
        {
            garage.Screen.BtnLR(1);
            // Truck 0 is owned, so truck 1 is next in line and can be bought; from truck 2 on, the
            // truck before is missing and the lock shows.
            var locked = truck > 1;
            Assert.Equal(locked, GarageHost.Shown("lockCarGo"));
            Assert.Equal(!locked, GarageHost.Shown("btnBuy"));
            Assert.False(GarageHost.Shown("btnPlay"));
            Assert.False(GarageHost.Shown("btnUpgr"));
            Assert.True(GarageHost.Shown("btnAds"));
            Assert.Equal(MoneyText.Format(GarageHost.Settings.carPriceList[truck]), SceneHost.Label("carPrice").Text);
        }
    }

    [Fact]
    public void Truck_prices_rise_from_the_first_to_the_last()
    {
        GarageHost.Load();
        var prices = GarageHost.Settings.carPriceList;
        for (var i = 1; i < prices.Count; i++)
        {
            // The comparison is strict, so two trucks at the same price fail as well.
            Assert.True(prices[i] > prices[i - 1], $"truck {i} costs {prices[i]}, no more than truck {i - 1}");
        }
    }

    /// <summary>
    /// The price is the missing health times the truck's repair price: (100 - 60) * 5 = 200. At
    /// full health the button is hidden, so the empty label is not compared.
    /// </summary>
    [Theory]
    [InlineData(100, false, "")]
    [InlineData(60, true, "T$200")]
    public void The_repair_button_shows_with_damage_and_its_price(int health, bool shown, string label)
    {
        GarageHost.Load(() => GameSaver.SaveCHP(0, health));
        // Pins the rate that the expected label is worked out from, so a changed table fails here
        // first.
        Assert.Equal(5, GarageHost.Settings.carRepairPriceList[0]);
        Assert.Equal(shown, GarageHost.Shown("btnRepair"));
        if (shown)
        {
            Assert.Equal(label, SceneHost.Label("repairPrice").Text);
        }
    }

    [Fact]
    public void A_repair_with_exactly_its_price_mends_the_truck_and_puts_the_smoke_out()
    {
        var garage = GarageHost.Load(() =>
        {
            // 40 missing points at 5 each cost 200, exactly the money set below, so the test sits
            // on the boundary where the purchase must still go through.
            GameSaver.SaveCHP(0, 60);
            GameSaver.PlayerMoney = 200f;
        });
        var smoke = GarageHost.Model(0).GetComponent<GarageSmoke>()!;
        Assert.True(smoke.smokeObject!.ActiveSelf);

        garage.Click("btnRepair");

        Assert.Equal(0f, GameSaver.PlayerMoney);
        Assert.Equal(100, GameSaver.LoadCHP(0));
        Assert.False(smoke.smokeObject.ActiveSelf);
        Assert.False(GarageHost.Shown("btnRepair"));
    }

    [Fact]
    public void Buying_with_exactly_the_price_succeeds_and_leaves_nothing()
    {
        var garage = GarageHost.Load();
        // The price is known only once the garage has loaded, so the money is set here and not in
        // a prepare action.
        GameSaver.PlayerMoney = GarageHost.Settings.carPriceList[1];
        garage.Screen.BtnLR(1);

        garage.Click("btnBuy");

        Assert.Equal(0f, GameSaver.PlayerMoney);
        Assert.True(GameSaver.GetPlayerCars(1));
        Assert.Equal(1, GameSaver.PlayerCCar);
        Assert.Equal(1, AnalyticsManager.LastBoughtCar);
        Assert.True(GarageHost.Shown("panelCong"));
        Assert.Equal("T$0", SceneHost.Label("playerMoneyLabel").Text);
        Assert.False(GarageHost.Shown("btnBuy"), "the page behind the dialog still offers the truck just bought");
        Assert.True(GarageHost.Shown("btnPlay"));

        garage.Click("btnCongC");
        Assert.False(GarageHost.Shown("panelCong"));
        Assert.True(GarageHost.Shown("btnPlay"));
        // Owning truck 1 moves the line on, so truck 2 shows the buy button where it showed the
        // lock before.
        garage.Screen.BtnLR(1);
        Assert.True(GarageHost.Shown("btnBuy"), "the next truck in line can be bought now");
    }

    [Fact]
    public void Too_little_money_opens_the_no_money_panel_whose_advert_pays_1000()
    {
        var garage = GarageHost.Load(() => GameSaver.PlayerMoney = 10f);
        garage.Screen.BtnLR(1);
        garage.Click("btnBuy");

        Assert.True(GarageHost.Shown("panelNoM"));
        Assert.False(GameSaver.GetPlayerCars(1));
        garage.Click("btnNoMAds");
        // The advert adds its 1000 to the 10 already there, and the dialog stays open until it is
        // closed by its own button.
        Assert.Equal(1010f, GameSaver.PlayerMoney);
        Assert.True(GarageHost.Shown("panelNoM"));
        Assert.Equal("T$1,010", SceneHost.Label("playerMoneyLabel").Text);

        // Without a video ready the same button must pay nothing.
        garage.Ads.RewardedAvailable = false;
        garage.Click("btnNoMAds");
        Assert.Equal(1010f, GameSaver.PlayerMoney);
        garage.Click("btnNomB");
        Assert.False(GarageHost.Shown("panelNoM"));
    }

    /// <summary>
    /// The page is the first of kinds 0 to 2 below level 3: levels 3, 3, 1 give page 2. Kinds 3 and
    /// 4 do not count, so 3, 3, 3, 0, 0 shows no notice. Saved truck 0 or a set flag also hides it.
    /// </summary>
    public static TheoryData<int, int[], bool, int, bool> NoticeCases => new()
    {
        // saved truck, levels of kinds 0..4, notice flag set, expected page, shown
        { 0, [0, 0, 0, 0, 0], false, 0, false },
        { 1, [0, 0, 0, 0, 0], false, 0, true },
        { 1, [3, 0, 0, 0, 0], false, 1, true },
        { 1, [3, 3, 1, 0, 0], false, 2, true },
        { 1, [3, 3, 3, 0, 0], false, 0, false },
        { 1, [0, 0, 0, 0, 0], true, 0, false },
    };

    [Theory]
    [MemberData(nameof(NoticeCases))]
    public void The_new_upgrade_notice_offers_the_first_affordable_driving_upgrade(int truck, int[] levels, bool seen, int page, bool shown)
    {
        GarageHost.Load(() =>
        {
            // Enough money that the levels, the truck and the flag decide the outcome, not the
            // price.
            GameSaver.PlayerMoney = 100000f;
            GameSaver.SetPlayerCars(1);
            GameSaver.PlayerCCar = truck;
            GameSaver.TimeUpgrade = seen ? 1 : 0;
            for (var kind = 0; kind < levels.Length; kind++)
            {
                GameSaver.SetCU(truck, kind, levels[kind]);
            }
        });

        Assert.Equal(shown, GarageHost.Shown("panelNewUpgr"));
        // The notice takes the place of the main panel, so exactly one of the two is visible.
        Assert.Equal(!shown, GarageHost.Shown("panelMain"));
        // In the hidden cases the page in the table is only a filler and is not compared.
        if (shown)
        {
            Assert.Equal(page, UpgradeShop.cU);
        }
    }

    [Fact]
    public void Accepting_the_notice_opens_the_shop_on_its_page_once_for_good()
    {
        var garage = GarageHost.Load(() =>
        {
            GameSaver.PlayerMoney = 100000f;
            GameSaver.SetPlayerCars(1);
            GameSaver.PlayerCCar = 1;
            // Kind 0 is at level 3 already, so the notice has to point to page 1.
            GameSaver.SetCU(1, 0, 3);
        });
        garage.Click("btnNewUpgrUpgrade");

        // This is the flag that keeps the notice hidden in the cases above, so accepting it once
        // stops it from coming back.
        Assert.Equal(1, GameSaver.TimeUpgrade);
        Assert.True(GarageHost.Shown("panelUpgr"));
        Assert.Equal(1, UpgradeShop.cU);
        Assert.Equal(1, UpgradeShop.cCar);
    }
}

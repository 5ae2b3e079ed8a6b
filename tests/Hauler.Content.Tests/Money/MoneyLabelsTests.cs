/*
 * Makes each kind of payment by pressing the game's own buttons and checks that the saved money
 * and the labels agree with it. GaragePay and WorldPay carry out a payment by name and return the
 * signed change expected, negative for a purchase, which the theories add to the starting sum.
 * Garage tests set the money inside GarageHost.Load, while world tests go through World, which
 * sets level, money and ads before the scene loads. OpenFuelStation and Deliver bring the world to
 * the state in which a payment can be made.
 */
using System.Globalization;
using Hauler.Content.Tests.Garage;
using Hauler.Content.Tests.Scenes;
using Hauler.Content.World;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.Money;
using Hauler.Game.Scripts.UI;
using Hauler.Testing;

namespace Hauler.Content.Tests.Money;

/// <summary>Every payment of the game, in the garage and in the world, moves the money and every money label with it.</summary>
public sealed class MoneyLabelsTests : IDisposable
{
    private const float Start = 100000f;
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

    /// <summary>
    /// Labels are compared as exact text, so the culture is pinned for each test and Dispose puts
    /// the earlier one back.
    /// </summary>
    public MoneyLabelsTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void Dispose() => CultureInfo.CurrentCulture = culture;

    public static TheoryData<string> GaragePayments => ["truck", "repair", "upgrade", "paint", "advert"];

    public static TheoryData<string> WorldPayments => ["fuel", "delivery", "fuel video", "debt video", "doubling"];

    [Theory]
    [MemberData(nameof(GaragePayments))]
    public void A_garage_payment_moves_the_money_and_the_garage_label(string payment)
    {
        var garage = GarageHost.Load(() =>
        {
            GameSaver.PlayerMoney = Start;
            // Truck 0 starts at 60, which leaves the repair payment 40 points to charge for.
            GameSaver.SaveCHP(0, 60);
        });

        var change = GaragePay(garage, payment);

        Assert.Equal(Start + change, GameSaver.PlayerMoney);
        // Without this, a price of zero would let the other checks pass although nothing was paid.
        Assert.NotEqual(0f, change);
        Assert.Equal(MoneyText.Format(Start + change), SceneHost.Label("playerMoneyLabel").Text);
        Assert.False(GarageHost.Shown("panelNoM"));
    }

    /// <summary>
    /// The advert is not among these cases, because it pays money in and so cannot be refused for
    /// lack of it.
    /// </summary>
    [Theory]
    [InlineData("truck")]
    [InlineData("repair")]
    [InlineData("upgrade")]
    [InlineData("paint")]
    public void A_garage_payment_the_money_does_not_cover_is_refused(string payment)
    {
        var garage = GarageHost.Load(() =>
        {
            GameSaver.PlayerMoney = 1f;
            GameSaver.SaveCHP(0, 60);
        });

        // The returned change is ignored, since a refused payment must leave the single unit of
        // money untouched.
        GaragePay(garage, payment);

        Assert.Equal(1f, GameSaver.PlayerMoney);
        Assert.Equal("T$1", SceneHost.Label("playerMoneyLabel").Text);
        Assert.True(GarageHost.Shown("panelNoM"), "the no-money notice opens");
    }

    [Theory]
    [MemberData(nameof(WorldPayments))]
    public void A_world_payment_moves_the_money_and_the_hud_counts_to_it(string payment)
    {
        var (host, ui) = World(Start);

        var change = WorldPay(host, ui, payment);
        // The HUD counts towards the new sum over MoneyCountSeconds, so the label is read only
        // once that time and a small margin have passed.
        host.StepSeconds(UIWorld.MoneyCountSeconds + 0.2f);

        Assert.NotEqual(0f, change);
        Assert.Equal(Start + change, GameSaver.PlayerMoney);
        Assert.Equal(Start + change, ui.ShownMoney);
        Assert.Equal(MoneyText.Format(Start + change), host.Label("labelPlayerMoney"));
    }

    [Fact]
    public void Fuel_the_money_does_not_cover_is_refused_and_the_dialog_stays()
    {
        var (host, ui) = World(1f);
        OpenFuelStation(ui);

        host.Click("btnFuelBuy");
        host.StepSeconds(0.5f);

        Assert.Equal(1f, GameSaver.PlayerMoney);
        // A refused purchase must leave the dialog open, and the sum must not move.
        Assert.True(ui.panelFuelStation!.ActiveSelf);
        Assert.Equal("T$1", host.Label("labelPlayerMoney"));
    }

    [Fact]
    public void The_doubling_pays_once_however_often_it_is_asked()
    {
        var (host, ui) = World(Start);
        var pay = Deliver(host);

        host.Click("btnMDAds");
        host.StepSeconds(0.3f);
        host.Click("btnMDAds");
        host.StepSeconds(0.3f);
        // Asks the mission directly as well, so the single payment does not rest on the button
        // being disabled alone.
        Assert.False(Mission.cMission!.DoubleReward());
        host.StepSeconds(UIWorld.MoneyCountSeconds);

        // The delivery pays once and the doubling once more; a second doubling would give Start +
        // 3 * pay.
        Assert.Equal(Start + (2 * pay), GameSaver.PlayerMoney);
        Assert.Equal(MoneyText.Format(Start + (2 * pay)), host.Label("labelPlayerMoney"));
        Assert.Equal("Reward = " + MoneyText.Format(2 * pay), host.Label("labelMissionDoneMoney"));
        Assert.False(ui.btnMDAds!.Interactable);
    }

    /// <summary>Makes the payment in the garage; the change of money it should make.</summary>
    private static float GaragePay(GarageHost garage, string payment)
    {
        var settings = GarageHost.Settings;
        switch (payment)
        {
            case "truck":
                garage.Screen.BtnLR(1);
                garage.Click("btnBuy");
                return -settings.carPriceList[1];
            case "repair":
                garage.Click("btnRepair");
                // The setup saved 60 for truck 0, so 40 points up to 100 are charged at that
                // truck's price per point.
                return -settings.carRepairPriceList[0] * 40;
            case "upgrade":
                garage.Click("btnUpgr");
                garage.Click("btnU1");
                return -settings.LevelPrice(0, 1);
            case "paint":
                garage.Click("btnUpgr");
                garage.Click("btnPageL");
                garage.Paint.SetColor(9);
                garage.Click("btnUColor");
                return -settings.colorPrice;
            // Stands for "advert", the one name in GaragePayments without a case of its own; a new
            // name added there needs a case here, or it would be treated as the advert.
            default:
                garage.Screen.BtnLR(1);
                garage.Click("btnAds");
                return 1000f;
        }
    }

    /// <summary>Makes the payment in the world; the change of money it should make.</summary>
    private static float WorldPay(GameFixture host, UIWorld ui, string payment)
    {
        switch (payment)
        {
            case "fuel":
                OpenFuelStation(ui);
                // Read after the slider is set and before the click, so it is the price of this
                // very purchase.
                var price = FuelStation.price;
                host.Click("btnFuelBuy");
                return -price;
            case "delivery":
                return Deliver(host);
            case "fuel video":
                OpenFuelStation(ui);
                host.Click("btnFuelMoneyAds");
                return UIWorld.VideoMoney;
            case "debt video":
                ui.ShowNoM();
                host.StepSeconds(0.3f);
                host.Click("btnNoMAds");
                return UIWorld.VideoMoney;
            // Stands for "doubling": the delivery has paid once by now and the button pays the
            // same again, hence twice the pay.
            default:
                var pay = Deliver(host);
                host.Click("btnMDAds");
                return 2 * pay;
        }
    }

    /// <summary>The station's dialog with a half-empty tank and the slider at the top.</summary>
    private static void OpenFuelStation(UIWorld ui)
    {
        var truck = PlayerCar.playerCar!;
        // Half a tank is emptied so that there is fuel to buy.
        truck.cCarFuel = truck.carFuel * 0.5f;
        FuelStation.ShowRPointNoF(1);
        ui.sliderNoFuel!.Value = 1f;
    }

    /// <summary>The offered mission taken and delivered intact; its payment.</summary>
    private static int Deliver(GameFixture host)
    {
        host.TakeMissionOffer();
        Mission.cMission!.DoneMission();
        // The payment is read after half a second of play, once the delivery has been handled.
        host.StepSeconds(0.5f);
        return Mission.cMissionMoney;
    }

    /// <summary>
    /// Builds a world with the given money and adverts available. All of it is set before the load,
    /// and two seconds of play follow so that the UI is up when uiWorld is read.
    /// </summary>
    private static (GameFixture Host, UIWorld Ui) World(float money)
    {
        var host = SceneHost.CreateWithInterfaceKeys();
        GameSaver.CLevel = 3;
        GameSaver.PlayerMoney = money;
        InstantAdsSdk.Install(available: true);
        host.Load(WorldScene.Name);
        host.StepSeconds(2f);
        return (host, UIWorld.uiWorld!);
    }
}

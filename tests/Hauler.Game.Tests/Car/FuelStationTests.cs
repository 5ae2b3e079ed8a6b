/*
 * Checks the fuel station dialog: its price, the lower limit of its slider, and what buying does
 * to money, fuel and the paused clock. Each test goes through Open, which sets tank and slider and
 * then shows the dialog, and reads the outcome from the static FuelStation fields and the UI.
 */
using Hauler.Engine.Core;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.UI;
using Hauler.Game.Tests.Ads;

namespace Hauler.Game.Tests.Car;

public sealed class FuelStationTests
{
    private readonly ServiceWorld world = new();

    private UIWorld Ui => world.Ui;

    /// <summary>
    /// The slider is set without raising its change event, so the value is simply there when the
    /// dialog opens. The half second gives the dialog time to open.
    /// </summary>
    private void Open(float fuel, float slider)
    {
        world.Truck.cCarFuel = fuel;
        Ui.sliderNoFuel!.SetValueWithoutNotify(slider);
        FuelStation.ShowRPointNoF(1);
        world.Host.StepSeconds(0.5f);
    }

    private bool DialogOpen => Ui.panelFuelStation!.ActiveSelf;

    /// <summary>
    /// The tank counts in whole percent, so 42.7 reads as 42 and leaves 58 to fill. At 99.5 one
    /// percent is needed but costs 0: in single precision 1 - 0.99 comes out just under 0.01 and is
    /// cut to 0.
    /// </summary>
    [Theory]
    [InlineData(42.7f, 58, 58, "58% = T$58")]
    [InlineData(99.5f, 1, 0, "1% = T$0")]
    [InlineData(0f, 100, 100, "100% = T$100")]
    public void The_dialog_prices_the_fill_to_the_top_in_single_precision(float fuel, int needFuelP, int cFuel, string label)
    {
        Open(fuel, 1f);

        Assert.True(DialogOpen);
        Assert.Equal(UIWorld.PausedTimeScale, Clock.TimeScale);
        Assert.Equal(needFuelP, FuelStation.needFuelP);
        Assert.Equal(cFuel, FuelStation.cFuel);
        Assert.Equal(label, Ui.labelMNoFuelPrice!.Text);
    }

    [Fact]
    public void The_slider_starts_and_stays_at_the_tank_level_or_above()
    {
        Open(42.7f, 0.1f);
        Assert.Equal(0.42f, Ui.sliderNoFuel!.Value, 4);
        Assert.Equal("0% = T$0", Ui.labelMNoFuelPrice!.Text);

        Ui.sliderNoFuel.Value = 0.2f;
        Assert.Equal(0.42f, Ui.sliderNoFuel.Value, 4);
        Assert.Equal(0, FuelStation.cFuel);

        Ui.sliderNoFuel.Value = 0.72f;
        Assert.Equal("30% = T$30", Ui.labelMNoFuelPrice.Text);
    }

    /// <summary>
    /// Filling up costs 58, so 57 is refused and the dialog stays open. A slider at 0.42 buys
    /// nothing and closes the dialog even with negative money.
    /// </summary>
    [Theory]
    [InlineData(100f, 1f, 42f, 100.7f, false)]
    [InlineData(57f, 1f, 57f, 42.7f, true)]
    [InlineData(5000f, 0.42f, 5000f, 42.7f, false)]
    [InlineData(-50f, 0.42f, -50f, 42.7f, false)]
    [InlineData(-50f, 1f, -50f, 42.7f, true)]
    public void Buying_pays_fills_and_closes_and_a_purchase_of_nothing_always_closes(float money, float slider, float moneyAfter, float fuelAfter, bool staysOpen)
    {
        GameSaver.PlayerMoney = money;
        Open(42.7f, slider);

        Ui.btnFuelBuy!.Click();
        world.Host.StepSeconds(0.5f);

        Assert.Equal(moneyAfter, GameSaver.PlayerMoney);
        Assert.Equal(fuelAfter, world.Truck.cCarFuel, 3);
        Assert.Equal(staysOpen, DialogOpen);
        Assert.Equal(staysOpen ? UIWorld.PausedTimeScale : 1f, Clock.TimeScale);
    }

    [Fact]
    public void Buying_into_an_empty_tank_starts_the_burning_again()
    {
        Open(0f, 0.5f);
        // Cancels the burn call, as running dry does, so that only the purchase can bring it back.
        world.Truck.CancelCall(nameof(PlayerCar.SetFuelR));

        Ui.btnFuelBuy!.Click();
        world.Host.StepSeconds(1.2f);

        Assert.Equal(50, FuelStation.cFuel);
        Assert.InRange(world.Truck.cCarFuel, 49f, 50f);
        Assert.True(world.Truck.IsCallPending(nameof(PlayerCar.SetFuelR)));
    }
}

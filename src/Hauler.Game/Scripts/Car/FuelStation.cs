using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Game.Scripts.Career;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Money;
using Hauler.Game.Scripts.UI;

namespace Hauler.Game.Scripts.Car;

/// <summary>
/// A fuel station's trigger volume: the first time the truck drives in during a world load, the truck stops,
/// the world pauses and the fuel dialog opens, where a slider chooses the level to fill the tank to and the
/// buy button pays for it. Each station puts its marker on the map.
/// </summary>
public sealed class FuelStation : Component, ICollisionHooks
{
    /// <summary>The map marker every station spawns.</summary>
    public const string MarkerName = "mapM4";

    /// <summary>How far below the station its map marker lies, in metres.</summary>
    public const float MarkerDepth = 10f;

#pragma warning disable IDE1006 // The names the rest of the game knows these by; they read the session.
    /// <summary>The price in T$ of the current selection.</summary>
    public static float price
    {
        get => GameRun.Current.FuelPrice;
        set => GameRun.Current.FuelPrice = value;
    }

    /// <summary>The fuel units the current selection adds.</summary>
    public static int cFuel
    {
        get => GameRun.Current.FuelBought;
        set => GameRun.Current.FuelBought = value;
    }

    /// <summary>The missing fuel in whole percent when the dialog opened.</summary>
    public static int needFuelP
    {
        get => GameRun.Current.FuelNeededPercent;
        set => GameRun.Current.FuelNeededPercent = value;
    }
#pragma warning restore IDE1006

    private bool activeM;

    /// <summary>Stops the truck and opens the fuel dialog; every price of this dialog is multiplied by <paramref name="priceScale"/>.</summary>
    public static void ShowRPointNoF(int priceScale)
    {
        var car = PlayerCar.playerCar!;
        var ui = UIWorld.uiWorld!;
        needFuelP = 100 - (int)(car.cCarFuel / car.carFuel * 100f);
        car.StopCar();
        var buy = ui.btnFuelBuy!;
        buy.RemoveAllClicks();
        buy.AddClick(AddFuel);
        var slider = ui.sliderNoFuel!;
        slider.RemoveAllValueChanged();
        slider.AddValueChanged(a => ShowFPrice(HeldAtCurrentLevel(slider, a), priceScale));
        ui.ShowFuelStation();
        if (slider.Value < CurrentLevel)
        {
            slider.SetValueWithoutNotify(CurrentLevel);
        }

        ShowFPrice(slider.Value, priceScale);
    }

    /// <summary>Works out the units and the price for slider value <paramref name="a"/> and shows them.</summary>
    public static void ShowFPrice(float a, int priceScale)
    {
        var cur = 100 - needFuelP;
        cFuel = (int)((a - (cur / 100f)) * PlayerCar.playerCar!.carFuel);
        price = MyGameManager.myGameManager!.fuelPrice * cFuel * priceScale;
        UIWorld.uiWorld!.SetFuelStation(price, (int)(a * 100f) - cur);
    }

    /// <summary>
    /// Pays for the selection and fills the tank, which closes the dialog; a selection dearer than the money
    /// does nothing. A selection that adds nothing closes the dialog whatever the money, so a player in debt
    /// with no advert to watch is never locked in the paused dialog.
    /// </summary>
    public static void AddFuel()
    {
        var car = PlayerCar.playerCar!;
        var before = car.cCarFuel;
        if (!Wallet.Current.TryPay(price, () =>
        {
            car.cCarFuel += cFuel;
            car.SaveCar();
            CareerStats.CountFuel(Runtime.Current.Settings, cFuel);
        }))
        {
            return;
        }

        UIWorld.uiWorld!.HideFuel();
        if (before <= 0f)
        {
            car.RestartFuelBurning();
        }
    }

    /// <inheritdoc />
    public void OnTriggerEntered(Collider other)
    {
        if (!other.SceneObject.CompareTag(GameTags.TruckBody) || activeM)
        {
            return;
        }

        activeM = true;
        ShowRPointNoF(1);
    }

    /// <inheritdoc />
    protected override void OnFirstFrame() =>
        SpawnManager.Spawn(MarkerName, Transform.Position - new Vector3(0f, MarkerDepth, 0f), Quaternion.Identity);

    /// <summary>The tank's level when the dialog opened, as a slider value.</summary>
    private static float CurrentLevel => (100 - needFuelP) / 100f;

    // The slider never goes below the tank's level: a lower selection would sell fuel back for money.
    private static float HeldAtCurrentLevel(Engine.UI.UiSlider slider, float a)
    {
        if (a >= CurrentLevel)
        {
            return a;
        }

        slider.SetValueWithoutNotify(CurrentLevel);
        return CurrentLevel;
    }
}

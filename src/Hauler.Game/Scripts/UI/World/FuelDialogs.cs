using System.Globalization;
using Hauler.Game.Scripts.Ads;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.Money;

namespace Hauler.Game.Scripts.UI.World;

/// <summary>
/// The fuel dialogs: the station's, where fuel is bought (its buy button belongs to the station) or money got
/// for a video, and the empty tank's, where a video gives a little fuel or the mission restarts.
/// </summary>
internal sealed class FuelDialogs(UIWorld ui)
{
    /// <summary>Fuel a video grants in the empty-tank dialog.</summary>
    public const float VideoFuel = 10f;

    /// <summary>How many times the empty-tank dialog was opened.</summary>
    public int NoFuelCount { get; private set; }

    public void AttachButtons()
    {
        DialogKit.On(ui.btnFuelMoneyAds, () => AdsManager.ShowRewardedAd(() => Wallet.Current.Earn(UIWorld.VideoMoney)));
        DialogKit.On(ui.btnNoFuelRestart, () =>
        {
            AdsManager.ShowAd();
            Mission.cMission?.Abandon(MissionEndReason.OutOfFuel);
            LevelLoader.LoadWorld();
        });
        DialogKit.On(ui.btnFuelAds, () => AdsManager.ShowRewardedAd(() =>
        {
            PlayerCar.playerCar?.AddFuel(VideoFuel);
            ui.CloseWithBackground(ui.panelNoFuel);
            UIWorld.PauseGame(false);
        }));
    }

    public void ShowNoFuel()
    {
        NoFuelCount++;
        UIWorld.PauseGame(true);
        ui.ShowCounter(false);
        ui.OpenWithBackground(ui.panelNoFuel);
    }

    /// <summary>Pauses the world and opens the station's dialog over the dimmed background; the mission counter hides.</summary>
    public void ShowFuelStation()
    {
        UIWorld.PauseGame(true);
        ui.ShowCounter(false);
        ui.OpenWithBackground(ui.panelFuelStation);
    }

    /// <summary>Writes the percent the selection adds (held to 0..100) and its price into the station's dialog.</summary>
    public void SetFuelStation(float a, int l) =>
        DialogKit.Write(ui.labelMNoFuelPrice, string.Create(CultureInfo.InvariantCulture, $"{Math.Clamp(l, 0, 100)}% = ") + MoneyText.Format(a));

    /// <summary>Closes the station's dialog and resumes the world; the mission counter stays hidden.</summary>
    public void HideFuel()
    {
        ClickSound.Click();
        UIWorld.PauseGame(false);
        ui.CloseWithBackground(ui.panelFuelStation);
    }
}

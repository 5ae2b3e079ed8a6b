using Hauler.Engine.Core;
using Hauler.Engine.Tweening;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Ads;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.Money;

namespace Hauler.Game.Scripts.UI.World;

/// <summary>
/// The dialogs that end a run of the truck: mission done, with how its pay came from the offer (its pay may be
/// doubled by a video, which the mission pays), every mission done, mission failed with the reason, and in debt. The story goes on by reloading the world; free ride
/// closes the dialog and offers its missions again.
/// </summary>
internal sealed class ResultDialogs(UIWorld ui)
{
    /// <summary>Real seconds from a skip reward to the reload that offers the next mission.</summary>
    public const float SkipDelay = 0.5f;

    private bool mdSkipAd;

    /// <summary>The payment of the open mission-done dialog, or none while it is closed.</summary>
    public int? DoneMissionPayment { get; private set; }

    /// <summary>Why the mission of the last mission-failed dialog failed.</summary>
    public MissionEndReason? FailureReason { get; private set; }

    public bool GameDoneShown { get; private set; }

    public bool MissionFailedShown { get; private set; }

    public int NoMoneyCount { get; private set; }

    public void AttachButtons()
    {
        DialogKit.On(ui.btnMDContinue, () =>
        {
            if (mdSkipAd)
            {
                mdSkipAd = false;
            }
            else
            {
                AdsManager.ShowAd();
            }

            BackToTheRoad(ui.panelMissionDone);
        });
        DialogKit.On(ui.btnMDAds, () =>
        {
            AdsManager.ShowRewardedAd(DoubleReward);
            Log.Debug("Rew Ads 2x");
        });
        DialogKit.On(ui.btnGameDone, LevelLoader.LoadWorld);
        DialogKit.On(ui.btnMFRestart, () =>
        {
            AdsManager.ShowAd();
            BackToTheRoad(ui.panelMissionF);
        });
        DialogKit.On(ui.btnMFAds, () => AdsManager.ShowRewardedAd(SkipMission));
        DialogKit.On(ui.btnNoMAds, () => AdsManager.ShowRewardedAd(() =>
        {
            Wallet.Current.Earn(UIWorld.VideoMoney);
            UIWorld.PauseGame(false);
            ui.CloseWithBackground(ui.panelNoM);
        }));
        DialogKit.On(ui.btnNoMGarage, LevelLoader.LoadGarage);
    }

    /// <summary>The mission-done dialog with the payment of the mission and how it came from the offer.</summary>
    public void SetDoneMission(MissionPayout payout)
    {
        DoneMissionPayment = payout.Payment;
        ui.ShowCounter(false);
        if (ui.labelMissionDoneMoney is { } money)
        {
            money.Text = RewardCaption() + MoneyText.Format(payout.Payment);
        }

        if (ui.labelMissionDoneBreakdown is { } breakdown)
        {
            breakdown.Text = PayoutText.Of(payout);
        }

        if (ui.btnMDAds is not null)
        {
            ui.btnMDAds.Interactable = true;
        }

        UIWorld.PauseGame(true);
        ui.OpenWithBackground(ui.panelMissionDone);
    }

    public void ShowGameDone()
    {
        GameDoneShown = true;
        UIWorld.PauseGame(true);
        ui.OpenWithBackground(ui.panelGameDone);
    }

    /// <summary>The mission-failed dialog, saying why.</summary>
    public void SetFMission(MissionEndReason reason)
    {
        MissionFailedShown = true;
        FailureReason = reason;
        if (ui.labelMissionFReason is { } why)
        {
            why.Text = MissionEndTexts.Of(reason);
        }

        ui.ShowCounter(false);
        UIWorld.PauseGame(true);
        ui.OpenWithBackground(ui.panelMissionF);
        if (MyGameManager.FreeRideMode)
        {
            ui.btnMFAds?.SceneObject.SetActive(false);
        }
    }

    public void ShowNoM()
    {
        NoMoneyCount++;
        UIWorld.PauseGame(true);
        ui.OpenWithBackground(ui.panelNoM);
    }

    /// <summary>
    /// The doubling video paid out: the mission pays once more, and the dialog counts its pay up to the double.
    /// The next continue then shows no interstitial.
    /// </summary>
    private void DoubleReward()
    {
        if (Mission.cMission?.DoubleReward() != true)
        {
            return;
        }

        if (ui.labelMissionDoneMoney is { } label)
        {
            var caption = RewardCaption();
            Tweens.Value(Mission.cMissionMoney, Mission.cMissionMoney * 2f, UIWorld.MoneyCountSeconds, v => label.Text = caption + MoneyText.Format(v))
                .InRealTime().TieTo(ui.SceneObject);
        }

        if (Mission.cMission?.Payout is { } payout && ui.labelMissionDoneBreakdown is { } breakdown)
        {
            breakdown.Text = PayoutText.Of(payout);
        }

        if (ui.btnMDAds is not null)
        {
            ui.btnMDAds.Interactable = false;
        }

        mdSkipAd = true;
    }

    /// <summary>
    /// After a result dialog the story reloads the world (its mission index says which mission comes); free
    /// ride closes the dialog and offers its missions again.
    /// </summary>
    private void BackToTheRoad(SceneObject? dialog)
    {
        if (!MyGameManager.FreeRideMode)
        {
            LevelLoader.LoadWorld();
            return;
        }

        UIWorld.PauseGame(false);
        ui.CloseWithBackground(dialog);
        PlayerCar.playerCar?.HideCargo();
        FreeRide.Instance?.ShowMissions();
    }

    private static void SkipMission() => Tweens.CallAfter(SkipDelay, () =>
    {
        AnalyticsManager.DiscardLevel(GameSaver.CLevel);
        GameSaver.CLevel += 1;
        LevelLoader.LoadWorld();
    }).InRealTime();

    private static string RewardCaption() => GameLocalization.GetCL(TextIds.RewardCaption) + " = ";
}

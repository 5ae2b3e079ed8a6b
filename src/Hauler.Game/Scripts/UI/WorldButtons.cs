using Hauler.Engine.Core;
using Hauler.Engine.Tweening;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Ads;
using Hauler.Game.Scripts.Audio;
using Hauler.Game.Scripts.Cameras;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Map;
using Hauler.Game.Scripts.Missions;

namespace Hauler.Game.Scripts.UI;

/// <summary>
/// What every button of the world interface does: the HUD's pause, camera, map and music, and the buttons of
/// the dialogs, which resume the world, reload it for the next or the same mission, go to the garage or grant
/// an advert's reward. Every handler but the music button's clicks first.
/// </summary>
internal static class WorldButtons
{
    /// <summary>Real seconds from a skip reward to the reload that offers the next mission.</summary>
    public const float SkipDelay = 0.5f;

    /// <summary>Money a video grants in the fuel-station and no-money dialogs.</summary>
    public const int VideoMoney = 1000;

    /// <summary>Fuel a video grants in the no-fuel dialog.</summary>
    public const float VideoFuel = 10f;

    public static void Attach(UIWorld ui)
    {
        ui.btnMusic?.AddClick(() =>
        {
            GameAudio.PauseMusic(!GameSaver.PauseMusic);
            ui.SetMusicPause();
        });
        On(ui.btnCamera, () => SceneObject.FindComponent<CameraSwitcher>()?.ChangeState());
        On(ui.btnPause, () =>
        {
            AdsManager.ShowBanner();
            if (!MyGameManager.FreeRideMode)
            {
                ui.ShowCounter(true);
            }

            UIWorld.Open(ui.panelBg);
            UIWorld.Open(ui.panelPause);
            UIWorld.PauseGame(true);
        });
        On(ui.btnPResume, () =>
        {
            AdsManager.HideBanner();
            ui.CloseWithBackground(ui.panelPause);
            UIWorld.PauseGame(false);
        });
        On(ui.btnPRestart, () =>
        {
            AdsManager.HideBanner();
            AdsManager.ShowAd();
            LevelLoader.LoadWorld();
        });
        On(ui.btnPExit, () =>
        {
            AdsManager.HideBanner();
            if (Mission.cMission is not null)
            {
                AdsManager.ShowAd();
            }

            LevelLoader.LoadGarage();
        });
        On(ui.btnMStart, () =>
        {
            UIWorld.Close(ui.panelMission);
            if (ui.panelStore is null)
            {
                StartMission(ui);
            }
            else
            {
                UIWorld.Open(ui.panelStore);
            }
        });
        On(ui.btnStoreContinue, () => StartMission(ui));
        On(ui.btnMDContinue, () =>
        {
            if (!ui.TakeSkipAd())
            {
                AdsManager.ShowAd();
            }

            BackToTheRoad(ui, ui.panelMissionDone);
        });
        On(ui.btnMDAds, () =>
        {
            AdsManager.ShowRewardedAd(ui.DoubleReward);
            Log.Debug("Rew Ads 2x");
        });
        On(ui.btnGameDone, LevelLoader.LoadWorld);
        On(ui.btnMFRestart, () =>
        {
            AdsManager.ShowAd();
            BackToTheRoad(ui, ui.panelMissionF);
        });
        On(ui.btnMFAds, () => AdsManager.ShowRewardedAd(SkipMission));
        // Opening the map clicks by itself, as it does for the map key.
        ui.btnMap?.AddClick(() => SceneObject.FindComponent<MapScreen>()?.OpenMap());
        On(ui.btnFuelMoneyAds, () => AdsManager.ShowRewardedAd(() =>
        {
            GameSaver.PlayerMoney += VideoMoney;
            ui.SetPlayerMoney();
        }));
        On(ui.btnNoMAds, () => AdsManager.ShowRewardedAd(() =>
        {
            GameSaver.PlayerMoney += VideoMoney;
            ui.SetPlayerMoney();
            UIWorld.PauseGame(false);
            ui.CloseWithBackground(ui.panelNoM);
        }));
        On(ui.btnNoMGarage, LevelLoader.LoadGarage);
        On(ui.btnNoFuelRestart, () =>
        {
            AdsManager.ShowAd();
            LevelLoader.LoadWorld();
        });
        On(ui.btnFuelAds, () => AdsManager.ShowRewardedAd(() =>
        {
            PlayerCar.playerCar?.AddFuel(VideoFuel);
            ui.CloseWithBackground(ui.panelNoFuel);
            UIWorld.PauseGame(false);
        }));
    }

    private static void On(UiButton? button, Action handler) => button?.AddClick(() =>
    {
        ClickSound.Click();
        handler();
    });

    /// <summary>The offer was taken (through the store when there is one): the mission runs.</summary>
    private static void StartMission(UIWorld ui)
    {
        Mission.cMission?.StartMission();
        ui.CloseWithBackground(ui.panelStore);
        if (MyGameManager.FreeRideMode)
        {
            UIWorld.PauseGame(false);
        }
        else
        {
            if (GameAudio.instance is { levelMusicClips.Count: > 0 } music)
            {
                music.StartMusic();
            }

            AutoGraphics.StartAutoGraphics();
        }
    }

    /// <summary>
    /// After a result dialog the story reloads the world (its mission index says which mission comes); free
    /// ride closes the dialog and offers its missions again.
    /// </summary>
    private static void BackToTheRoad(UIWorld ui, SceneObject? dialog)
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
}

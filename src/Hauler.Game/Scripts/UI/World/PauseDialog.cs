using Hauler.Game.Scripts.Ads;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;

namespace Hauler.Game.Scripts.UI.World;

/// <summary>
/// The pause dialog behind the HUD's pause button: resume, restart the mission, or leave for the garage. While it
/// is up the banner shows and, in the story, the mission counter.
/// </summary>
internal sealed class PauseDialog(UIWorld ui)
{
    public void AttachButtons()
    {
        DialogKit.On(ui.btnPause, () =>
        {
            AdsManager.ShowBanner();
            if (!MyGameManager.FreeRideMode)
            {
                ui.ShowCounter(true);
            }

            DialogKit.Open(ui.panelBg);
            DialogKit.Open(ui.panelPause);
            UIWorld.PauseGame(true);
        });
        DialogKit.On(ui.btnPResume, () =>
        {
            AdsManager.HideBanner();
            ui.CloseWithBackground(ui.panelPause);
            UIWorld.PauseGame(false);
        });
        DialogKit.On(ui.btnPRestart, () =>
        {
            AdsManager.HideBanner();
            AdsManager.ShowAd();
            Mission.cMission?.Abandon(MissionEndReason.GivenUp);
            LevelLoader.LoadWorld();
        });
        DialogKit.On(ui.btnPExit, () =>
        {
            AdsManager.HideBanner();
            if (Mission.cMission is { } mission)
            {
                mission.Abandon(MissionEndReason.GivenUp);
                AdsManager.ShowAd();
            }

            LevelLoader.LoadGarage();
        });
    }
}

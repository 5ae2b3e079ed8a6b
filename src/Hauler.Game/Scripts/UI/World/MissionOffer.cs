using System.Globalization;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Audio;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;

namespace Hauler.Game.Scripts.UI.World;

/// <summary>
/// The mission offer: the kind's icon and description with the pay, then the roadside store (when the world
/// has one) and the start of the mission. The first offer of a world shows at once; later ones (free ride)
/// fade in and pause the world.
/// </summary>
internal sealed class MissionOffer(UIWorld ui)
{
    private bool firstMission = true;

    /// <summary>The kind and offered reward of the last offer.</summary>
    public (MissionBase.MissionType Kind, int Money)? LastBriefing { get; private set; }

    public void AttachButtons()
    {
        DialogKit.On(ui.btnMStart, () =>
        {
            DialogKit.Close(ui.panelMission);
            if (ui.panelStore is null)
            {
                StartMission();
            }
            else
            {
                DialogKit.Open(ui.panelStore);
            }
        });
        DialogKit.On(ui.btnStoreContinue, StartMission);
    }

    /// <summary>The offer of a mission of kind <paramref name="missionType"/> paying <paramref name="a"/>.</summary>
    public void SetAMissionGUI(MissionBase.MissionType missionType, int a)
    {
        LastBriefing = (missionType, a);
        foreach (var icon in ui.missionTypeGo)
        {
            icon.SetActive(false);
        }

        if (MissionKinds.Find(missionType) is { } kind)
        {
            if ((int)kind.Type < ui.missionTypeGo.Count)
            {
                ui.missionTypeGo[(int)kind.Type].SetActive(true);
            }

            if (ui.missionAStartText is not null)
            {
                ui.missionAStartText.Text = GameLocalization.GetCL(kind.DescriptionId);
            }
        }

        DialogKit.Write(ui.labelMissionMoney, UIWorld.MoneyPrefix + a.ToString(CultureInfo.InvariantCulture));
        if (firstMission)
        {
            ui.panelBg?.SetActive(true);
            ui.panelMission?.SetActive(true);
            firstMission = false;
        }
        else
        {
            DialogKit.Open(ui.panelMission);
        }

        if (MyGameManager.FreeRideMode)
        {
            UIWorld.PauseGame(true);
            ui.ShowCounter(false);
        }
    }

    /// <summary>The offer was taken (through the store when there is one): the mission runs.</summary>
    private void StartMission()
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
}

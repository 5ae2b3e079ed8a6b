using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Audio;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.Money;

namespace Hauler.Game.Scripts.UI.World;

/// <summary>
/// The mission offer: the kind's icon and description with the pay and the lines of what the run is (where to,
/// the clock, the cargo, what stands in the way), then the roadside store (when the world has one) and the
/// start of the mission. The first offer of a world shows at once; later ones (free ride)
/// fade in and pause the world.
/// </summary>
internal sealed class MissionOffer(UIWorld ui)
{
    private bool firstMission = true;

    /// <summary>The kind and offered reward of the last offer.</summary>
    public (MissionBase.MissionType Kind, int Money)? LastBriefing { get; private set; }

    /// <summary>The lines the last offer showed, in order.</summary>
    public IReadOnlyList<(OfferLine Line, string Text)> LastLines { get; private set; } = [];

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

    /// <summary>The offer of the mission <paramref name="briefing"/> tells of.</summary>
    public void SetAMissionGUI(MissionBriefing briefing)
    {
        var missionType = briefing.Kind;
        LastBriefing = (missionType, briefing.Money);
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

        DialogKit.Write(ui.labelMissionMoney, MoneyText.Format(briefing.Money));
        if (ui.offerRows.Count > 0)
        {
            WriteLines(OfferLines.Of(briefing));
        }

        if (ui.labelMissionMoneyBonus is { } bonus)
        {
            bonus.Text = PayoutText.TruckShare(briefing.TruckBonus);
        }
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

    /// <summary>Fills the offer's rows from the top with <paramref name="lines"/>, each with its icon, and hides the rows left over.</summary>
    private void WriteLines(IReadOnlyList<(OfferLine Line, string Text)> lines)
    {
        LastLines = lines;
        for (var row = 0; row < ui.offerRows.Count; row++)
        {
            var shown = row < lines.Count;
            var rowObject = ui.offerRows[row];
            rowObject.SetActive(shown);
            if (!shown)
            {
                continue;
            }

            var (line, text) = lines[row];
            DialogKit.Write(rowObject.GetComponentInChildren<UiLabel>(includeInactive: true), text);
            if (rowObject.GetComponentInChildren<UiImage>(includeInactive: true) is { } icon && (int)line < ui.offerIconList.Count)
            {
                icon.Sprite = ui.offerIconList[(int)line];
            }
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

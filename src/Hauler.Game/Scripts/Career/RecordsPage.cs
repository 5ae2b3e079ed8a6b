using System.Globalization;
using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.Money;
using Hauler.Game.Scripts.UI;

namespace Hauler.Game.Scripts.Career;

/// <summary>
/// The records page: every mission of the story with its kind and its bests (time, pay, and the cargo's
/// condition where the kind carries one), free ride's deliveries, and the switch of the best run's ghost.
/// </summary>
public sealed class RecordsPage : Component
{
    /// <summary>The kind of each mission of the story, in the catalogue's order.</summary>
    public List<MissionBase.MissionType> kinds = [];

    /// <summary>One row per mission, in the same order.</summary>
    public List<UiLabel> rows = [];

    public UiLabel? freeRide;
    public UiButton? btnGhost;
    public UiLabel? ghostValue;

    /// <summary>The row of mission <paramref name="mission"/> of kind <paramref name="kind"/>.</summary>
    public static string Row(int mission, MissionBase.MissionType kind, MissionRecord record)
    {
        var number = (mission + 1).ToString(CultureInfo.CurrentCulture) + ".";
        if (!record.Exists)
        {
            return $"{number} {GameLocalization.GetCL(TextIds.CareerNotDelivered)}";
        }

        var line = $"{number} {TimerTexts.Write((int)MathF.Ceiling(record.Seconds))} · {MoneyText.Format(record.Pay)}";
        return MissionKinds.Find(kind) is { Fragile: true } or { Explosive: true } && record.Cargo >= 0
            ? $"{line} · {record.Cargo.ToString(CultureInfo.CurrentCulture)} %"
            : line;
    }

    protected override void OnFirstFrame() => btnGhost?.AddClick(ToggleGhost);

    protected override void OnEnabled() => Refresh();

    private void Refresh()
    {
        var store = SceneObject.Runtime.Settings;
        for (var i = 0; i < rows.Count && i < kinds.Count; i++)
        {
            rows[i].Text = Row(i, kinds[i], MissionRecords.Read(store, i));
        }

        if (freeRide is not null)
        {
            freeRide.Text = $"{GameLocalization.GetCL(TextIds.CareerFreeRideDeliveries)}: {CareerNumbers.Count(CareerKeys.FreeRideDeliveries.Read(store))}";
        }

        if (ghostValue is not null)
        {
            ghostValue.Text = GameLocalization.GetCL(CareerKeys.GhostShown.Read(store) == 1 ? TextIds.On : TextIds.Off);
        }
    }

    private void ToggleGhost()
    {
        ClickSound.Click();
        var store = SceneObject.Runtime.Settings;
        var shown = CareerKeys.GhostShown.Read(store) == 1;
        GameSaver.Change(() => store.SetInt(CareerKeys.GhostShown.Key, shown ? 0 : 1));
        Refresh();
    }
}

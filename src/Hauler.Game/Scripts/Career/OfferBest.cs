using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.Money;
using Hauler.Game.Scripts.UI;

namespace Hauler.Game.Scripts.Career;

/// <summary>The offer's line of the offered mission's bests ("Best 1:02 · T$2,622"), written each time the offer opens; empty before its first delivery.</summary>
public sealed class OfferBest : Component
{
    public UiLabel? label;

    /// <summary>The line for a mission's record; empty when it has none.</summary>
    public static string Line(MissionRecord record) => record.Exists
        ? $"{GameLocalization.GetCL(TextIds.CareerBest)} {TimerTexts.Write((int)MathF.Ceiling(record.Seconds))} · {MoneyText.Format(record.Pay)}"
        : string.Empty;

    protected override void OnEnabled()
    {
        if (label is null)
        {
            return;
        }

        label.Text = Mission.cMission is { } mission
            ? Line(MissionRecords.Read(SceneObject.Runtime.Settings, mission.Transform.SiblingIndex))
            : string.Empty;
    }
}

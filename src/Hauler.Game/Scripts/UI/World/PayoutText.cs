using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.Money;

namespace Hauler.Game.Scripts.UI.World;

/// <summary>
/// The mission-done dialog's account of the pay, one step a line, each ending in the amount it comes to:
/// "Pay T$514 (truck bonus T$46)", "Cargo condition 87% → T$447", "Doubled by the video x2 → T$894".
/// </summary>
public static class PayoutText
{
    public const string Arrow = " → ";

    private static readonly NumberTexts Percents = new(0, 100, "%");

    public static string Of(MissionPayout payout)
    {
        var pay = GameLocalization.GetCL(TextIds.OfferPayCaption) + " " + MoneyText.Format(payout.Offer);
        if (payout.TruckBonus > 0)
        {
            pay += " (" + GameLocalization.GetCL(TextIds.BreakdownTruckBonus) + " " + MoneyText.Format(payout.TruckBonus) + ")";
        }

        var lines = new List<string> { pay };
        if (payout.Condition is { } condition)
        {
            var caption = GameLocalization.GetCL(payout.Explosive ? TextIds.BreakdownCharge : TextIds.BreakdownCondition);
            lines.Add(caption + " " + Percents.Of(condition) + Arrow + MoneyText.Format(payout.Payment));
        }

        if (payout.Doubled)
        {
            lines.Add(GameLocalization.GetCL(TextIds.BreakdownDoubled) + " x2" + Arrow + MoneyText.Format(payout.Total));
        }

        return string.Join('\n', lines);
    }
}

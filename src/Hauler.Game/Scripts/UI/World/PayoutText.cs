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
        var share = TruckShare(payout.TruckBonus);
        var pay = GameLocalization.GetCL(TextIds.OfferPayCaption) + " " + MoneyText.Format(payout.Offer);
        var lines = new List<string> { share.Length > 0 ? pay + " " + share : pay };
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

    /// <summary>"(truck bonus T$46)" for an offer the truck added to, else empty.</summary>
    public static string TruckShare(int bonus) =>
        bonus > 0 ? "(" + GameLocalization.GetCL(TextIds.BreakdownTruckBonus) + " " + MoneyText.Format(bonus) + ")" : string.Empty;
}

using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.Money;

namespace Hauler.Game.Scripts.UI.World;

/// <summary>
/// The mission-done dialog's account of the pay, one step a line, each ending in the amount it comes to:
/// "Pay T$468", "Cargo condition 87% → T$407", "Doubled by the video x2 → T$814".
/// </summary>
public static class PayoutText
{
    public const string Arrow = " → ";

    private static readonly NumberTexts Percents = new(0, 100, "%");

    public static string Of(MissionPayout payout)
    {
        var lines = new List<string> { GameLocalization.GetCL(TextIds.OfferPayCaption) + " " + MoneyText.Format(payout.Offer) };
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

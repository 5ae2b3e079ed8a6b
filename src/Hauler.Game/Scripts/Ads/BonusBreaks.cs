using Hauler.Engine.Ads;
using Hauler.Engine.Core;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Money;

namespace Hauler.Game.Scripts.Ads;

/// <summary>
/// What the desktop's bonus breaks show: the next truck the player has yet to buy, turning, with its name and
/// price; once every truck is in the garage, one of the loading tips, a different one as missions are done.
/// The content registers it with the truck prices and the builder of a truck's display model.
/// </summary>
/// <param name="truckNameIds">The text id of each truck's name, by truck index.</param>
/// <param name="truckPrices">What each truck costs, by truck index; the first comes with the game.</param>
/// <param name="truckModel">Builds the display model of a truck, standing at its own origin.</param>
public sealed class BonusBreaks(IReadOnlyList<int> truckNameIds, IReadOnlyList<int> truckPrices, Func<int, SceneObject> truckModel)
{
    /// <summary>The name the content registers the breaks under.</summary>
    public const string ResourceName = "BonusBreaks";

    /// <summary>The break to show now: the registered breaks' next, else a tip.</summary>
    public static BonusBreak Current()
    {
        var resources = Runtime.Current.Resources;
        var breaks = resources.Contains(ResourceName) ? resources.Load<BonusBreaks>(ResourceName) : new BonusBreaks([], [], _ => new SceneObject("none"));
        return breaks.Next();
    }

    /// <summary>The next truck to buy with its model, or a tip once every truck is bought.</summary>
    public BonusBreak Next()
    {
        var title = GameLocalization.GetCL(TextIds.AdvertTitle);
        var bonusIn = GameLocalization.GetCL(TextIds.AdvertRewardIn);
        var seconds = GameLocalization.GetCL(TextIds.SecondsUnit);
        for (var truck = 1; truck < truckPrices.Count && truck < truckNameIds.Count; truck++)
        {
            if (!GameSaver.GetPlayerCars(truck))
            {
                var name = GameLocalization.GetCL(truckNameIds[truck]).ToUpperInvariant();
                var caption = $"{GameLocalization.GetCL(TextIds.NextTruck)} {name} · {MoneyText.Format(truckPrices[truck])}";
                var chosen = truck;
                return new BonusBreak(title, caption, bonusIn, seconds, () => truckModel(chosen));
            }
        }

        var tips = TextIds.LoadingTips;
        return new BonusBreak(title, GameLocalization.GetCL(tips[GameSaver.doneMissions % tips.Count]), bonusIn, seconds);
    }
}

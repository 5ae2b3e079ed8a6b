using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;

namespace Hauler.Game.Scripts.UI;

/// <summary>Shows a tip drawn at random from its list each time its panel is shown.</summary>
public sealed class LoadingTips : Component
{
    public UiLabel? labelTips;

    public List<int> tipsIdList = [];

    protected override void OnEnabled()
    {
        if (tipsIdList.Count == 0)
        {
            return;
        }

        var label = labelTips ?? throw new InvalidOperationException($"LoadingTips on '{Name}': labelTips is not set.");
        var id = tipsIdList[GameRandom.Range(0, tipsIdList.Count)];
        label.Text = GameLocalization.GetCL(id).Replace('^', '\n');
    }
}

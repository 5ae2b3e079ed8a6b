using System.Numerics;
using Hauler.Content.Interface;
using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Career;

namespace Hauler.Content.Templates.Hud;

/// <summary>The offer's line of the mission's bests, at the right end of the pay's row.</summary>
public static class OfferBestLine
{
    public static OfferBest Build(SceneObject offer)
    {
        var label = Widgets.Label(offer, "labelMissionBest", -1, Vector2.Zero, new Vector2(390f, 230f), new Vector2(220f, 40f), 19f, UiHorizontalAlignment.Right);
        label.Color = Widgets.TextColor with { A = 0.8f };
        return label.SceneObject.AddComponent<OfferBest>(b => b.label = label);
    }
}

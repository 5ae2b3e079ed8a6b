using System.Numerics;
using Hauler.Content.Interface;
using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Career;

namespace Hauler.Content.Templates.Hud;

/// <summary>The offer's line of the mission's bests, under the pay.</summary>
public static class OfferBestLine
{
    public static OfferBest Build(SceneObject offer)
    {
        var label = Widgets.Label(offer, "labelMissionBest", -1, Vector2.Zero, new Vector2(180f, 276f), new Vector2(420f, 32f), 21f, UiHorizontalAlignment.Left);
        return label.SceneObject.AddComponent<OfferBest>(b => b.label = label);
    }
}

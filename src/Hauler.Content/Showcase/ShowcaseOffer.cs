using Hauler.Game.Scripts.UI;

namespace Hauler.Content.Showcase;

/// <summary>
/// Takes the world's mission offer as a player would (Start, then Continue in the roadside store), so that a
/// showcase of the world is not frozen behind the offer's dialog.
/// </summary>
public static class ShowcaseOffer
{
    /// <summary>Takes the offer when it is up; true once it was taken.</summary>
    public static bool TryTake()
    {
        if (UIWorld.uiWorld is not { panelMission.ActiveSelf: true } ui)
        {
            return false;
        }

        ui.btnMStart?.Click();
        ui.btnStoreContinue?.Click();
        return true;
    }
}

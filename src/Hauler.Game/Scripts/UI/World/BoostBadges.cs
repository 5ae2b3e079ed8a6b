using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Car;

namespace Hauler.Game.Scripts.UI.World;

/// <summary>
/// The HUD's badges of the boosts in force on the player's truck: the shield for as long as the truck lives, the
/// speed boost until an impact or a repair takes it back. The shown badges stand side by side from the first
/// badge's place, so a lone speed badge does not leave a gap where the shield would be.
/// </summary>
public sealed class BoostBadges : Component
{
    public UiRect? shieldBadge;
    public UiRect? speedBadge;

    /// <summary>How far each further badge stands to the right of the one before.</summary>
    public float spacing = 76f;

    private Vector2 firstPlace;

    protected override void OnFirstFrame() => firstPlace = shieldBadge?.AnchoredPosition ?? Vector2.Zero;

    protected override void OnFrame()
    {
        var truck = PlayerCar.playerCar;
        var place = firstPlace;
        Show(shieldBadge, truck is { NoDamage: true }, ref place);
        Show(speedBadge, truck is { SpeedBoosted: true }, ref place);
    }

    private void Show(UiRect? badge, bool inForce, ref Vector2 place)
    {
        if (badge is null)
        {
            return;
        }

        if (badge.SceneObject.ActiveSelf != inForce)
        {
            badge.SceneObject.SetActive(inForce);
        }

        if (inForce)
        {
            badge.AnchoredPosition = place;
            place.X += spacing;
        }
    }
}

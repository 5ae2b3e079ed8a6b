using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Tweening;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Ads;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.UI;

namespace Hauler.Game.Scripts.Garage;

/// <summary>
/// The roadside store before a mission: a shield, a speed boost and a repair. The first boost taken is free and
/// its card turns over into a full-tank offer; every further offer costs a rewarded advert and can be used
/// once. Each button's first child is its advert mark, shown while using it needs an advert.
/// </summary>
public sealed class UIStore : Component
{
    /// <summary>Real seconds of each half of the card turn.</summary>
    public const float FlipSeconds = 0.25f;

    /// <summary>The opacity of an offer already used.</summary>
    public const float UsedOpacity = 0.25f;

    private const float AdvertFuel = 100f;

    public UiButton? btnShield;
    public UiButton? btnSpeed;
    public UiButton? btnRepair;
    public UiButton? btnFuel;
    private bool setFirstUpgrade;

    /// <summary>True once the free boost has been taken.</summary>
    public bool FirstUpgradeTaken => setFirstUpgrade;

    /// <summary>The advert mark of an offer's button.</summary>
    public static SceneObject AdMark(UiButton button) => button.Transform.GetChild(0).SceneObject;

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        var shield = btnShield!;
        var speed = btnSpeed!;
        var repair = btnRepair!;
        shield.AddClick(() => Press(shield, Shield));
        speed.AddClick(() => Press(speed, Speed));
        repair.AddClick(() => Press(repair, Repair));
    }

    private static void Shield() => PlayerCar.playerCar!.NoDamage = true;

    private static void Speed() => PlayerCar.playerCar!.AddSpeed();

    private static void Repair() => PlayerCar.playerCar!.RepairCar();

    private static void FullTank() => PlayerCar.playerCar!.AddFuel(AdvertFuel);

    private void Press(UiButton pressed, Action effect)
    {
        if (setFirstUpgrade)
        {
            AdsManager.ShowRewardedAd(() => UseUp(pressed, effect));
            return;
        }

        effect();
        foreach (var other in (ReadOnlySpan<UiButton?>)[btnShield, btnSpeed, btnRepair])
        {
            if (other is not null && other != pressed && other.Interactable)
            {
                AdMark(other).SetActive(true);
            }
        }

        setFirstUpgrade = true;
        TurnIntoFullTank(pressed);
    }

    /// <summary>The reward of an offer paid with an advert: its effect, then the button stays faded and dead.</summary>
    private static void UseUp(UiButton button, Action effect)
    {
        effect();
        AdMark(button).SetActive(false);
        MyUIHelper.Fade(button.SceneObject, UsedOpacity);
        button.Interactable = false;
    }

    private void TurnIntoFullTank(UiButton pressed)
    {
        var fuel = btnFuel!;
        Tweens.RotateLocal(pressed.Transform, new Vector3(0f, 90f, 0f), FlipSeconds).InRealTime().TieTo(SceneObject).OnComplete(() =>
        {
            fuel.Transform.SiblingIndex = pressed.Transform.SiblingIndex;
            TakePlace(fuel.GetComponent<UiRect>()!, pressed.GetComponent<UiRect>()!);
            pressed.SceneObject.SetActive(false);
            fuel.SceneObject.SetActive(true);
            fuel.Transform.LocalRotation = MathX.FromEuler(0f, -90f, 0f);
            // -90 reads back as 270: turning on to 360 is the quarter turn to face the player.
            Tweens.RotateLocal(fuel.Transform, new Vector3(0f, 360f, 0f), FlipSeconds).InRealTime().TieTo(SceneObject);
            AdMark(fuel).SetActive(true);
            fuel.AddClick(() => AdsManager.ShowRewardedAd(() => UseUp(fuel, FullTank)));
        });
    }

    // The interface has no layout groups: the sibling slot alone would not move the card, its rectangle does.
    private static void TakePlace(UiRect card, UiRect slot)
    {
        card.AnchorMin = slot.AnchorMin;
        card.AnchorMax = slot.AnchorMax;
        card.Pivot = slot.Pivot;
        card.AnchoredPosition = slot.AnchoredPosition;
        card.Size = slot.Size;
    }
}

using System.Globalization;
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Tweening;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Ads;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.UI;

namespace Hauler.Game.Scripts.Garage;

/// <summary>
/// The roadside store before a mission: a shield, a speed boost and a repair. The first boost taken is free and
/// its card turns over into a full-tank offer; every further offer costs a rewarded advert and can be used
/// once. Each button's first child is its advert mark, shown while using it needs an advert. Once a boost is taken
/// the line under the title names everything taken so far, and the repair card reads the truck's health.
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

    /// <summary>The invitation to pick a free boost, hidden once one is taken.</summary>
    public UiLabel? labelPick;

    /// <summary>The names of the boosts taken so far, in its place.</summary>
    public UiLabel? labelTaken;

    /// <summary>The truck's health on the repair card.</summary>
    public UiLabel? labelRepairHealth;

    private readonly List<int> taken = [];
    private bool setFirstUpgrade;

    /// <summary>True once the free boost has been taken.</summary>
    public bool FirstUpgradeTaken => setFirstUpgrade;

    /// <summary>The title ids of the offers taken so far, in the order they were taken.</summary>
    public IReadOnlyList<int> Taken => taken;

    /// <summary>The advert mark of an offer's button.</summary>
    public static SceneObject AdMark(UiButton button) => button.Transform.GetChild(0).SceneObject;

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        var shield = btnShield!;
        var speed = btnSpeed!;
        var repair = btnRepair!;
        shield.AddClick(() => Press(shield, TextIds.StoreShield, Shield));
        speed.AddClick(() => Press(speed, TextIds.StoreSpeedBoost, Speed));
        repair.AddClick(() => Press(repair, TextIds.StoreRepairKit, Repair));
    }

    /// <inheritdoc />
    protected override void OnEnabled() => ShowTruckHealth();

    private static void Shield() => PlayerCar.playerCar!.NoDamage = true;

    private static void Speed() => PlayerCar.playerCar!.AddSpeed();

    private static void Repair() => PlayerCar.playerCar!.RepairCar();

    private static void FullTank() => PlayerCar.playerCar!.AddFuel(AdvertFuel);

    private void Press(UiButton pressed, int titleId, Action effect)
    {
        if (setFirstUpgrade)
        {
            AdsManager.ShowRewardedAd(() => UseUp(pressed, titleId, effect));
            return;
        }

        Apply(titleId, effect);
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
    private void UseUp(UiButton button, int titleId, Action effect)
    {
        Apply(titleId, effect);
        AdMark(button).SetActive(false);
        MyUIHelper.Fade(button.SceneObject, UsedOpacity);
        button.Interactable = false;
    }

    /// <summary>An offer's effect, written down on the sign and read back on the repair card.</summary>
    private void Apply(int titleId, Action effect)
    {
        effect();
        taken.Add(titleId);
        labelPick?.SceneObject.SetActive(false);
        if (labelTaken is not null)
        {
            var names = new string[taken.Count];
            for (var i = 0; i < names.Length; i++)
            {
                names[i] = GameLocalization.GetCL(taken[i]);
            }

            labelTaken.Text = GameLocalization.GetCL(TextIds.StoreTaken) + " " + string.Join(GameLocalization.GetCL(TextIds.StoreTakenSeparator), names);
            labelTaken.SceneObject.SetActive(true);
        }

        ShowTruckHealth();
    }

    private void ShowTruckHealth()
    {
        if (labelRepairHealth is not null && PlayerCar.playerCar is { } truck)
        {
            labelRepairHealth.Text = GameLocalization.GetCL(TextIds.StoreTruckHealth) + " " + truck.HpPercent.ToString(CultureInfo.InvariantCulture) + "%";
        }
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
            fuel.AddClick(() => AdsManager.ShowRewardedAd(() => UseUp(fuel, TextIds.StoreFullTank, FullTank)));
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

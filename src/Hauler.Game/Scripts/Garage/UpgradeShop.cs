using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Money;
using Hauler.Game.Scripts.UI;

namespace Hauler.Game.Scripts.Garage;

/// <summary>
/// The garage's upgrade panel: five pages of upgrade kinds and the paint page, three level buttons of which only
/// the next level can be bought, each purchase shown at once on the models and the stat bars.
/// </summary>
public sealed class UpgradeShop : Component
{
    /// <summary>The pages: the five upgrade kinds, then the paint page.</summary>
    public const int PageCount = 6;

    /// <summary>The paint page.</summary>
    public const int PaintPage = 5;

#pragma warning disable IDE1006 // The names the rest of the game knows these by; they read the session.
    /// <summary>The truck whose upgrades are shown.</summary>
    public static int cCar
    {
        get => GameRun.Current.UpgradeTruck;
        set => GameRun.Current.UpgradeTruck = value;
    }

    /// <summary>The page shown.</summary>
    public static int cU
    {
        get => GameRun.Current.UpgradePage;
        set => GameRun.Current.UpgradePage = value;
    }
#pragma warning restore IDE1006

    /// <summary>The heading over the buttons: the level column on the upgrade pages, the paint on the paint page.</summary>
    public LocalizationText? upgrTitle;
    public UiButton? btnL;
    public UiButton? btnR;
    public UiButton? btnU1;
    public UiButton? btnU2;
    public UiButton? btnU3;
    public UiLabel? btnU1Descr;
    public UiLabel? btnU2Descr;
    public UiLabel? btnU3Descr;
    public UiLabel? btnU1Price;
    public UiLabel? btnU2Price;
    public UiLabel? btnU3Price;
    public SceneObject? panelNoM;
    public Color normalColor = new(0.55f, 0.6f, 0.66f, 1f);
    public Color selectedColor = new(0.98f, 0.62f, 0.12f, 1f);
    public List<UiImage> imageList = [];
    public List<UiImage> sliderImageList = [];
    public List<UiLabel> textList = [];
    private GarageSettings? gs;
    public SceneObject? panelColor;
    private UIGarage? garageScene;
    public AudioClip? uSound;

    /// <summary>Moves to page <paramref name="a"/> pages on, wrapping, and refreshes the panel.</summary>
    public void BtnLR(int a)
    {
        // Wraps at both ends: 5 + 1 gives page 0 and 0 - 1 gives page 5. A step of 0 redraws the
        // current page, as enabling the panel and buying do.
        cU += a;
        if (cU > PageCount - 1)
        {
            cU = 0;
        }
        else if (cU < 0)
        {
            cU = PageCount - 1;
        }

        // The old highlight is not remembered, so all marks are reset before the new page's are
        // coloured.
        TintAllNormal();
        Tint(imageList, cU);
        if (cU < textList.Count)
        {
            textList[cU].Color = selectedColor;
        }

        if (cU < PaintPage)
        {
            Tint(sliderImageList, cU);
        }

        CheckCU();
        ColoRU();
    }

    /// <summary>Refreshes the level buttons, their labels and the money for the page shown.</summary>
    public void CheckCU()
    {
        var settings = Settings;
        var level = GameSaver.GetCU(cCar, cU);
        SetLevel(btnU1, btnU1Price, 1, level, settings);
        SetLevel(btnU2, btnU2Price, 2, level, settings);
        SetLevel(btnU3, btnU3Price, 3, level, settings);
        var page = settings.cList[cU];
        SetText(btnU1Descr, GameLocalization.GetCL(page.uLevel1DescrId));
        SetText(btnU2Descr, GameLocalization.GetCL(page.uLevel2DescrId));
        SetText(btnU3Descr, GameLocalization.GetCL(page.uLevel3DescrId));
    }

    /// <summary>Shows the paint shop on the paint page and the level buttons on the others.</summary>
    public void ColoRU()
    {
        var paint = cU == PaintPage;
        upgrTitle?.Show(paint ? TextIds.PaintPage : TextIds.LevelCaption);
        btnU1?.SceneObject.SetActive(!paint);
        btnU2?.SceneObject.SetActive(!paint);
        btnU3?.SceneObject.SetActive(!paint);
        if (panelColor is null)
        {
            return;
        }

        if (paint)
        {
            PanelFader.ShowPanel(panelColor);
        }
        else
        {
            panelColor.SetActive(false);
        }
    }

    /// <summary>Buys level <paramref name="uLvl"/> of the page shown, when the money covers it.</summary>
    public void BuyCU(int uLvl)
    {
        var level = GameSaver.GetCU(cCar, cU);
        var price = Settings.LevelPrice(cU, Math.Min(level + 1, 3));
        var (truck, page) = (cCar, cU);
        if (!Wallet.Current.TryPay(price, () => GameSaver.SetCU(truck, page, uLvl)))
        {
            if (panelNoM is not null)
            {
                PanelFader.ShowPanel(panelNoM);
            }

            return;
        }

        BtnLR(0);
        garageScene?.SetBar();
        foreach (var upgrades in SceneObject.FindComponents<CarUpgrades>())
        {
            upgrades.SetCarUpgrade();
        }

        if (uSound is not null && GetComponent<AudioSource>() is { } source)
        {
            source.PlayOneShot(uSound);
        }
    }

    /// <summary>
    /// Draws from the static truck and page, so whoever opens the panel must set them first.
    /// </summary>
    protected override void OnEnabled()
    {
        garageScene ??= SceneObject.FindComponent<UIGarage>();
        gs = GarageSettings.garageSceneSettings;
        BtnLR(0);
    }

    protected override void OnFirstFrame()
    {
        On(btnL, () => BtnLR(-1));
        On(btnR, () => BtnLR(1));
        On(btnU1, () => BuyCU(1));
        On(btnU2, () => BuyCU(2));
        On(btnU3, () => BuyCU(3));
    }

    protected override void OnDisabled() => TintAllNormal();

    /// <summary>
    /// Throws when neither the kept nor the registered settings exist, as no page can be priced
    /// without them.
    /// </summary>
    private GarageSettings Settings => gs ?? GarageSettings.garageSceneSettings
        ?? throw new InvalidOperationException("The upgrade shop needs the garage's GarageSettings.");

    /// <summary>
    /// Sets one button against the owned level. Only the level directly above it can be pressed,
    /// which makes the levels sell in order.
    /// </summary>
    private void SetLevel(UiButton? button, UiLabel? price, int buttonLevel, int level, GarageSettings settings)
    {
        if (button is not null)
        {
            button.Interactable = buttonLevel == level + 1;
        }

        // With level 1 owned, button 1 reads as in use, button 2 shows its price and button 3 is
        // locked. At level 3, buttons 1 and 2 read as owned and button 3 as in use, with no price
        // left. At level 0, button 1 shows its price and the others are locked.
        var text = buttonLevel == level + 1 ? PriceText(settings.LevelPrice(cU, buttonLevel))
            : buttonLevel == level ? GameLocalization.GetCL(TextIds.InUse)
            : buttonLevel < level ? GameLocalization.GetCL(TextIds.LevelOwned)
            : GameLocalization.GetCL(TextIds.LevelLocked);
        SetText(price, text);
    }

    private static string PriceText(int price) => MoneyText.Format(price);

    private void TintAllNormal()
    {
        foreach (var image in imageList)
        {
            image.Color = normalColor;
        }

        foreach (var image in sliderImageList)
        {
            image.Color = normalColor;
        }

        foreach (var label in textList)
        {
            label.Color = normalColor;
        }
    }

    /// <summary>
    /// An index past the end is ignored, so a list may hold fewer marks than there are pages.
    /// </summary>
    private void Tint(List<UiImage> images, int index)
    {
        if (index < images.Count)
        {
            images[index].Color = selectedColor;
        }
    }

    private static void SetText(UiLabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    private static void On(UiButton? button, Action handler) => button?.AddClick(() =>
    {
        ClickSound.Click();
        handler();
    });
}

/*
 * Keeps one index, cCar, that picks the camera viewpoint, the rows of the GarageSettings tables
 * and the saved state shown on screen. OnFirstFrame collects the viewpoints, takes the index from
 * the save and attaches the button handlers. From then on a handler changes the index or the save,
 * and CheckCar redraws the page from both. Purchases and repairs pass Wallet.TryPay a callback
 * that writes the result to the save. The upgrade shop is told its truck and page through the
 * static fields UpgradeShop.cCar and UpgradeShop.cU.
 */
using System.Globalization;
using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.Tweening;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Ads;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Career;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Money;
using Hauler.Game.Scripts.UI;

namespace Hauler.Game.Scripts.Garage;

/// <summary>
/// The garage screen: browsing the trucks with the camera, buying the next truck in line, repairing the one
/// shown, money for adverts, the upgrade shop, the one-time new-upgrade notice and driving off.
/// </summary>
public sealed class UIGarage : Component
{
    /// <summary>The camera's flight between viewpoints, in seconds.</summary>
    public const float FlightSeconds = 0.5f;

    /// <summary>What an advert pays.</summary>
    public const int AdvertMoney = 1000;

    /// <summary>
    /// Buttons, panels and labels may be left unset: the On, Show, Hide and ShowPanel helpers and
    /// the null checks pass over them.
    /// </summary>
    public UiButton? btnPlay;
    public UiButton? btnCongPlay;
    public UiButton? btnBuy;
    public UiButton? btnL;
    public UiButton? btnR;
    public UiButton? btnB;
    public UiButton? btnNomB;
    public UiButton? btnCongC;
    public UiButton? btnAds;
    public UiButton? btnUpgr;
    public UiButton? btnRepair;
    public UiButton? btnNoMAds;
    public UiButton? btnNewUpgr;
    public UiButton? btnNewUpgrUpgrade;
    /// <summary>
    /// The camera viewpoints "p0", "p1" and so on, not the truck models. OnFirstFrame clears the
    /// list and refills it, so entries set beforehand are lost.
    /// </summary>
    public List<SceneObject> carList = [];
    public SceneObject? panelMain;
    public SceneObject? panelUpgr;
    public SceneObject? panelCong;
    public SceneObject? panelNoM;
    public SceneObject? panelNewUpgr;
    /// <summary>
    /// The truck being looked at, owned or not. It reaches GameSaver.PlayerCCar only on driving off
    /// or buying.
    /// </summary>
    private int cCar;
    public UiLabel? carPrice;
    public UiLabel? repairPrice;
    public UiLabel? title;

    /// <summary>The shown truck's name, under the title.</summary>
    public UiLabel? carName;
    public SceneObject? lockCarGo;
    public AudioClip? buySound;
    public AudioClip? repairSound;
    private SceneObject? cameraGO;
    private SpeedTexts? speedTexts;

    /// <summary>The highest top speed the stats are written for up front (faster ones are written when shown).</summary>
    private const int TopShownKmh = 500;

    /// <summary>The index of the truck shown.</summary>
    public int CCar => cCar;

    private static GarageSettings Settings => GarageSettings.garageSceneSettings
        ?? throw new InvalidOperationException("The garage needs its GarageSettings.");

    /// <summary>Moves the selection by <paramref name="a"/>, wrapping, and flies the camera there.</summary>
    public void BtnLR(int a)
    {
        // Passing either end lands on the opposite end, whatever the step size: with 5 trucks, 4 +
        // 1 gives 0 and 0 - 1 gives 4. A step of 0 keeps the truck and just flies the camera to
        // it.
        cCar += a;
        if (cCar >= carList.Count)
        {
            cCar = 0;
        }
        else if (cCar < 0)
        {
            cCar = carList.Count - 1;
        }

        if (cameraGO is not null)
        {
            var target = carList[cCar].Transform;
            Tweens.Move(cameraGO.Transform, target.Position, FlightSeconds).SetEase(Ease.InOutSine).TieTo(cameraGO);
            Tweens.Rotate(cameraGO.Transform, target.EulerAngles, FlightSeconds).SetEase(Ease.InOutSine).TieTo(cameraGO);
        }

        // Runs as the flight starts, so the labels and buttons already describe the new truck
        // while the camera is still moving.
        CheckCar();
    }

    /// <summary>Brings the buttons, the lock mark, the price labels and the bars in line with the shown truck.</summary>
    public void CheckCar()
    {
        // Comes before the ownership split because the owned branch returns early and the bars are
        // wanted for both.
        SetBar();
        if (carName is not null)
        {
            carName.Text = GameLocalization.GetCL(Settings.carNameIdList[cCar]).ToUpper(CultureInfo.CurrentCulture);
        }

        var settings = Settings;
        if (GameSaver.GetPlayerCars(cCar))
        {
            Show(btnPlay, true);
            SetMainButton(btnPlay);
            Show(btnUpgr, true);
            Show(btnAds, false);
            Show(btnBuy, false);
            lockCarGo?.SetActive(false);
            Show(carPrice, false);
            var health = GameSaver.LoadCHP(cCar);
            Show(btnRepair, health < 100);
            if (health < 100 && repairPrice is not null)
            {
                // The price grows with the missing health: at 5 per point and health 80 it is 5 *
                // 20 = 100. Repair works out its charge with the same formula, so change the two
                // together.
                repairPrice.Text = MoneyText.Format(settings.carRepairPriceList[cCar] * (100 - health));
            }

            return;
        }

        // Trucks are sold in order: one is locked until the truck before it is owned, and truck 0
        // has none before it. Owning 0 and 1 opens 2 and leaves 3 locked.
        var locked = cCar > 0 && !GameSaver.GetPlayerCars(cCar - 1);
        lockCarGo?.SetActive(locked);
        Show(btnBuy, !locked);
        // A locked truck has its buy button hidden, so the dialog's main button is cleared instead
        // of keeping the previous truck's action.
        SetMainButton(locked ? null : btnBuy);
        Show(btnPlay, false);
        Show(btnUpgr, false);
        Show(btnRepair, false);
        Show(btnAds, true);
        Show(carPrice, true);
        if (carPrice is not null)
        {
            carPrice.Text = MoneyText.Format(settings.carPriceList[cCar]);
        }
    }

    /// <summary>Sets the five stat bars, the top speed and the colour swatch of the shown truck.</summary>
    public void SetBar()
    {
        if (UpgradeBars.upgradeBars is not { } bars)
        {
            return;
        }

        var settings = Settings;
        var baseBars = settings.carUpgrBarList[cCar];
        for (var kind = 0; kind < 5; kind++)
        {
            if (bars.BarOf(kind) is { } bar)
            {
                // Each upgrade level adds a tenth to the bar: a base of 0.25 at level 2 shows
                // 0.45.
                bar.Value = baseBars.ValueOf(kind) + (0.1f * GameSaver.GetCU(cCar, kind));
            }
        }

        // The speed table may be shorter than the truck list; a truck beyond its end leaves the
        // label as it was. The bar, name and price tables are read without such a check and need
        // an entry for each truck.
        if (bars.topSpeedText is not null && cCar < settings.carTopSpeedList.Count)
        {
            speedTexts ??= new SpeedTexts(TopShownKmh);
            var top = CarUpgrades.Raised(settings.carTopSpeedList[cCar], GameSaver.GetCU(cCar, CarUpgrades.TopSpeed));
            bars.topSpeedText.Text = speedTexts.Of(top * PlayerCar.ShownSpeedFactor);
        }

        if (bars.uPBC is not null)
        {
            // Reads the saved colour, so one merely tried on in the paint shop does not show here.
            bars.uPBC.Color = settings.upgrColorList[GameSaver.GetCarColor(cCar)].ToColor();
        }
    }

    /// <summary>Opens the new-upgrade notice once, when the player can afford the next level of a driving upgrade.</summary>
    public void CheckNewUpgrade()
    {
        // TimeUpgrade is set to 1 by the notice's own two buttons, not here, so a notice left
        // unanswered can open again on the next visit.
        if (GameSaver.PlayerCCar == 0 || !GameSaver.GetPlayerCars(cCar) || GameSaver.TimeUpgrade == 1)
        {
            return;
        }

        var settings = Settings;
        for (var kind = 0; kind <= CarUpgrades.Steering; kind++)
        {
            var level = GameSaver.GetCU(cCar, kind);
            // Three levels exist, so level 2 is the last with a next one to price. The first
            // affordable kind wins, and the kind doubles as the page number in LevelPrice.
            if (level <= 2 && Wallet.Current.CanPay(settings.LevelPrice(kind, level + 1)))
            {
                panelMain?.SetActive(false);
                // The notice's upgrade button does not choose a page itself; it relies on the one
                // stored here.
                UpgradeShop.cU = kind;
                if (panelNewUpgr is not null)
                {
                    PanelFader.ShowPanel(panelNewUpgr);
                }

                return;
            }
        }
    }

    protected override void OnCreated() => AutoGraphics.SetGraphics(GameSaver.CShadows);

    protected override void OnFirstFrame()
    {
        cameraGO = Camera.Main?.SceneObject;
        carList.Clear();
        // The price table decides how many trucks there are: three prices need the objects "p0",
        // "p1" and "p2", and a missing one stops the garage with an exception.
        var trucks = Settings.carPriceList.Count;
        for (var i = 0; i < trucks; i++)
        {
            carList.Add(SceneObject.Find("p" + i.ToString(CultureInfo.InvariantCulture))
                ?? throw new InvalidOperationException($"The garage has no viewpoint 'p{i}'."));
        }

        cCar = GameSaver.PlayerCCar;
        AttachHandlers();
        CheckCar();
        CheckNewUpgrade();
        // Sends the camera to the saved truck; the viewpoints and cCar must be in place by now.
        BtnLR(0);
    }

    private void AttachHandlers()
    {
        On(btnPlay, DriveOff);
        On(btnCongPlay, DriveOff);
        On(btnL, () => BtnLR(-1));
        On(btnR, () => BtnLR(1));
        On(btnUpgr, OpenUpgrades);
        On(btnB, Back);
        On(btnBuy, Buy);
        On(btnCongC, () =>
        {
            Hide(panelCong);
            CheckCar();
        });
        On(btnNomB, () =>
        {
            CheckCar();
            Hide(panelNoM);
        });
        On(btnAds, WatchAdvert);
        On(btnNoMAds, WatchAdvert);
        On(btnNewUpgr, () =>
        {
            GameSaver.TimeUpgrade = 1;
            Hide(panelNewUpgr);
            ShowPanel(panelMain);
        });
        On(btnNewUpgrUpgrade, () =>
        {
            GameSaver.TimeUpgrade = 1;
            Hide(panelNewUpgr);
            UpgradeShop.cCar = cCar;
            ShowPanel(panelUpgr);
        });
        On(btnRepair, Repair);
    }

    private void DriveOff()
    {
        // Ownership is not checked here; CheckCar shows the play button for owned trucks only.
        GameSaver.PlayerCCar = cCar;
        LevelLoader.LoadWorld();
    }

    private void OpenUpgrades()
    {
        // Both fields are set before the panel is shown, because shop pages such as ColorShop read
        // the truck number when they are enabled.
        UpgradeShop.cU = 0;
        UpgradeShop.cCar = cCar;
        panelMain?.SetActive(false);
        ShowPanel(panelUpgr);
        SetTitle(TextIds.UpgradesTitle);
    }

    private void Back()
    {
        // One button serves two pages: with the upgrade panel open it returns to the main panel,
        // otherwise, or with no such panel set, it leaves for the main menu.
        if (panelUpgr is not { ActiveSelf: true })
        {
            LevelLoader.LoadMainMenu();
            return;
        }

        panelUpgr.SetActive(false);
        ShowPanel(panelMain);
        SetTitle(TextIds.GarageTitle);
    }

    private void Buy()
    {
        var price = Settings.carPriceList[cCar];
        // A local copy ties the callback to the truck that was priced; the lambda would otherwise
        // read the field's value at the moment it runs.
        var bought = cCar;
        if (!Wallet.Current.TryPay(price, () =>
        {
            GameSaver.SetPlayerCars(bought);
            GameSaver.PlayerCCar = bought;
        }))
        {
            ShowPanel(panelNoM);
            return;
        }

        ShowPanel(panelCong);
        // The page behind the dialog shows the truck as owned at once.
        CheckCar();
        Play(buySound);
        AnalyticsManager.BuyCar(cCar);
    }

    private void Repair()
    {
        var cost = Settings.carRepairPriceList[cCar] * (100 - GameSaver.LoadCHP(cCar));
        var repaired = cCar;
        if (!Wallet.Current.TryPay(cost, () =>
        {
            GameSaver.SaveCHP(repaired, 100);
            CareerStats.CountRepair(SceneObject.Runtime.Settings);
        }))
        {
            ShowPanel(panelNoM);
            return;
        }

        Play(repairSound);
        // Sets off each GarageSmoke found in the scene, not one chosen by truck number.
        foreach (var smoke in SceneObject.FindComponents<GarageSmoke>())
        {
            smoke.SetSmoke();
        }

        // Health is now saved as 100, the value at which CheckCar hides this button too, so a full
        // refresh is not needed.
        Show(btnRepair, false);
    }

    /// <summary>
    /// The money is added by the callback given to the advert, not by the button press.
    /// </summary>
    private static void WatchAdvert() => AdsManager.ShowRewardedAd(() => Wallet.Current.Earn(AdvertMoney));

    private void SetTitle(int textId)
    {
        if (title is not null)
        {
            title.Text = GameLocalization.GetCL(textId).ToUpper(CultureInfo.CurrentCulture);
        }
    }

    private void Play(AudioClip? clip)
    {
        if (clip is not null && GetComponent<AudioSource>() is { } source)
        {
            source.PlayOneShot(clip);
        }
    }

    private static void On(UiButton? button, Action handler) => button?.AddClick(() =>
    {
        ClickSound.Click();
        handler();
    });

    /// <summary>
    /// Switches the whole object that holds the component, so a button disappears together with its
    /// children.
    /// </summary>
    private static void Show(Component? part, bool shown) => part?.SceneObject.SetActive(shown);

    /// <summary>Enter or the pad's A takes the truck's own action: drive an owned one, buy an open one.</summary>
    private void SetMainButton(UiButton? button)
    {
        if (panelMain?.GetComponent<UiDialog>() is { } dialog)
        {
            dialog.MainButton = button;
        }
    }

    private static void ShowPanel(SceneObject? panel)
    {
        if (panel is not null)
        {
            PanelFader.ShowPanel(panel);
        }
    }

    private static void Hide(SceneObject? panel)
    {
        if (panel is not null)
        {
            PanelFader.HidePanel(panel);
        }
    }
}

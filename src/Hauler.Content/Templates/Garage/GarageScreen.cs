/*
 * Builds the garage screen in code and hands its pieces to the components that run it. Build
 * places the top row on the canvas, then the stat bars, the main panel, the upgrade shop and three
 * dialogs, and adds UIGarage once the parts it refers to exist. MainPanel and Dialog each return
 * the root object to show or hide and pass the buttons inside it back through out parameters. The
 * dialogs and the shop start inactive, while the main panel starts active. One no-money dialog is
 * shared by UIGarage and both shop components.
 */
using System.Numerics;
using Hauler.Content.Audio;
using Hauler.Content.Interface;
using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Garage;
using Hauler.Game.Scripts.Money;

namespace Hauler.Content.Templates.Garage;

/// <summary>
/// The garage screen: title, truck name and money along the top, the stat bars on the left, the browse and
/// action buttons along the bottom, the lock mark, the upgrade shop on the right, and the no-money,
/// congratulation and new-upgrade dialogs.
/// </summary>
public static class GarageScreen
{
    /// <summary>
    /// Anchors are fractions of the parent, x from the left and y from the top, so a positive y
    /// offset moves down and items anchored to Bottom need a negative one to stay on the screen.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Vector2 Bottom = new(0.5f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// Puts the whole screen under a new canvas and returns nothing; UIGarage on that canvas holds
    /// the references from then on.
    /// </summary>
    public static void Build()
    {
        var canvas = Widgets.Canvas("CanvasGarage");
        var title = Widgets.Label(canvas, "title", TextIds.GarageTitle, Top, new Vector2(0f, 16f), new Vector2(640f, 56f), 44f, upper: true);
        var carName = Widgets.Label(canvas, "carName", -1, Top, new Vector2(0f, 70f), new Vector2(640f, 36f), 24f);
        carName.Color = Widgets.AccentColor;
        // The back button hangs on the canvas, not on a panel, so it stays when the main panel or
        // the shop is hidden.
        var btnB = Widgets.Button(canvas, "btnB", TextIds.Back, Vector2.Zero, new Vector2(20f, 20f), new Vector2(150f, 52f));
        var moneyPanel = Widgets.Panel(canvas, "panelMoney", new Vector2(250f, 56f), new Vector2(1f, 0f), new Vector2(-20f, 18f));
        var money = Widgets.Label(moneyPanel, "playerMoneyLabel", -1, Centre, Vector2.Zero, new Vector2(230f, 50f), 30f);
        money.Color = Widgets.AccentColor;
        money.SceneObject.AddComponent<MoneyLabel>();

        // The bars come before the shop because UpgradePanel.Build takes their fill images.
        var bars = StatBars.Build(canvas);
        var main = MainPanel(canvas, out var parts);
        var upgrades = UpgradePanel.Build(canvas, bars);
        // The first name and text pair becomes the accented main button and the second the one
        // that answers back; the out buttons follow the same order.
        var noMoney = Dialog(canvas, "panelNoM", TextIds.NotEnoughMoneyTitle, TextIds.NotEnoughMoneyText, ("btnNoMAds", TextIds.WatchVideo), ("btnNomB", TextIds.Close), out var btnNoMAds, out var btnNomB);
        var congratulations = Dialog(canvas, "panelCong", TextIds.CongratulationsTitle, TextIds.CongratulationsText, ("btnCongPlay", TextIds.Drive), ("btnCongC", TextIds.Close), out var btnCongPlay, out var btnCongC);
        var newUpgrade = Dialog(canvas, "panelNewUpgr", TextIds.NewUpgradeTitle, TextIds.NewUpgradeText, ("btnNewUpgrUpgrade", TextIds.ShowMe), ("btnNewUpgr", TextIds.Later), out var btnNewUpgrUpgrade, out var btnNewUpgr);
        // The shop and paint components are built before this dialog is passed to them, so the
        // reference is set here rather than in UpgradePanel.
        upgrades.Shop.panelNoM = noMoney;
        upgrades.Paint.panelNoM = noMoney;
        // The main panel and the shop are not modal, but each gets a UiDialog so that both answer
        // back through the one shared button.
        main.AddComponent<UiDialog>(d => d.BackButton = btnB);
        upgrades.Panel.AddComponent<UiDialog>(d => d.BackButton = btnB);

        canvas.AddComponent<AudioSource>(s => s.PlayOnEnable = false);
        // UIGarage sits on the canvas beside the AudioSource. A new button or panel has to be
        // assigned here too, or its field keeps its default.
        canvas.AddComponent<UIGarage>(g =>
        {
            g.btnPlay = parts.Play;
            g.btnCongPlay = btnCongPlay;
            g.btnBuy = parts.Buy;
            g.btnL = parts.Left;
            g.btnR = parts.Right;
            g.btnB = btnB;
            g.btnNomB = btnNomB;
            g.btnCongC = btnCongC;
            g.btnAds = parts.Advert;
            g.btnUpgr = parts.Upgrade;
            g.btnRepair = parts.Repair;
            g.btnNoMAds = btnNoMAds;
            g.btnNewUpgr = btnNewUpgr;
            g.btnNewUpgrUpgrade = btnNewUpgrUpgrade;
            g.panelMain = main;
            g.panelUpgr = upgrades.Panel;
            g.panelCong = congratulations;
            g.panelNoM = noMoney;
            g.panelNewUpgr = newUpgrade;
            g.carPrice = parts.Price;
            g.repairPrice = parts.RepairPrice;
            g.title = title;
            g.carName = carName;
            g.lockCarGo = parts.Lock;
            g.buySound = GarageSounds.Buy;
            g.repairSound = GarageSounds.Repair;
        });
    }

    /// <summary>The buttons and labels of the main panel.</summary>
    private sealed record MainParts(UiButton Left, UiButton Right, UiButton Play, UiButton Buy, UiButton Upgrade, UiButton Repair, UiButton Advert, UiLabel Price, UiLabel RepairPrice, SceneObject Lock);

    /// <summary>
    /// Builds the panel and leaves it active; the controls UIGarage needs travel out in one
    /// MainParts record.
    /// </summary>
    private static SceneObject MainPanel(SceneObject canvas, out MainParts parts)
    {
        var main = new SceneObject("panelMain", canvas);
        // Filling the parent makes the Bottom and corner anchors below count from the screen's
        // edges.
        main.AddComponent<UiRect>(r => r.FillParent());
        main.AddComponent<AlphaGroup>();

        var left = Widgets.Button(main, "btnL", -1, Bottom, new Vector2(-470f, -30f), new Vector2(84f, 84f), text: "<");
        var right = Widgets.Button(main, "btnR", -1, Bottom, new Vector2(470f, -30f), new Vector2(84f, 84f), text: ">");
        Caption(left, 40f);
        Caption(right, 40f);
        var upgrade = Widgets.Button(main, "btnUpgr", TextIds.Upgrade, Bottom, new Vector2(-250f, -32f), new Vector2(200f, 76f));
        // Drive and buy share one position and size, so just one of them should show at a time.
        // Both are active as built, and UIGarage receives both.
        var play = Widgets.Button(main, "btnPlay", TextIds.Drive, Bottom, new Vector2(0f, -28f), new Vector2(240f, 88f), accent: true);
        var buy = Widgets.Button(main, "btnBuy", TextIds.BuyTruck, Bottom, new Vector2(0f, -28f), new Vector2(240f, 88f), accent: true);
        Caption(play, 30f);
        Caption(buy, 26f);
        var repair = Widgets.Button(main, "btnRepair", TextIds.Repair, Bottom, new Vector2(250f, -32f), new Vector2(200f, 76f));
        // The caption moves up to make room for the price, and this runs before the price label is
        // added so that the search under the button cannot pick that label instead.
        MoveCaption(repair, new Vector2(0f, -14f));
        var repairPrice = Widgets.Label(repair.SceneObject, "repairPrice", -1, Centre, new Vector2(0f, 16f), new Vector2(190f, 30f), 20f);
        repairPrice.Color = Widgets.AccentColor;

        var price = Widgets.Label(main, "carPrice", -1, Bottom, new Vector2(0f, -128f), new Vector2(240f, 46f), 28f);
        price.Color = Widgets.AccentColor;
        price.SceneObject.AddComponent<UiImage>(i =>
        {
            i.Color = Widgets.PanelColor;
            i.CornerRadius = 10f;
            i.ReceivesPointer = false;
        });

        var advert = Widgets.Button(main, "btnAds", TextIds.WatchVideo, Vector2.One, new Vector2(-20f, -136f), new Vector2(230f, 76f));
        MoveCaption(advert, new Vector2(0f, -14f));
        // The 1000 is plain label text with no link to a payout, so a changed reward does not show
        // here by itself.
        var bonus = Widgets.Label(advert.SceneObject, "advertBonus", -1, Centre, new Vector2(0f, 16f), new Vector2(220f, 30f), 20f, text: MoneyText.Format(1000) + " +");
        bonus.Color = Widgets.AccentColor;

        // The lock mark is built while the arguments are evaluated, which makes it the last child
        // of the panel, after the buttons.
        parts = new MainParts(left, right, play, buy, upgrade, repair, advert, price, repairPrice, LockMark.Build(main));
        return main;
    }

    /// <summary>A modal dialog over a dimmed screen: title, text, a main and a second button (the second also answers back).</summary>
    private static SceneObject Dialog(SceneObject canvas, string name, int titleId, int textId, (string Name, int Text) mainButton, (string Name, int Text) secondButton, out UiButton main, out UiButton second)
    {
        // The dimmer is the dialog's root: switching it on or off takes the backdrop and the panel
        // together.
        var dim = Widgets.Dimmer(canvas, name);
        var panel = Widgets.Panel(dim, "Panel", new Vector2(580f, 300f));
        Widgets.Label(panel, "Title", titleId, Top, new Vector2(0f, 20f), new Vector2(540f, 50f), 34f, upper: true).Color = Widgets.AccentColor;
        Widgets.Label(panel, "Text", textId, Centre, new Vector2(0f, -20f), new Vector2(520f, 100f), 22f);
        // The buttons are 240 wide and centred at -140 and 140, so they span -260 to -20 and 20 to
        // 260: a gap of 40, and 30 left at each side of the 580 panel. They are kept in locals
        // because a lambda cannot capture out parameters.
        var first = Widgets.Button(panel, mainButton.Name, mainButton.Text, Bottom, new Vector2(-140f, -24f), new Vector2(240f, 68f), accent: true);
        var back = Widgets.Button(panel, secondButton.Name, secondButton.Text, Bottom, new Vector2(140f, -24f), new Vector2(240f, 68f));
        dim.AddComponent<UiDialog>(d =>
        {
            d.MainButton = first;
            d.BackButton = back;
        });
        main = first;
        second = back;
        // Hidden once complete, so the screen opens without a dialog.
        dim.SetActive(false);
        return dim;
    }

    /// <summary>
    /// Sets the font size of the first label found under the button; a button without a label would
    /// throw here.
    /// </summary>
    private static void Caption(UiButton button, float size) => button.SceneObject.GetComponentInChildren<UiLabel>(true)!.FontSize = size;

    /// <summary>
    /// Replaces the caption's position outright, so the offset is not added to where the label was.
    /// </summary>
    private static void MoveCaption(UiButton button, Vector2 offset) =>
        button.SceneObject.GetComponentInChildren<UiLabel>(true)!.GetComponent<UiRect>()!.AnchoredPosition = offset;
}

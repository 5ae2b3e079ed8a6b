/*
 * Creates the dialogs that interrupt driving and stores their panels, labels and buttons in the
 * fields of a UIWorld that must already exist. Build makes the canvas and the dimmer, then calls
 * one builder per dialog; each goes through Dialog for the titled panel, adds its own content,
 * ties its buttons to the keys with Keys and returns the parts as a named tuple. The panels and
 * the dimmer all start switched off, and no click handlers are attached here.
 */
using System.Numerics;
using Hauler.Content.Art;
using Hauler.Content.Interface;
using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.UI;
using Hauler.Game.Scripts.UI.World;

namespace Hauler.Content.Templates.Hud;

/// <summary>
/// The world's dialogs on a canvas above the HUD, over a shared dimmed background: the mission offer, the pause,
/// mission done, all missions done, mission failed, out of fuel and in debt.
/// </summary>
public static class WorldDialogsTemplate
{
    public const string DialogCanvasName = "CanvasWorldDialogs";

    private const float ButtonHeight = 60f;
    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Vector2 DialogSize = new(600f, 340f);
    private static readonly Vector2 WideButton = new(250f, ButtonHeight);

    /// <summary>Builds the dialogs and hands their widgets to the world's interface.</summary>
    public static void Build(UIWorld u)
    {
        var dialogs = Widgets.Canvas(DialogCanvasName, sortOrder: 10);
        // One dimmer serves all the dialogs. It is created before them, so it precedes them among
        // the canvas's children, and it is a separate object: switching a dialog on does not bring
        // it along.
        var panelBg = Widgets.Dimmer(dialogs, "panelBg");
        panelBg.SetActive(false);
        var offer = MissionOffer(dialogs);
        var pause = Pause(dialogs);
        var done = MissionDone(dialogs);
        var gameDone = GameDone(dialogs);
        var failed = MissionFailed(dialogs);
        // The optional button's name and text come before the main one's here, while the returned
        // tuple has Main first. The video button is therefore read back as Other and the restart
        // as Main.
        var noFuel = TwoChoices(dialogs, "panelNoFuel", TextIds.NoFuelTitle, TextIds.NoFuelText, "btnFuelAds", TextIds.GetFuel, "btnNoFuelRestart", TextIds.Restart);
        var noMoney = TwoChoices(dialogs, "panelNoM", TextIds.InDebtTitle, TextIds.InDebtText, "btnNoMAds", TextIds.BonusMoney, "btnNoMGarage", TextIds.ToGarage);

        u.panelBg = panelBg;
        u.panelMission = offer.Panel;
        u.missionTypeGo = offer.Icons;
        u.missionAStartText = offer.Description;
        u.labelMissionMoney = offer.Money;
        u.labelMissionMoneyBonus = offer.Bonus;
        u.offerRows = offer.Rows;
        // Built from the same enumeration as the offer rows, so entry n here is the picture for
        // row n there. Both lists follow the order of the enum's values; filtering or sorting only
        // one of them would put pictures beside the wrong text.
        u.offerIconList = [.. Enum.GetValues<OfferLine>().Select(line => Widgets.Sprite(HudIcons.Offer(line)))];
        u.btnMStart = offer.Start;
        u.panelPause = pause.Panel;
        u.btnPResume = pause.Resume;
        u.btnPRestart = pause.Restart;
        u.btnPExit = pause.Exit;
        u.btnPPhoto = pause.Photo;
        u.panelMissionDone = done.Panel;
        u.labelMissionDoneMoney = done.Money;
        u.labelMissionDoneBreakdown = done.Breakdown;
        u.btnMDAds = done.Double;
        u.btnMDContinue = done.Continue;
        u.panelGameDone = gameDone.Panel;
        u.btnGameDone = gameDone.Button;
        u.panelMissionF = failed.Panel;
        u.labelMissionFReason = failed.Reason;
        u.btnMFRestart = failed.Main;
        u.btnMFAds = failed.Other;
        u.panelNoFuel = noFuel.Panel;
        u.btnFuelAds = noFuel.Other;
        u.btnNoFuelRestart = noFuel.Main;
        u.panelNoM = noMoney.Panel;
        u.btnNoMAds = noMoney.Other;
        u.btnNoMGarage = noMoney.Main;
    }

    /// <summary>A hidden dialog panel with its title across the top.</summary>
    private static SceneObject Dialog(SceneObject canvas, string name, int titleId, Vector2 size)
    {
        // The panel gets no anchor or offset here and so takes the defaults of Widgets.Panel. It
        // is switched off before the caller adds content, so whatever is added later is hidden
        // with it.
        var panel = Widgets.Panel(canvas, name, size);
        Widgets.Label(panel, "Title", titleId, new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(size.X - 40f, 48f), 36f, upper: true)
            .Color = Widgets.AccentColor;
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The y is measured down from the panel's top edge to the top of the text, so it has to clear
    /// the title, which ends at 22 + 48 = 70.
    /// </summary>
    private static UiLabel Body(SceneObject panel, int textId, float y, Vector2 size) =>
        Widgets.Label(panel, "Text", textId, new Vector2(0.5f, 0f), new Vector2(0f, y), size, 24f);

    /// <summary>
    /// The x is the offset of the button's middle from the panel's middle, and -28 lifts it off the
    /// bottom edge. A pair of 250 wide buttons at -135 and 135 covers -260 to -10 and 10 to 260,
    /// which leaves 20 between them and 40 to each side of a 600 wide panel.
    /// </summary>
    private static UiButton BottomButton(SceneObject panel, string name, int textId, float x, bool accent, Vector2? size = null) =>
        Widgets.Button(panel, name, textId, new Vector2(0.5f, 1f), new Vector2(x, -28f), size ?? WideButton, accent);

    /// <summary>
    /// Records on the panel which button is the dialog's main one and which is its back one. Only
    /// the pause names a back button; the other dialogs pass null, having no choice that simply
    /// returns to the game unchanged.
    /// </summary>
    private static void Keys(SceneObject panel, UiButton? main, UiButton? back) =>
        panel.AddComponent<UiDialog>(d =>
        {
            d.MainButton = main;
            d.BackButton = back;
        });

    private static (SceneObject Panel, List<SceneObject> Icons, UiLabel Description, UiLabel Money, UiLabel Bonus, List<SceneObject> Rows, UiButton Start) MissionOffer(SceneObject canvas)
    {
        var panel = Dialog(canvas, "panelMission", TextIds.NewMissionTitle, new Vector2(720f, 520f));
        // Filled in the order of MissionKinds.All, while each object's name carries the number of
        // its type. Code that picks an icon by index depends on that order.
        var icons = new List<SceneObject>();
        foreach (var kind in MissionKinds.All)
        {
            var icon = new SceneObject($"missionType{(int)kind.Type}", panel);
            // The icons all share this one square, so no more than one should be switched on at a
            // time; each starts hidden.
            Widgets.Rect(icon, TopLeft, new Vector2(36f, 90f), new Vector2(120f, 120f));
            var texture = HudIcons.Mission(kind.Badge);
            icon.AddComponent<UiImage>(i =>
            {
                i.Sprite = Widgets.Sprite(texture);
                i.ReceivesPointer = false;
            });
            icon.SetActive(false);
            icons.Add(icon);
        }

        var description = Widgets.Label(panel, "missionAStartText", -1, TopLeft, new Vector2(180f, 84f), new Vector2(500f, 100f), 23f, UiHorizontalAlignment.Left);
        Widgets.Label(panel, "PayCaption", TextIds.OfferPayCaption, TopLeft, new Vector2(180f, 188f), new Vector2(150f, 44f), 24f, UiHorizontalAlignment.Left);
        var money = Widgets.Label(panel, "labelMissionMoney", -1, TopLeft, new Vector2(300f, 184f), new Vector2(300f, 52f), 38f, UiHorizontalAlignment.Left);
        money.Color = Widgets.AccentColor;
        // Starts 180 to the right of the pay's left edge. Both labels are left aligned, so that
        // distance is the room the pay figure has before it meets the bonus.
        var bonus = Widgets.Label(panel, "labelMissionMoneyBonus", -1, TopLeft, new Vector2(480f, 188f), new Vector2(220f, 44f), 19f, UiHorizontalAlignment.Left);
        var rows = OfferRows(panel);
        var start = BottomButton(panel, "btnMStart", TextIds.StartMission, 0f, accent: true, new Vector2(300f, ButtonHeight));
        Keys(panel, start, null);
        return (panel, icons, description, money, bonus, rows, start);
    }

    /// <summary>One row per kind of offer line, top down under the pay: a small icon and a line of text, hidden until an offer fills it.</summary>
    private static List<SceneObject> OfferRows(SceneObject panel)
    {
        // The rows must end above the start button, whose top is at 520 - 28 - 60 = 432. The row
        // with value 4 covers 384 to 414 and fits; one with value 5 would cover 418 to 448 and run
        // into the button, so a longer enum needs a taller panel or a smaller pitch.
        const float top = 248f;
        const float pitch = 34f;
        var rows = new List<SceneObject>();
        foreach (var line in Enum.GetValues<OfferLine>())
        {
            var row = new SceneObject($"offerRow{(int)line}", panel);
            // Placed by the enum's number and not by a running count: value 2 sits at 248 + 2 * 34
            // = 316 whatever rows come before it. A gap in the numbers would leave a gap on the
            // panel.
            Widgets.Rect(row, TopLeft, new Vector2(40f, top + ((int)line * pitch)), new Vector2(640f, pitch - 4f));
            var icon = new SceneObject("Icon", row);
            Widgets.Rect(icon, TopLeft, Vector2.Zero, new Vector2(pitch - 4f, pitch - 4f));
            // No sprite is set here; the pictures for these rows go to the interface separately,
            // as offerIconList.
            icon.AddComponent<UiImage>(i => i.ReceivesPointer = false);
            // The text starts at 40, which is 10 past the 30 wide icon, and its 600 width ends
            // exactly at the row's right edge of 640.
            Widgets.Label(row, "Text", -1, TopLeft, new Vector2(pitch + 6f, -4f), new Vector2(600f, pitch), 21f, UiHorizontalAlignment.Left);
            row.SetActive(false);
            rows.Add(row);
        }

        return rows;
    }

    private static (SceneObject Panel, UiButton Resume, UiButton Restart, UiButton Photo, UiButton Exit) Pause(SceneObject canvas)
    {
        var panel = Dialog(canvas, "panelPause", TextIds.PausedTitle, new Vector2(420f, 464f));
        var size = new Vector2(320f, ButtonHeight);
        // The four buttons step down by 84, which is a height of 60 and a gap of 24. The last ends
        // at 412 in a panel 464 high, so a fifth button needs a taller panel.
        var resume = Widgets.Button(panel, "btnPResume", TextIds.Resume, new Vector2(0.5f, 0f), new Vector2(0f, 100f), size, accent: true);
        var restart = Widgets.Button(panel, "btnPRestart", TextIds.Restart, new Vector2(0.5f, 0f), new Vector2(0f, 184f), size);
        var photo = Widgets.Button(panel, "btnPPhoto", TextIds.PhotoMode, new Vector2(0.5f, 0f), new Vector2(0f, 268f), size);
        var exit = Widgets.Button(panel, "btnPExit", TextIds.ExitToGarage, new Vector2(0.5f, 0f), new Vector2(0f, 352f), size);
        // Resume is both the main and the back button, so neither key can restart the mission or
        // leave for the garage.
        Keys(panel, resume, resume);
        return (panel, resume, restart, photo, exit);
    }

    private static (SceneObject Panel, UiLabel Money, UiLabel Breakdown, UiButton Double, UiButton Continue) MissionDone(SceneObject canvas)
    {
        var panel = Dialog(canvas, "panelMissionDone", TextIds.MissionDoneTitle, new Vector2(600f, 420f));
        var money = Widgets.Label(panel, "labelMissionDoneMoney", -1, new Vector2(0.5f, 0f), new Vector2(0f, 90f), new Vector2(540f, 60f), 40f);
        // The box covers 160 to 280 and the buttons begin at 420 - 28 - 60 = 332, which leaves 52
        // for a longer breakdown before the two meet.
        var breakdown = Widgets.Label(panel, "labelMissionDoneBreakdown", -1, new Vector2(0.5f, 0f), new Vector2(0f, 160f), new Vector2(540f, 120f), 22f);
        var doubling = BottomButton(panel, "btnMDAds", TextIds.DoubleReward, -135f, accent: false);
        var next = BottomButton(panel, "btnMDContinue", TextIds.Continue, 135f, accent: true);
        // Continue is the main button, so the main key moves on and doubling the reward takes a
        // deliberate press.
        Keys(panel, next, null);
        return (panel, money, breakdown, doubling, next);
    }

    private static (SceneObject Panel, UiButton Button) GameDone(SceneObject canvas)
    {
        // The text covers 90 to 210 and the single button 252 to 312 of the panel's 340, so the
        // text can grow by about 40 before it touches the button.
        var panel = Dialog(canvas, "panelGameDone", TextIds.GameDoneTitle, DialogSize);
        Body(panel, TextIds.GameDoneText, 90f, new Vector2(540f, 120f));
        var button = BottomButton(panel, "btnGameDone", TextIds.FreeRide, 0f, accent: true, new Vector2(300f, ButtonHeight));
        Keys(panel, button, null);
        return (panel, button);
    }

    private static (SceneObject Panel, UiLabel Reason, UiButton Main, UiButton Other) MissionFailed(SceneObject canvas)
    {
        var panel = Dialog(canvas, "panelMissionF", TextIds.MissionFailedTitle, new Vector2(600f, 260f));
        var reason = Widgets.Label(panel, "labelMissionFReason", -1, new Vector2(0.5f, 0f), new Vector2(0f, 84f), new Vector2(540f, 60f), 26f);
        var skip = BottomButton(panel, "btnMFAds", TextIds.SkipMission, -135f, accent: false);
        var retry = BottomButton(panel, "btnMFRestart", TextIds.Retry, 135f, accent: true);
        Keys(panel, retry, null);
        // Retry comes first because the tuple lists Main before Other, although it is created
        // second and stands on the right. Both are plain UiButtons, so the compiler would not
        // notice a swap, and Build would wire skip as restart.
        return (panel, reason, retry, skip);
    }

    /// <summary>A dialog with a text, a video button on the left and the main way out on the right.</summary>
    private static (SceneObject Panel, UiButton Main, UiButton Other) TwoChoices(SceneObject canvas, string name, int titleId, int textId, string otherName, int otherId, string mainName, int mainId)
    {
        // Out of fuel and in debt share this layout and differ only in names and texts, so a
        // change of size or position here moves both.
        var panel = Dialog(canvas, name, titleId, DialogSize);
        Body(panel, textId, 90f, new Vector2(540f, 120f));
        var other = BottomButton(panel, otherName, otherId, -135f, accent: false);
        var main = BottomButton(panel, mainName, mainId, 135f, accent: true);
        Keys(panel, main, null);
        return (panel, main, other);
    }
}

/*
 * Builds the world's interface as two canvases, one for the display that stays up while driving
 * and one for the dialogs, which sorts above it. Each panel has its own builder that returns the
 * panel with the controls worth keeping, and Build copies these into the fields of one UIWorld
 * component. The dialogs share helpers: Dialog makes the hidden panel and title, Body and
 * BottomButton fill it, and Keys names its main and back buttons. The dialogs, their dimmer, the
 * hint bubble and the money flash start inactive, so whoever holds the UIWorld has to show them.
 */
using System.Numerics;
using Hauler.Content.Art;
using Hauler.Content.Interface;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.UI;

namespace Hauler.Content.Templates;

/// <summary>
/// The world's interface: the money and mission counter top left with the round music, map, camera and
/// pause buttons under them, and above a dimmed background the dialogs of the world (mission offer, pause, mission
/// done, all missions done, mission failed, out of fuel, in debt).
/// </summary>
public static class WorldHudTemplate
{
    public const string HudCanvasName = "CanvasWorldHud";
    public const string DialogCanvasName = "CanvasWorldDialogs";

    private const float Margin = 20f;
    private const float IconButton = 64f;
    private const float IconGap = 12f;
    private const float ButtonHeight = 60f;
    /// <summary>
    /// Anchors are fractions of the parent from its top left corner, with Y growing downwards:
    /// (0.5, 1) is the middle of the bottom edge, from where a negative Y offset moves up.
    /// </summary>
    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Vector2 TopRight = new(1f, 0f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    /// <summary>
    /// Shared by the mission done, all missions done, out of fuel and in debt dialogs; the offer,
    /// pause and mission failed dialogs give their own sizes.
    /// </summary>
    private static readonly Vector2 DialogSize = new(600f, 340f);
    private static readonly Vector2 WideButton = new(250f, ButtonHeight);
    private static readonly Vector2 MoneyPanelSize = new(280f, 88f);
    private static readonly Vector2 BubbleSize = new(620f, 60f);

    /// <summary>Builds both canvases and the interface component that drives them.</summary>
    public static UIWorld Build()
    {
        var hud = Widgets.Canvas(HudCanvasName);
        var (money, counter, flash) = MoneyPanel(hud);
        var btnMusic = IconButtonAt(hud, "btnMusic", HudIcons.MusicOn, 0);
        var btnMap = IconButtonAt(hud, "btnMap", HudIcons.Map, 1);
        var btnCamera = IconButtonAt(hud, "btnCamera", HudIcons.Camera, 2);
        var btnPause = IconButtonAt(hud, "btnPause", HudIcons.Pause, 3);
        var (bubble, bubbleText) = HintBubble(hud);

        var dialogs = Widgets.Canvas(DialogCanvasName, sortOrder: 10);
        // The dimmer is made before the panels on the same canvas, so it comes first among them
        // and belongs behind the dialogs.
        var panelBg = Widgets.Dimmer(dialogs, "panelBg");
        panelBg.SetActive(false);
        var offer = MissionOffer(dialogs);
        var pause = Pause(dialogs);
        var done = MissionDone(dialogs);
        var gameDone = GameDone(dialogs);
        var failed = MissionFailed(dialogs);
        // TwoChoices takes the other button's name and text before the main one's. All of them are
        // plain strings and numbers, so a swapped pair would still compile but put the wrong
        // button in the accented place.
        var noFuel = TwoChoices(dialogs, "panelNoFuel", TextIds.NoFuelTitle, TextIds.NoFuelText, "btnFuelAds", TextIds.GetFuel, "btnNoFuelRestart", TextIds.Restart);
        var noMoney = TwoChoices(dialogs, "panelNoM", TextIds.InDebtTitle, TextIds.InDebtText, "btnNoMAds", TextIds.BonusMoney, "btnNoMGarage", TextIds.ToGarage);

        // The canvases are made without this object as their parent; the UIWorld on it reaches
        // them through the references set below.
        var root = new SceneObject("UIWorld");
        root.AddComponent<WorldInterfaceKeys>();
        return root.AddComponent<UIWorld>(u =>
        {
            u.labelPlayerMoney = money;
            u.labelCLevel = counter;
            u.labelMM = flash;
            u.panelBubble = bubble;
            u.labelBubble = bubbleText;
            u.btnMusic = btnMusic;
            // The picture for music on comes first and the one for music off second; btnMusic also
            // starts with the first.
            u.musicSpriteList = [Widgets.Sprite(HudIcons.MusicOn), Widgets.Sprite(HudIcons.MusicOff)];
            u.btnMap = btnMap;
            u.btnCamera = btnCamera;
            u.btnPause = btnPause;
            u.panelBg = panelBg;
            u.panelMission = offer.Panel;
            u.missionTypeGo = offer.Icons;
            u.missionAStartText = offer.Description;
            u.labelMissionMoney = offer.Money;
            u.btnMStart = offer.Start;
            u.panelPause = pause.Panel;
            u.btnPResume = pause.Resume;
            u.btnPRestart = pause.Restart;
            u.btnPExit = pause.Exit;
            u.panelMissionDone = done.Panel;
            u.labelMissionDoneMoney = done.Money;
            u.btnMDAds = done.Double;
            u.btnMDContinue = done.Continue;
            u.panelGameDone = gameDone.Panel;
            u.btnGameDone = gameDone.Button;
            // Main and Other are roles, not places in a list: here Main is the retry button and
            // Other the skip button, and for the two dialogs below Main is restart or garage.
            u.panelMissionF = failed.Panel;
            u.btnMFRestart = failed.Main;
            u.btnMFAds = failed.Other;
            u.panelNoFuel = noFuel.Panel;
            u.btnFuelAds = noFuel.Other;
            u.btnNoFuelRestart = noFuel.Main;
            u.panelNoM = noMoney.Panel;
            u.btnNoMAds = noMoney.Other;
            u.btnNoMGarage = noMoney.Main;
        });
    }

    private static (UiLabel Money, UiLabel Counter, UiLabel Flash) MoneyPanel(SceneObject hud)
    {
        var panel = Widgets.Panel(hud, "panelMoney", MoneyPanelSize, TopLeft, new Vector2(Margin, Margin));
        // Labels handed to UIWorld get -1 where fixed captions get a TextIds entry, since their
        // text is not a fixed one. This one shows T$0 until it is given an amount.
        var money = Widgets.Label(panel, "labelPlayerMoney", -1, TopLeft, new Vector2(18f, 8f), new Vector2(250f, 44f), 34f, UiHorizontalAlignment.Left, "T$0");
        money.Color = Widgets.AccentColor;
        var counter = Widgets.Label(panel, "labelCLevel", -1, TopLeft, new Vector2(18f, 52f), new Vector2(250f, 28f), 20f, UiHorizontalAlignment.Left);
        // The flash hangs on the canvas, not in the money panel, and starts at X 20 + 280 + 12 =
        // 312, just right of it. Its AlphaGroup gives it an opacity of its own.
        var flash = Widgets.Label(hud, "labelMM", -1, TopLeft, new Vector2(Margin + MoneyPanelSize.X + IconGap, Margin + 8f), new Vector2(250f, 44f), 30f, UiHorizontalAlignment.Left);
        flash.SceneObject.AddComponent<AlphaGroup>();
        flash.SceneObject.SetActive(false);
        return (money, counter, flash);
    }

    /// <summary>The hint bubble: one line over the bottom edge, between the pedals, hidden until a hint comes.</summary>
    private static (SceneObject Panel, UiLabel Text) HintBubble(SceneObject hud)
    {
        var panel = Widgets.Panel(hud, "panelBubble", BubbleSize, new Vector2(0.5f, 1f), new Vector2(0f, -Margin));
        // Pointer input must pass through the bubble, or it would block what lies under it. The
        // lookup relies on Widgets.Panel putting a UiImage on the panel, and would fail here
        // without one.
        panel.GetComponent<UiImage>()!.ReceivesPointer = false;
        var text = Widgets.Label(panel, "labelBubble", -1, Centre, Vector2.Zero, BubbleSize - new Vector2(32f, 8f), 22f);
        panel.SetActive(false);
        return (panel, text);
    }

    /// <summary>
    /// A round picture button in the row under the money, <paramref name="slot"/> places from the left (the
    /// top-right corner is the minimap's).
    /// </summary>
    private static UiButton IconButtonAt(SceneObject hud, string name, Texture icon, int slot)
    {
        // Each slot is 64 + 12 = 76 wide, so slot 3 starts at 20 + 228 = 248 and the row ends at
        // 312. The row's top is 20 + 88 + 12 = 120, so it moves along when the money panel changes
        // height.
        var x = Margin + (slot * (IconButton + IconGap));
        var holder = new SceneObject(name, hud);
        Widgets.Rect(holder, TopLeft, new Vector2(x, Margin + MoneyPanelSize.Y + IconGap), new Vector2(IconButton, IconButton));
        var image = holder.AddComponent<UiImage>(i => i.Sprite = Widgets.Sprite(icon));
        return holder.AddComponent<UiButton>(b => b.TargetImage = image);
    }

    /// <summary>A hidden dialog panel with its title across the top.</summary>
    private static SceneObject Dialog(SceneObject canvas, string name, int titleId, Vector2 size)
    {
        // The panel is switched off before the callers add their content, which therefore joins an
        // inactive tree and shows only once the panel is activated.
        var panel = Widgets.Panel(canvas, name, size);
        Widgets.Label(panel, "Title", titleId, new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(size.X - 40f, 48f), 36f, upper: true)
            .Color = Widgets.AccentColor;
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The height is measured from the panel's top: text at 90 and 120 high ends at 210, clear of
    /// the buttons that start at 252 in a 340 high dialog.
    /// </summary>
    private static UiLabel Body(SceneObject panel, int textId, float y, Vector2 size) =>
        Widgets.Label(panel, "Text", textId, new Vector2(0.5f, 0f), new Vector2(0f, y), size, 24f);

    /// <summary>
    /// The offset x runs from the panel's middle. Two default buttons 250 wide at -135 and 135
    /// leave a gap of 20 between them and 40 to each side of a 600 wide dialog. The size is
    /// nullable because a vector field cannot be a default argument.
    /// </summary>
    private static UiButton BottomButton(SceneObject panel, string name, int textId, float x, bool accent, Vector2? size = null) =>
        Widgets.Button(panel, name, textId, new Vector2(0.5f, 1f), new Vector2(x, -28f), size ?? WideButton, accent);

    /// <summary>
    /// Names the buttons that the panel's UiDialog acts on. A null back button means the dialog has
    /// none; only the pause dialog passes one.
    /// </summary>
    private static void Keys(SceneObject panel, UiButton? main, UiButton? back) =>
        panel.AddComponent<UiDialog>(d =>
        {
            d.MainButton = main;
            d.BackButton = back;
        });

    /// <summary>
    /// The icons lie on top of each other in one spot and all start hidden, so exactly one should
    /// be switched on for an offer.
    /// </summary>
    private static (SceneObject Panel, List<SceneObject> Icons, UiLabel Description, UiLabel Money, UiButton Start) MissionOffer(SceneObject canvas)
    {
        var panel = Dialog(canvas, "panelMission", TextIds.NewMissionTitle, new Vector2(640f, 380f));
        var icons = new List<SceneObject>();
        foreach (var kind in MissionKinds.All)
        {
            // The object's name carries the type's number, while the list follows the order of
            // MissionKinds.All. The two agree only as long as All is sorted by type from zero
            // without gaps.
            var icon = new SceneObject($"missionType{(int)kind.Type}", panel);
            Widgets.Rect(icon, TopLeft, new Vector2(36f, 96f), new Vector2(120f, 120f));
            var texture = HudIcons.Mission(kind.Badge);
            icon.AddComponent<UiImage>(i =>
            {
                i.Sprite = Widgets.Sprite(texture);
                i.ReceivesPointer = false;
            });
            icon.SetActive(false);
            icons.Add(icon);
        }

        // The icon ends at 36 + 120 = 156, which leaves 24 before this column at 180. The
        // description ends at 90 + 132 = 222, just above the pay caption at 228.
        var description = Widgets.Label(panel, "missionAStartText", -1, TopLeft, new Vector2(180f, 90f), new Vector2(420f, 132f), 23f, UiHorizontalAlignment.Left);
        Widgets.Label(panel, "PayCaption", TextIds.OfferPayCaption, TopLeft, new Vector2(180f, 228f), new Vector2(150f, 44f), 24f, UiHorizontalAlignment.Left);
        var money = Widgets.Label(panel, "labelMissionMoney", -1, TopLeft, new Vector2(300f, 224f), new Vector2(300f, 52f), 38f, UiHorizontalAlignment.Left);
        money.Color = Widgets.AccentColor;
        var start = BottomButton(panel, "btnMStart", TextIds.StartMission, 0f, accent: true, new Vector2(300f, ButtonHeight));
        Keys(panel, start, null);
        return (panel, icons, description, money, start);
    }

    private static (SceneObject Panel, UiButton Resume, UiButton Restart, UiButton Exit) Pause(SceneObject canvas)
    {
        var panel = Dialog(canvas, "panelPause", TextIds.PausedTitle, new Vector2(420f, 380f));
        var size = new Vector2(320f, ButtonHeight);
        // The buttons are 84 apart, their height of 60 and a gap of 24, so the third ends at 328
        // in the 380 high panel; a fourth would need a taller one.
        var resume = Widgets.Button(panel, "btnPResume", TextIds.Resume, new Vector2(0.5f, 0f), new Vector2(0f, 100f), size, accent: true);
        var restart = Widgets.Button(panel, "btnPRestart", TextIds.Restart, new Vector2(0.5f, 0f), new Vector2(0f, 184f), size);
        var exit = Widgets.Button(panel, "btnPExit", TextIds.ExitToGarage, new Vector2(0.5f, 0f), new Vector2(0f, 268f), size);
        // Resume serves as both main and back button, so either way out of the pause dialog goes
        // on with the game.
        Keys(panel, resume, resume);
        return (panel, resume, restart, exit);
    }

    private static (SceneObject Panel, UiLabel Money, UiButton Double, UiButton Continue) MissionDone(SceneObject canvas)
    {
        var panel = Dialog(canvas, "panelMissionDone", TextIds.MissionDoneTitle, DialogSize);
        var money = Widgets.Label(panel, "labelMissionDoneMoney", -1, new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(540f, 60f), 40f);
        var doubling = BottomButton(panel, "btnMDAds", TextIds.DoubleReward, -135f, accent: false);
        var next = BottomButton(panel, "btnMDContinue", TextIds.Continue, 135f, accent: true);
        Keys(panel, next, null);
        return (panel, money, doubling, next);
    }

    /// <summary>
    /// With a single way on, the button stands in the middle and is the main one.
    /// </summary>
    private static (SceneObject Panel, UiButton Button) GameDone(SceneObject canvas)
    {
        var panel = Dialog(canvas, "panelGameDone", TextIds.GameDoneTitle, DialogSize);
        Body(panel, TextIds.GameDoneText, 90f, new Vector2(540f, 120f));
        var button = BottomButton(panel, "btnGameDone", TextIds.FreeRide, 0f, accent: true, new Vector2(300f, ButtonHeight));
        Keys(panel, button, null);
        return (panel, button);
    }

    /// <summary>
    /// There is no body text, so 200 is high enough: the title ends at 70 and the buttons start at
    /// 112.
    /// </summary>
    private static (SceneObject Panel, UiButton Main, UiButton Other) MissionFailed(SceneObject canvas)
    {
        var panel = Dialog(canvas, "panelMissionF", TextIds.MissionFailedTitle, new Vector2(600f, 200f));
        var skip = BottomButton(panel, "btnMFAds", TextIds.SkipMission, -135f, accent: false);
        var retry = BottomButton(panel, "btnMFRestart", TextIds.Retry, 135f, accent: true);
        Keys(panel, retry, null);
        return (panel, retry, skip);
    }

    /// <summary>A dialog with a text, a video button on the left and the main way out on the right.</summary>
    private static (SceneObject Panel, UiButton Main, UiButton Other) TwoChoices(SceneObject canvas, string name, int titleId, int textId, string otherName, int otherId, string mainName, int mainId)
    {
        var panel = Dialog(canvas, name, titleId, DialogSize);
        Body(panel, textId, 90f, new Vector2(540f, 120f));
        var other = BottomButton(panel, otherName, otherId, -135f, accent: false);
        var main = BottomButton(panel, mainName, mainId, 135f, accent: true);
        Keys(panel, main, null);
        return (panel, main, other);
    }
}

using System.Numerics;
using Hauler.Content.Art;
using Hauler.Content.Interface;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.UI;
using Hauler.Game.Scripts.UI.World;

namespace Hauler.Content.Templates.Hud;

/// <summary>
/// The world's HUD: the money and mission counter top left with the round music, map, camera and pause buttons
/// under them, the badges of the boosts in force after the buttons, the money flash beside the money and the hint
/// bubble over the bottom edge.
/// </summary>
public static class WorldHudTemplate
{
    public const string HudCanvasName = "CanvasWorldHud";

    private const float Margin = 20f;
    private const float IconButton = 64f;
    private const float IconGap = 12f;
    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 MoneyPanelSize = new(280f, 88f);
    private static readonly Vector2 BubbleSize = new(620f, 60f);

    /// <summary>Builds the HUD's canvas and the interface component the world's dialogs then hang on.</summary>
    public static UIWorld Build()
    {
        var hud = Widgets.Canvas(HudCanvasName);
        var (money, counter, flash) = MoneyPanel(hud);
        var btnMusic = IconButtonAt(hud, "btnMusic", HudIcons.MusicOn, 0);
        var btnMap = IconButtonAt(hud, "btnMap", HudIcons.Map, 1);
        var btnCamera = IconButtonAt(hud, "btnCamera", HudIcons.Camera, 2);
        var btnPause = IconButtonAt(hud, "btnPause", HudIcons.Pause, 3);
        var (bubble, bubbleText) = HintBubble(hud);
        // The boosts in force, in the row of round buttons after the pause button.
        hud.AddComponent<BoostBadges>(b =>
        {
            b.shieldBadge = BadgeAt(hud, "badgeShield", HudIcons.ShieldBoost, 4);
            b.speedBadge = BadgeAt(hud, "badgeSpeed", HudIcons.SpeedBoost, 5);
            b.spacing = IconButton + IconGap;
        });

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
            u.musicSpriteList = [Widgets.Sprite(HudIcons.MusicOn), Widgets.Sprite(HudIcons.MusicOff)];
            u.btnMap = btnMap;
            u.btnCamera = btnCamera;
            u.btnPause = btnPause;
        });
    }

    private static (UiLabel Money, UiLabel Counter, UiLabel Flash) MoneyPanel(SceneObject hud)
    {
        var panel = Widgets.Panel(hud, "panelMoney", MoneyPanelSize, TopLeft, new Vector2(Margin, Margin));
        var money = Widgets.Label(panel, "labelPlayerMoney", -1, TopLeft, new Vector2(18f, 8f), new Vector2(250f, 44f), 34f, UiHorizontalAlignment.Left, "T$0");
        money.Color = Widgets.AccentColor;
        var counter = Widgets.Label(panel, "labelCLevel", -1, TopLeft, new Vector2(18f, 52f), new Vector2(250f, 28f), 20f, UiHorizontalAlignment.Left);
        var flash = Widgets.Label(hud, "labelMM", -1, TopLeft, new Vector2(Margin + MoneyPanelSize.X + IconGap, Margin + 8f), new Vector2(250f, 44f), 30f, UiHorizontalAlignment.Left);
        flash.SceneObject.AddComponent<AlphaGroup>();
        flash.SceneObject.SetActive(false);
        return (money, counter, flash);
    }

    /// <summary>The hint bubble: one line over the bottom edge, between the pedals, hidden until a hint comes.</summary>
    private static (SceneObject Panel, UiLabel Text) HintBubble(SceneObject hud)
    {
        var panel = Widgets.Panel(hud, "panelBubble", BubbleSize, new Vector2(0.5f, 1f), new Vector2(0f, -Margin));
        panel.GetComponent<UiImage>()!.ReceivesPointer = false;
        var text = Widgets.Label(panel, "labelBubble", -1, Centre, Vector2.Zero, BubbleSize - new Vector2(32f, 8f), 22f);
        panel.SetActive(false);
        return (panel, text);
    }

    /// <summary>A hidden picture in the row of round buttons, <paramref name="slot"/> places from the left, that takes no clicks.</summary>
    private static UiRect BadgeAt(SceneObject hud, string name, Texture icon, int slot)
    {
        var badge = new SceneObject(name, hud);
        var rect = Widgets.Rect(badge, TopLeft, SlotPosition(slot), new Vector2(IconButton, IconButton));
        badge.AddComponent<UiImage>(i =>
        {
            i.Sprite = Widgets.Sprite(icon);
            i.ReceivesPointer = false;
        });
        badge.SetActive(false);
        return rect;
    }

    private static Vector2 SlotPosition(int slot) => new(Margin + (slot * (IconButton + IconGap)), Margin + MoneyPanelSize.Y + IconGap);

    /// <summary>
    /// A round picture button in the row under the money, <paramref name="slot"/> places from the left (the
    /// top-right corner is the minimap's).
    /// </summary>
    private static UiButton IconButtonAt(SceneObject hud, string name, Texture icon, int slot)
    {
        var holder = new SceneObject(name, hud);
        Widgets.Rect(holder, TopLeft, SlotPosition(slot), new Vector2(IconButton, IconButton));
        var image = holder.AddComponent<UiImage>(i => i.Sprite = Widgets.Sprite(icon));
        return holder.AddComponent<UiButton>(b => b.TargetImage = image);
    }
}

using System.Globalization;
using System.Numerics;
using Hauler.Content.Data;
using Hauler.Content.Interface;
using Hauler.Content.Scenes;
using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Game;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.UI;

namespace Hauler.Content.Showcase;

/// <summary>
/// Every interface widget of the game on one screen, for looking at the game's look and for screenshots: a
/// panel opens and closes by itself every two seconds so that both states show.
/// </summary>
public static class UiGalleryScene
{
    public const string Name = "ui-gallery";

    /// <summary>Real seconds between the self-toggles of the fading panel.</summary>
    public const float TogglePeriod = 2f;

    public const string WrappingText =
        "A label breaks its text at the width of its rectangle.\nA line break starts a new line, and a long line wraps onto the next one.";

    /// <summary>
    /// Anchors are fractions of the parent. With TopLeft, a position is an offset from the parent's
    /// top left corner, growing to the right and down.
    /// </summary>
    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Build()
    {
        var canvas = Widgets.Canvas("CanvasGallery");
        var background = new SceneObject("Background", canvas);
        background.AddComponent<UiRect>(r => r.FillParent());
        background.AddComponent<UiImage>(i => i.Color = MainMenuScene.BackgroundColor);
        // Labels here take either a text id, as the fading panel's subtitle does, or -1 together
        // with literal text.
        Widgets.Label(canvas, "Title", -1, new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(800f, 44f), 34f, text: "Interface gallery");

        Controls(Widgets.Panel(canvas, "panelControls", new Vector2(400f, 450f), TopLeft, new Vector2(30f, 80f)));
        Images(canvas);
        DragArea(canvas);
        FadingPanel(canvas);
        Languages(canvas);
    }

    private static void Controls(SceneObject panel)
    {
        Widgets.Label(panel, "labelWrapping", -1, TopLeft, new Vector2(20f, 14f), new Vector2(360f, 120f), 20f, UiHorizontalAlignment.Left, WrappingText);

        var clicks = Widgets.Label(panel, "labelClicks", -1, TopLeft, new Vector2(20f, 280f), new Vector2(360f, 30f), 20f, text: "No clicks yet");
        // One count is captured by the handlers of all three buttons, so it is a running total: a
        // click on Plain and then one on Accent shows "Accent: 2 clicks".
        var count = 0;
        void Count(string which)
        {
            ClickSound.Click();
            clicks.Text = string.Create(CultureInfo.InvariantCulture, $"{which}: {++count} clicks");
        }

        Widgets.Button(panel, "btnPlain", -1, TopLeft, new Vector2(20f, 146f), new Vector2(170f, 56f), text: "Plain").AddClick(() => Count("Plain"));
        Widgets.Button(panel, "btnAccent", -1, TopLeft, new Vector2(210f, 146f), new Vector2(170f, 56f), accent: true, text: "Accent").AddClick(() => Count("Accent"));
        var disabled = Widgets.Button(panel, "btnDisabled", -1, TopLeft, new Vector2(20f, 214f), new Vector2(360f, 56f), text: "Disabled");
        disabled.Interactable = false;
        // The handler is attached although the button is disabled, so a click that got through
        // would show up in the label.
        disabled.AddClick(() => Count("Disabled"));

        var slider = Widgets.Slider(panel, "slider", TopLeft, new Vector2(20f, 334f), 260f, 0f, 100f, wholeNumbers: true);
        var value = Widgets.Label(panel, "labelSlider", -1, TopLeft, new Vector2(300f, 328f), new Vector2(80f, 40f), 24f, text: "0");
        // The handler goes on before the value is set below, so that the change to 40 can reach
        // the label, which starts at 0.
        slider.AddValueChanged(v => value.Text = v.ToString("0", CultureInfo.InvariantCulture));
        slider.Value = 40f;

        Decorations(panel);
    }

    private static void Decorations(SceneObject panel)
    {
        var pulse = new SceneObject("animPulse", panel);
        // Placed by its centre: a 40 square at (40, 405) covers 20 to 60 across and 385 to 425
        // down, level with the tint square beside it. At a scale of 1.3 it is 52 wide and ends at
        // 66, short of that square's edge at 80.
        Widgets.Rect(pulse, TopLeft, new Vector2(40f, 405f), new Vector2(40f, 40f), Centre);
        pulse.AddComponent<UiImage>(i =>
        {
            i.Color = Widgets.AccentColor;
            // Half the side length, which rounds the square into a circle.
            i.CornerRadius = 20f;
        });
        pulse.AddComponent<Anim>(a =>
        {
            a.scale = true;
            a.scaleTo = 1.3f;
        });

        var tint = new SceneObject("animTint", panel);
        Widgets.Rect(tint, TopLeft, new Vector2(80f, 385f), new Vector2(40f, 40f));
        tint.AddComponent<UiImage>(i =>
        {
            i.Color = Widgets.ButtonColor;
            i.CornerRadius = 6f;
        });
        tint.AddComponent<Anim>(a =>
        {
            a.color = true;
            a.colorSet = Widgets.TextColor;
            a.colorTime = 0.8f;
        });
        Widgets.Label(panel, "labelAnim", -1, TopLeft, new Vector2(140f, 385f), new Vector2(240f, 40f), 20f, UiHorizontalAlignment.Left, "Anim: scale and colour");
    }

    private static void Images(SceneObject canvas)
    {
        var panel = Widgets.Panel(canvas, "panelImages", new Vector2(360f, 190f), TopLeft, new Vector2(460f, 80f));
        Widgets.Label(panel, "labelFill", -1, TopLeft, new Vector2(20f, 14f), new Vector2(320f, 30f), 20f, UiHorizontalAlignment.Left, "Fill: horizontal 65 %, radial 70 %");
        // The amounts are written out again in the label above, so change both together. At 0.65
        // the bar fills 130 of its 200 units.
        Filled(panel, "imageHorizontal", UiFillMethod.Horizontal, 0.65f, new Vector2(20f, 90f), new Vector2(200f, 30f));
        Filled(panel, "imageRadial", UiFillMethod.Radial, 0.7f, new Vector2(245f, 60f), new Vector2(95f, 95f));

        var half = Widgets.Panel(canvas, "panelHalfOpacity", new Vector2(360f, 100f), TopLeft, new Vector2(460f, 290f));
        // The alpha is set on the panel's group rather than on each child, so the swatch and label
        // below keep their full colours. This needs Widgets.Panel to have put an AlphaGroup on the
        // panel.
        half.GetComponent<AlphaGroup>()!.Alpha = 0.5f;
        var swatch = new SceneObject("swatch", half);
        Widgets.Rect(swatch, TopLeft, new Vector2(20f, 25f), new Vector2(50f, 50f));
        swatch.AddComponent<UiImage>(i => i.Color = Widgets.AccentColor);
        Widgets.Label(half, "labelHalf", -1, TopLeft, new Vector2(90f, 25f), new Vector2(250f, 50f), 22f, UiHorizontalAlignment.Left, "Alpha group at half opacity");
    }

    /// <summary>
    /// Draws a track at full size with the fill as a child stretched over it, so the unfilled share
    /// stays visible in the track's colour.
    /// </summary>
    private static void Filled(SceneObject parent, string name, UiFillMethod method, float amount, Vector2 position, Vector2 size)
    {
        var track = new SceneObject(name + "Track", parent);
        Widgets.Rect(track, TopLeft, position, size);
        track.AddComponent<UiImage>(i => i.Color = Widgets.ButtonColor);
        var fill = new SceneObject(name, track);
        fill.AddComponent<UiRect>(r => r.FillParent());
        fill.AddComponent<UiImage>(i =>
        {
            i.Color = Widgets.AccentColor;
            i.FillMethod = method;
            i.FillAmount = amount;
        });
    }

    private static void DragArea(SceneObject canvas)
    {
        var area = new SceneObject("dragArea", canvas);
        Widgets.Rect(area, TopLeft, new Vector2(460f, 410f), new Vector2(360f, 120f));
        area.AddComponent<UiImage>(i =>
        {
            i.Color = Widgets.ButtonColor;
            i.CornerRadius = 12f;
        });
        var label = Widgets.Label(area, "labelDrag", -1, Centre, Vector2.Zero, new Vector2(340f, 100f), 22f, text: "Drag here");
        var trigger = area.AddComponent<UiEventTrigger>();
        trigger.AddDrag(e =>
        {
            // The total is measured from where the press began, while Delta comes with the event:
            // a press at (500, 450) dragged to (530, 440) shows 30, -10 since the press.
            var total = e.Position - e.PressPosition;
            label.Text = string.Create(CultureInfo.InvariantCulture, $"Drag delta {e.Delta.X:0}, {e.Delta.Y:0}\nsince press {total.X:0}, {total.Y:0}");
        });
        // This adds to the last drag text. The next drag event replaces the whole text, so the
        // word does not pile up from drag to drag.
        trigger.AddEndDrag(_ => label.Text += "\nreleased");
    }

    private static void FadingPanel(SceneObject canvas)
    {
        var size = new Vector2(400f, 380f);
        // The pivot is moved to the centre on the next line, so half the size is added to keep the
        // top left corner at (850, 150): the centre lies at (1050, 340). Change the two lines
        // together, or the panel shifts by half its size.
        var panel = Widgets.Panel(canvas, "panelFading", size, TopLeft, new Vector2(850f, 150f) + (size / 2f));
        panel.GetComponent<UiRect>()!.Pivot = Centre;
        Widgets.Label(panel, "labelFading", TextIds.GameSubtitle, Centre, new Vector2(0f, -60f), new Vector2(360f, 60f), 28f);
        Widgets.Label(panel, "labelFadingInfo", -1, Centre, new Vector2(0f, 40f), new Vector2(360f, 120f), 20f,
            text: "This panel fades in with a slight shrink and fades out, in real time, every two seconds.");

        // The toggle sits on the canvas, not on the panel it opens and closes, so it does not
        // depend on the panel's own state. The timer and the button below drive the same
        // component.
        var toggle = canvas.AddComponent<PanelToggle>(t =>
        {
            t.panel = panel;
            t.autoPeriod = TogglePeriod;
        });
        Widgets.Button(canvas, "btnToggle", -1, TopLeft, new Vector2(850f, 80f), new Vector2(400f, 56f), text: "Open / close").AddClick(toggle.Toggle);
    }

    private static void Languages(SceneObject canvas)
    {
        var entries = LocalizationTable.LoadShipped().Entries;
        // Each language needs an entry in TextIds.LanguageNames, as the loop index picks its name
        // there.
        for (var language = 0; language < LocalizationTable.LanguageCount; language++)
        {
            // Three lines in the panel's own language: its name, the game's subtitle and the word
            // for continuing.
            var text = entries[TextIds.LanguageNames[language]].Text(language) + "\n" + entries[TextIds.GameSubtitle].Text(language)
                + "\n" + entries[TextIds.Continue].Text(language);
            // A step of 310 for panels 290 wide leaves gaps of 20: the first starts at 30, the
            // second at 340.
            var panel = Widgets.Panel(canvas, "panelLanguage" + language.ToString(CultureInfo.InvariantCulture), new Vector2(290f, 150f), TopLeft,
                new Vector2(30f + (language * 310f), 550f));
            Widgets.Label(panel, "labelLanguage", -1, Centre, Vector2.Zero, new Vector2(270f, 130f), 22f, text: text);
        }
    }
}

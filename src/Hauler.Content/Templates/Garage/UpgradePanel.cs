/*
 * Builds the upgrade shop's panel and returns it, inactive, with the two components that run it.
 * Build makes the tabs, arrows and level buttons, calls PaintPage for the colour grid, and then
 * adds UpgradeShop, which refers to them all. Tabs, level buttons and swatches are handed over as
 * ordered lists or numbered fields, so their position is their meaning. The paint page lies over
 * the level buttons and starts hidden.
 */
using System.Numerics;
using Hauler.Content.Audio;
using Hauler.Content.Interface;
using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Garage;

namespace Hauler.Content.Templates.Garage;

/// <summary>The shop's panel, its upgrade component and its paint component.</summary>
public sealed record UpgradeParts(SceneObject Panel, UpgradeShop Shop, ColorShop Paint);

/// <summary>
/// The upgrade shop on the right of the screen: six page tabs (the five kinds and paint) with page arrows,
/// three level buttons with their descriptions and prices, and the paint page's colour grid.
/// </summary>
public static class UpgradePanel
{
    /// <summary>The colour grid has this many rows; it grows by columns as the paint list grows.</summary>
    private const int ColourRows = 4;
    /// <summary>
    /// The grid starts at 10 on a page 400 wide, and the last column's gap of 12 stays empty: 10 +
    /// 392 - 12 = 390, which leaves 10 at the right as well.
    /// </summary>
    private const float ColourGridWidth = 392f;
    private const float ColourGap = 12f;

    /// <summary>
    /// The index is the page number. Pages 0 to 4 follow the same order as the stat bars and the
    /// price rows in GarageSettingsTemplate, and paint is last; reordering one alone would mismatch
    /// names and prices.
    /// </summary>
    private static readonly int[] PageNames = [TextIds.StatTopSpeed, TextIds.StatEnginePower, TextIds.StatHandling, TextIds.StatArmor, TextIds.StatFuelEconomy, TextIds.PaintPage];
    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// Expects barImages in upgrade kind order, as StatBars.Build returns them.
    /// </summary>
    public static UpgradeParts Build(SceneObject canvas, IReadOnlyList<UiImage> barImages)
    {
        var panel = Widgets.Panel(canvas, "panelUpgr", new Vector2(640f, 470f), new Vector2(1f, 0.5f), new Vector2(-20f, -10f));
        var images = new List<UiImage>();
        var names = new List<UiLabel>();
        // Tabs are 50 high in steps of 58, so the sixth runs from 360 to 410 inside the 470 panel.
        // Each adds one marker and one name, which keeps both lists aligned by page.
        for (var page = 0; page < PageNames.Length; page++)
        {
            var tab = new SceneObject("page" + page, panel);
            Widgets.Rect(tab, TopLeft, new Vector2(18f, 70f + (page * 58f)), new Vector2(190f, 50f));
            var marker = new SceneObject("Marker", tab);
            Widgets.Rect(marker, new Vector2(0f, 0.5f), new Vector2(4f, 0f), new Vector2(8f, 40f));
            images.Add(marker.AddComponent<UiImage>(i => i.CornerRadius = 4f));
            names.Add(Widgets.Label(tab, "Name", PageNames[page], new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(170f, 46f), 19f, UiHorizontalAlignment.Left));
        }

        var left = Widgets.Button(panel, "btnPageL", -1, TopLeft, new Vector2(18f, 14f), new Vector2(84f, 46f), text: "<");
        var right = Widgets.Button(panel, "btnPageR", -1, TopLeft, new Vector2(114f, 14f), new Vector2(84f, 46f), text: ">");
        var title = Widgets.Label(panel, "upgrTitle", TextIds.LevelCaption, TopLeft, new Vector2(220f, 14f), new Vector2(400f, 46f), 24f, UiHorizontalAlignment.Left, upper: true);

        var buttons = new UiButton[3];
        var descriptions = new UiLabel[3];
        var prices = new UiLabel[3];
        for (var level = 0; level < 3; level++)
        {
            // Rows are 106 high in steps of 118: they start at 70, 188 and 306, and the last ends
            // at 412.
            var button = Widgets.Button(panel, "btnU" + (level + 1), -1, TopLeft, new Vector2(220f, 70f + (level * 118f)), new Vector2(400f, 106f));
            // Fetched before the description and price labels join the button, while its own
            // caption is the label to be found.
            var caption = button.SceneObject.GetComponentInChildren<UiLabel>(true)!;
            caption.Text = (level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            caption.FontSize = 40f;
            caption.Color = Widgets.AccentColor;
            // The description and price start 130 left of the button's middle (30 - 160), so the
            // level number is narrowed and moved left to clear them.
            caption.GetComponent<UiRect>()!.Size = new Vector2(60f, 100f);
            caption.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(-165f, 0f);
            descriptions[level] = Widgets.Label(button.SceneObject, "Descr", -1, Centre, new Vector2(30f, -20f), new Vector2(320f, 56f), 18f, UiHorizontalAlignment.Left);
            prices[level] = Widgets.Label(button.SceneObject, "Price", -1, Centre, new Vector2(30f, 28f), new Vector2(320f, 34f), 24f, UiHorizontalAlignment.Left);
            prices[level].Color = Widgets.AccentColor;
            buttons[level] = button;
        }

        // The paint page has to exist first, because the shop keeps a reference to its object.
        var paint = PaintPage(panel);
        panel.AddComponent<AudioSource>(s => s.PlayOnEnable = false);
        var shop = panel.AddComponent<UpgradeShop>(s =>
        {
            // The shop gets the localization component of the title, not the label, and so relies
            // on Widgets.Label having put one there.
            s.upgrTitle = title.GetComponent<LocalizationText>();
            s.btnL = left;
            s.btnR = right;
            s.btnU1 = buttons[0];
            s.btnU2 = buttons[1];
            s.btnU3 = buttons[2];
            s.btnU1Descr = descriptions[0];
            s.btnU2Descr = descriptions[1];
            s.btnU3Descr = descriptions[2];
            s.btnU1Price = prices[0];
            s.btnU2Price = prices[1];
            s.btnU3Price = prices[2];
            s.imageList = images;
            // Copies the references into a new list: the images are shared with the stat bars, the
            // list is not.
            s.sliderImageList = [.. barImages];
            s.textList = names;
            s.panelColor = paint.SceneObject;
            s.uSound = GarageSounds.Upgrade;
        });
        panel.SetActive(false);
        return new UpgradeParts(panel, shop, paint);
    }

    /// <summary>
    /// Adds the page under the shop's panel and returns its ColorShop, through which Build also
    /// reaches the page object.
    /// </summary>
    private static ColorShop PaintPage(SceneObject panel)
    {
        var page = new SceneObject("panelColor", panel);
        // Same corner and width as the block of level buttons, so the two must not show together.
        Widgets.Rect(page, TopLeft, new Vector2(220f, 70f), new Vector2(400f, 340f));
        page.AddComponent<AlphaGroup>();
        var colourButtons = new List<SceneObject>();
        // Counts trucks plus extra colours, as the settings' colour list does, so swatch i stands
        // for colour i.
        var colours = GarageSettingsTemplate.PaintColourCount;
        // Rounds up so that four rows are enough: 13 colours give 16 / 4 = 4 columns, a cell of 98
        // and a swatch 86 wide. The extra colours keep the count above zero, so the division below
        // is valid.
        var columns = (colours + ColourRows - 1) / ColourRows;
        var cell = ColourGridWidth / columns;
        for (var i = 0; i < colours; i++)
        {
            // Fills row by row, and the integer division gives the row: with 4 columns of 98,
            // colour 5 lands in column 1, row 1, at (108, 64).
            var place = new Vector2(10f + ((i % columns) * cell), (i / columns) * 64f);
            var size = new Vector2(cell - ColourGap, 54f);

            // A light edge behind every swatch, so that the near-black paints read as colours, not empty slots.
            var edge = new SceneObject("edge" + i, page);
            // Two units larger on each side, and a sibling made before the swatch so that it lies
            // behind.
            Widgets.Rect(edge, TopLeft, place - new Vector2(2f, 2f), size + new Vector2(4f, 4f));
            edge.AddComponent<UiImage>(im =>
            {
                im.Color = new Color(0.78f, 0.8f, 0.84f, 0.7f);
                im.CornerRadius = 10f;
                im.ReceivesPointer = false;
            });
            var holder = new SceneObject("colour" + i, page);
            Widgets.Rect(holder, TopLeft, place, size);
            // No paint colour is set here. Unlike the decorations, this image keeps its pointer
            // setting, as it is the button's target.
            var image = holder.AddComponent<UiImage>(im => im.CornerRadius = 8f);
            holder.AddComponent<UiButton>(b => b.TargetImage = image);
            var shine = new SceneObject("Shine", holder);
            Widgets.Rect(shine, new Vector2(0.5f, 0f), new Vector2(0f, 4f), new Vector2(cell - ColourGap - 10f, 10f));
            shine.AddComponent<UiImage>(im =>
            {
                im.Color = new Color(1f, 1f, 1f, 0.25f);
                im.CornerRadius = 5f;
                im.ReceivesPointer = false;
            });
            // Each swatch gets its own mark, active as built; ColorShop is handed the holders, and
            // the mark is a child of its holder.
            var mark = new SceneObject("Selected", holder);
            Widgets.Rect(mark, new Vector2(1f, 1f), new Vector2(-4f, -4f), new Vector2(22f, 22f));
            mark.AddComponent<UiImage>(im =>
            {
                im.Color = Widgets.TextColor;
                im.CornerRadius = 11f;
                im.ReceivesPointer = false;
            });
            var dot = new SceneObject("Dot", mark);
            Widgets.Rect(dot, Centre, Vector2.Zero, new Vector2(10f, 10f));
            dot.AddComponent<UiImage>(im =>
            {
                im.Color = Widgets.DarkTextColor;
                im.CornerRadius = 5f;
                im.ReceivesPointer = false;
            });
            colourButtons.Add(holder);
        }

        // The fourth row ends at 3 * 64 + 54 = 246, so the button at 270 stays clear of a full
        // grid.
        var buy = Widgets.Button(page, "btnUColor", TextIds.Buy, TopLeft, new Vector2(10f, 270f), new Vector2(180f, 64f), accent: true);
        var price = Widgets.Label(page, "btnUColorPrice", -1, TopLeft, new Vector2(206f, 270f), new Vector2(190f, 64f), 24f, UiHorizontalAlignment.Left);
        price.Color = Widgets.AccentColor;
        page.AddComponent<AudioSource>(s => s.PlayOnEnable = false);
        var shop = page.AddComponent<ColorShop>(c =>
        {
            c.btnUColor = buy;
            c.btnColorList = colourButtons;
            c.btnUColorPrice = price;
            c.buyA = GarageSounds.Paint;
        });
        // Hidden last, when the page is complete; UpgradeShop holds it as panelColor.
        page.SetActive(false);
        return shop;
    }
}

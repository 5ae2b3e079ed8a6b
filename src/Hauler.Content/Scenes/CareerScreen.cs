/*
 * Builds the whole career screen once, as scene objects, and leaves showing and filling it to
 * components. Build makes the panel, the tabs and the back button, has one method build each page,
 * and wires them together through CareerPages; each page method hands its labels, bars or icons to
 * that page's own component. Those lists are matched by position, so their order must be kept.
 * Positions are offsets from the centre with y growing downwards. Missions and trucks come from
 * the shipped tables, whichever pack is being played.
 */
using System.Numerics;
using Hauler.Content.Art;
using Hauler.Content.Data;
using Hauler.Content.Interface;
using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Career;
using Hauler.Game.Scripts.Missions;

namespace Hauler.Content.Scenes;

/// <summary>
/// The career screen of the main menu: three tabs over three pages (the records of every mission, the
/// statistics with the plot of earnings, the achievements) and the back button. Starts closed.
/// </summary>
public static class CareerScreen
{
    /// <summary>
    /// Two columns of 20 rows are laid out, which is room for 40 missions.
    /// </summary>
    private const int RowsPerColumn = 20;
    private const float RowSpacing = 20f;
    private const float FirstRowY = -180f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 ScreenSize = new(1040f, 700f);

    /// <summary>The screen's panel over <paramref name="canvas"/>; <paramref name="open"/> on <paramref name="main"/> opens it.</summary>
    public static SceneObject Build(SceneObject canvas, SceneObject main, UiButton open)
    {
        // The holder is 20 units larger than the panel each way, leaving a margin of 10 on every
        // side.
        var panel = Widgets.Panel(Widgets.FitHolder(canvas, "CareerFit", ScreenSize + new Vector2(20f, 20f)), "panelCareer", ScreenSize);
        Widgets.Label(panel, "CareerTitle", TextIds.CareerTitle, Centre, new Vector2(0f, -305f), new Vector2(700f, 56f), 38f, upper: true);
        // Texts and names are paired by index, so a new tab needs an entry in both, and a page in
        // the list below.
        int[] tabTexts = [TextIds.CareerRecords, TextIds.CareerStatistics, TextIds.CareerAchievements];
        string[] tabNames = ["btnCareerRecords", "btnCareerStatistics", "btnCareerAchievements"];
        var tabs = new List<UiButton>();
        for (var i = 0; i < tabTexts.Length; i++)
        {
            // The tabs land at x = -270, 0 and 270; at a width of 250 that leaves gaps of 20.
            var tab = Widgets.Button(panel, tabNames[i], tabTexts[i], Centre, new Vector2((i - 1) * 270f, -245f), new Vector2(250f, 50f));
            MenuFocus.Mark(tab);
            tabs.Add(tab);
        }

        // The pages stand in the same order as the tabs, because CareerPages receives two plain
        // lists with nothing else to pair them.
        List<SceneObject> pages = [Records(panel), Statistics(panel), AchievementTiles(panel)];
        var back = Widgets.Button(panel, "btnCareerBack", TextIds.Back, Centre, new Vector2(0f, 300f), new Vector2(244f, 60f), accent: true);
        MenuFocus.Mark(back);
        // Back fills both of the dialog's roles, so confirming and cancelling lead to the same
        // button.
        panel.AddComponent<UiDialog>(d =>
        {
            d.MainButton = back;
            d.BackButton = back;
        });
        // The component sits on the canvas and not on the panel, which is switched off below and
        // would be inactive when the open button is pressed.
        canvas.AddComponent<CareerPages>(p =>
        {
            (p.btnOpen, p.btnBack, p.panelMain, p.panelCareer) = (open, back, main, panel);
            p.tabs = tabs;
            p.pages = pages;
            p.tabColor = Widgets.ButtonColor;
            // Only red, green and blue are replaced; the alpha stays that of the ordinary button.
            p.chosenTabColor = Widgets.ButtonColor with { R = 0.36f, G = 0.4f, B = 0.48f };
        });
        // The panel is closed last, after its children and the references to them are in place.
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Makes an empty page that fills the panel. It starts inactive, so whatever is built on it is
    /// inactive too until the page is shown.
    /// </summary>
    private static SceneObject Page(SceneObject panel, string name)
    {
        var page = new SceneObject(name, panel);
        page.AddComponent<UiRect>(r => r.FillParent());
        page.SetActive(false);
        return page;
    }

    private static SceneObject Records(SceneObject panel)
    {
        var page = Page(panel, "pageRecords");
        // The kinds keep the catalogue's order, and row i belongs to kind i; RecordsPage gets both
        // lists.
        var kinds = MissionCatalogue.LoadShipped().Entries.Select(e => e.Kind).ToList();
        var rows = new List<UiLabel>();
        for (var i = 0; i < kinds.Count; i++)
        {
            // Mission 23, for example, goes to the second column at x = 20, in row 3 at y = -180 +
            // 3 * 20 = -120. Mission 40 would land on the place of mission 20.
            var x = i < RowsPerColumn ? -480f : 20f;
            var y = FirstRowY + ((i % RowsPerColumn) * RowSpacing);
            // A kind that is not found only loses its icon. The label is still added, so the rows
            // stay in step with the kinds.
            if (MissionKinds.Find(kinds[i]) is { } kind)
            {
                var icon = new SceneObject("RecordKind" + i, page);
                Widgets.Rect(icon, Centre, new Vector2(x + 9f, y), new Vector2(18f, 18f));
                var texture = HudIcons.Mission(kind.Badge);
                icon.AddComponent<UiImage>(image =>
                {
                    image.Sprite = Widgets.Sprite(texture);
                    image.ReceivesPointer = false;
                });
            }

            // The label runs from x + 20 to x + 420, just clear of the icon, which is 18 wide. The
            // -1 stands where a text id would, here and in the other labels that are handed to a
            // page component.
            rows.Add(Widgets.Label(page, "Record" + i, -1, Centre, new Vector2(x + 220f, y), new Vector2(400f, RowSpacing), 16f, UiHorizontalAlignment.Left));
        }

        // This gives -180 + 400 + 18 = 238, between the last row at y = 200 and the back button,
        // whose upper edge is at 270.
        var bottom = FirstRowY + (RowsPerColumn * RowSpacing) + 18f;
        var freeRide = Widgets.Label(page, "RecordFreeRide", -1, Centre, new Vector2(-260f, bottom), new Vector2(440f, 32f), 20f, UiHorizontalAlignment.Left);
        Widgets.Label(page, "GhostCaption", TextIds.CareerGhost, Centre, new Vector2(170f, bottom), new Vector2(300f, 32f), 20f, UiHorizontalAlignment.Right);
        var ghost = Widgets.Button(page, "btnGhost", -1, Centre, new Vector2(400f, bottom), new Vector2(140f, 40f));
        MenuFocus.Mark(ghost);
        // The page is inactive at this point, so the search must include inactive objects or it
        // would not find the button's label.
        var ghostValue = ghost.SceneObject.GetComponentInChildren<UiLabel>(includeInactive: true)!;
        page.AddComponent<RecordsPage>(r =>
        {
            r.kinds = kinds;
            r.rows = rows;
            r.freeRide = freeRide;
            r.btnGhost = ghost;
            r.ghostValue = ghostValue;
        });
        return page;
    }

    private static SceneObject Statistics(SceneObject panel)
    {
        var page = Page(panel, "pageStatistics");
        var values = new List<UiLabel>();
        for (var i = 0; i < StatisticsPage.Lines.Count; i++)
        {
            var y = -180f + (i * 26f);
            var failure = i is >= 3 and <= 8;
            Widgets.Label(page, "StatCaption" + i, StatisticsPage.Lines[i], Centre, new Vector2(failure ? -335f : -355f, y), new Vector2(failure ? 270f : 290f, 26f), failure ? 16f : 19f, UiHorizontalAlignment.Left);
            values.Add(Widgets.Label(page, "StatValue" + i, -1, Centre, new Vector2(-110f, y), new Vector2(170f, 26f), 19f, UiHorizontalAlignment.Right));
        }

        var trucks = TruckTuningTable.LoadShipped().Trucks;
        var kilometres = new List<UiLabel>();
        Widgets.Label(page, "TruckKmCaption", TextIds.StatKilometres, Centre, new Vector2(250f, -180f), new Vector2(500f, 26f), 19f, UiHorizontalAlignment.Left);
        for (var truck = 0; truck < trucks.Count; truck++)
        {
            // Two columns of four give room for eight trucks. Truck 5 goes to x = 375 and y = -152
            // + 22 = -130.
            var x = truck < 4 ? 135f : 375f;
            var y = -152f + ((truck % 4) * 22f);
            Widgets.Label(page, "TruckName" + truck, trucks[truck].NameId, Centre, new Vector2(x - 40f, y), new Vector2(150f, 22f), 15f, UiHorizontalAlignment.Left);
            kilometres.Add(Widgets.Label(page, "TruckKm" + truck, -1, Centre, new Vector2(x + 70f, y), new Vector2(90f, 22f), 15f, UiHorizontalAlignment.Right));
        }

        // The floor is the plot's lower edge. With y growing downwards its top is at 230 - 220 =
        // 10, and the caption sits 24 above that.
        const float plotFloor = 230f;
        const float plotHeight = 220f;
        const float plotLeft = -10f;
        const float plotWidth = 510f;
        var plotTop = Widgets.Label(page, "PlotCaption", -1, Centre, new Vector2(plotLeft + (plotWidth * 0.5f), plotFloor - plotHeight - 24f), new Vector2(plotWidth, 26f), 18f);
        var axis = new SceneObject("PlotAxis", page);
        Widgets.Rect(axis, Centre, new Vector2(plotLeft + (plotWidth * 0.5f), plotFloor + 1f), new Vector2(plotWidth, 2f));
        axis.AddComponent<UiImage>(i =>
        {
            i.Color = Widgets.TextColor with { A = 0.6f };
            i.ReceivesPointer = false;
        });
        var missions = MissionCatalogue.LoadShipped().Entries.Count;
        // With no missions the divisor is 1, which keeps the step finite. With 40 missions the
        // step is 510 / 40 = 12.75.
        var step = plotWidth / Math.Max(missions, 1);
        var bars = new List<UiRect>();
        for (var i = 0; i < missions; i++)
        {
            var bar = new SceneObject("PlotBar" + i, page);
            // Each bar leaves 1 unit free on either side but is never narrower than 1. The last
            // argument pins its lower left corner, so a bar made taller rises from the floor.
            var rect = Widgets.Rect(bar, Centre, new Vector2(plotLeft + (i * step) + 1f, plotFloor), new Vector2(MathF.Max(step - 2f, 1f), 1f), new Vector2(0f, 1f));
            bar.AddComponent<UiImage>(image =>
            {
                image.Color = Widgets.AccentColor;
                image.ReceivesPointer = false;
            });
            bars.Add(rect);
        }

        page.AddComponent<StatisticsPage>(s =>
        {
            s.values = values;
            s.truckKilometres = kilometres;
            s.bars = bars;
            // The page gets the same height the layout was made with, so bars scaled to it stay
            // below the caption.
            s.plotHeight = plotHeight;
            s.plotTop = plotTop;
        });
        return page;
    }

    private static SceneObject AchievementTiles(SceneObject panel)
    {
        var page = Page(panel, "pageAchievements");
        var icons = new List<UiImage>();
        var progress = new List<UiLabel>();
        for (var i = 0; i < Achievements.All.Count; i++)
        {
            var achievement = Achievements.All[i];
            // Three columns at x = -340, 0 and 340. Tile 4, for example, is in the middle column
            // of the second row, at y = -183 + 61 = -122.
            var x = ((i % 3) - 1) * 340f;
            // Seven rows, or 21 tiles, end at y = 212, above the count at 246; an eighth row would
            // run into it.
            var y = -183f + ((i / 3) * 61f);
            var tile = new SceneObject("Achievement" + achievement.Key, page);
            Widgets.Rect(tile, Centre, new Vector2(x, y), new Vector2(330f, 58f));
            tile.AddComponent<UiImage>(image =>
            {
                image.Color = Widgets.ButtonColor with { A = 0.55f };
                image.CornerRadius = 8f;
                image.ReceivesPointer = false;
            });
            var icon = new SceneObject("Icon", tile);
            Widgets.Rect(icon, new Vector2(0f, 0.5f), new Vector2(6f, 0f), new Vector2(50f, 50f));
            var texture = CareerIcons.For(achievement.Icon);
            // Icons and progress labels are collected in the order of Achievements.All, so index i
            // means the same achievement in both lists.
            icons.Add(icon.AddComponent<UiImage>(image =>
            {
                image.Sprite = Widgets.Sprite(texture);
                image.ReceivesPointer = false;
            }));
            // Text starts at 64, past the icon that ends at 6 + 50 = 56. The title is narrower
            // than the description to leave room for the progress label at the right edge of the
            // same line.
            Widgets.Label(tile, "Title", achievement.TitleId, new Vector2(0f, 0.5f), new Vector2(64f, -12f), new Vector2(190f, 26f), 17f, UiHorizontalAlignment.Left);
            var text = Widgets.Label(tile, "Text", achievement.DescriptionId, new Vector2(0f, 0.5f), new Vector2(64f, 13f), new Vector2(262f, 24f), 13f, UiHorizontalAlignment.Left);
            text.Color = Widgets.TextColor with { A = 0.75f };
            progress.Add(Widgets.Label(tile, "Progress", -1, new Vector2(1f, 0.5f), new Vector2(-8f, -12f), new Vector2(120f, 26f), 15f, UiHorizontalAlignment.Right));
        }

        var earned = Widgets.Label(page, "AchievementsEarned", -1, Centre, new Vector2(0f, 246f), new Vector2(600f, 30f), 20f);
        page.AddComponent<AchievementsPage>(a =>
        {
            a.icons = icons;
            a.progress = progress;
            a.earnedCount = earned;
        });
        return page;
    }
}

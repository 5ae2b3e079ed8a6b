/*
 * Lays out the content page's panel under the menu canvas and hands its controls to a ContentPage
 * component. Build creates that component first, because Row appends each row's widgets to the
 * component's lists, and then fills the remaining fields while working down the panel. Buttons
 * pass through Focused, which adds a focus frame and returns the same button for assignment. The
 * panel is switched off last, once its dialog is attached.
 */
using System.Numerics;
using Hauler.Content.Interface;
using Hauler.Content.Packs;
using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Packs;

namespace Hauler.Content.Scenes;

/// <summary>
/// The content page of the main menu: four pack rows a page (title, state, faults, a switch and a play button),
/// the page buttons, and "New city" with its seed, a random seed and what the last city came to. Starts closed.
/// </summary>
public static class ContentScreen
{
    public const int RowCount = 4;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Size = new(1180f, 680f);
    private const float FirstRowY = -215f;
    private const float RowSpacing = 104f;

    /// <summary>The page's panel over <paramref name="canvas"/>, opened by <paramref name="open"/> from <paramref name="main"/>.</summary>
    public static SceneObject Build(SceneObject canvas, SceneObject main, UiButton open)
    {
        // The holder is 20 units larger than the panel in both directions, 1200 by 700.
        var panel = Widgets.Panel(Widgets.FitHolder(canvas, "ContentFit", Size + new Vector2(20f, 20f)), "panelContent", Size);
        panel.GetComponent<Engine.UI.UiImage>()!.Color = Widgets.PanelColor with { A = 1f };
        Widgets.Label(panel, "ContentTitle", TextIds.ContentPacks, Centre, new Vector2(0f, -295f), new Vector2(700f, 60f), 40f, upper: true);
        // On the canvas, which is always active, so the main menu's button opens the page from the first frame.
        var page = canvas.AddComponent<ContentPage>(p =>
        {
            p.shelf = new PackShelf();
            p.panelContent = panel;
            p.panelMain = main;
            p.btnOpen = open;
        });
        // Rows are added in ascending order, so position i in each of the page's row lists belongs
        // to the same row; keep the appends in Row in step.
        for (var i = 0; i < RowCount; i++)
        {
            Row(panel, page, i);
        }

        // With four rows this is -215 + 4 * 104 - 30 = 171, which puts the city line at 241. Both
        // follow RowCount and RowSpacing, but the panel's height of 680 is fixed, so more rows
        // need a taller panel.
        var pagesY = FirstRowY + (RowCount * RowSpacing) - 30f;
        page.btnPrevious = Focused(Widgets.Button(panel, "btnPackPrevious", -1, Centre, new Vector2(-90f, pagesY), new Vector2(60f, 48f), text: "<"));
        page.pageText = Widgets.Label(panel, "PackPage", -1, Centre, new Vector2(0f, pagesY), new Vector2(110f, 48f), 22f);
        page.btnNext = Focused(Widgets.Button(panel, "btnPackNext", -1, Centre, new Vector2(90f, pagesY), new Vector2(60f, 48f), text: ">"));

        var cityY = pagesY + 70f;
        Widgets.Label(panel, "NewCityCaption", TextIds.NewCity, Centre, new Vector2(-470f, cityY), new Vector2(200f, 56f), 26f, UiHorizontalAlignment.Left);
        page.seedText = Widgets.Label(panel, "SeedText", -1, Centre, new Vector2(-220f, cityY), new Vector2(300f, 56f), 26f, UiHorizontalAlignment.Left);
        page.btnRandomSeed = Focused(Widgets.Button(panel, "btnRandomSeed", TextIds.RandomSeed, Centre, new Vector2(110f, cityY), new Vector2(250f, 56f)));
        page.btnNewCity = Focused(Widgets.Button(panel, "btnNewCity", TextIds.NewCity, Centre, new Vector2(380f, cityY), new Vector2(250f, 56f)));
        page.cityText = Widgets.Label(panel, "CityText", -1, Centre, new Vector2(-40f, cityY + 52f), new Vector2(1060f, 40f), 18f, UiHorizontalAlignment.Left);

        var back = Focused(Widgets.Button(panel, "btnContentBack", TextIds.Back, Centre, new Vector2(460f, -295f), new Vector2(180f, 56f), accent: true));
        page.btnBack = back;
        // Back is both the main and the back button, so neither role of the dialog can start a
        // city or switch a pack.
        panel.AddComponent<UiDialog>(d =>
        {
            d.MainButton = back;
            d.BackButton = back;
        });
        panel.SetActive(false);
        return panel;
    }

    private static void Row(SceneObject panel, ContentPage page, int index)
    {
        var y = FirstRowY + (index * RowSpacing);
        var row = new SceneObject("PackRow" + index, panel);
        // The row fills the panel, so its widgets' centre offsets still measure from the panel's
        // centre and y alone tells the rows apart: -215, -111, -7 and 97.
        row.AddComponent<UiRect>(r => r.FillParent());
        page.rows.Add(row);
        page.rowTitles.Add(Widgets.Label(row, "PackTitle" + index, -1, Centre, new Vector2(-160f, y - 30f), new Vector2(820f, 36f), 24f, UiHorizontalAlignment.Left));
        page.rowStates.Add(Widgets.Label(row, "PackState" + index, -1, Centre, new Vector2(-160f, y + 2f), new Vector2(820f, 28f), 18f, UiHorizontalAlignment.Left));
        page.rowNotes.Add(Widgets.Label(row, "PackNote" + index, -1, Centre, new Vector2(-160f, y + 34f), new Vector2(820f, 40f), 15f, UiHorizontalAlignment.Left));
        var toggle = Focused(Widgets.Button(row, "btnPackSwitch" + index, -1, Centre, new Vector2(325f, y - 8f), new Vector2(190f, 52f)));
        page.rowSwitches.Add(toggle);
        // The caption is taken as the button's first child. The focus frame is also a child but is
        // added after the button is made, so it does not displace the caption; a child placed
        // before it would leave a null here.
        page.rowSwitchTexts.Add(toggle.SceneObject.Transform.GetChild(0).SceneObject.GetComponent<UiLabel>()!);
        page.rowPlays.Add(Focused(Widgets.Button(row, "btnPackPlay" + index, TextIds.Play, Centre, new Vector2(495f, y - 8f), new Vector2(120f, 52f), accent: true)));
    }

    private static UiButton Focused(UiButton button)
    {
        MenuFocus.Mark(button);
        return button;
    }
}

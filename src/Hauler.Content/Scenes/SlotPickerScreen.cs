/*
 * Builds the save slots screen and hands its parts to a SlotPicker component, which does the work
 * once the game runs. Build calls Row for each slot, gathers the returned parts, and splits them
 * into parallel lists in slot order. It also builds the overwrite and delete questions on the
 * canvas, and passes along the truck names and the mission count from the shipped data. The panel
 * is closed at the end, and SlotPicker sits on the canvas so that it can answer the opening
 * buttons meanwhile.
 */
using System.Globalization;
using System.Numerics;
using Hauler.Content.Data;
using Hauler.Content.Interface;
using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.UI.Menu;

namespace Hauler.Content.Scenes;

/// <summary>
/// The save slots screen: a title, one card a slot (its number, what it holds, a line for a damaged file, and the
/// play, new-game and delete buttons), the back button, and the two questions it asks. Starts closed.
/// </summary>
public static class SlotPickerScreen
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Size = new(1200f, 640f);
    private static readonly Vector2 SlotButtonSize = new(165f, 58f);
    /// <summary>
    /// Cards are 136 high, so this spacing leaves 14 between them.
    /// </summary>
    private const float RowSpacing = 150f;

    /// <summary>The screen over <paramref name="canvas"/>, opened by <paramref name="openSlots"/> and <paramref name="openNewGame"/>; it hides <paramref name="main"/> while open.</summary>
    public static SceneObject Build(SceneObject canvas, SceneObject main, UiButton openSlots, UiButton openNewGame)
    {
        var panel = Widgets.Panel(Widgets.FitHolder(canvas, "SlotsFit", Size + new Vector2(20f, 20f)), "panelSlots", Size);
        // Has no text id of its own; SlotPicker receives the label and has to give it its words.
        var title = Widgets.Label(panel, "SlotsTitle", -1, Centre, new Vector2(0f, -272f), new Vector2(1000f, 60f), 38f);
        var picker = new List<(SceneObject Row, UiLabel Caption, UiLabel Summary, UiLabel Notice, UiButton Play, UiButton NewGame, UiButton Delete)>();
        // Slots are numbered from 1 but the list from 0, so slot 1's card is at position 0 in this
        // list and in each list made from it.
        for (var slot = 1; slot <= SaveSlots.Count; slot++)
        {
            picker.Add(Row(panel, slot));
        }

        var back = Widgets.Button(panel, "btnSlotsBack", TextIds.Back, Centre, new Vector2(0f, 272f), new Vector2(260f, 60f), accent: true);
        MenuFocus.Mark(back);
        panel.AddComponent<UiDialog>(d => d.BackButton = back);

        // In both questions the answer that backs out is passed first, and the out parameters
        // return the buttons in that same order. Swapping one pair without the other would make
        // Cancel start or delete a game.
        var overwrite = MenuQuestion.Build(
            canvas, "panelSlotOverwrite", TextIds.OverwriteSlotQuestion, ("btnSlotOverwriteKeep", TextIds.Cancel), ("btnSlotOverwriteStart", TextIds.NewGame), out var overwriteKeep, out var overwriteStart);
        var delete = MenuQuestion.Build(
            canvas, "panelSlotDelete", TextIds.DeleteSlotQuestion, ("btnSlotDeleteKeep", TextIds.Cancel), ("btnSlotDeleteYes", TextIds.DeleteSlot), out var deleteKeep, out var deleteYes);
        // Read once, while the screen is built; SlotPicker gets plain copies of the name ids and
        // the count, not the tables themselves.
        var trucks = TruckTuningTable.LoadShipped().Trucks;
        var missions = MissionCatalogue.LoadShipped().Entries.Count;
        canvas.AddComponent<SlotPicker>(p =>
        {
            (p.btnOpenSlots, p.btnOpenNewGame, p.panelMain, p.panelSlots, p.title, p.btnBack) = (openSlots, openNewGame, main, panel, title, back);
            // These seven lists must keep the same order and length, since a slot's parts are
            // matched only by their position.
            p.rows = [.. picker.Select(r => r.Row)];
            p.captions = [.. picker.Select(r => r.Caption)];
            p.summaries = [.. picker.Select(r => r.Summary)];
            p.notices = [.. picker.Select(r => r.Notice)];
            p.playButtons = [.. picker.Select(r => r.Play)];
            p.newGameButtons = [.. picker.Select(r => r.NewGame)];
            p.deleteButtons = [.. picker.Select(r => r.Delete)];
            (p.panelOverwrite, p.btnOverwriteKeep, p.btnOverwriteStart) = (overwrite, overwriteKeep, overwriteStart);
            (p.panelDelete, p.btnDeleteKeep, p.btnDeleteYes) = (delete, deleteKeep, deleteYes);
            // Name ids stay in the table's order, so an id is found by its truck's position in
            // that table.
            p.truckNameIds = [.. trucks.Select(t => t.NameId)];
            p.missionCount = missions;
        });
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Builds one slot's card and returns its parts for Build to sort into lists. Caption, summary
    /// and notice are created without text and stay blank until SlotPicker fills them; only the
    /// three buttons have fixed texts.
    /// </summary>
    private static (SceneObject Row, UiLabel Caption, UiLabel Summary, UiLabel Notice, UiButton Play, UiButton NewGame, UiButton Delete) Row(SceneObject panel, int slot)
    {
        // The slot number ends the names of the card and its buttons, as in "btnSlotPlay1", and
        // the invariant culture keeps those names the same in every language.
        var number = slot.ToString(CultureInfo.InvariantCulture);
        // Centres the cards on slot 2, so slots 1 to 3 stand at -150, 0 and 150. A fourth would
        // stand at 300 and cover the back button at 272, so more slots need a new layout.
        var y = (slot - 2) * RowSpacing;
        var card = new SceneObject("Slot" + number, panel);
        Widgets.Rect(card, Centre, new Vector2(0f, y), new Vector2(1160f, 136f));
        card.AddComponent<UiImage>(i =>
        {
            i.Color = Widgets.ButtonColor with { A = 0.45f };
            i.CornerRadius = 10f;
            // The card is only a backdrop, so it does not take the pointer itself.
            i.ReceivesPointer = false;
        });
        var caption = Widgets.Label(card, "SlotCaption", -1, Centre, new Vector2(-490f, -20f), new Vector2(150f, 50f), 30f, UiHorizontalAlignment.Left);
        var summary = Widgets.Label(card, "SlotSummary", -1, Centre, new Vector2(-180f, -14f), new Vector2(450f, 70f), 22f, UiHorizontalAlignment.Left);
        var notice = Widgets.Label(card, "SlotNotice", -1, Centre, new Vector2(-260f, 44f), new Vector2(610f, 40f), 14f, UiHorizontalAlignment.Left);
        notice.Color = Widgets.AccentColor;
        // The buttons are 165 wide and 175 apart, which leaves 10 between them. They cover 50 to
        // 565 on a card whose right edge is at 580, and the summary and notice end at 45, just
        // short of them.
        var play = SlotButton(card, "btnSlotPlay" + number, TextIds.Play, 132.5f, accent: true);
        var newGame = SlotButton(card, "btnSlotNew" + number, TextIds.NewGame, 307.5f);
        var delete = SlotButton(card, "btnSlotDelete" + number, TextIds.DeleteSlot, 482.5f);
        return (card, caption, summary, notice, play, newGame, delete);
    }

    /// <summary>
    /// Gives the card's three buttons one size and height and registers each with MenuFocus, so a
    /// button added through here cannot miss that step.
    /// </summary>
    private static UiButton SlotButton(SceneObject card, string name, int textId, float x, bool accent = false)
    {
        var button = Widgets.Button(card, name, textId, Centre, new Vector2(x, 0f), SlotButtonSize, accent);
        MenuFocus.Mark(button);
        return button;
    }
}

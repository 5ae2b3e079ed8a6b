/*
 * Builds the second settings page once, as a tree of UI objects, and wires it to the components
 * that run it. Build makes the panel, tabs, three pages and Back, then hands them to a
 * UIMoreSettings placed on the first page's panel. Each page builder lays out its rows through
 * shared row helpers, collects the buttons and labels they return, and passes them to that page's
 * own component. Positions are offsets from the panel's centre with y growing downwards, so a
 * negative y lies above the middle. Nothing is kept in static state beyond the layout constants.
 */
using System.Numerics;
using Hauler.Content.Interface;
using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Input;
using Hauler.Game.Scripts.UI.Menu;

namespace Hauler.Content.Scenes;

/// <summary>
/// The second page of the settings screen: a title, three tabs over three pages (the controls table with the
/// pad's sliders, the display rows in two columns, the sound rows) and Back. Starts closed.
/// </summary>
public static class MoreSettingsScreen
{
    /// <summary>
    /// Used as the anchor for nearly everything here, so positions count from the middle of the
    /// parent. Rows and pages fill their parent, which keeps that middle the same as the panel's.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 PanelSize = new(1180f, 690f);
    /// <summary>
    /// The 108 width goes with the 114 pitch in SlotX, which leaves 6 between the two key slots.
    /// Widening a slot means widening that pitch too.
    /// </summary>
    private static readonly Vector2 SlotSize = new(108f, 34f);
    // Far enough below the tabs that left and right on a tab reach the next tab, not the table.
    private const float FirstBindingY = -140f;
    /// <summary>
    /// Slot buttons are 34 high, so neighbouring rows stand 6 apart.
    /// </summary>
    private const float BindingSpacing = 40f;
    /// <summary>
    /// The distance between the left edges of the two controls columns, equal to half the panel's
    /// width of 1180.
    /// </summary>
    private const float ColumnWidth = 590f;

    /// <summary>The rows of a page stand in one wide column (<see cref="Wide"/>) or in two narrower ones, 0 and 1.</summary>
    private const int Wide = -1;

    /// <summary>Builds the page into <paramref name="canvas"/> and its opener onto the first page's panel.</summary>
    public static SceneObject Build(SceneObject canvas, SceneObject settingsPanel, UiButton open)
    {
        // The holder is 20 larger than the panel each way, which leaves a margin of 10 on every
        // side.
        var panel = Widgets.Panel(Widgets.FitHolder(canvas, "MoreSettingsFit", PanelSize + new Vector2(20f, 20f)), "panelMoreSettings", PanelSize);

        // Opaque: the first page stays open underneath.
        panel.GetComponent<UiImage>()!.Color = Widgets.PanelColor with { A = 1f };
        Widgets.Label(panel, "MoreSettingsTitle", TextIds.MoreSettings, Centre, new Vector2(0f, -314f), new Vector2(700f, 46f), 32f, upper: true);
        var tabs = new List<UiButton>();
        var tabMarks = new List<SceneObject>();
        // The order here must match the order of the pages list below: tabs, marks and pages reach
        // UIMoreSettings as separate lists, related only by position.
        var tabIds = new[] { TextIds.Controls, TextIds.DisplayPage, TextIds.SoundPage };
        for (var i = 0; i < tabIds.Length; i++)
        {
            // The (i - 1) factor centres three tabs, at x = -250, 0 and 250. With another number
            // of tabs the row would no longer be centred.
            var tab = Widgets.Button(panel, "btnTab" + i, tabIds[i], Centre, new Vector2((i - 1) * 250f, -263f), new Vector2(230f, 44f));
            MenuFocus.Mark(tab);
            tabs.Add(tab);
            tabMarks.Add(TabMark(tab));
        }

        // Display and sound switch themselves off as they are built and controls does not, so the
        // first tab's page is the one left active.
        var pages = new List<SceneObject> { ControlsPage(panel), DisplayPage(panel), SoundPage(panel) };
        var back = Widgets.Button(panel, "btnMoreBack", TextIds.Back, Centre, new Vector2(440f, 305f), new Vector2(240f, 56f), accent: true);
        MenuFocus.Mark(back);
        panel.AddComponent<UiDialog>(d =>
        {
            d.MainButton = back;
            d.BackButton = back;
        });
        // This component goes on the first page's panel, not on the one built here, because that
        // is where its opening button stands and the panel built here is closed at the end.
        settingsPanel.AddComponent<UIMoreSettings>(m =>
        {
            m.panelMore = panel;
            m.tabButtons = tabs;
            m.tabMarks = tabMarks;
            m.pages = pages;
            m.btnBack = back;
            m.btnOpen = open;
        });
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The accent bar along the foot of the tab of the page shown.</summary>
    private static SceneObject TabMark(UiButton tab)
    {
        var mark = new SceneObject("TabMark", tab.SceneObject);
        // The anchors stretch the bar across the tab's width at its bottom edge, so Size.X is a
        // difference from that width: a 230 wide tab gets a bar of 230 - 24 = 206. The pivot is on
        // the bar's own foot, which the offset lifts 3 above the tab's.
        mark.AddComponent<UiRect>(r =>
        {
            r.AnchorMin = new Vector2(0f, 1f);
            r.AnchorMax = new Vector2(1f, 1f);
            r.Pivot = new Vector2(0.5f, 1f);
            r.AnchoredPosition = new Vector2(0f, -3f);
            r.Size = new Vector2(-24f, 5f);
        });
        mark.AddComponent<UiImage>(i =>
        {
            i.Color = Widgets.AccentColor;
            i.CornerRadius = 3f;
            // The bar lies on top of the tab, so it must let the pointer through for a click there
            // to reach the button.
            i.ReceivesPointer = false;
        });
        return mark;
    }

    /// <summary>
    /// An empty page that fills the panel, so every page shares the panel's coordinates and its
    /// rows can be placed with the same numbers.
    /// </summary>
    private static SceneObject Page(SceneObject panel, string name)
    {
        var page = new SceneObject(name, panel);
        page.AddComponent<UiRect>(r => r.FillParent());
        return page;
    }

    /// <summary>
    /// Places one row for each entry of RemappableActions.All, driving actions in the left column
    /// and all other groups in the right, then sets the remaining controls below whatever height
    /// the columns reached. ControlsPage receives the finished rows, sliders and labels.
    /// </summary>
    private static SceneObject ControlsPage(SceneObject panel)
    {
        var page = Page(panel, "pageControls");
        var rows = new List<BindingRow>();
        // These two counters give each entry its row within its column, and after the loop they
        // hold the column lengths that place the reset button and the sliders.
        var driving = 0;
        var other = 0;
        foreach (var entry in RemappableActions.All)
        {
            var column = entry.Group == ActionGroup.Driving ? 0 : 1;
            var index = column == 0 ? driving++ : other++;
            rows.Add(BindingLine(page, entry, column, index));
        }

        for (var column = 0; column < 2; column++)
        {
            var x = ColumnX(column);
            var y = FirstBindingY - 34f;
            // Adding 57, half the slot pitch of 114, centres the keyboard heading over the two key
            // slots: in the left column they stand at -296 and -182, and the heading at -239.
            Widgets.Label(page, "HeaderKeys" + column, TextIds.Keyboard, Centre, new Vector2(SlotX(x, 0) + 57f, y), new Vector2(220f, 30f), 18f);
            Widgets.Label(page, "HeaderPad" + column, TextIds.Gamepad, Centre, new Vector2(SlotX(x, RemappableActions.PadSlot), y), new Vector2(110f, 30f), 18f);
        }

        var resetY = FirstBindingY + (other * BindingSpacing) + 14f;
        var reset = Widgets.Button(page, "btnResetBindings", TextIds.ResetToDefaults, Centre, new Vector2(ColumnX(1) + 170f, resetY), new Vector2(330f, 48f));
        MenuFocus.Mark(reset);
        // Created without a text id (-1) and handed to ControlsPage as statusText, which has to
        // supply the words.
        var status = Widgets.Label(page, "BindingStatus", -1, Centre, new Vector2(ColumnX(1) + 170f, resetY + 62f), new Vector2(540f, 60f), 19f);
        status.Color = Widgets.AccentColor;

        var sliderY = FirstBindingY + (driving * BindingSpacing) + 22f;
        // The dead zone may go down to 0, while the trigger threshold beside it starts at 0.05 and
        // so cannot be set to nothing.
        var deadZone = PadSlider(page, "DeadZone", TextIds.StickDeadZone, 0, sliderY, 0f, 0.5f, out var deadZoneText);
        var trigger = PadSlider(page, "Trigger", TextIds.TriggerThreshold, 1, sliderY, 0.05f, 0.9f, out var triggerText);
        page.AddComponent<ControlsPage>(c =>
        {
            c.rows = rows;
            c.btnReset = reset;
            c.statusText = status;
            (c.sliderDeadZone, c.deadZoneText, c.sliderTrigger, c.triggerText) = (deadZone, deadZoneText, trigger, triggerText);
        });
        return page;
    }

    /// <summary>The name of an action's slot button: "btnAccelerate0", "btnAccelerate1" for its keys, "btnAccelerate2" for its pad button.</summary>
    public static string SlotButtonName(string action, int slot) => "btn" + action + slot.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The left edge of a controls column: -560 for column 0 and 30 for column 1.
    /// </summary>
    private static float ColumnX(int column) => -560f + (column * ColumnWidth);

    /// <summary>The centre of a slot button in a column starting at <paramref name="x"/>; the pad's stands a little apart.</summary>
    private static float SlotX(float x, int slot) => x + 264f + (slot * 114f) + (slot == RemappableActions.PadSlot ? 10f : 0f);

    /// <summary>
    /// Finds the label Widgets.Button puts inside a button, including when it is inactive. The
    /// result is taken as present, so this suits only buttons that have a label.
    /// </summary>
    private static UiLabel CaptionOf(UiButton button) => button.SceneObject.GetComponentInChildren<UiLabel>(includeInactive: true)!;

    /// <summary>
    /// Builds the caption and slot buttons of one action and returns the BindingRow that holds
    /// them. The caption box covers x to x + 200 and the first slot starts at x + 210, so a wider
    /// caption would run under the buttons.
    /// </summary>
    private static BindingRow BindingLine(SceneObject page, RemappableAction entry, int column, int index)
    {
        var x = ColumnX(column);
        var y = FirstBindingY + (index * BindingSpacing);
        var row = new SceneObject("Row" + entry.Action, page);
        row.AddComponent<UiRect>(r => r.FillParent());
        Widgets.Label(row, "Caption", entry.CaptionId, Centre, new Vector2(x + 100f, y), new Vector2(200f, 38f), 19f, UiHorizontalAlignment.Left);
        var buttons = new List<UiButton>();
        var labels = new List<UiLabel>();
        // The bound is inclusive because the pad's slot is the last one. Buttons and labels are
        // added in slot order, so a position in either list is the slot number.
        for (var slot = 0; slot <= RemappableActions.PadSlot; slot++)
        {
            var button = Widgets.Button(row, SlotButtonName(entry.Action, slot), -1, Centre, new Vector2(SlotX(x, slot), y), SlotSize);
            var caption = CaptionOf(button);
            caption.FontSize = 17f;
            MenuFocus.Mark(button);
            buttons.Add(button);
            labels.Add(caption);
        }

        return row.AddComponent<BindingRow>(r =>
        {
            r.action = entry.Action;
            r.slotButtons = buttons;
            r.slotLabels = labels;
        });
    }

    /// <summary>
    /// Lays out caption, slider and value from the column's left edge: the slider covers x + 220 to
    /// x + 440 and the value starts at x + 460. The value label is created empty and returned, for
    /// the page's component to fill in.
    /// </summary>
    private static UiSlider PadSlider(SceneObject page, string name, int captionId, int column, float y, float min, float max, out UiLabel value)
    {
        var x = ColumnX(column);
        Widgets.Label(page, name + "Caption", captionId, Centre, new Vector2(x + 100f, y), new Vector2(200f, 40f), 19f, UiHorizontalAlignment.Left);
        var slider = Widgets.Slider(page, "slider" + name, Centre, new Vector2(x + 330f, y), 220f, min, max, wholeNumbers: false);
        // One key press moves the slider by 0.05, so the dead zone's range of 0 to 0.5 takes ten
        // presses.
        slider.KeyStep = 0.05f;
        MenuFocus.Mark(slider);
        value = Widgets.Label(page, name + "Value", -1, Centre, new Vector2(x + 500f, y), new Vector2(80f, 40f), 19f);
        return slider;
    }

    /// <summary>
    /// Fills two columns of six rows, then hands each button and value label to DisplayPage. The
    /// row numbers are written out by hand, so a new row needs a free column and index as well as
    /// its own assignment below.
    /// </summary>
    private static SceneObject DisplayPage(SceneObject panel)
    {
        var page = Page(panel, "pageDisplay");
        var screenMode = ToggleRow(page, 0, 0, TextIds.ScreenMode, "btnScreenMode", out var screenModeText);
        var vSync = ToggleRow(page, 0, 1, TextIds.VerticalSync, "btnVSync", out var vSyncText);
        StepRow(page, 0, 2, TextIds.FrameRateLimit, "btnFrameCap", out var capL, out var capR, out var capText);
        StepRow(page, 0, 3, TextIds.InterfaceScale, "btnScale", out var scaleL, out var scaleR, out var scaleText);
        StepRow(page, 0, 4, TextIds.RenderScale, "btnRenderScale", out var renderL, out var renderR, out var renderText);
        var showFps = ToggleRow(page, 0, 5, TextIds.ShowFrameRate, "btnShowFps", out var showFpsText);
        StepRow(page, 1, 0, TextIds.ChaseFieldOfView, "btnChaseFov", out var chaseL, out var chaseR, out var chaseText);
        StepRow(page, 1, 1, TextIds.CabinFieldOfView, "btnCabinFov", out var cabinL, out var cabinR, out var cabinText);
        var unit = ToggleRow(page, 1, 2, TextIds.SpeedUnits, "btnSpeedUnit", out var unitText);
        var palette = ToggleRow(page, 1, 3, TextIds.ColourPalette, "btnPalette", out var paletteText);
        // Set by hand because ToggleRow leaves a button's caption at the size Widgets.Button gave
        // it; ValueSize applies only to step rows.
        paletteText.FontSize = 20f;
        var pause = ToggleRow(page, 1, 4, TextIds.PauseOnFocusLoss, "btnPauseUnfocused", out var pauseText);
        var route = ToggleRow(page, 1, 5, TextIds.RouteSetting, "btnRoute", out var routeText);
        page.AddComponent<DisplayPage>(d =>
        {
            (d.btnScreenMode, d.screenModeText, d.btnVSync, d.vSyncText) = (screenMode, screenModeText, vSync, vSyncText);
            (d.btnFrameCapL, d.btnFrameCapR, d.frameCapText) = (capL, capR, capText);
            (d.btnScaleL, d.btnScaleR, d.scaleText) = (scaleL, scaleR, scaleText);
            (d.btnRenderScaleL, d.btnRenderScaleR, d.renderScaleText) = (renderL, renderR, renderText);
            (d.btnShowFps, d.showFpsText) = (showFps, showFpsText);
            (d.btnChaseFovL, d.btnChaseFovR, d.chaseFovText) = (chaseL, chaseR, chaseText);
            (d.btnCabinFovL, d.btnCabinFovR, d.cabinFovText) = (cabinL, cabinR, cabinText);
            (d.btnSpeedUnit, d.speedUnitText, d.btnPalette, d.paletteText) = (unit, unitText, palette, paletteText);
            (d.btnPauseUnfocused, d.pauseUnfocusedText) = (pause, pauseText);
            (d.btnRoute, d.routeText) = (route, routeText);
        });
        // Switched off last, once its component has been given its controls; opening the tab is
        // what shows it.
        page.SetActive(false);
        return page;
    }

    /// <summary>
    /// Uses the wide column: three volume sliders in rows 0 to 2 and the mute switch in row 3.
    /// SoundPage receives the controls and their value labels.
    /// </summary>
    private static SceneObject SoundPage(SceneObject panel)
    {
        var page = Page(panel, "pageSound");
        var music = VolumeRow(page, 0, TextIds.Music, "sliderMusic", out var musicText);
        var master = VolumeRow(page, 1, TextIds.MasterVolume, "sliderMaster", out var masterText);
        var effects = VolumeRow(page, 2, TextIds.SoundEffects, "sliderEffects", out var effectsText);
        var mute = ToggleRow(page, Wide, 3, TextIds.MuteOnFocusLoss, "btnMuteUnfocused", out var muteText);
        page.AddComponent<SoundPage>(s =>
        {
            (s.sliderMusic, s.musicText) = (music, musicText);
            (s.sliderMaster, s.masterText, s.sliderEffects, s.effectsText) = (master, masterText, effects, effectsText);
            (s.btnMuteUnfocused, s.muteUnfocusedText) = (mute, muteText);
        });
        page.SetActive(false);
        return page;
    }

    /// <summary>
    /// Row centres run from -160 in steps of 78, so row 5 stands at 230. Its 56 high controls end
    /// at 258, just above Back, which starts at 277; a seventh row would run into that button.
    /// </summary>
    private static float RowY(int index) => -160f + (index * 78f);

    /// <summary>
    /// Valid for columns 0 and 1 only. Wide would fall through to 290, which is why the helpers
    /// below test for Wide before calling this.
    /// </summary>
    private static float ColumnCentre(int column) => column == 0 ? -290f : 290f;

    /// <summary>
    /// The four helpers from here to ControlWidth must be changed together. In column 0 the caption
    /// covers -565 to -315 and the control -300 to -10, which leaves 15 between them.
    /// </summary>
    private static float CaptionX(int column) => column == Wide ? -250f : ColumnCentre(column) - 150f;

    private static float CaptionWidth(int column) => column == Wide ? 440f : 250f;

    private static float ControlX(int column) => column == Wide ? 230f : ColumnCentre(column) + 135f;

    private static float ControlWidth(int column) => column == Wide ? 330f : 290f;

    /// <summary>The narrower columns write values smaller, so the longest ("Без ограничения") stays on one line.</summary>
    private static float ValueSize(int column) => column == Wide ? 26f : 21f;

    /// <summary>
    /// The object is named after its text id, so captions within a page have distinct names as long
    /// as no two rows share an id.
    /// </summary>
    private static void Caption(SceneObject page, int column, int index, int captionId) =>
        Widgets.Label(page, "Caption" + captionId, captionId, Centre, new Vector2(CaptionX(column), RowY(index)), new Vector2(CaptionWidth(column), 56f), column == Wide ? 24f : 21f, UiHorizontalAlignment.Left);

    /// <summary>A row whose one wide button shows the value and flips it.</summary>
    private static UiButton ToggleRow(SceneObject page, int column, int index, int captionId, string name, out UiLabel value)
    {
        Caption(page, column, index, captionId);
        var button = Widgets.Button(page, name, -1, Centre, new Vector2(ControlX(column), RowY(index)), new Vector2(ControlWidth(column), 56f));
        MenuFocus.Mark(button);
        value = CaptionOf(button);
        return button;
    }

    /// <summary>A row with previous and next buttons round the value.</summary>
    private static void StepRow(SceneObject page, int column, int index, int captionId, string name, out UiButton down, out UiButton up, out UiLabel value)
    {
        Caption(page, column, index, captionId);
        var y = RowY(index);
        var x = ControlX(column);
        // The distance from the control's centre to each button's centre, so that the 60 wide
        // buttons end flush with the control's edges. A width of 290 gives 145 - 30 = 115, and the
        // value gets the 290 - 120 = 170 left between them.
        var reach = (ControlWidth(column) / 2f) - 30f;
        down = Widgets.Button(page, name + "L", -1, Centre, new Vector2(x - reach, y), new Vector2(60f, 56f), text: "<");
        up = Widgets.Button(page, name + "R", -1, Centre, new Vector2(x + reach, y), new Vector2(60f, 56f), text: ">");
        MenuFocus.Mark(down);
        MenuFocus.Mark(up);
        value = Widgets.Label(page, name + "Value", -1, Centre, new Vector2(x, y), new Vector2(ControlWidth(column) - 120f, 56f), ValueSize(column));
    }

    /// <summary>
    /// A volume row always uses the wide column and runs from 0 to 10 in whole steps. The slider
    /// covers x = 50 to 350 and its value starts at 370, clear of the caption that ends at -30.
    /// </summary>
    private static UiSlider VolumeRow(SceneObject page, int index, int captionId, string name, out UiLabel value)
    {
        Caption(page, Wide, index, captionId);
        var y = RowY(index);
        var slider = Widgets.Slider(page, name, Centre, new Vector2(200f, y), 300f, 0f, 10f, wholeNumbers: true);
        slider.KeyStep = 1f;
        MenuFocus.Mark(slider);
        value = Widgets.Label(page, name + "Value", -1, Centre, new Vector2(420f, y), new Vector2(100f, 56f), 26f);
        return slider;
    }
}

/*
 * Checks which element receives the pointer and which handlers then run: overlap and covering, the
 * press and release that make a click, dragging, handler lists, button states and scene loads.
 * Each test builds its scene in a callback to UiHarness.Build, drives the pointer through the
 * harness, and compares a list or count filled by the handlers. The order of that list matters, as
 * it shows who was called and when. Record and Show turn trigger events into readable lines for
 * the drag tests.
 */
using System.Numerics;
using Hauler.Engine.Rendering;
using Hauler.Engine.UI;

namespace Hauler.Engine.Tests.UI;

public sealed class PointerRoutingTests
{
    /// <summary>
    /// Lies inside the buttons placed at (100, 100) and also inside the one at (120, 110), so
    /// drawing order has to decide who gets a click there.
    /// </summary>
    private static readonly Vector2 Overlap = new(150, 125);

    [Fact]
    public void The_later_sibling_takes_the_click_and_a_changed_sibling_order_takes_effect_at_once()
    {
        var clicks = new List<string>();
        UiButton? first = null;
        var harness = UiHarness.Build(() =>
        {
            var canvas = UiHarness.Canvas();
            first = UiHarness.Button(canvas, "First", 100, 100);
            var second = UiHarness.Button(canvas, "Second", 120, 110);
            first.AddClick(() => clicks.Add("First"));
            second.AddClick(() => clicks.Add("Second"));
        });

        harness.Click(Overlap);
        // Moves First behind Second in the sibling list, which puts it on top. The second click
        // must already see the new order.
        first!.Transform.SiblingIndex = 1;
        harness.Click(Overlap);

        Assert.Equal(["Second", "First"], clicks);
    }

    [Fact]
    public void A_canvas_of_higher_sort_order_takes_the_click_though_it_comes_earlier_in_the_scene()
    {
        var clicks = new List<string>();
        var harness = UiHarness.Build(() =>
        {
            // The high canvas is created first on purpose: by scene order alone the low one would
            // lie on top and take the click.
            var high = UiHarness.Canvas("High", sortOrder: 5);
            UiHarness.Button(high, "OnHigh", 100, 100).AddClick(() => clicks.Add("OnHigh"));
            var low = UiHarness.Canvas("Low", sortOrder: 0);
            UiHarness.Button(low, "OnLow", 100, 100).AddClick(() => clicks.Add("OnLow"));
        });

        harness.Click(Overlap);

        Assert.Equal(["OnHigh"], clicks);
    }

    /// <summary>
    /// The ways a panel can lie over a button. Opaque leaves the panel as built; each other case
    /// changes one setting that should let the pointer through.
    /// </summary>
    public enum Cover
    {
        Opaque,
        Inactive,
        Transparent,
        NotBlocking,
        ImageNotTakingPointer,
    }

    [Theory]
    [InlineData(Cover.Opaque, false)]
    [InlineData(Cover.Inactive, true)]
    [InlineData(Cover.Transparent, true)]
    [InlineData(Cover.NotBlocking, true)]
    [InlineData(Cover.ImageNotTakingPointer, true)]
    public void A_panel_over_a_button_blocks_the_click_unless_it_lets_the_pointer_through(Cover cover, bool clicked)
    {
        var clicks = 0;
        var harness = UiHarness.Build(() =>
        {
            var canvas = UiHarness.Canvas();
            UiHarness.Button(canvas, "Beneath", 100, 100).AddClick(() => clicks++);
            var panel = UiHarness.Panel(canvas, "Panel");
            // Half transparency in the image colour does not let the pointer through: the Opaque
            // case keeps this colour and still blocks. Only the group's alpha of 0 does so in the
            // Transparent case.
            var background = panel.AddComponent<UiImage>(i => i.Color = new Color(0, 0, 0, 0.5f));
            var group = panel.GetComponent<AlphaGroup>()!;
            switch (cover)
            {
                case Cover.Inactive:
                    panel.SetActive(false);
                    break;
                case Cover.Transparent:
                    group.Alpha = 0;
                    break;
                case Cover.NotBlocking:
                    group.BlocksPointer = false;
                    break;
                case Cover.ImageNotTakingPointer:
                    background.ReceivesPointer = false;
                    break;
                default:
                    break;
            }
        });

        harness.Click(Overlap);

        Assert.Equal(clicked ? 1 : 0, clicks);
        // ObjectAt must agree with the click. It names the panel when that blocks, which shows
        // that the click was stopped there and did not simply miss.
        Assert.Equal(clicked ? "Beneath" : "Panel", harness.Ui.ObjectAt(Overlap)?.Name);
    }

    [Fact]
    public void A_non_interactable_button_ignores_the_click_and_still_covers_the_button_beneath()
    {
        var clicks = new List<string>();
        UiButton? top = null;
        var harness = UiHarness.Build(() =>
        {
            var canvas = UiHarness.Canvas();
            UiHarness.Button(canvas, "Beneath", 100, 100).AddClick(() => clicks.Add("Beneath"));
            top = UiHarness.Button(canvas, "Top", 100, 100);
            top.AddClick(() => clicks.Add("Top"));
            // Disabling the button stops its handlers but not its hit area. The first click is
            // therefore lost altogether, and the list holds just the "Top" of the second click,
            // made after the button is enabled again.
            top.Interactable = false;
        });

        harness.Click(Overlap);
        top!.Interactable = true;
        harness.Click(Overlap);

        Assert.Equal(["Top"], clicks);
    }

    [Fact]
    public void A_click_needs_the_release_over_the_element_that_got_the_pointer_down()
    {
        var clicks = new List<string>();
        var harness = UiHarness.Build(() =>
        {
            var canvas = UiHarness.Canvas();
            UiHarness.Button(canvas, "A", 100, 100).AddClick(() => clicks.Add("A"));
            UiHarness.Button(canvas, "B", 400, 100).AddClick(() => clicks.Add("B"));
        });

        // Pressed on A and released on B: neither gets a click.
        harness.Press(new Vector2(150, 125));
        harness.MoveTo(new Vector2(450, 125));
        harness.Release();
        Assert.Empty(clicks);

        // Pressed on empty canvas and released on B: B never got the pointer down, so it gets no
        // click.
        harness.Press(new Vector2(20, 20));
        harness.MoveTo(new Vector2(450, 125));
        harness.Release();
        Assert.Empty(clicks);

        // Leaving A while holding does not cancel the press. Coming back before the release still
        // gives the click, even at a slightly different point.
        harness.Press(new Vector2(150, 125));
        harness.MoveTo(new Vector2(450, 125));
        harness.MoveTo(new Vector2(160, 130));
        harness.Release();
        Assert.Equal(["A"], clicks);
    }

    [Fact]
    public void Drag_follows_the_element_that_got_the_pointer_down_after_the_pointer_leaves_it()
    {
        var events = new List<string>();
        var harness = UiHarness.Build(() =>
        {
            var canvas = UiHarness.Canvas();
            // The images are 100 units square, so the pointer starts inside Wheel, crosses the gap
            // at x = 400 and ends inside Other at x = 650.
            Record(UiHarness.Image(canvas, "Wheel", 100, 100, 100, 100).SceneObject.AddComponent<UiEventTrigger>(), "Wheel", events);
            Record(UiHarness.Image(canvas, "Other", 600, 100, 100, 100).SceneObject.AddComponent<UiEventTrigger>(), "Other", events);
        });

        harness.Press(new Vector2(150, 150));
        harness.MoveTo(new Vector2(400, 150));
        harness.MoveTo(new Vector2(650, 160));
        harness.Release();

        // Other must record nothing although the release happens over it. Each delta is counted
        // from the previous position, not from the press: 650 - 400 = 250. Pointer up comes before
        // end drag.
        Assert.Equal(
            [
                "Wheel down (150, 150)",
                "Wheel drag (400, 150) by (250, 0)",
                "Wheel drag (650, 160) by (250, 10)",
                "Wheel up (650, 160)",
                "Wheel end drag (650, 160)",
            ],
            events);
    }

    [Fact]
    public void A_release_without_a_drag_gives_pointer_up_but_no_end_drag()
    {
        var events = new List<string>();
        var harness = UiHarness.Build(() =>
        {
            var canvas = UiHarness.Canvas();
            Record(UiHarness.Image(canvas, "Wheel", 100, 100, 100, 100).SceneObject.AddComponent<UiEventTrigger>(), "Wheel", events);
        });

        harness.Press(new Vector2(150, 150));
        // A move of (2, 1) is too short to start a drag, so there is neither a drag nor an end
        // drag to report.
        harness.MoveTo(new Vector2(152, 151));
        harness.Release();

        Assert.Equal(["Wheel down (150, 150)", "Wheel up (152, 151)"], events);
    }

    [Fact]
    public void A_handler_that_marks_the_event_used_stops_the_handlers_after_it()
    {
        var calls = new List<string>();
        var harness = UiHarness.Build(() =>
        {
            var canvas = UiHarness.Canvas();
            var trigger = UiHarness.Image(canvas, "Pad", 100, 100, 100, 100).SceneObject.AddComponent<UiEventTrigger>();
            trigger.AddPointerDown(_ => calls.Add("first"));
            // Handlers run in the order they were added. Used is looked at between them, so the
            // second still completes and just the third is skipped.
            trigger.AddPointerDown(e =>
            {
                calls.Add("second");
                e.Used = true;
            });
            trigger.AddPointerDown(_ => calls.Add("third"));
        });

        harness.Press(new Vector2(150, 150));

        Assert.Equal(["first", "second"], calls);
    }

    [Fact]
    public void RemoveAllClicks_then_AddClick_leaves_only_the_new_handler()
    {
        var calls = new List<string>();
        UiButton? button = null;
        var harness = UiHarness.Build(() =>
        {
            var canvas = UiHarness.Canvas();
            button = UiHarness.Button(canvas, "Buy", 100, 100);
            button.AddClick(() => calls.Add("old one"));
            button.AddClick(() => calls.Add("old two"));
        });

        // Removal takes away both old handlers, so the count afterwards is 1 and not 3.
        button!.RemoveAllClicks();
        button.AddClick(() => calls.Add("new"));
        harness.Click(Overlap);

        Assert.Equal(["new"], calls);
        Assert.Equal(1, button.ClickHandlerCount);
    }

    [Fact]
    public void A_handler_that_rewires_its_button_lets_the_click_in_progress_finish_with_the_old_handlers()
    {
        var calls = new List<string>();
        UiButton? button = null;
        var harness = UiHarness.Build(() =>
        {
            var canvas = UiHarness.Canvas();
            button = UiHarness.Button(canvas, "Next", 100, 100);
            // The handler changes the list that is being run. The click in progress must keep to
            // the handlers it started with: "second of the first click" still runs though already
            // removed, and "later" waits for the second click.
            button.AddClick(() =>
            {
                calls.Add("rewire");
                button.RemoveAllClicks();
                button.AddClick(() => calls.Add("later"));
            });
            button.AddClick(() => calls.Add("second of the first click"));
        });

        harness.Click(Overlap);
        harness.Click(Overlap);

        Assert.Equal(["rewire", "second of the first click", "later"], calls);
    }

    [Fact]
    public void A_pressed_button_shows_its_pressed_state_only_while_the_pointer_is_held_over_it()
    {
        UiButton? button = null;
        var harness = UiHarness.Build(() => button = UiHarness.Button(UiHarness.Canvas(), "Play", 100, 100));

        harness.MoveTo(Overlap);
        Assert.Equal(UiSelectableState.Hovered, button!.State);
        harness.Press(Overlap);
        Assert.Equal(UiSelectableState.Pressed, button.State);
        // The pointer is still held here, but away from the button, so the state falls back to
        // Normal rather than staying Pressed.
        harness.MoveTo(new Vector2(600, 600));
        Assert.Equal(UiSelectableState.Normal, button.State);
        harness.Release();
        // Disabled shows as soon as the property is set, with no step between.
        button.Interactable = false;
        Assert.Equal(UiSelectableState.Disabled, button.State);
    }

    [Fact]
    public void A_pointer_held_through_a_scene_load_does_not_press_in_the_new_scene_until_pressed_again()
    {
        var clicks = 0;
        var harness = UiHarness.Build(() => UiHarness.Button(UiHarness.Canvas(), "Old", 100, 100));
        // The new button has the same place as the old one, so a release there would count as a
        // click if the press were carried over the load.
        harness.Host.Register("Next", () => UiHarness.Button(UiHarness.Canvas(), "New", 100, 100).AddClick(() => clicks++));

        harness.Press(Overlap);
        harness.Host.Load("Next");
        // The release has to come after this step, so that it meets the new scene.
        harness.Host.Step();
        harness.Release();
        Assert.Equal(0, clicks);

        harness.Click(Overlap);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Adds a handler for each of the four pointer events, all writing to the same list. Two
    /// triggers can share one list, which keeps their events in the order they happened; the name
    /// tells them apart.
    /// </summary>
    private static void Record(UiEventTrigger trigger, string name, List<string> events)
    {
        trigger.AddPointerDown(e => events.Add($"{name} down {Show(e.Position)}"));
        trigger.AddPointerUp(e => events.Add($"{name} up {Show(e.Position)}"));
        trigger.AddDrag(e => events.Add($"{name} drag {Show(e.Position)} by {Show(e.Delta)}"));
        trigger.AddEndDrag(e => events.Add($"{name} end drag {Show(e.Position)}"));
    }

    /// <summary>
    /// Invariant formatting keeps the text the same under every system culture. Whole numbers print
    /// without decimals, as in "(150, 150)".
    /// </summary>
    private static string Show(Vector2 v) => FormattableString.Invariant($"({v.X}, {v.Y})");
}

/*
 * Checks how confirm, back and navigation input find their way to the buttons of the topmost open
 * dialog. Each test builds its scene inside a callback given to the harness, sends input through
 * it and then compares a list of recorded clicks or the focused button. The Dialog helper makes
 * panels whose main and back buttons write to that list. The click handlers only record, so a
 * dialog stays open until the test closes it.
 */
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.UI;

namespace Hauler.Engine.Tests.UI;

public sealed class DialogKeysTests
{
    [Fact]
    public void Confirm_and_back_answer_the_topmost_open_dialog()
    {
        var clicks = new List<string>();
        SceneObject? upper = null;
        var harness = UiHarness.Build(() =>
        {
            var canvas = UiHarness.Canvas();
            Dialog(canvas, "Pause", clicks);
            // Added later on the same canvas, so it lies above "Pause" and answers first.
            upper = Dialog(canvas, "Done", clicks);
        });

        harness.Confirm();
        harness.Back();
        // Closing the upper dialog must hand both keys to the one beneath it.
        upper!.SetActive(false);
        harness.Host.Step();
        harness.Confirm();
        harness.Back();

        Assert.Equal(["Done main", "Done back", "Pause main", "Pause back"], clicks);
    }

    /// <summary>
    /// The ways in which a dialog can be present in the scene yet out of the pointer's reach.
    /// </summary>
    public enum Hidden
    {
        Inactive,
        Transparent,
        NotBlocking,
    }

    [Theory]
    [InlineData(Hidden.Inactive)]
    [InlineData(Hidden.Transparent)]
    [InlineData(Hidden.NotBlocking)]
    public void A_dialog_the_pointer_cannot_reach_is_not_answered(Hidden hidden)
    {
        var clicks = new List<string>();
        var harness = UiHarness.Build(() =>
        {
            var canvas = UiHarness.Canvas();
            Dialog(canvas, "Below", clicks);
            var above = Dialog(canvas, "Above", clicks);
            switch (hidden)
            {
                case Hidden.Inactive:
                    above.SetActive(false);
                    break;
                case Hidden.Transparent:
                    // Relies on the harness panel carrying an AlphaGroup; without one this line
                    // would throw.
                    above.GetComponent<AlphaGroup>()!.Alpha = 0f;
                    break;
                default:
                    above.GetComponent<AlphaGroup>()!.BlocksPointer = false;
                    break;
            }
        });

        harness.Confirm();

        Assert.Equal(["Below main"], clicks);
        // The hidden dialog is passed over in the choice of the top dialog itself, not merely
        // denied its click.
        Assert.Equal("Below", harness.Ui.TopDialog?.Name);
    }

    [Fact]
    public void Higher_canvas_sort_order_makes_a_dialog_topmost()
    {
        var clicks = new List<string>();
        var harness = UiHarness.Build(() =>
        {
            // Built first, so if creation order decided, as it does between dialogs on one canvas,
            // "Hud" would be on top. The sort order of 10 must outweigh that.
            Dialog(UiHarness.Canvas("Dialogs", sortOrder: 10), "Store", clicks);
            Dialog(UiHarness.Canvas("Hud"), "Hud", clicks);
        });

        harness.Confirm();

        Assert.Equal(["Store main"], clicks);
    }

    [Fact]
    public void Navigation_focuses_the_main_button_first_then_moves_among_the_dialogs_buttons_and_confirm_clicks_the_focused_one()
    {
        var clicks = new List<string>();
        UiButton? left = null;
        UiButton? right = null;
        UiButton? below = null;
        var harness = UiHarness.Build(() =>
        {
            var canvas = UiHarness.Canvas();
            // Lies to the right of every dialog button, so it would be the next stop to the right
            // if navigation could leave the dialog.
            UiHarness.Button(canvas, "OutsideTheDialog", 700, 100).AddClick(() => clicks.Add("outside"));
            var dialog = UiHarness.Panel(canvas, "Settings");
            left = UiHarness.Button(dialog, "Left", 100, 100);
            right = UiHarness.Button(dialog, "Right", 400, 120);
            below = UiHarness.Button(dialog, "Below", 120, 300);
            // Lies below the "Below" button, where a further move down would land if disabled
            // buttons could take focus.
            UiHarness.Button(dialog, "Disabled", 250, 400).Interactable = false;
            foreach (var button in new[] { left, right, below })
            {
                var name = button.Name;
                button.AddClick(() => clicks.Add(name));
            }

            dialog.AddComponent<UiDialog>(d => d.MainButton = left);
        });

        // With nothing focused, the direction is ignored and the main button gets the focus.
        harness.Navigate(NavigateDirection.Right);
        Assert.Same(left, harness.Ui.Focused);
        Assert.Equal(UiSelectableState.Focused, left!.State);

        harness.Navigate(NavigateDirection.Right);
        Assert.Same(right, harness.Ui.Focused);
        // No enabled dialog button lies further right, so the focus stays put; directional moves
        // do not wrap round.
        harness.Navigate(NavigateDirection.Right);
        Assert.Same(right, harness.Ui.Focused);

        harness.Navigate(NavigateDirection.Down);
        Assert.Same(below, harness.Ui.Focused);
        harness.Navigate(NavigateDirection.Down);
        Assert.Same(below, harness.Ui.Focused);

        // The focused button wins over the dialog's main button, which is "Left".
        harness.Confirm();
        Assert.Equal(["Below"], clicks);
    }

    [Fact]
    public void Tab_steps_through_the_dialogs_buttons_in_reading_order_and_wraps_round_both_ways()
    {
        var harness = UiHarness.Build(() =>
        {
            var canvas = UiHarness.Canvas();
            UiHarness.Button(canvas, "OutsideTheDialog", 700, 100);
            var dialog = UiHarness.Panel(canvas, "Settings");
            var main = UiHarness.Button(dialog, "Back", 400, 300);
            // Sits 5 units lower than "Back" but further left. The two count as one row, so
            // reading order is "Title", "NewGame", "Back"; sorting strictly by height would swap
            // the last two.
            UiHarness.Button(dialog, "NewGame", 100, 305);
            UiHarness.Button(dialog, "Title", 250, 100);
            UiHarness.Button(dialog, "Disabled", 250, 200).Interactable = false;
            dialog.AddComponent<UiDialog>(d => d.MainButton = main);
        });
        var seen = new List<string?>();

        // The first step focuses the main button, "Back", which is last in reading order, so the
        // second step already wraps to "Title".
        for (var i = 0; i < 5; i++)
        {
            harness.Navigate(NavigateDirection.Next);
            seen.Add(harness.Ui.Focused?.Name);
        }

        // Steps back from "Title", the first button, and so wraps to "Back", then goes on to
        // "NewGame".
        harness.Navigate(NavigateDirection.Previous);
        seen.Add(harness.Ui.Focused?.Name);
        harness.Navigate(NavigateDirection.Previous);
        seen.Add(harness.Ui.Focused?.Name);

        Assert.Equal(["Back", "Title", "NewGame", "Back", "Title", "Back", "NewGame"], seen);
    }

    [Fact]
    public void Focus_is_dropped_when_its_dialog_closes_so_confirm_answers_the_dialog_now_on_top()
    {
        var clicks = new List<string>();
        SceneObject? upper = null;
        var harness = UiHarness.Build(() =>
        {
            var canvas = UiHarness.Canvas();
            Dialog(canvas, "Pause", clicks);
            upper = Dialog(canvas, "Offer", clicks);
        });

        // Gives the upper dialog's main button the focus, so that closing the dialog leaves a
        // focus to be dropped.
        harness.Navigate(NavigateDirection.Down);
        Assert.Equal("OfferMain", harness.Ui.Focused?.Name);
        upper!.SetActive(false);
        harness.Confirm();

        Assert.Null(harness.Ui.Focused);
        // A stale focus would have recorded "Offer main" or swallowed the key.
        Assert.Equal(["Pause main"], clicks);
    }

    [Fact]
    public void A_non_interactable_main_button_is_not_clicked_by_confirm()
    {
        var clicks = new List<string>();
        SceneObject? dialog = null;
        var harness = UiHarness.Build(() => dialog = Dialog(UiHarness.Canvas(), "Done", clicks));

        dialog!.GetComponent<UiDialog>()!.MainButton!.Interactable = false;
        harness.Host.Step();
        harness.Confirm();

        // Confirm does not fall back to the other button either, as that would have recorded "Done
        // back".
        Assert.Empty(clicks);
    }

    /// <summary>A full-screen panel with a main button and a back button that record their clicks.</summary>
    private static SceneObject Dialog(SceneObject canvas, string name, List<string> clicks)
    {
        var panel = UiHarness.Panel(canvas, name);
        panel.AddComponent<UiImage>(i => i.Color = new Color(0, 0, 0, 0.5f));
        // Object names have no space, as in "DoneMain", while the recorded clicks do, as in "Done
        // main"; focus checks use the first form and click checks the second.
        var main = UiHarness.Button(panel, name + "Main", 500, 300);
        main.AddClick(() => clicks.Add(name + " main"));
        var back = UiHarness.Button(panel, name + "Back", 500, 400);
        back.AddClick(() => clicks.Add(name + " back"));
        panel.AddComponent<UiDialog>(d =>
        {
            d.MainButton = main;
            d.BackButton = back;
        });
        return panel;
    }
}

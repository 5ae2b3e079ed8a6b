/*
 * Checks that UiSlider turns pointer presses, drags and navigation into a value, and that value
 * changes reach its handlers, fill and handle. The Slider helper builds the same track for each
 * test, from x = 100 to 300, so a pointer at x stands for (x - 100) / 200 of the range. Tests
 * drive it through the UiHarness pointer and navigation calls or set the value directly, then read
 * Value, the anchors or the list the handlers wrote to.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.UI;

namespace Hauler.Engine.Tests.UI;

public sealed class UiSliderTests
{
    /// <summary>
    /// The list must hold exactly one entry for each of the three pointer positions, so the release
    /// may not report the value again.
    /// </summary>
    [Fact]
    public void Pressing_and_dragging_along_the_track_sets_the_value_and_tells_the_handlers()
    {
        var values = new List<float>();
        UiSlider? slider = null;
        UiRect? fill = null;
        UiRect? handle = null;
        var harness = UiHarness.Build(() => (slider, fill, handle) = Slider(UiHarness.Canvas(), values));

        harness.Press(new Vector2(150, 110));
        // A drag that began on the track goes on when the pointer leaves it: y = 300 is far below
        // the track, yet x = 250 still gives 0.75. The next move, to x = 900, is held at the end
        // of the range.
        harness.MoveTo(new Vector2(250, 300));
        harness.MoveTo(new Vector2(900, 300));
        harness.Release();

        Assert.Equal([0.25f, 0.75f, 1f], values);
        Assert.Equal(1f, slider!.Value);
        Assert.Equal(1f, fill!.AnchorMax.X);
        // Both handle anchors move to the value along x, while their y stays at 0 and 1 to span
        // the track's height.
        Assert.Equal(new Vector2(1f, 0f), handle!.AnchorMin);
        Assert.Equal(new Vector2(1f, 1f), handle.AnchorMax);
    }

    /// <summary>
    /// The share of the track is scaled to the range: 0.75 of -1 to 1 gives -1 + 1.5 = 0.5. Whole
    /// numbers round to the nearest, so 3.4 becomes 3 and 3.6 becomes 4. A range with equal ends
    /// has to give that one value.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, true, 0.34f, 3f)]
    [InlineData(0f, 10f, true, 0.36f, 4f)]
    [InlineData(-1f, 1f, false, 0.75f, 0.5f)]
    [InlineData(5f, 5f, false, 0.9f, 5f)]
    public void The_pressed_point_maps_onto_the_range(float min, float max, bool wholeNumbers, float along, float expected)
    {
        UiSlider? slider = null;
        var harness = UiHarness.Build(() =>
        {
            slider = Slider(UiHarness.Canvas(), []).Slider;
            slider.MinValue = min;
            slider.MaxValue = max;
            slider.WholeNumbers = wholeNumbers;
        });

        harness.Press(new Vector2(100 + (200 * along), 110));

        Assert.Equal(expected, slider!.Value, 4);
    }

    [Fact]
    public void Replacing_the_value_changed_handlers_leaves_only_the_new_one()
    {
        var calls = new List<string>();
        UiSlider? slider = null;
        UiHarness.Build(() =>
        {
            slider = Slider(UiHarness.Canvas(), []).Slider;
            slider.AddValueChanged(v => calls.Add($"old {v}"));
        });

        // This also drops the handler that the Slider helper attached, not just the one added
        // above.
        slider!.RemoveAllValueChanged();
        // Invariant formatting keeps the decimal point whatever the culture of the machine, as the
        // expected text needs.
        slider.AddValueChanged(v => calls.Add(FormattableString.Invariant($"new {v}")));
        // Only two of these four assignments may notify: the repeat changes nothing, the quiet
        // setter tells nobody, and 7 is held to the maximum of 1 before it is reported.
        slider.Value = 0.5f;
        slider.Value = 0.5f;
        slider.SetValueWithoutNotify(0.2f);
        slider.Value = 7f;

        Assert.Equal(["new 0.5", "new 1"], calls);
    }

    [Fact]
    public void A_non_interactable_slider_ignores_the_pointer()
    {
        UiSlider? slider = null;
        var harness = UiHarness.Build(() =>
        {
            slider = Slider(UiHarness.Canvas(), []).Slider;
            slider.Interactable = false;
        });

        // On an interactable slider this press would give 0.75.
        harness.Press(new Vector2(250, 110));

        Assert.Equal(0f, slider!.Value);
    }

    [Fact]
    public void Left_and_right_move_a_focused_slider_and_up_and_down_move_the_focus()
    {
        UiSlider? slider = null;
        UiButton? buy = null;
        var harness = UiHarness.Build(() =>
        {
            var dialog = UiHarness.Panel(UiHarness.Canvas(), "FuelDialog");
            slider = Slider(dialog, []).Slider;
            buy = UiHarness.Button(dialog, "Buy", 150, 200);
            dialog.AddComponent<UiDialog>(d => d.MainButton = buy);
        });

        // Two steps right and one left leave a single step, which is 0.1 on the default range of 0
        // to 1.
        harness.Ui.Focus(slider);
        harness.Navigate(NavigateDirection.Right);
        harness.Navigate(NavigateDirection.Right);
        harness.Navigate(NavigateDirection.Left);
        Assert.Equal(0.1f, slider!.Value, 4);

        harness.Navigate(NavigateDirection.Down);
        Assert.Same(buy, harness.Ui.Focused);
        harness.Navigate(NavigateDirection.Up);
        Assert.Same(slider, harness.Ui.Focused);
    }

    /// <summary>A slider whose track is 200 × 20 units at (100, 100), with a fill and a handle.</summary>
    private static (UiSlider Slider, UiRect Fill, UiRect Handle) Slider(SceneObject parent, List<float> values)
    {
        var track = UiHarness.Image(parent, "Slider", 100, 100, 200, 20);
        // With both anchors at x = 0 and no size of its own, the fill has no width until the
        // slider moves AnchorMax.X.
        var fill = new SceneObject("Fill", track.SceneObject).AddComponent<UiRect>(r =>
        {
            r.AnchorMin = Vector2.Zero;
            r.AnchorMax = new Vector2(0f, 1f);
            r.Size = Vector2.Zero;
        });
        fill.SceneObject.AddComponent<UiImage>();
        // The handle's anchors share one x, so its width stays at 20 units wherever it stands. A
        // height of 0 adds nothing to the track height its anchors span.
        var handle = new SceneObject("Handle", track.SceneObject).AddComponent<UiRect>(r =>
        {
            r.AnchorMin = Vector2.Zero;
            r.AnchorMax = new Vector2(0f, 1f);
            r.Size = new Vector2(20f, 0f);
        });
        handle.SceneObject.AddComponent<UiImage>();
        var slider = track.SceneObject.AddComponent<UiSlider>(s =>
        {
            s.FillRect = fill;
            s.HandleRect = handle;
        });
        // Attached after the slider is set up, so the list records changes from here on.
        slider.AddValueChanged(values.Add);
        return (slider, fill, handle);
    }
}

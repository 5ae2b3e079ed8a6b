/*
 * Checks that the user's interface scale enlarges or shrinks elements around their anchors and is
 * held within its limits. Each test builds a canvas through UiHarness, sets InterfaceScale and
 * reads the result back directly, with no step in between.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.UI;

namespace Hauler.Engine.Tests.UI;

public sealed class InterfaceScaleTests
{
    [Theory]
    // scale, anchor (both corners), pivot, position, size -> screen rectangle on 1280 x 720
    [InlineData(1.5f, 1, 1, 1, 1, -10, -20, 100, 50, 1115, 615, 150, 75)]
    [InlineData(1.5f, 0, 0, 0, 0, 10, 20, 100, 50, 15, 30, 150, 75)]
    [InlineData(0.75f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 200, 100, 565, 322.5f, 150, 75)]
    [InlineData(0.75f, 1, 0, 1, 0, -10, 10, 100, 50, 1197.5f, 7.5f, 75, 37.5f)]
    public void The_interface_scale_sizes_every_element_and_the_anchors_keep_corners_at_their_edges(
        float scale, float anchorX, float anchorY, float pivotX, float pivotY, float x, float y, float width, float height,
        float expectedX, float expectedY, float expectedWidth, float expectedHeight)
    {
        UiRect? rect = null;
        var harness = UiHarness.Build(() =>
        {
            var canvas = UiHarness.Canvas();
            rect = new SceneObject("Element", canvas).AddComponent<UiRect>(r =>
            {
                r.AnchorMin = new Vector2(anchorX, anchorY);
                // Equal anchors make a single point, so the size comes from Size alone.
                r.AnchorMax = r.AnchorMin;
                r.Pivot = new Vector2(pivotX, pivotY);
                r.AnchoredPosition = new Vector2(x, y);
                r.Size = new Vector2(width, height);
            });
        });

        harness.Ui.InterfaceScale = scale;

        // First row: the corner (1280, 720) moves by (-10, -20) * 1.5 to (1265, 690). Pivot (1, 1)
        // puts the element's far corner there, so its origin is (1265 - 150, 690 - 75) = (1115,
        // 615).
        var placed = rect!.ScreenRect;
        Assert.Equal(new ScreenRect(expectedX, expectedY, expectedWidth, expectedHeight), placed);
        // On a 1280 x 720 screen the screen itself contributes a factor of 1, so the total scale
        // equals the interface scale.
        Assert.Equal(scale, harness.Ui.Scale, 4);
    }

    [Theory]
    [InlineData(0.2f, 0.75f)]
    [InlineData(3f, 1.5f)]
    public void The_interface_scale_stays_within_its_range(float asked, float kept)
    {
        var harness = UiHarness.Build(() => UiHarness.Canvas());

        // Values outside 0.75 to 1.5 are moved to the nearer limit rather than refused.
        harness.Ui.InterfaceScale = asked;

        Assert.Equal(kept, harness.Ui.InterfaceScale);
    }
}

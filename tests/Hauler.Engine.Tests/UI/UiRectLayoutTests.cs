/*
 * Checks how UiRect turns anchors, pivot, position and size into a pixel rectangle on screens of
 * different shapes, and how a parent's position, scale and rotation carry through to its children.
 * Each test builds its scene in a UiHarness callback, keeps the rects it needs in captured locals,
 * and compares ScreenRect with hand-worked pixels through AssertRect. Two tests also change rects
 * or the screen after the build, so ScreenRect has to follow later changes. Pixels are counted
 * from the top left, with y growing downward.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.UI;

namespace Hauler.Engine.Tests.UI;

public sealed class UiRectLayoutTests
{
    /// <summary>
    /// A rectangle starts at its anchor, adds the position, then steps back by pivot times size.
    /// The second row gives 1280 - 10 - 100 = 1170 across and 720 - 20 - 50 = 650 down. Where the
    /// anchors lie apart, Size is added to the span between them, so -20 on a span of 2560 leaves
    /// 2540.
    /// </summary>
    [Theory]
    // screen,      anchor min,  anchor max,  pivot,       position,   size         -> screen rectangle in pixels
    [InlineData(1280, 720, 0, 0, 0, 0, 0, 0, 10, 20, 100, 50, 10, 20, 100, 50)]
    [InlineData(1280, 720, 1, 1, 1, 1, 1, 1, -10, -20, 100, 50, 1170, 650, 100, 50)]
    [InlineData(1280, 720, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 200, 100, 540, 310, 200, 100)]
    [InlineData(1280, 720, 0.5f, 0, 0.5f, 0, 0.5f, 0, 0, 10, 200, 100, 540, 10, 200, 100)]
    // a wide screen of the same height: corners keep their distance from their own edge
    [InlineData(2560, 720, 1, 0, 1, 0, 1, 0, -10, 10, 100, 50, 2450, 10, 100, 50)]
    [InlineData(2560, 720, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 200, 100, 1180, 310, 200, 100)]
    [InlineData(2560, 720, 0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -20, -20, 10, 10, 2540, 700)]
    // a tall screen: 1280 pixels high is 720 units, so one unit is 16/9 pixels and the canvas is 405 units wide
    [InlineData(720, 1280, 0, 1, 0, 1, 0, 1, 10, -10, 90, 45, 17.7778f, 1182.2222f, 160, 80)]
    [InlineData(720, 1280, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 180, 90, 200, 560, 320, 160)]
    [InlineData(720, 1280, 0, 0, 1, 0, 0, 0, 0, 0, 0, 45, 0, 0, 720, 80)]
    // a larger screen of the reference shape scales everything by 1.5
    [InlineData(1920, 1080, 0, 0.5f, 1, 0.5f, 0.5f, 0.5f, 0, 0, -100, 60, 75, 495, 1770, 90)]
    public void Rect_is_placed_from_its_anchors_and_pivot_on_any_screen(
        float screenWidth, float screenHeight,
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float x, float y, float width, float height,
        float expectedX, float expectedY, float expectedWidth, float expectedHeight)
    {
        UiRect? rect = null;
        UiHarness.Build(
            () =>
            {
                var canvas = UiHarness.Canvas();
                rect = new SceneObject("Element", canvas).AddComponent<UiRect>(r =>
                {
                    r.AnchorMin = new Vector2(minX, minY);
                    r.AnchorMax = new Vector2(maxX, maxY);
                    r.Pivot = new Vector2(pivotX, pivotY);
                    r.AnchoredPosition = new Vector2(x, y);
                    r.Size = new Vector2(width, height);
                });
            },
            screenWidth,
            screenHeight);

        AssertRect(new ScreenRect(expectedX, expectedY, expectedWidth, expectedHeight), rect!.ScreenRect);
    }

    /// <summary>
    /// The child hangs on its parent's bottom-right corner, so it starts at 100 + 400 - 50 = 450
    /// and 100 + 200 - 20 = 280.
    /// </summary>
    [Fact]
    public void Children_follow_a_resized_screen_and_a_moved_parent()
    {
        UiRect? parent = null;
        UiRect? child = null;
        var harness = UiHarness.Build(() =>
        {
            var canvas = UiHarness.Canvas();
            parent = UiHarness.Rect(canvas, "Parent", 100, 100, 400, 200);
            child = new SceneObject("Child", parent.SceneObject).AddComponent<UiRect>(r =>
            {
                r.AnchorMin = new Vector2(1, 1);
                r.AnchorMax = new Vector2(1, 1);
                r.Pivot = new Vector2(1, 1);
                r.Size = new Vector2(50, 20);
            });
        });

        AssertRect(new ScreenRect(450, 280, 50, 20), child!.ScreenRect);

        // With the parent at the origin and 1080 / 720 = 1.5 pixels to the unit, the parent covers
        // 600 x 300 and the 75 x 30 child starts at 525, 270.
        parent!.AnchoredPosition = new Vector2(0, 0);
        harness.Ui.ScreenSize = new Vector2(1920, 1080);
        AssertRect(new ScreenRect(525, 270, 75, 30), child.ScreenRect);
    }

    [Fact]
    public void Scale_and_turn_apply_about_the_pivot_to_the_element_and_its_children()
    {
        UiRect? panel = null;
        UiRect? corner = null;
        UiHarness.Build(() =>
        {
            var canvas = UiHarness.Canvas();
            panel = new SceneObject("Panel", canvas).AddComponent<UiRect>(r => r.Size = new Vector2(200, 100));
            corner = UiHarness.Rect(panel.SceneObject, "Corner", 0, 0, 10, 10);
        });

        // Doubling 200 x 100 about the centre (640, 360) moves the top-left corner to 440, 260.
        // The child in that corner goes with it and doubles too.
        panel!.LocalScale = new Vector3(2, 2, 1);
        AssertRect(new ScreenRect(440, 260, 400, 200), panel.ScreenRect);
        AssertRect(new ScreenRect(440, 260, 20, 20), corner!.ScreenRect);

        // The scale returns to one first, so the turn is measured alone. A quarter turn swaps the
        // sides, and 100 x 200 about the same pivot starts at 590, 260.
        panel.LocalScale = Vector3.One;
        panel.Rotation = 90;
        Assert.Equal(90, panel.Rotation, 3);
        AssertRect(new ScreenRect(590, 260, 100, 200), panel.ScreenRect);
        // The top-left corner of the panel turns clockwise to the top-right.
        AssertRect(new ScreenRect(680, 260, 10, 10), corner.ScreenRect);
        // These two points tell the turned shape from its unturned one: the first is 90 pixels
        // above the pivot, inside only after the turn, and the second is 80 to the right, inside
        // only before it.
        Assert.True(panel.ContainsScreenPoint(new Vector2(640, 270)));
        Assert.False(panel.ContainsScreenPoint(new Vector2(720, 360)));
        Assert.Equal(new Vector2(640, 360), panel.ScreenPivot);
    }

    /// <summary>
    /// Two decimals leave room for expected values that are themselves rounded, such as 17.7778 for
    /// 10 units of 16/9 pixels.
    /// </summary>
    private static void AssertRect(ScreenRect expected, ScreenRect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}

/*
 * Checks the list of draw commands that the interface produces from a scene: their order, colours,
 * fills, slicing and rotation, all in screen pixels. Tests build a scene through UiHarness, read
 * Ui.DrawList.Commands, and call Host.Step after a change so that the list is built anew. For
 * order tests, Marked gives each element a label with its own name and Order reads those names
 * back. Tests on a 1920 x 1080 screen expect sizes multiplied by 1.5.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.UI;

namespace Hauler.Engine.Tests.UI;

public sealed class UiDrawListTests
{
    [Fact]
    public void Commands_follow_canvas_sort_order_then_sibling_order_with_children_after_their_parent()
    {
        UiImage? first = null;
        var harness = UiHarness.Build(() =>
        {
            // The front canvas is created before the back one, so creation order cannot produce
            // the expected result; the sort order must.
            var front = UiHarness.Canvas("Front", sortOrder: 1);
            first = Marked(front, "first");
            Marked(first.SceneObject, "child of first");
            Marked(front, "second");
            Marked(UiHarness.Canvas("Back", sortOrder: 0), "back");
        });

        Assert.Equal(["back", "first", "child of first", "second"], Order(harness));

        // Moving an element carries its children along: "child of first" stays right after its
        // parent.
        first!.Transform.SiblingIndex = 1;
        harness.Host.Step();
        Assert.Equal(["back", "second", "first", "child of first"], Order(harness));
    }

    [Fact]
    public void Canvases_of_equal_sort_order_draw_in_scene_order()
    {
        var harness = UiHarness.Build(() =>
        {
            var holder = new SceneObject("Holder");
            // Later is created before Earlier. Its position in the scene is still after it,
            // because Earlier hangs under Holder, which is moved to the front. Position in the
            // hierarchy decides, not the time of creation.
            Marked(UiHarness.Canvas("Later"), "later");
            var earlier = UiHarness.Canvas("Earlier");
            earlier.Transform.SetParent(holder.Transform);
            holder.Transform.SiblingIndex = 0;
            Marked(earlier, "earlier");
        });

        Assert.Equal(["earlier", "later"], Order(harness));
    }

    [Fact]
    public void Group_alpha_multiplies_down_the_hierarchy_and_nothing_is_drawn_at_zero()
    {
        AlphaGroup? outer = null;
        var harness = UiHarness.Build(() =>
        {
            var panel = UiHarness.Panel(UiHarness.Canvas(), "Panel");
            outer = panel.GetComponent<AlphaGroup>()!;
            outer.Alpha = 0.5f;
            var inner = UiHarness.Panel(panel, "Inner");
            inner.GetComponent<AlphaGroup>()!.Alpha = 0.5f;
            UiHarness.Image(inner, "Icon", 0, 0, 10, 10).Color = new Color(1, 0, 0, 0.8f);
        });

        // Both groups and the image's own colour multiply: 0.5 * 0.5 * 0.8 = 0.2. The panels have
        // no image, so the icon is the first command.
        Assert.Equal(0.2f, harness.Ui.DrawList.Commands[0].Color.A, 5);

        outer!.Alpha = 0f;
        // At zero the command is left out, not drawn with an alpha of 0.
        harness.Host.Step();
        Assert.Equal(0, harness.Ui.DrawList.Commands.Length);
    }

    [Theory]
    [InlineData(UiFillMethod.Horizontal, false, 100, 100, 50, 40, 0, 0, 32, 64)]
    [InlineData(UiFillMethod.Horizontal, true, 250, 100, 50, 40, 96, 0, 32, 64)]
    [InlineData(UiFillMethod.Vertical, false, 100, 120, 200, 20, 0, 32, 128, 32)]
    [InlineData(UiFillMethod.Vertical, true, 100, 100, 200, 20, 0, 0, 128, 32)]
    public void A_bar_fill_cuts_the_rectangle_and_the_source_alike(
        UiFillMethod method, bool reversed, float x, float y, float width, float height,
        float sourceX, float sourceY, float sourceWidth, float sourceHeight)
    {
        var harness = UiHarness.Build(() =>
        {
            var image = UiHarness.Image(UiHarness.Canvas(), "Bar", 100, 100, 200, 40);
            image.Sprite = new UiSprite(3, new ScreenRect(0, 0, 128, 64));
            image.FillMethod = method;
            image.FillReversed = reversed;
            // A horizontal fill of 0.25 leaves 50 of 200 units and 32 of 128 source pixels.
            // Reversed, it keeps the right end: x = 100 + 150 = 250 and source x = 96. An
            // unreversed vertical fill keeps the lower half, so y = 100 + 20 = 120 and source y =
            // 32.
            image.FillAmount = method == UiFillMethod.Horizontal ? 0.25f : 0.5f;
        });

        var command = harness.Ui.DrawList.Commands[0];
        Assert.Equal(OverlayCommandKind.Texture, command.Kind);
        // Rectangle and source must be cut by the same share; otherwise the picture would be
        // squeezed as the bar empties.
        Assert.Equal(new ScreenRect(x, y, width, height), command.Rect);
        Assert.Equal(new ScreenRect(sourceX, sourceY, sourceWidth, sourceHeight), command.Source);
        Assert.Equal(new TextureHandle(3), command.Texture);
    }

    [Fact]
    public void A_radial_fill_an_empty_fill_and_a_sliced_picture_become_their_own_commands()
    {
        UiImage? gauge = null;
        var harness = UiHarness.Build(
            () =>
            {
                var canvas = UiHarness.Canvas();
                gauge = UiHarness.Image(canvas, "Gauge", 0, 0, 100, 100);
                gauge.FillMethod = UiFillMethod.Radial;
                gauge.FillAmount = 0.3f;
                gauge.FillReversed = true;
                var frame = UiHarness.Image(canvas, "Frame", 100, 0, 30, 100);
                frame.Sprite = new UiSprite(5, new ScreenRect(0, 0, 64, 64), new Vector4(10, 12, 30, 14));
                frame.Sliced = true;
            },
            1920,
            1080);

        var radial = harness.Ui.DrawList.Commands[0];
        Assert.Equal(OverlayCommandKind.Radial, radial.Kind);
        Assert.Equal(0.3f, radial.FillAmount);
        // Reversing a radial fill changes its direction; the fill amount stays as given.
        Assert.False(radial.FillClockwise);
        // The gauge has no sprite, so its command carries no texture.
        Assert.Equal(default, radial.Texture);
        var sliced = harness.Ui.DrawList.Commands[1];
        Assert.Equal(OverlayCommandKind.SlicedTexture, sliced.Kind);
        // The source border stays in pixels of the picture and is not scaled with the screen.
        Assert.Equal(new Vector4(10, 12, 30, 14), sliced.SourceBorder);
        // Scaled by 1.5, the side borders (15 + 45) would not fit in 45 pixels; they shrink to meet.
        Assert.Equal(11.25f, sliced.DestinationBorder.X, 3);
        // The side borders share a factor of 45 / 60 = 0.75, so 15 becomes 11.25 and 45 becomes
        // 33.75. Top and bottom need 18 + 21 = 39 of 150 pixels, so they keep their full size.
        Assert.Equal(18f, sliced.DestinationBorder.Y, 3);
        Assert.Equal(33.75f, sliced.DestinationBorder.Z, 3);
        Assert.Equal(21f, sliced.DestinationBorder.W, 3);

        // An empty fill gives no command at all, which makes the frame the first and only one.
        gauge!.FillAmount = 0f;
        harness.Host.Step();
        Assert.Equal(OverlayCommandKind.SlicedTexture, harness.Ui.DrawList.Commands[0].Kind);
        Assert.Equal(1, harness.Ui.DrawList.Commands.Length);
    }

    [Fact]
    public void A_turned_element_is_drawn_about_its_pivot_with_rounded_corners_scaled_to_the_screen()
    {
        UiRect? wheel = null;
        var harness = UiHarness.Build(
            () =>
            {
                wheel = new SceneObject("Wheel", UiHarness.Canvas()).AddComponent<UiRect>(r => r.Size = new Vector2(200, 100));
                wheel.SceneObject.AddComponent<UiImage>(i => i.CornerRadius = 8);
            },
            1920,
            1080);

        wheel!.Transform.LocalRotation = MathX.FromEuler(0, 0, -30);
        harness.Host.Step();

        var command = harness.Ui.DrawList.Commands[0];
        // The sign turns round: -30 degrees about Z in the scene is 30 in the draw command.
        Assert.Equal(30f, command.Rotation, 3);
        Assert.Equal(new Vector2(960, 540), command.Pivot);
        // The rectangle is given as it lies before turning, 300 x 150 about the centre (960, 540):
        // 960 - 150 = 810 and 540 - 75 = 465. The rotation and pivot travel beside it.
        Assert.Equal(new ScreenRect(810, 465, 300, 150), Round(command.Rect));
        Assert.Equal(12f, command.CornerRadius, 3);
    }

    [Fact]
    public void Button_states_tint_the_image_over_its_colour()
    {
        UiButton? button = null;
        var harness = UiHarness.Build(() =>
        {
            button = UiHarness.Button(UiHarness.Canvas(), "Start", 100, 100);
            button.GetComponent<UiImage>()!.Color = new Color(0.5f, 1f, 1f, 1f);
            button.PressedTint = new Color(0.5f, 0.5f, 0.5f, 1f);
            button.DisabledTint = new Color(1f, 1f, 1f, 0.5f);
        });

        harness.Press(new Vector2(150, 125));
        // Tint and image colour multiply channel by channel, so red is 0.5 * 0.5 = 0.25. The
        // disabled tint below halves only the alpha in the same way.
        Assert.Equal(new Color(0.25f, 0.5f, 0.5f, 1f), harness.Ui.DrawList.Commands[0].Color);
        harness.Release();
        button!.Interactable = false;
        harness.Host.Step();
        Assert.Equal(new Color(0.5f, 1f, 1f, 0.5f), harness.Ui.DrawList.Commands[0].Color);
    }

    /// <summary>An image whose label text names it, so the draw order can be read back.</summary>
    private static UiImage Marked(SceneObject parent, string name)
    {
        var image = UiHarness.Image(parent, name, 0, 0, 10, 10);
        image.SceneObject.AddComponent<UiLabel>(l =>
        {
            l.Text = name;
            // The names are wider than the 10-unit image. Wrapped, a name would break into several
            // text commands, and Order would return pieces of it.
            l.Wrap = false;
        });
        return image;
    }

    /// <summary>
    /// Keeps the text commands only, because each marked element also draws its image.
    /// </summary>
    private static List<string> Order(UiHarness harness)
    {
        var names = new List<string>();
        foreach (var command in harness.Ui.DrawList.Commands)
        {
            if (command.Kind == OverlayCommandKind.Text)
            {
                names.Add(command.TextSpan.ToString());
            }
        }

        return names;
    }

    /// <summary>
    /// Takes off the small floating-point error left by scaling, so that rectangles can be compared
    /// exactly.
    /// </summary>
    private static ScreenRect Round(ScreenRect rect) =>
        new(MathF.Round(rect.X, 3), MathF.Round(rect.Y, 3), MathF.Round(rect.Width, 3), MathF.Round(rect.Height, 3));
}

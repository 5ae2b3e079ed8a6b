/*
 * Checks the Anim component, which moves, scales or recolours a UI element, on a host that runs
 * without a window. Element loads a screen with one element of known place, scale and colour and
 * applies the test's settings to its Anim. The tests then step by the frame counts Wait and Pass,
 * so that an animation ends exactly on a step and its result can be compared without tolerance.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.UI;
using Hauler.Testing;

namespace Hauler.Game.Tests.UI;

public sealed class AnimTests
{
    // 80 frames a second: the 0.1 s wait of a single pass is 8 frames, a 0.5 s pass 40.
    private const float Frame = 1f / 80f;
    private const int Wait = 8;
    private const int Pass = 40;

    /// <summary>
    /// The place, and below it the colour, that the element has before Anim changes anything.
    /// </summary>
    private static readonly Vector2 Designed = new(40f, 20f);
    private static readonly Color Red = new(1f, 0f, 0f, 1f);
    private static readonly Color Blue = new(0f, 0f, 1f, 1f);

    private readonly HeadlessHost host = GameFixture.Create(Frame);

    [Fact]
    public void A_move_from_a_point_jumps_there_waits_then_slides_to_its_place_and_never_restarts()
    {
        var element = Element(a =>
        {
            a.move = true;
            a.moveVector3 = new Vector3(0f, -300f, 0f);
        });
        var rect = element.GetComponent<UiRect>()!;
        Assert.Equal(new Vector2(0f, -300f), rect.AnchoredPosition);

        // One frame short of the wait, so the element must still be at its starting point.
        host.Step(Wait - 1);
        Assert.Equal(new Vector2(0f, -300f), rect.AnchoredPosition);
        // Now 27 frames in, 19 of them sliding: the element must have left -300 but need not
        // follow any particular easing.
        host.Step(Pass / 2);
        Assert.InRange(rect.AnchoredPosition.Y, -250f, 0f);
        host.Step(Pass);
        Assert.Equal(Designed, rect.AnchoredPosition);

        // Switching the element off and on would show a restart as a jump back to -300, at once or
        // during the next pass.
        element.SetActive(false);
        element.SetActive(true);
        Assert.Equal(Designed, rect.AnchoredPosition);
        host.Step(Pass);
        Assert.Equal(Designed, rect.AnchoredPosition);
    }

    [Fact]
    public void A_move_to_a_point_starts_where_the_element_stands_and_ends_at_the_point()
    {
        var element = Element(a =>
        {
            a.move = true;
            a.moveFrom = false;
            // The 7 has no effect on the result, as an anchored position has only X and Y.
            a.moveVector3 = new Vector3(-100f, 50f, 7f);
        });
        var rect = element.GetComponent<UiRect>()!;
        Assert.Equal(Designed, rect.AnchoredPosition);

        host.Step(Wait + Pass);

        Assert.Equal(new Vector2(-100f, 50f), rect.AnchoredPosition);
    }

    [Fact]
    public void A_looping_scale_goes_there_and_back_forever_while_the_world_is_paused()
    {
        var element = Element(a =>
        {
            a.scale = true;
            a.scaleTo = 2f;
        });
        // At this scale the 200 frames below amount to 0.00025 s of world time, so the animation
        // can only advance on unscaled time.
        host.TimeScale = 0.0001f;

        var seen = new List<float>();
        for (var pass = 0; pass < 5; pass++)
        {
            host.Step(Pass);
            seen.Add(element.Transform.LocalScale.X);
        }

        // scaleTo multiplies the element's own scale, 1.5 * 2 = 3. A loop has no opening wait, so
        // its turning points fall on whole passes.
        Assert.Equal([3f, 1.5f, 3f, 1.5f, 3f], seen);
    }

    [Fact]
    public void A_single_scale_waits_a_moment_then_plays_once()
    {
        var element = Element(a =>
        {
            a.scale = true;
            a.scaleLoop = false;
            a.scaleTo = 2f;
        });

        host.Step(Wait);
        Assert.Equal(1.5f, element.Transform.LocalScale.X);
        host.Step(Pass);
        Assert.Equal(3f, element.Transform.LocalScale.X);
        // An odd number of passes: an animation that looped would be back at 1.5 here, not at 3.
        host.Step(3 * Pass);
        Assert.Equal(3f, element.Transform.LocalScale.X);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_looping_colour_starts_at_its_start_colour_and_swings_between_the_two(bool colorFrom)
    {
        var element = Element(a =>
        {
            a.color = true;
            a.colorFrom = colorFrom;
            a.colorSet = Blue;
        });
        var image = element.GetComponent<UiImage>()!;
        // With colorFrom the element takes the set colour at once and swings towards its own;
        // without it, it starts from its own.
        var start = colorFrom ? Blue : Red;
        var end = colorFrom ? Red : Blue;
        Assert.Equal(start, image.Color);

        host.Step(Pass);
        Assert.Equal(end, image.Color);
        host.Step(Pass);
        Assert.Equal(start, image.Color);
    }

    [Fact]
    public void A_colour_on_an_element_without_an_image_names_the_element_and_the_field()
    {
        var error = Assert.Throws<InvalidOperationException>(() =>
        {
            // Built by hand because Element would add an image. The exception has to come while
            // the component is being added, without a step.
            var bare = new SceneObject("Bare");
            bare.AddComponent<Anim>(a => a.color = true);
        });

        Assert.Contains("'Bare'", error.Message, StringComparison.Ordinal);
        Assert.Contains("color", error.Message, StringComparison.Ordinal);
        Assert.Contains("UiImage", error.Message, StringComparison.Ordinal);
    }

    private SceneObject Element(Action<Anim> setUp)
    {
        host.Register("Screen", () =>
        {
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent<Canvas>();
            var element = new SceneObject("Element", canvas);
            element.AddComponent<UiRect>(r => r.AnchoredPosition = Designed);
            element.AddComponent<UiImage>(i => i.Color = Red);
            // Set before Anim is added, so Anim finds 1.5 as the scale to start from.
            element.Transform.LocalScale = new Vector3(1.5f);
            // The settings go in as the component is added, so it starts with them and not with
            // its defaults.
            element.AddComponent(setUp);
        }).Load("Screen");
        return SceneObject.Find("Element")!;
    }
}

/*
 * Steps panel animations frame by frame and checks opacity, scale, tint and active state against
 * the expected curve. The constructor loads a screen with one inactive panel and then nearly stops
 * the world's time, so an animation that followed world time would barely move. The theories run
 * the same expectations against MyUIHelper and PanelFader through Show and Hide; the other tests
 * cover MyUIHelper alone.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.UI;
using Hauler.Testing;

namespace Hauler.Game.Tests.UI;

public sealed class PanelAnimationTests
{
    // 80 frames a second: the 0.25 s of a panel fade are exactly 20 frames, its middle 10.
    private const float Frame = 1f / 80f;
    private const int HalfFade = 10;
    private const int WholeFade = 20;
    private const float Paused = 0.0001f;

    // Ease-in sine at half time: 1 - cos(pi / 4).
    private const float EasedHalf = 0.29289f;

    /// <summary>
    /// The frame length is passed in so that the frame counts above match real time exactly.
    /// </summary>
    private readonly HeadlessHost host = GameFixture.Create(Frame);
    private readonly SceneObject panel;

    public PanelAnimationTests()
    {
        host.Register("Screen", static () =>
        {
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<UiRect>(r => r.FillParent());
            var shown = new SceneObject("Panel", canvas);
            shown.AddComponent<UiRect>();
            shown.AddComponent<UiImage>();
            // An odd starting scale shows whether a call sets the scale: opening must replace it,
            // a plain fade must leave it at 0.5.
            shown.Transform.LocalScale = new Vector3(0.5f);
            shown.SetActive(false);
        }).Load("Screen");
        host.Step();
        // The panel was built inactive, so the search has to include inactive objects.
        panel = SceneObject.FindComponent<UiImage>(includeInactive: true)!.SceneObject;
        host.TimeScale = Paused;
    }

    public static TheoryData<string> Facades => ["MyUIHelper", "PanelFader"];

    /// <summary>
    /// The screen adds no AlphaGroup to the panel, so this may be read only after a call that fades
    /// it; before that the lookup fails.
    /// </summary>
    private float Alpha => panel.GetComponent<AlphaGroup>()!.Alpha;

    private float Scale => panel.Transform.LocalScale.X;

    [Theory]
    [MemberData(nameof(Facades))]
    public void Opening_fades_in_and_settles_at_unit_scale_in_real_time_while_the_world_is_paused(string facade)
    {
        Show(facade, panel);

        Assert.True(panel.ActiveSelf);
        Assert.Equal(0f, Alpha);
        Assert.Equal(1.1f, Scale, 4);

        host.Step(HalfFade);
        Assert.Equal(EasedHalf, Alpha, 3);
        // The scale runs from 1.1 down to 1 on the same eased curve as the opacity: 1.1 - 0.1 *
        // 0.29289 is about 1.0707 at half time.
        Assert.Equal(1.1f - (0.1f * EasedHalf), Scale, 3);

        host.Step(WholeFade - HalfFade);
        Assert.Equal(1f, Alpha);
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);
    }

    [Theory]
    [MemberData(nameof(Facades))]
    public void Closing_fades_out_then_deactivates_and_the_next_opening_starts_from_nothing(string facade)
    {
        Show(facade, panel);
        host.Step(WholeFade);

        Hide(facade, panel);
        host.Step(HalfFade);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(1f - EasedHalf, Alpha, 3);

        host.Step(WholeFade - HalfFade);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(0f, Alpha);
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);

        Show(facade, panel);
        Assert.Equal(0f, Alpha);
        host.Step();
        // One frame into the eased fade the opacity is 1 - cos(pi / 40), about 0.003. A fade that
        // resumed from an earlier opacity would lie far above the limit.
        Assert.InRange(Alpha, 0f, 0.01f);
    }

    [Theory]
    [MemberData(nameof(Facades))]
    public void The_completion_action_runs_once_when_the_scale_has_settled(string facade)
    {
        var calls = 0;
        if (facade == "MyUIHelper")
        {
            MyUIHelper.ShowPanel(panel, () => calls++);
        }
        else
        {
            PanelFader.ShowPanel(panel, () => calls++);
        }

        // Frame 19 must still be silent and frame 20 must make the call; sixty more frames show
        // that it does not repeat.
        host.Step(WholeFade - 1);
        Assert.Equal(0, calls);
        host.Step();
        Assert.Equal(1, calls);
        host.Step(3 * WholeFade);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_panel_reopened_while_it_is_still_closing_stays_open()
    {
        MyUIHelper.ShowPanel(panel);
        host.Step(WholeFade);
        MyUIHelper.HidePanel(panel);
        host.Step(HalfFade);

        MyUIHelper.ShowPanel(panel);
        // Runs well past the moment, ten frames on, when the interrupted closing would have
        // deactivated the panel.
        host.Step(3 * WholeFade);

        Assert.True(panel.ActiveSelf);
        Assert.Equal(1f, Alpha);
    }

    [Fact]
    public void Fading_reaches_the_opacity_and_leaves_the_panel_active_and_scaled_as_it_was()
    {
        panel.SetActive(true);

        MyUIHelper.Fade(panel, 0f);
        host.Step(HalfFade);
        Assert.Equal(1f - EasedHalf, Alpha, 3);
        host.Step(WholeFade - HalfFade);

        Assert.Equal(0f, Alpha);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(0.5f, Scale);
    }

    [Fact]
    public void Tinting_waits_its_delay_then_runs_linearly_in_real_time()
    {
        var image = panel.GetComponent<UiImage>()!;
        image.Color = new Color(1f, 1f, 1f, 1f);
        panel.SetActive(true);

        // The duration is 0.25 s and the delay 0.125 s, so frames 1 to 10 wait and frames 11 to 30
        // blend.
        MyUIHelper.SetColor(panel, new Color(0f, 0.5f, 1f, 0f), 0.25f, 0.125f);
        host.Step(HalfFade);
        Assert.Equal(Color.White, image.Color);

        host.Step(HalfFade);
        // Halfway through the blend, red has gone from 1 to 0.5 and green from 1 to 0.75. The sine
        // easing of the panel fades would leave red at about 0.707.
        Assert.Equal(0.5f, image.Color.R, 4);
        Assert.Equal(0.75f, image.Color.G, 4);
        Assert.Equal(0.5f, image.Color.A, 4);

        host.Step(HalfFade);
        Assert.Equal(new Color(0f, 0.5f, 1f, 0f), image.Color);
    }

    /// <summary>
    /// Any name other than "MyUIHelper" goes to PanelFader, so a new facade needs a branch here, in
    /// Hide and in the completion test.
    /// </summary>
    private static void Show(string facade, SceneObject target)
    {
        if (facade == "MyUIHelper")
        {
            MyUIHelper.ShowPanel(target);
        }
        else
        {
            PanelFader.ShowPanel(target);
        }
    }

    private static void Hide(string facade, SceneObject target)
    {
        if (facade == "MyUIHelper")
        {
            MyUIHelper.HidePanel(target);
        }
        else
        {
            PanelFader.HidePanel(target);
        }
    }
}

/*
 * Runs the widget gallery scene and checks what its labels and panels show. The constructor runs
 * anew for each test: it puts a ScriptedUiInput into the UI system, loads the scene and steps ten
 * frames. Tests then click buttons, set widget values or move the scripted pointer, and read the
 * result from objects found by name. Timing is counted in frames, so the test of the self-toggling
 * panel depends on those ten.
 */
using System.Numerics;
using Hauler.Content.Data;
using Hauler.Content.Showcase;
using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Testing;

namespace Hauler.Content.Tests.Scenes;

public sealed class UiGallerySceneTests
{
    /// <summary>
    /// Steps allowed for one fade: after them a closing panel must be inactive and an opening one
    /// active with full alpha.
    /// </summary>
    private const int FadeFrames = 20;
    /// <summary>
    /// Frames between two self-toggles of the fading panel, so samples this far apart must see its
    /// state flip each time.
    /// </summary>
    private const int ToggleFrames = 160;

    private readonly HeadlessHost host = SceneHost.Create();
    private readonly ScriptedUiInput input;

    public UiGallerySceneTests()
    {
        input = new ScriptedUiInput(host.Clock);
        host.Runtime.GetSystem<UiSystem>().Input = input;
        host.Load(UiGalleryScene.Name);
        host.Step(10);
    }

    /// <summary>
    /// Throws at once when the panel can't be found. Tests take the reference while the panel is
    /// open and keep it, since they go on reading it after it closes.
    /// </summary>
    private static SceneObject FadingPanel => SceneObject.Find("panelFading") ?? throw new InvalidOperationException("panelFading is not shown");

    [Fact]
    public void Buttons_count_their_clicks_and_the_disabled_one_does_nothing()
    {
        var clicks = SceneHost.Label("labelClicks");

        SceneHost.Button("btnPlain").Click();
        Assert.Equal("Plain: 1 clicks", clicks.Text);
        SceneHost.Button("btnAccent").Click();
        Assert.Equal("Accent: 2 clicks", clicks.Text);
        SceneHost.Button("btnDisabled").Click();
        // The buttons share one count: a plain and an accent click make 2, and the disabled button
        // changes neither the name nor the number.
        Assert.Equal("Accent: 2 clicks", clicks.Text);
    }

    [Fact]
    public void The_slider_shows_its_value()
    {
        Assert.Equal("40", SceneHost.Label("labelSlider").Text);

        // No step follows before the label is read, so setting the value must update the text at
        // once.
        SceneHost.Named("slider").GetComponent<UiSlider>()!.Value = 75f;

        Assert.Equal("75", SceneHost.Label("labelSlider").Text);
    }

    [Fact]
    public void The_toggle_button_closes_and_reopens_the_fading_panel()
    {
        var panel = FadingPanel;
        var toggle = SceneHost.Button("btnToggle");

        toggle.Click();
        host.Step(FadeFrames);
        Assert.False(panel.ActiveSelf);

        toggle.Click();
        host.Step(FadeFrames);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(1f, panel.GetComponent<AlphaGroup>()!.Alpha);
    }

    [Fact]
    public void The_fading_panel_closes_and_opens_by_itself_every_two_seconds_even_while_the_world_is_paused()
    {
        // Nearly stops scaled time. A panel timed by it would need 10,000 times as many frames and
        // would still be open at each sample.
        host.TimeScale = 0.0001f;
        var panel = FadingPanel;

        // The scene stands 10 frames in; each sample is taken a fade and a little after a self-toggle.
        host.Step(ToggleFrames - 20);
        Assert.True(panel.ActiveSelf);
        var states = new List<bool>();
        // Counted from the load, the panel is still open at frame 10 + 140 = 150. These 50 frames
        // lead to 200, which is 40 past the toggle due at 160 and so beyond its fade; the later
        // samples fall at 360, 520 and 680.
        host.Step(20 + FadeFrames + 10);
        states.Add(panel.ActiveSelf);
        for (var sample = 1; sample < 4; sample++)
        {
            host.Step(ToggleFrames);
            states.Add(panel.ActiveSelf);
        }

        Assert.Equal([false, true, false, true], states);
        Assert.Equal(1f, panel.GetComponent<AlphaGroup>()!.Alpha);
    }

    [Fact]
    public void Dragging_on_the_drag_area_shows_the_delta()
    {
        var area = SceneHost.Named("dragArea").GetComponent<UiRect>()!.ScreenPivot;
        input.PointerPosition = area;
        input.PointerHeld = true;
        // A step with the pointer held at its first position registers the press, the point from
        // which the total is measured.
        host.Step();
        input.PointerPosition = area + new Vector2(20f, -6f);
        host.Step();
        input.PointerPosition = area + new Vector2(30f, -10f);
        host.Step();

        // The delta is taken from the previous frame, 30 - 20 = 10 and -10 - (-6) = -4, while the
        // second line is measured from the press.
        Assert.Equal("Drag delta 10, -4\nsince press 30, -10", SceneHost.Label("labelDrag").Text);

        input.PointerHeld = false;
        host.Step();
        Assert.EndsWith("\nreleased", SceneHost.Label("labelDrag").Text, StringComparison.Ordinal);
    }

    [Fact]
    public void One_text_shows_in_each_of_the_four_languages_side_by_side()
    {
        var entries = LocalizationTable.LoadShipped().Entries;
        var lefts = new List<float>();
        for (var language = 0; language < LocalizationTable.LanguageCount; language++)
        {
            var panel = SceneHost.Named($"panelLanguage{language}");
            var label = panel.GetComponentInChildren<UiLabel>()!;
            Assert.Contains(entries[TextIds.GameSubtitle].Text(language), label.Text, StringComparison.Ordinal);
            Assert.StartsWith(entries[TextIds.LanguageNames[language]].Text(language), label.Text, StringComparison.Ordinal);
            lefts.Add(panel.GetComponent<UiRect>()!.ScreenRect.X);
        }

        Assert.Equal(lefts.Order(), lefts);
        // Sorted order alone would accept panels at the same X, so the four positions must also
        // differ.
        Assert.Equal(4, lefts.Distinct().Count());
    }
}

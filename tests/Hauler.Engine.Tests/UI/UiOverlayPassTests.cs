/*
 * Follows the interface through a whole frame, from scene objects to the overlay commands that the
 * render backend receives. It sets up a headless host itself, adds UiOverlayPass to it, and builds
 * a red panel with a two-line shadowed caption. After one step it reads the commands last handed
 * to the null backend.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.UI;
using Hauler.Testing;

namespace Hauler.Engine.Tests.UI;

public sealed class UiOverlayPassTests
{
    [Fact]
    public void The_interface_reaches_the_overlay_in_draw_order_with_effects_under_the_text_and_no_copies_of_it()
    {
        var host = HeadlessHost.Create();
        var render = host.Runtime.GetSystem<RenderSystem>();
        host.Runtime.GetSystem<UiSystem>();
        host.Runtime.AddSystem(new UiOverlayPass());
        var canvas = new SceneObject("canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UiRect>(r => r.FillParent());
        var panel = new SceneObject("panel", canvas);
        panel.AddComponent<UiRect>(r => r.Size = new Vector2(200f, 100f));
        panel.AddComponent<UiImage>(i => i.Color = new Color(1f, 0f, 0f, 1f));
        var caption = new SceneObject("caption", panel);
        caption.AddComponent<UiRect>(r => r.Size = new Vector2(200f, 40f));
        // Kept in a variable so that the commands can be compared with this very string instance.
        var text = "first line\nsecond";
        caption.AddComponent<UiLabel>(l =>
        {
            l.Text = text;
            l.Effect = UiTextEffect.Shadow;
        });

        host.Step();
        var commands = ((NullRenderBackend)render.Backend).LastOverlay;

        Assert.Equal(OverlayCommandKind.FillRect, commands[0].Kind);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), commands[0].Color);
        var texts = commands.Where(c => c.Kind == OverlayCommandKind.Text).ToArray();
        // Two lines with one shadow each make four commands, the line itself at the odd indices.
        Assert.Equal(4, texts.Length);
        // Each command points at the label's own string and marks its line as a span, so no
        // substring is created for a line.
        Assert.All(texts, t => Assert.Same(text, t.Text));
        Assert.Equal("first line", texts[1].TextSpan.ToString());
        Assert.Equal("second", texts[3].TextSpan.ToString());
        Assert.True(texts[0].Rect.X > texts[1].Rect.X, "the shadow is drawn first, offset from the text");
    }
}

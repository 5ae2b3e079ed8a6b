/*
 * Checks how a label splits its text into lines and where those lines are drawn. The first test
 * reads the lines from the label itself; the second reads the draw commands, where every line is
 * preceded by its shadow. Both rely on the fixed character width and line height noted below, so
 * expected values can be worked out by hand.
 */
using System.Numerics;
using Hauler.Engine.Rendering;
using Hauler.Engine.UI;

namespace Hauler.Engine.Tests.UI;

public sealed class UiLabelTests
{
    // Every character is 10 units wide at font size 20 (advance 0.5), lines are 24 units apart.
    [Theory]
    [InlineData("hello world", 100, true, "hello|world")]
    [InlineData("one two three four", 100, true, "one two|three four")]
    [InlineData("short", 100, true, "short")]
    [InlineData("line1\nline2", 300, true, "line1|line2")]
    [InlineData("a\n\nb", 300, true, "a||b")]
    [InlineData("hello world\r\nbye", 100, true, "hello|world|bye")]
    [InlineData("abcdefghijklmnop", 100, true, "abcdefghij|klmnop")]
    [InlineData("你好世界你好世界你好世界", 100, true, "你好世界你好世界你好|世界")]
    [InlineData("aaaa    bbbb", 60, true, "aaaa|bbbb")]
    [InlineData("  indented", 300, true, "  indented")]
    [InlineData("hello world again", 50, false, "hello world again")]
    [InlineData("no wrap\nbut breaks", 50, false, "no wrap|but breaks")]
    [InlineData("", 100, true, "")]
    public void Text_is_broken_at_line_breaks_and_wrapped_at_the_width(string text, float width, bool wrap, string expected)
    {
        UiLabel? label = null;
        UiHarness.Build(() =>
        {
            var rect = UiHarness.Rect(UiHarness.Canvas(), "Label", 0, 0, width, 200);
            // At width 100 ten characters fit exactly, so "three four" stays whole while "hello
            // world", with eleven, breaks. Spaces at a wrap are dropped, but leading ones are
            // kept. A word longer than the line is cut at the tenth character, and the Chinese
            // text also breaks after ten without needing a space.
            label = rect.SceneObject.AddComponent<UiLabel>(l =>
            {
                l.Text = text;
                l.FontSize = 20;
                l.Wrap = wrap;
            });
        });

        // Lines are joined with a bar, so an empty line shows up as two bars in a row: "a||b". A
        // carriage return with line feed counts as one break.
        var shown = new List<string>();
        for (var i = 0; i < label!.Lines.Count; i++)
        {
            shown.Add(label.LineText(i));
        }

        Assert.Equal(expected, string.Join('|', shown));
    }

    [Theory]
    [InlineData(UiHorizontalAlignment.Left, UiVerticalAlignment.Top, 1280, 720, 100, 100, 20)]
    [InlineData(UiHorizontalAlignment.Center, UiVerticalAlignment.Middle, 1280, 720, 190, 126, 20)]
    [InlineData(UiHorizontalAlignment.Right, UiVerticalAlignment.Bottom, 1280, 720, 280, 152, 20)]
    [InlineData(UiHorizontalAlignment.Right, UiVerticalAlignment.Bottom, 1920, 1080, 420, 228, 30)]
    public void Lines_are_aligned_in_the_rectangle_and_drawn_at_the_screen_scale(
        UiHorizontalAlignment horizontal, UiVerticalAlignment vertical, float screenWidth, float screenHeight,
        float expectedX, float expectedY, float expectedFontSize)
    {
        var harness = UiHarness.Build(
            () =>
            {
                var rect = UiHarness.Rect(UiHarness.Canvas(), "Label", 100, 100, 200, 100);
                rect.SceneObject.AddComponent<UiLabel>(l =>
                {
                    l.Text = "ab\nc";
                    l.FontSize = 20;
                    l.HorizontalAlignment = horizontal;
                    l.VerticalAlignment = vertical;
                    l.Effect = UiTextEffect.Shadow;
                    l.EffectDistance = new Vector2(2, 2);
                });
            },
            screenWidth,
            screenHeight);

        // Each line comes after its shadow: the same line moved by the effect distance, in the effect colour.
        var commands = harness.Ui.DrawList.Commands;
        Assert.Equal(4, commands.Length);
        var shadow = commands[0];
        var first = commands[1];
        var scale = screenHeight / 720;
        Assert.Equal(OverlayCommandKind.Text, first.Kind);
        Assert.Equal("ab", first.TextSpan.ToString());
        Assert.Equal("c", commands[3].TextSpan.ToString());
        // "ab" is 20 units wide and the two lines are 48 high. Centred in the 200 x 100 rectangle
        // at (100, 100), it starts at x = 100 + 180 / 2 = 190 and y = 100 + 52 / 2 = 126. Right
        // and bottom give 280 and 152, which the larger screen multiplies by 1.5 to 420 and 228.
        Assert.Equal(expectedX, first.Rect.X, 3);
        Assert.Equal(expectedY, first.Rect.Y, 3);
        Assert.Equal(expectedY + (24 * scale), commands[3].Rect.Y, 3);
        Assert.Equal(expectedFontSize, first.FontSize, 3);
        Assert.Equal("ab", shadow.TextSpan.ToString());
        Assert.Equal(first.Rect.Position + (new Vector2(2, 2) * scale), shadow.Rect.Position);
        // The label sets no effect colour, so this is the default: black at half alpha.
        Assert.Equal(new Color(0f, 0f, 0f, 0.5f), shadow.Color);
        Assert.Equal(first.FontSize, shadow.FontSize);
    }
}

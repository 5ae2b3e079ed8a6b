/*
 * Checks which devices move the interface focus, how the focused button is drawn, and how a held
 * stick turns into separate moves. The two button tests share a small menu built by
 * SmallScreenDialog and advance it by stepping the host, since input and drawing are taken up in a
 * step. The stick test needs no interface: it feeds StickNavigation directly, one update per
 * simulated frame.
 */
using System.Numerics;
using Hauler.Engine.Input;
using Hauler.Engine.UI;

namespace Hauler.Engine.Tests.UI;

public sealed class FocusMarkTests
{
    /// <summary>
    /// Builds two buttons one above the other, so a downward move from Top has just Bottom to go
    /// to. Both are captured inside the build callback, which must have run before Build returns,
    /// because the return line relies on them being set. With dialog false the panel gets no
    /// UiDialog.
    /// </summary>
    private static (UiHarness Harness, UiButton Top, UiButton Bottom) SmallScreenDialog(bool dialog = true)
    {
        UiButton? top = null;
        UiButton? bottom = null;
        var harness = UiHarness.Build(
            () =>
            {
                var panel = UiHarness.Panel(UiHarness.Canvas(), "Menu");
                top = UiHarness.Button(panel, "Top", 100, 40);
                bottom = UiHarness.Button(panel, "Bottom", 100, 120);
                if (dialog)
                {
                    panel.AddComponent<UiDialog>(d => d.MainButton = top);
                }
            },
            screenWidth: 320f,
            screenHeight: 200f);
        return (harness, top!, bottom!);
    }

    public enum Mover
    {
        DownArrow,
        Tab,
        PadCross,
        LeftStick,
    }

    [Theory]
    [InlineData(Mover.DownArrow, true)]
    [InlineData(Mover.Tab, true)]
    [InlineData(Mover.PadCross, true)]
    [InlineData(Mover.LeftStick, true)]
    [InlineData(Mover.DownArrow, false)]
    [InlineData(Mover.LeftStick, false)]
    public void Keys_the_cross_and_the_stick_move_the_focus_on_a_small_screen(Mover mover, bool dialog)
    {
        var (harness, top, bottom) = SmallScreenDialog(dialog);
        // The interface now reads the devices, so what is set on the virtual backend below can
        // reach it.
        harness.Ui.Input = new DeviceUiInput();
        var devices = (VirtualInputBackend)harness.Host.Runtime.GetSystem<InputSystem>().Backend;
        devices.SetGamepadConnected(0, true);
        harness.Host.Step();
        // Top takes the focus and a step passes before a control is touched, so the press arrives
        // as a change in the next step.
        harness.Ui.Focus(top);
        harness.Host.Step();

        switch (mover)
        {
            case Mover.DownArrow:
                devices.SetKey(Key.Down, true);
                break;
            case Mover.Tab:
                devices.SetKey(Key.Tab, true);
                break;
            case Mover.PadCross:
                devices.SetGamepadButton(0, PadButton.DPadDown, true);
                break;
            default:
                // Negative Y is down on the stick, as in the repeat test below.
                devices.SetGamepadAxis(0, PadAxis.LeftY, -1f);
                break;
        }

        harness.Host.Step();

        Assert.Same(bottom, harness.Ui.Focused);
    }

    [Fact]
    public void The_focused_button_grows_and_gets_a_bright_outline()
    {
        var (harness, top, _) = SmallScreenDialog();
        var before = harness.Ui.DrawList.Commands.Length;

        harness.Ui.Focus(top);
        harness.Host.Step();

        // The two extra commands are the dark edge and the bright outline; the enlarged button
        // replaces its normal drawing and adds none.
        Assert.Equal(before + 2, harness.Ui.DrawList.Commands.Length);
        var edge = harness.Ui.DrawList.Commands.ToArray().Single(c => c.Color == UiPainter.FocusEdgeColor);
        var outline = harness.Ui.DrawList.Commands.ToArray().Single(c => c.Color == UiPainter.FocusColor);
        // The button's image is found by its place: it is the command straight after the bright
        // outline.
        var image = harness.Ui.DrawList.Commands.ToArray().SkipWhile(c => c.Color != UiPainter.FocusColor).Skip(1).First();
        Assert.True(outline.Rect.Width > image.Rect.Width && outline.Rect.Height > image.Rect.Height);
        Assert.True(edge.Rect.Width > outline.Rect.Width && edge.Rect.Height > outline.Rect.Height, "the dark edge lies round the bright outline");
        var scale = harness.Ui.Scale;
        Assert.Equal(100f * scale * UiPainter.FocusGrow, image.Rect.Width, 0.01f);
        Assert.Equal(image.Rect.Center, outline.Rect.Center);
    }

    [Fact]
    public void A_held_stick_moves_once_then_repeats()
    {
        var stick = new StickNavigation();
        var moves = 0;
        for (var frame = 0; frame < 60; frame++)
        {
            moves += stick.Update(new Vector2(0f, -0.9f), 1f / 60f) == NavigateDirection.Down ? 1 : 0;
        }

        // One at once, then after 0.4 s one every 0.15 s until 1 s: at 0.4, 0.55, 0.7, 0.85.
        Assert.Equal(5, moves);
        // A push of 0.2 is too small to count. The following push to 0.8 moves on its first
        // update, without waiting out the repeat delay.
        Assert.Equal(NavigateDirection.None, stick.Update(new Vector2(0.2f, 0.1f), 1f / 60f));
        Assert.Equal(NavigateDirection.Right, stick.Update(new Vector2(0.8f, 0.1f), 1f / 60f));
    }
}

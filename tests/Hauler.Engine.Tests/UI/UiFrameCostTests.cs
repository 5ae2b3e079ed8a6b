/*
 * Guards the rule that a settled interface allocates no managed memory per frame. It builds a
 * dialog with a button, a draggable wheel, an outlined wrapping label and a filled bar, then runs
 * the same scripted input twice and measures only the second run.
 */
using System.Numerics;
using Hauler.Engine.UI;

namespace Hauler.Engine.Tests.UI;

[Collection("ProcessState")]
public sealed class UiFrameCostTests
{
    [Fact]
    public void Steady_frames_of_routing_dragging_and_drawing_allocate_nothing()
    {
        var harness = UiHarness.Build(() =>
        {
            var canvas = UiHarness.Canvas();
            var panel = UiHarness.Panel(canvas, "Dialog");
            var main = UiHarness.Button(panel, "Main", 100, 100);
            main.AddClick(() => { });
            panel.AddComponent<UiDialog>(d => d.MainButton = main);
            var wheel = UiHarness.Image(panel, "Wheel", 300, 100, 200, 200).SceneObject.AddComponent<UiEventTrigger>();
            wheel.AddDrag(e => e.Used = true);
            var label = UiHarness.Rect(panel, "Money", 600, 100, 200, 100).SceneObject.AddComponent<UiLabel>(l => l.Text = "T$1,234\nsecond line that wraps");
            label.Effect = UiTextEffect.Outline;
            var bar = UiHarness.Image(panel, "Fuel", 600, 300, 200, 20);
            bar.FillMethod = UiFillMethod.Horizontal;
            bar.FillAmount = 0.5f;
        });

        void Frames()
        {
            // Starts in the middle of the wheel, which spans 300 to 500 by 100 to 300. The ten
            // moves end at (463, 209), still inside it. One call of Frames steps the host 16
            // times.
            harness.Press(new Vector2(400, 200));
            for (var i = 0; i < 10; i++)
            {
                harness.MoveTo(new Vector2(400 + (i * 7), 200 + i));
            }

            harness.Release();
            harness.Click(new Vector2(150, 125));
            harness.Confirm();
            harness.Navigate(NavigateDirection.Right);
        }

        // The unmeasured run absorbs one-time costs such as JIT compilation and buffers growing to
        // size.
        Frames();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Shows that something was drawn, so zero bytes cannot come from an empty interface.
        Assert.True(harness.Ui.DrawList.Commands.Length >= 4);
    }
}

/*
 * Drives the engine without a window, through a host that xUnit makes afresh for each test because
 * it builds a new instance of the class every time. The input tests build a small scene, step one
 * frame, act through the host by object name, key or pad button, and then read the outcome from
 * click callbacks, components or the input devices. The nested component samples the devices in
 * its frame hook, so its counts are frames as a game component would see them.
 */
using System.Numerics;
using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Engine.Tests.UI;
using Hauler.Engine.UI;
using Hauler.Testing;

namespace Hauler.Engine.Tests.Testing;

public sealed class HeadlessHostTests
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    [Fact]
    public void A_click_by_name_goes_through_the_devices_and_the_pointer_routing()
    {
        var clicks = 0;
        var canvas = UiHarness.Canvas();
        UiHarness.Button(canvas, "Start", 100, 100).AddClick(() => clicks++);
        var covered = UiHarness.Button(canvas, "Covered", 400, 100);
        // Adds 100 rather than 1, so a click that leaked through the image would show as 101 in
        // the total.
        covered.AddClick(() => clicks += 100);
        // Spans x 380 to 580 and y 80 to 180 and is added after the button at (400, 100), so it
        // takes the pointer there.
        UiHarness.Image(canvas, "Cover", 380, 80, 200, 100);
        UiHarness.Rect(canvas, "Caption", 0, 0, 100, 20).SceneObject.AddComponent<UiLabel>(l => l.Text = "Ready");
        host.Step();

        host.Click("Start");
        host.Click("Covered");

        Assert.Equal(1, clicks);
        Assert.Equal("Ready", host.Label("Caption"));
        // The object exists and its label was just read, but it has no button, so clicking it
        // throws instead of doing nothing.
        Assert.Throws<InvalidOperationException>(() => host.Click("Caption"));
    }

    [Fact]
    public void A_drag_by_name_moves_a_slider_with_the_pointer()
    {
        var track = UiHarness.Image(UiHarness.Canvas(), "Volume", 100, 100, 200, 20);
        var slider = track.SceneObject.AddComponent<UiSlider>();
        host.Step();

        host.Drag("Volume", new Vector2(60f, 0f));

        // The drag starts at the middle of the 200-wide track, value 0.5, and 60 / 200 adds 0.3.
        Assert.Equal(0.8f, slider.Value, 2);
        Assert.False(host.Devices.IsMouseButtonDown(MouseButton.Left));
    }

    [Fact]
    public void Holding_a_key_or_a_pad_button_lasts_its_seconds_and_a_press_one_frame()
    {
        var watch = new SceneObject("Watch").AddComponent<HeldFrames>();
        host.Step();

        host.Hold(Key.W, 0.25f);
        host.Step();
        // The default frame is 1/60 s, so 0.25 s is 15 frames; the extra step adds none because
        // the key is up again.
        Assert.Equal(15, watch.KeyFrames);

        host.Press(Key.W);
        host.Step();
        Assert.Equal(16, watch.KeyFrames);

        host.Hold(PadButton.South, 0.5f);
        host.SetPadAxis(PadAxis.LeftX, 1f);
        host.Step();
        Assert.Equal(30, watch.ButtonFrames);
        Assert.Equal(1f, InputDevices.Gamepad(0).LeftStick.X, 3);
    }

    [Fact]
    public void The_audio_remembers_every_clip_started_in_order()
    {
        var source = new SceneObject("Speaker").AddComponent<AudioSource>(s =>
        {
            s.Clip = ClipSynth.Tone("beep", 880f, 0.1f);
            // Otherwise enabling the source could start "beep" before the one-shot and spoil the
            // expected order.
            s.PlayOnEnable = false;
        });
        source.PlayOneShot(ClipSynth.Tone("click", 1000f, 0.05f));
        source.Play();
        host.Step();

        Assert.Equal(["click", "beep"], host.Audio.Played);
    }

    private sealed class HeldFrames : Component
    {
        public int KeyFrames { get; private set; }

        public int ButtonFrames { get; private set; }

        protected internal override void OnFrame()
        {
            KeyFrames += InputDevices.IsKeyDown(Key.W) ? 1 : 0;
            ButtonFrames += InputDevices.Gamepad(0).IsButtonDown(PadButton.South) ? 1 : 0;
        }
    }
}

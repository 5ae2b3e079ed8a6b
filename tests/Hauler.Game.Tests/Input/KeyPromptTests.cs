/*
 * Checks that on-screen prompts name the key or pad button of the device used last. A test gets
 * its own host, feeds simulated keyboard or gamepad state into it and then reads either a live
 * label, which refreshes as frames are stepped, or the string that KeyPrompts builds.
 */
using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Input;
using Hauler.Game.Scripts.UI;
using Hauler.Testing;

namespace Hauler.Game.Tests.Input;

public sealed class KeyPromptTests
{
    private readonly GameFixture host = GameFixture.Create();

    [Fact]
    public void A_prompt_names_the_bound_key_or_the_pad_button_of_the_device_used_last_and_follows_a_rebinding()
    {
        UiLabel? label = null;
        host.Register("prompt", () =>
        {
            var holder = new SceneObject("Prompt");
            label = holder.AddComponent<UiLabel>();
            holder.AddComponent<KeyPromptLabel>(p => p.action = GameActions.Recover);
        });
        host.Load("prompt");
        host.Devices.SetGamepadConnected(0, true);
        host.Step();
        Assert.Equal("R", label!.Text);

        // Pulling the trigger only marks the pad as the device used last; the prompt then shows
        // Recover's own button, X, not the trigger.
        host.SetPadAxis(PadAxis.RightTrigger, 1f);
        host.Step();
        Assert.Equal("X", label.Text);

        BindingEditor.BindButton(InputDevices.Bindings, GameActions.Recover, PadButton.LeftShoulder);
        host.Step();
        Assert.Equal("LB", label.Text);

        // The trigger still reads 1 here, so a held axis does not outweigh a fresh key press.
        host.Press(Key.Space);
        Assert.Equal("R", label.Text);
        BindingEditor.BindKey(InputDevices.Bindings, GameActions.Recover, 0, Key.G);
        host.Step();
        Assert.Equal("G", label.Text);
    }

    [Theory]
    [InlineData(false, "[R] text 243")]
    [InlineData(true, "[X] text 243")]
    public void A_hint_leads_with_the_key_of_the_device_used_last(bool pad, string shown)
    {
        // The table ends at the hint's own id, and each entry carries its index, so "text 243"
        // proves the right id was looked up.
        var entries = Enumerable.Range(0, TextIds.HintRecoverTruckHold + 1).Select(i => new CLStruct($"text {i}", "", "", "")).ToArray();
        host.Runtime.Resources.Register(GameLocalization.ResourceName, () => new GameLocalization(entries));
        host.Devices.SetGamepadConnected(0, true);
        if (pad)
        {
            host.Hold(PadButton.North, 0.05f);
        }

        Assert.Equal(shown, KeyPrompts.Prompted(TextIds.HintRecoverTruckHold, GameActions.Recover));
    }
}

/*
 * Checks that the key captions on the world's buttons follow the input device used last. One host
 * goes from keyboard to pad to mouse, and after each change a step lets the captions refresh
 * before Cap reads them.
 */
using Hauler.Content.World;
using Hauler.Engine.Input;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.UI;

namespace Hauler.Content.Tests.Scenes;

public sealed class WorldKeyCapsTests
{
    [Fact]
    public void The_world_buttons_and_dialog_answers_name_the_key_or_the_pad_button_of_the_device_used_last()
    {
        var host = SceneHost.CreateWithInterfaceKeys();
        host.Devices.SetGamepadConnected(0, true);
        host.Load(WorldScene.Name);
        host.StepSeconds(2f);
        var ui = UIWorld.uiWorld!;
        // A pad that is connected but untouched leaves the keyboard names in place.
        Assert.Equal(("M", "C", "Esc", "Enter"), (Cap(ui.btnMap!), Cap(ui.btnCamera!), Cap(ui.btnPause!), Cap(ui.btnMStart!)));

        host.SetPadAxis(PadAxis.RightX, 0.9f);
        host.Step();
        // Letting go of the stick must not switch the captions back.
        host.SetPadAxis(PadAxis.RightX, 0f);
        host.Step();
        Assert.Equal(("Back", "Y", "Start", "A"), (Cap(ui.btnMap!), Cap(ui.btnCamera!), Cap(ui.btnPause!), Cap(ui.btnMStart!)));

        host.Devices.MousePosition += new System.Numerics.Vector2(4f, 0f);
        host.Step();
        Assert.Equal("M", Cap(ui.btnMap!));
    }

    private static string Cap(UiButton button)
    {
        var labels = new List<KeyPromptLabel>();
        // Inactive children are included because the button may belong to a closed dialog. Exactly
        // one prompt is allowed per button.
        button.SceneObject.GetComponentsInChildren(labels, includeInactive: true);
        return Assert.Single(labels).GetComponent<UiLabel>()!.Text;
    }
}

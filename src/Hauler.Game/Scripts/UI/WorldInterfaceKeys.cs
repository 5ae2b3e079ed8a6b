using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Game.Scripts.Input;
using Hauler.Game.Scripts.Map;
using Hauler.Game.Scripts.Photo;

namespace Hauler.Game.Scripts.UI;

/// <summary>
/// The world interface's keys and pad buttons: pause opens the pause dialog and resumes from it, the map key
/// opens and closes the map. While a dialog or the map is up the driving controls rest, so the arrow keys and
/// the pad's cross move the interface focus instead of steering; photo mode keeps them all. (Confirm and back
/// answer the open dialog through its main and back buttons.)
/// </summary>
public sealed class WorldInterfaceKeys : Component
{
    private bool? shownDialog;
    private PhotoMode? photo;

    /// <inheritdoc />
    protected override void OnFirstFrame() => photo = SceneObject.FindComponent<PhotoMode>();

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (UIWorld.uiWorld is not { } ui)
        {
            return;
        }

        // Photo mode has the keys to itself, also in the frame it ends.
        var photographing = photo is { TakesThePress: true };
        var open = ui.AnyDialogOpen || photographing;
        if (open != shownDialog)
        {
            shownDialog = open;
            PlayerInput.enableInput = !open;
        }

        if (InputDevices.WasActionPressed(GameActions.Pause) && !photographing)
        {
            TogglePause(ui, open);
        }
    }

    private static void TogglePause(UIWorld ui, bool open)
    {
        if (IsShown(ui.panelPause))
        {
            // A key that is also the back key has already answered the dialog through its back button.
            if (!InputDevices.WasActionPressed(GameActions.Cancel))
            {
                ui.btnPResume?.Click();
            }
        }
        else if (!open && !MapTakesThePress())
        {
            ui.btnPause?.Click();
        }
    }

    // The map pauses the world on its own; Escape there is the map's back key, so one press closes the map only.
    private static bool MapTakesThePress() =>
        MapScreen.IsOpen || SceneObject.FindComponent<MapScreen>() is { ClosedThisFrame: true };

    private static bool IsShown(SceneObject? panel) => panel is { ActiveSelf: true };
}

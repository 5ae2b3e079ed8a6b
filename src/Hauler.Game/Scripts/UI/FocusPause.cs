using Hauler.Engine.Core;
using Hauler.Game.Scripts.Map;

namespace Hauler.Game.Scripts.UI;

/// <summary>
/// The world pauses when the window loses the focus, as the pause key would pause it: the pause dialog is up when
/// the player comes back, and the world waits for Resume. A run that must not depend on where the focus is (one
/// being recorded or played back from a recording, where the focus is not part of what is kept; the autopilot
/// driving) goes on.
/// </summary>
internal static class FocusPause
{
    public static void FocusLost(Runtime runtime)
    {
        if (runtime.RecordedRun || runtime.FindSystem<Autopilot.Autopilot>() is { Engaged: true })
        {
            return;
        }

        // A dialog or the map holds the world already; the player comes back to it as it was.
        if (UIWorld.uiWorld is { AnyDialogOpen: false } ui && !MapScreen.IsOpen)
        {
            ui.btnPause?.Click();
        }
    }
}

using Hauler.Content.Interface;
using Hauler.Engine.Core;
using Hauler.Game.Scripts.Input;
using Hauler.Game.Scripts.UI;

namespace Hauler.Content.World;

/// <summary>The key caps of the world's interface: on the map, camera and pause buttons, on the pause dialog's photo mode and on every dialog's answers. Built after the interface.</summary>
public static class PromptsPart
{
    /// <summary>Adds the caps to what the earlier parts built.</summary>
    public static void Build(WorldBuild world)
    {
        var ui = SceneObject.FindComponent<UIWorld>(includeInactive: true)
            ?? throw new InvalidOperationException("The world's key caps need the world interface built first.");
        KeyCaps.Add(ui.btnMap ?? throw new InvalidOperationException("The world interface has no map button."), GameActions.Map, below: true);
        KeyCaps.Add(ui.btnCamera ?? throw new InvalidOperationException("The world interface has no camera button."), GameActions.Camera, below: true);
        KeyCaps.Add(ui.btnPause ?? throw new InvalidOperationException("The world interface has no pause button."), GameActions.Pause, below: true);
        KeyCaps.Add(ui.btnPPhoto ?? throw new InvalidOperationException("The pause dialog has no photo-mode button."), GameActions.PhotoMode);
        KeyCaps.AddToDialogs();
    }
}

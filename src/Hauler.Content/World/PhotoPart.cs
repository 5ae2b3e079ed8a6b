using Hauler.Content.Templates.Photo;
using Hauler.Engine.Core;
using Hauler.Game.Scripts.UI;

namespace Hauler.Content.World;

/// <summary>Photo mode, opened by the pause dialog's button and by its own key. Built after the interface.</summary>
public static class PhotoPart
{
    /// <summary>Adds photo mode to the world.</summary>
    public static void Build(WorldBuild world)
    {
        var ui = SceneObject.FindComponent<UIWorld>(includeInactive: true)
            ?? throw new InvalidOperationException("Photo mode needs the world interface built first.");
        PhotoPanelTemplate.Build(ui.btnPPhoto);
    }
}

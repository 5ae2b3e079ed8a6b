using Hauler.Engine.Core;

namespace Hauler.Game.Scripts.UI;

/// <summary>The panel operations under the name the screens use; they are <see cref="MyUIHelper"/>'s own.</summary>
public static class PanelFader
{
    public static void ShowPanel(SceneObject a) => MyUIHelper.ShowPanel(a);

    public static void ShowPanel(SceneObject a, Action onCompleteAction) => MyUIHelper.ShowPanel(a, onCompleteAction);

    public static void HidePanel(SceneObject a) => MyUIHelper.HidePanel(a);
}

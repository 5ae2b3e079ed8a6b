using Hauler.Engine.Core;
using Hauler.Engine.UI;

namespace Hauler.Game.Scripts.UI.World;

/// <summary>What every part of the world interface does the same way: open and close a panel, write a label, click a button.</summary>
internal static class DialogKit
{
    public static void Open(SceneObject? panel)
    {
        if (panel is not null)
        {
            PanelFader.ShowPanel(panel);
        }
    }

    public static void Close(SceneObject? panel)
    {
        if (panel is not null)
        {
            PanelFader.HidePanel(panel);
        }
    }

    public static void Write(UiLabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    /// <summary>Attaches a handler that first plays the click.</summary>
    public static void On(UiButton? button, Action handler) => ClickSound.OnClick(button, handler);
}

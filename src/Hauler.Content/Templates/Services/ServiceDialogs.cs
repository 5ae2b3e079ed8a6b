using Hauler.Content.Interface;
using Hauler.Engine.Core;
using Hauler.Game.Scripts.UI;

namespace Hauler.Content.Templates.Services;

/// <summary>
/// Where the store and the fuel dialog hang: a canvas of their own just above the world's other dialogs, and
/// the world's shared dimmed background (made here when the world has none yet).
/// </summary>
public static class ServiceDialogs
{
    /// <summary>Draws over the world's other dialogs.</summary>
    public const int SortOrder = 11;

    /// <summary>The world's interface, which the dialogs' widgets belong to.</summary>
    public static UIWorld Interface() =>
        SceneObject.FindComponent<UIWorld>(includeInactive: true)
        ?? throw new InvalidOperationException("The world's store and fuel dialogs need the world's interface (UIWorld) built before them.");

    /// <summary>A canvas for one dialog, with the shared background below it when the world has none.</summary>
    public static SceneObject Canvas(string name, UIWorld ui)
    {
        var canvas = Widgets.Canvas(name, SortOrder);
        if (ui.panelBg is null)
        {
            var background = Widgets.Dimmer(canvas, "panelBg");
            background.SetActive(false);
            ui.panelBg = background;
        }

        return canvas;
    }
}

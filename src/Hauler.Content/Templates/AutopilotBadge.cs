using System.Numerics;
using Hauler.Content.Interface;
using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;

namespace Hauler.Content.Templates;

/// <summary>The small label at the top of the screen while the game plays itself; it takes no clicks.</summary>
public static class AutopilotBadge
{
    public const string Name = "AutopilotBadge";

    /// <summary>Over the screens, under the loading screen.</summary>
    public const int SortOrder = CanvasLoadingTemplate.SortOrder - 1;

    public static SceneObject Build()
    {
        var canvas = Widgets.Canvas(Name, SortOrder);
        var plate = new SceneObject("Plate", canvas);
        Widgets.Rect(plate, new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(220f, 40f));
        plate.AddComponent<UiImage>(i =>
        {
            i.Color = Widgets.PanelColor;
            i.CornerRadius = 10f;
            i.ReceivesPointer = false;
        });
        var label = Widgets.Label(plate, "Text", TextIds.AutopilotBadge, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(210f, 36f), 24f, upper: true);
        label.Color = Widgets.AccentColor;
        return canvas;
    }
}

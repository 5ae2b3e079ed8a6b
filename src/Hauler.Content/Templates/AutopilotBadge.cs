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

    public static SceneObject Build() => TopPlate(Name, TextIds.AutopilotBadge, 12f, new Vector2(220f, 40f), 24f, upper: true);

    /// <summary>A plate with one text near the top of the screen, over the screens; it takes no clicks.</summary>
    internal static SceneObject TopPlate(string name, int textId, float top, Vector2 size, float fontSize, bool upper)
    {
        var canvas = Widgets.Canvas(name, SortOrder);
        var plate = new SceneObject("Plate", canvas);
        Widgets.Rect(plate, new Vector2(0.5f, 0f), new Vector2(0f, top), size);
        plate.AddComponent<UiImage>(i =>
        {
            i.Color = Widgets.PanelColor;
            i.CornerRadius = 10f;
            i.ReceivesPointer = false;
        });
        var label = Widgets.Label(plate, "Text", textId, new Vector2(0.5f, 0.5f), Vector2.Zero, size - new Vector2(10f, 4f), fontSize, upper: upper);
        label.Color = Widgets.AccentColor;
        return canvas;
    }
}

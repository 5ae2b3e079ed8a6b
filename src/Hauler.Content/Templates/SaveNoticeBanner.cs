using System.Numerics;
using Hauler.Content.Scenes;
using Hauler.Engine.Core;
using Hauler.Engine.UI;

namespace Hauler.Content.Templates;

/// <summary>The plate at the top of the screen that says progress cannot be saved; it takes no clicks.</summary>
public static class SaveNoticeBanner
{
    public const string Name = "SaveNotice";

    public static SceneObject Build(int textId)
    {
        var canvas = Widgets.Canvas(Name, AutopilotBadge.SortOrder);
        var plate = new SceneObject("Plate", canvas);
        Widgets.Rect(plate, new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(1100f, 56f));
        plate.AddComponent<UiImage>(i =>
        {
            i.Color = Widgets.PanelColor;
            i.CornerRadius = 10f;
            i.ReceivesPointer = false;
        });
        var label = Widgets.Label(plate, "Text", textId, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1080f, 50f), 20f);
        label.Color = Widgets.AccentColor;
        return canvas;
    }
}

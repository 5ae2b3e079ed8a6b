using System.Numerics;
using Hauler.Content.Art;
using Hauler.Content.Interface;
using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Guidance;

namespace Hauler.Content.Templates.Hud;

/// <summary>
/// The turn hint: its own canvas with a panel at the top of the screen, between the money and the minimap, an arrow
/// and one line. It stands under the autopilot's badge and over the truck's floating gauges.
/// </summary>
public static class TurnHintTemplate
{
    private const float Top = 58f;
    private const float ArrowSize = 36f;
    private static readonly Vector2 PanelSize = new(440f, 54f);

    public static TurnHint Build()
    {
        var canvas = Widgets.Canvas("CanvasTurnHint", sortOrder: -5);
        var panel = Widgets.Panel(canvas, "panelTurn", PanelSize, new Vector2(0.5f, 0f), new Vector2(0f, Top));
        panel.GetComponent<UiImage>()!.ReceivesPointer = false;
        var arrow = new SceneObject("arrowTurn", panel);
        var arrowRect = Widgets.Rect(arrow, new Vector2(0f, 0.5f), new Vector2(16f + (ArrowSize * 0.5f), 0f), new Vector2(ArrowSize, ArrowSize), new Vector2(0.5f, 0.5f));
        arrow.AddComponent<UiImage>(i =>
        {
            i.Sprite = Widgets.Sprite(MapIcons.Arrow);
            i.ReceivesPointer = false;
        });
        var text = Widgets.Label(panel, "labelTurn", -1, new Vector2(0.5f, 0.5f), new Vector2(ArrowSize * 0.5f, 0f), PanelSize - new Vector2(ArrowSize + 48f, 8f), 24f);
        panel.SetActive(false);
        return canvas.AddComponent<TurnHint>(h =>
        {
            h.panelTurn = panel;
            h.labelTurn = text;
            h.arrowTurn = arrowRect;
        });
    }
}

/*
 * Builds a hidden four-bar frame as a child of a button or slider and gives it to a FocusMark
 * component on that control. Mark should run once per control, since each call adds another frame
 * and another component.
 */
using System.Numerics;
using Hauler.Content.Interface;
using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.UI;

namespace Hauler.Content.Scenes;

/// <summary>The frame round a menu button while the keys or the pad have it focused.</summary>
public static class MenuFocus
{
    private const float Thickness = 4f;
    private const float Gap = 5f;

    /// <summary>Gives <paramref name="button"/> (or a slider) its focus frame: four bars just outside its edges.</summary>
    public static void Mark(UiSelectable button)
    {
        var frame = new SceneObject("FocusFrame", button.SceneObject);
        frame.AddComponent<UiRect>(r => r.FillParent());
        // This comes to 9 units, the distance from the control's edge to the middle of a bar. Bars
        // stretch with the control and add 9 at both ends, so on a 340 by 64 button they are 358
        // wide and 82 tall and meet at the corners.
        var outside = Gap + Thickness;
        Bar(frame, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, -outside), new Vector2(outside * 2f, Thickness));
        Bar(frame, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, outside), new Vector2(outside * 2f, Thickness));
        Bar(frame, new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(-outside, 0f), new Vector2(Thickness, outside * 2f));
        Bar(frame, new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(outside, 0f), new Vector2(Thickness, outside * 2f));
        frame.SetActive(false);
        // The component sits on the control, not on the frame, so it stays active while the frame
        // is hidden.
        button.SceneObject.AddComponent<FocusMark>(m => m.mark = frame);
    }

    private static void Bar(SceneObject frame, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var bar = new SceneObject("Bar", frame);
        bar.AddComponent<UiRect>(r =>
        {
            r.AnchorMin = anchorMin;
            r.AnchorMax = anchorMax;
            r.Pivot = new Vector2(0.5f, 0.5f);
            r.AnchoredPosition = position;
            r.Size = size;
        });
        bar.AddComponent<UiImage>(i =>
        {
            i.Color = Widgets.TextColor;
            i.CornerRadius = 2f;
            i.ReceivesPointer = false;
        });
    }
}

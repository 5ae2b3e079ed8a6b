/*
 * Draws a padlock from plain rounded rectangles, with no picture, and puts a text line under it.
 * Build nests the pieces under one object and returns it, so the caller can show or hide the whole
 * mark at once; it is active as built.
 */
using System.Numerics;
using Hauler.Content.Interface;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;

namespace Hauler.Content.Templates.Garage;

/// <summary>The lock mark over a locked truck: a padlock and the reason under it.</summary>
public static class LockMark
{
    /// <summary>
    /// Shared by the shackle and the body so that they read as one piece.
    /// </summary>
    private static readonly Color Metal = new(0.92f, 0.74f, 0.2f, 1f);

    public static SceneObject Build(SceneObject parent)
    {
        var mark = new SceneObject("lockCarGo", parent);
        Widgets.Rect(mark, new Vector2(0.5f, 0.5f), new Vector2(120f, -40f), new Vector2(360f, 220f));

        var shackle = new SceneObject("Shackle", mark);
        // A radius of 35 is half the 70 side, which turns the square into a circle.
        Widgets.Rect(shackle, new Vector2(0.5f, 0f), new Vector2(0f, 0f), new Vector2(70f, 70f), new Vector2(0.5f, 0f));
        shackle.AddComponent<UiImage>(i =>
        {
            i.Color = Metal;
            i.CornerRadius = 35f;
            i.ReceivesPointer = false;
        });
        // The hole is a panel-coloured shape, not a real opening. At 42 wide inside 70 it leaves a
        // band of 14 at each side, matching the 14 at the top.
        var hole = new SceneObject("ShackleHole", shackle);
        Widgets.Rect(hole, new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(42f, 70f), new Vector2(0.5f, 0f));
        hole.AddComponent<UiImage>(i =>
        {
            i.Color = Widgets.PanelColor;
            i.CornerRadius = 21f;
            i.ReceivesPointer = false;
        });
        var body = new SceneObject("Body", mark);
        // The body runs from 48 to 138, covering the lower ends of the shackle at 70 and the hole
        // at 84, so it has to come after them.
        Widgets.Rect(body, new Vector2(0.5f, 0f), new Vector2(0f, 48f), new Vector2(110f, 90f), new Vector2(0.5f, 0f));
        body.AddComponent<UiImage>(i =>
        {
            i.Color = Metal;
            i.CornerRadius = 12f;
            i.ReceivesPointer = false;
        });
        var keyhole = new SceneObject("Keyhole", body);
        Widgets.Rect(keyhole, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(16f, 34f));
        keyhole.AddComponent<UiImage>(i =>
        {
            i.Color = Widgets.DarkTextColor;
            i.CornerRadius = 8f;
            i.ReceivesPointer = false;
        });
        Widgets.Label(mark, "lockText", TextIds.TruckLocked, new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(360f, 40f), 22f);
        return mark;
    }
}

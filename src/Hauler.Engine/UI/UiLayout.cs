using System.Numerics;
using Hauler.Engine.Core;

namespace Hauler.Engine.UI;

/// <summary>The placement rules: the screen as the root rectangle, and each element placed in its parent's.</summary>
internal static class UiLayout
{
    /// <summary>
    /// Pixels per interface unit on a screen: the interface is scaled by the screen's height, times the player's
    /// interface scale (the canvas is then that much smaller in units, and its anchors place everything in it).
    /// </summary>
    public static float Scale(Vector2 screenSize, float interfaceScale) => screenSize.Y / Canvas.ReferenceResolution.Y * interfaceScale;

    /// <summary>The root rectangle of every canvas: the whole screen, origin at its top-left corner.</summary>
    public static UiPlacement Root(Vector2 screenSize, float interfaceScale)
    {
        var scale = Scale(screenSize, interfaceScale);
        var size = scale > 0f ? screenSize / scale : Vector2.Zero;
        return new UiPlacement(Matrix3x2.CreateScale(scale), size, Vector2.Zero);
    }

    public static UiPlacement Apply(UiRect rect, in UiPlacement parent)
    {
        var parentMin = parent.Min;
        var anchorMin = parentMin + (rect.AnchorMin * parent.Size);
        var anchorMax = parentMin + (rect.AnchorMax * parent.Size);
        var size = anchorMax - anchorMin + rect.Size;
        var pivotPosition = Vector2.Lerp(anchorMin, anchorMax, rect.Pivot) + rect.AnchoredPosition;
        var scale = rect.LocalScale;
        var rotation = rect.Transform.LocalRotation;
        var local = Matrix3x2.CreateScale(scale.X, scale.Y)
            * (rotation.IsIdentity ? Matrix3x2.Identity : Facing(rotation))
            * Matrix3x2.CreateTranslation(pivotPosition);
        return new UiPlacement(local * parent.ToScreen, size, rect.Pivot);
    }

    /// <summary>
    /// How a turned element looks from the front: its rotation seen straight on (in the interface's y-down
    /// space), so a turn about Z turns it on the screen and a turn about Y or X narrows it like a card
    /// turning over, down to an edge at 90 degrees.
    /// </summary>
    internal static Matrix3x2 Facing(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        return new Matrix3x2(m.M11, -m.M12, -m.M21, m.M22, 0f, 0f);
    }

    /// <summary>
    /// The placement of an object under a canvas, worked out from the topmost canvas down; an object without
    /// a rect takes its parent's. False when no canvas is above the object.
    /// </summary>
    public static bool TryPlace(SceneObject sceneObject, UiSystem ui, out UiPlacement placement)
    {
        var parent = sceneObject.Parent;
        if (parent is not null && TryPlace(parent, ui, out var parentPlacement))
        {
            var rect = sceneObject.GetComponent<UiRect>();
            placement = rect is null ? parentPlacement : Apply(rect, parentPlacement);
            return true;
        }

        if (sceneObject.GetComponent<Canvas>() is not null)
        {
            placement = Root(ui.ScreenSize, ui.InterfaceScale);
            return true;
        }

        placement = default;
        return false;
    }
}

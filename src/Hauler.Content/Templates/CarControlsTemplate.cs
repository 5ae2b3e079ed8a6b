using System.Numerics;
using Hauler.Content.Art;
using Hauler.Content.Interface;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Input;

namespace Hauler.Content.Templates;

/// <summary>
/// The on-screen driving controls and their collector: the gas and brake pedals bottom right, the steering
/// arrows and the handbrake bottom left, and in their place the steering wheel in the wheel scheme (inactive
/// until the collector switches it on). The keyboard and the pads feed the collector beside them.
/// </summary>
public static class CarControlsTemplate
{
    /// <summary>
    /// Build names its objects from these constants, so code that looks a control up by name should
    /// use them too instead of repeating the text.
    /// </summary>
    public const string CanvasName = "CanvasControls";
    public const string GasName = "btnGas";
    public const string BrakeName = "btnBrake";
    public const string LeftName = "btnLeft";
    public const string RightName = "btnRight";
    public const string HandbrakeName = "btnHandbrake";
    public const string WheelName = "SteeringWheel";
    public const string TouchPadName = "MyTouchPad";
    public const string LeftCornerName = "LeftCorner";
    public const string RightCornerName = "RightCorner";

    private const float Margin = 28f;
    /// <summary>
    /// Anchors run from 0 at the top to 1 at the bottom, so the negative Y offsets used below lift
    /// a control up from the screen's lower edge.
    /// </summary>
    private static readonly Vector2 BottomLeft = new(0f, 1f);
    private static readonly Vector2 BottomRight = new(1f, 1f);

    /// <summary>Builds the controls canvas into the scene being built.</summary>
    public static SceneObject Build()
    {
        var canvas = Widgets.Canvas(CanvasName, sortOrder: -10);
        var left = Corner(canvas, LeftCornerName, BottomLeft, new Vector2(440f, 300f));
        var right = Corner(canvas, RightCornerName, BottomRight, new Vector2(340f, 260f));

        var leftButton = Button(left, LeftName, ControlIcons.Left, BottomLeft, new Vector2(Margin, -Margin), new Vector2(124f, 124f), steering: true);
        var rightButton = Button(left, RightName, ControlIcons.Right, BottomLeft, new Vector2(Margin + 140f, -Margin), new Vector2(124f, 124f), steering: true);
        var handbrake = Button(left, HandbrakeName, ControlIcons.Handbrake, BottomLeft, new Vector2(Margin + 300f, -Margin - 12f), new Vector2(100f, 100f), steering: false);
        var wheel = SteeringWheel(left);
        var brake = Button(right, BrakeName, ControlIcons.Brake, BottomRight, new Vector2(-Margin - 150f, -Margin), new Vector2(120f, 150f), steering: false);
        var gas = Button(right, GasName, ControlIcons.Gas, BottomRight, new Vector2(-Margin, -Margin), new Vector2(130f, 190f), steering: false);

        var touchPad = new SceneObject(TouchPadName, canvas);
        Widgets.Rect(touchPad, new Vector2(0.5f, 0.4f), Vector2.Zero, new Vector2(600f, 360f));

        canvas.AddComponent<CarInputUI>(c =>
        {
            c.gasButton = gas;
            c.brakeButton = brake;
            c.leftButton = leftButton;
            c.rightButton = rightButton;
            c.handbrakeButton = handbrake;
            c.steeringWheel = wheel;
            c.touchPad = touchPad;
        });
        var input = canvas.AddComponent<PlayerInput>();
        var devices = canvas.AddComponent<DeviceDriving>();
        input.devices = devices;
        canvas.AddComponent<ControlsAutoHide>(h =>
        {
            h.devices = devices;
            h.corners = [left.GetComponent<AlphaGroup>()!, right.GetComponent<AlphaGroup>()!];
        });
        return canvas;
    }

    private static SceneObject Corner(SceneObject canvas, string name, Vector2 anchor, Vector2 size)
    {
        var corner = new SceneObject(name, canvas);
        Widgets.Rect(corner, anchor, Vector2.Zero, size);
        corner.AddComponent<AlphaGroup>();
        return corner;
    }

    private static SceneObject Button(SceneObject corner, string name, Texture icon, Vector2 anchor, Vector2 position, Vector2 size, bool steering)
    {
        var holder = new SceneObject(name, corner);
        Widgets.Rect(holder, anchor, position, size);
        holder.AddComponent<UiImage>(i => i.Sprite = Widgets.Sprite(icon));
        holder.AddComponent<UiEventTrigger>();
        // The flag is true for the two steering arrows and false for the pedals and the handbrake.
        holder.AddComponent<HoldButton>(b => b.lrBtn = steering);
        return holder;
    }

    private static SceneObject SteeringWheel(SceneObject corner)
    {
        const float diameter = 250f;
        var wheel = new SceneObject(WheelName, corner);
        // With a centred pivot the offset locates the wheel's middle: 28 + 125 = 153 in from the
        // left and up from the bottom, which keeps its rim 28 from both edges.
        Widgets.Rect(wheel, BottomLeft, new Vector2(Margin + (diameter * 0.5f), -Margin - (diameter * 0.5f)), new Vector2(diameter, diameter), new Vector2(0.5f, 0.5f));
        wheel.AddComponent<UiImage>(i => i.Sprite = Widgets.Sprite(ControlIcons.Wheel));
        var trigger = wheel.AddComponent<UiEventTrigger>();
        wheel.AddComponent<UISteeringWheelController>(w => w.eventTrigger = trigger);
        // Switched off only after its components are wired. The returned reference stays valid
        // while the object is inactive, so CarInputUI can still be given it.
        wheel.SetActive(false);
        return wheel;
    }
}

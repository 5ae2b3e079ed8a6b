using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.UI;

namespace Hauler.Game.Scripts.Input;

/// <summary>
/// The on-screen steering wheel: follows the pointer around its centre up to three quarters of a turn each
/// way, springs back by a fixed angle per frame when let go, and yields a steering value in steps of 0.01.
/// Angles are degrees, positive clockwise on the screen.
/// </summary>
public sealed class UISteeringWheelController : Component
{
    private static readonly Vector2 ScreenUp = new(0f, -1f);

    public float input;
    public float steeringWheelAngle;
    public float steeringWheelMaximumsteerAngle = 270f;
    public float steeringWheelResetPosSpeed = 20f;
    public float steeringWheelCenterDeadZoneRadius = 5f;
    public bool steeringWheelPressed;
    public Vector2 steeringWheelCenter;
    public Vector2 steeringWheelTouchPos;
    public float steeringWheelTempAngle;
    public float steeringWheelNewAngle;
    public UiImage? steeringWheelTexture;
    public UiRect? steeringWheelRect;
    public UiEventTrigger? eventTrigger;

    private SceneObject? wheelObject;

    /// <summary>The wheel's angle as a share of full lock, rounded to hundredths (a half to the even hundredth).</summary>
    public float GetSteeringWheelInput()
    {
        var share = steeringWheelAngle / steeringWheelMaximumsteerAngle * 100f;
        return MathF.Round(share, MidpointRounding.ToEven) / 100f;
    }

#pragma warning disable IDE1006 // The wheel's query keeps the lower-case name the pause and the input collector know it by.
    public bool isSteeringWheelPressed() => steeringWheelPressed;
#pragma warning restore IDE1006

    /// <summary>One frame of the wheel's motion: following the pointer while held, turning back while released.</summary>
    public void SteeringWheelControlling()
    {
        if (steeringWheelPressed)
        {
            steeringWheelNewAngle = DirectionAngle(steeringWheelTouchPos);
            if (Vector2.Distance(steeringWheelTouchPos, steeringWheelCenter) > steeringWheelCenterDeadZoneRadius)
            {
                var delta = steeringWheelNewAngle - steeringWheelTempAngle;
                steeringWheelAngle += steeringWheelTouchPos.X > steeringWheelCenter.X ? delta : -delta;
            }

            steeringWheelAngle = Math.Clamp(steeringWheelAngle, -steeringWheelMaximumsteerAngle, steeringWheelMaximumsteerAngle);
            steeringWheelTempAngle = steeringWheelNewAngle;
        }
        else if (!IsAboutZero(steeringWheelAngle))
        {
            if (MathF.Abs(steeringWheelAngle) < MathF.Abs(steeringWheelResetPosSpeed))
            {
                steeringWheelAngle = 0f;
                return;
            }

            steeringWheelAngle += steeringWheelAngle > 0f ? -steeringWheelResetPosSpeed : steeringWheelResetPosSpeed;
        }

        if (wheelObject is not null)
        {
            wheelObject.Transform.Rotation = MathX.FromEuler(0f, 0f, -steeringWheelAngle);
        }
    }

    /// <summary>
    /// The unsigned angle, 0 to 180 degrees, between the screen's up and the way from the wheel's centre to a
    /// point; 0 at the centre itself.
    /// </summary>
    public float DirectionAngle(Vector2 point)
    {
        var toPoint = point - steeringWheelCenter;
        var lengths = toPoint.Length() * ScreenUp.Length();
        if (lengths < 1e-15f)
        {
            return 0f;
        }

        var cosine = Math.Clamp(Vector2.Dot(toPoint, ScreenUp) / lengths, -1f, 1f);
        return MathF.Acos(cosine) * MathX.Rad2Deg;
    }

    /// <inheritdoc />
    protected override void OnCreated() => steeringWheelTexture = GetComponent<UiImage>();

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (steeringWheelRect is null && steeringWheelTexture is not null)
        {
            Initialise(steeringWheelTexture);
        }

        // Taken every frame rather than once, so the wheel keeps its centre when the window is resized.
        if (steeringWheelRect is not null)
        {
            steeringWheelCenter = steeringWheelRect.ScreenPivot;
        }

        SteeringWheelControlling();
        input = GetSteeringWheelInput();
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        steeringWheelPressed = false;
        input = 0f;
    }

    private static bool IsAboutZero(float angle) => MathF.Abs(angle) < MathF.Max(1e-6f * MathF.Abs(angle), 8f * float.Epsilon);

    private void Initialise(UiImage image)
    {
        wheelObject = image.SceneObject;
        steeringWheelRect = wheelObject.GetComponent<UiRect>();
        steeringWheelCenter = steeringWheelRect?.ScreenPivot ?? Vector2.Zero;
        eventTrigger ??= GetComponent<UiEventTrigger>();
        if (eventTrigger is null)
        {
            return;
        }

        eventTrigger.AddPointerDown(PointerDown);
        eventTrigger.AddDrag(Drag);
        eventTrigger.AddEndDrag(EndDrag);

        // A mouse click without a drag ends with no end-drag event; letting go must still release the wheel.
        eventTrigger.AddPointerUp(EndDrag);
    }

    private void PointerDown(UiPointerEvent pointer)
    {
        pointer.Used = true;
        steeringWheelPressed = true;
        steeringWheelTouchPos = pointer.Position;
        steeringWheelTempAngle = DirectionAngle(steeringWheelTouchPos);
    }

    private void Drag(UiPointerEvent pointer)
    {
        pointer.Used = true;
        steeringWheelTouchPos = pointer.Position;
    }

    private void EndDrag(UiPointerEvent pointer) => steeringWheelPressed = false;
}

using System.Numerics;
using Hauler.Engine.Core;

namespace Hauler.Game.Scripts.Cameras;

/// <summary>
/// The damped chase rule shared by the truck's chase view and the rivals' follow camera: lean with the sideways
/// slide, widen the view with speed, swing after the followed heading and sit a little lower at low speed.
/// Speeds are in world units per second; the rule reads them times three.
/// </summary>
public static class ChaseRig
{
    /// <summary>The widest lean value kept, in degrees.</summary>
    public const float MaxLean = 35f;

    /// <summary>The widest roll the camera shows, in degrees.</summary>
    public const float MaxRoll = 10f;

    /// <summary>The lean eased toward the slide: a sideways speed (local x) leans the other way.</summary>
    public static float Lean(float tiltAngle, float sideSpeed, float deltaTime) =>
        tiltAngle + ((MathX.Clamp(-sideSpeed, -MaxLean, MaxLean) - tiltAngle) * MathX.Clamp01(2f * deltaTime));

    /// <summary>The field of view at a speed: the minimum at rest, the maximum from 50 units per second.</summary>
    public static float FieldOfView(float minimum, float maximum, float speed) =>
        minimum + ((maximum - minimum) * MathF.Min(speed * 3f / 150f, 1f));

    /// <summary>
    /// The yaw damping rate for this frame and whether the view goes round to the front (reversing with the
    /// forward rule off). <paramref name="forwardSpeed"/> is the speed along the followed object's own forward.
    /// </summary>
    public static float Damping(bool alwaysForward, float forwardSpeed, float speed, float current, out bool reversing)
    {
        reversing = false;
        if (alwaysForward || forwardSpeed * 3f >= 1f)
        {
            return 3f * MathF.Min(1f, (speed * 3f / 15f) + 0.1f);
        }

        if (forwardSpeed * 3f <= -1f)
        {
            reversing = true;
            return 3f * MathF.Min(1f, speed * 3f / 40f);
        }

        return current;
    }

    /// <summary>How far below its height the camera sits at a speed: 1 unit at rest, none from 20/3 units per second.</summary>
    public static float Drop(float speed) => MathF.Min(speed * 3f / 20f, 1f) - 1f;

    /// <summary>
    /// The follow step: the camera swung toward the wanted yaw, placed the frame's distance behind the
    /// target at the damped height, looking at the target raised by its height offset, rolled by
    /// the clamped lean. Returns the camera's new rotation; <paramref name="position"/> is its new position.
    /// </summary>
    public static Quaternion Follow(in ChaseFrame frame, float cameraYaw, float currentY, out Vector3 position)
    {
        var yaw = cameraYaw + (ShorterTurn(cameraYaw, frame.WantedYaw) * MathX.Clamp01(frame.RotationDamping * frame.DeltaTime));
        var back = Vector3.Transform(Vector3.UnitZ, MathX.FromEuler(0f, yaw, 0f)) * frame.Distance;
        var wantedY = frame.TargetPosition.Y + frame.Height + Drop(frame.Speed);
        var y = currentY + ((wantedY - currentY) * MathX.Clamp01(frame.HeightDamping * frame.DeltaTime));
        position = (frame.TargetPosition - back) with { Y = y };
        var look = frame.TargetPosition + new Vector3(0f, frame.HeightOffset, 0f) - position;
        if (look.LengthSquared() < 1e-12f)
        {
            look = Vector3.Transform(Vector3.UnitZ, MathX.FromEuler(0f, yaw, 0f));
        }

        var euler = MathX.ToEuler(MathX.LookRotation(look));
        return MathX.FromEuler(euler.X, euler.Y, MathX.Clamp(frame.TiltAngle, -MaxRoll, MaxRoll));
    }

    /// <summary>The shorter turn from one yaw to another, in −180..180 degrees.</summary>
    private static float ShorterTurn(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d < 0f)
        {
            d += 360f;
        }

        return d > 180f ? d - 360f : d;
    }
}

using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;

namespace Hauler.Engine.Tweening;

/// <summary>
/// Tweens and delayed calls of the current runtime. A tween reads its start value when it starts (after its
/// delay) and runs to the given end value over the given seconds of world time, or of real time after
/// <see cref="TweenHandle.InRealTime"/>. Transform tweens, and tweens of targets that are components, end
/// when their object is destroyed. A tween's time counts from the moment it is started, so one started
/// during a frame begins to move in the next frame.
/// </summary>
public static class Tweens
{
    private static TweenSystem System => Runtime.Current.GetSystem<TweenSystem>();

    /// <summary>Number of tweens and delayed calls waiting or running.</summary>
    public static int ActiveCount => System.ActiveCount;

    /// <summary>Moves an object to a world position.</summary>
    public static TweenHandle Move(Transform transform, Vector3 to, float seconds) =>
        new(OnTransform(TweenKind.Position, transform, to, seconds));

    /// <summary>Moves an object to a position relative to its parent.</summary>
    public static TweenHandle MoveLocal(Transform transform, Vector3 to, float seconds) =>
        new(OnTransform(TweenKind.LocalPosition, transform, to, seconds));

    /// <summary>
    /// Turns an object to world Euler angles in degrees, each angle running from its current value (read
    /// back in 0..360) straight to the given one, so a run from 0 to 360 is a full turn.
    /// </summary>
    public static TweenHandle Rotate(Transform transform, Vector3 eulerTo, float seconds) =>
        new(OnTransform(TweenKind.Rotation, transform, eulerTo, seconds));

    /// <summary>Turns an object to Euler angles in degrees relative to its parent, angle by angle.</summary>
    public static TweenHandle RotateLocal(Transform transform, Vector3 eulerTo, float seconds) =>
        new(OnTransform(TweenKind.LocalRotation, transform, eulerTo, seconds));

    /// <summary>Turns an object by an angle in degrees about an axis: its own axis, or the world's.</summary>
    public static TweenHandle Turn(Transform transform, Vector3 axis, float degrees, float seconds, bool aboutOwnAxis)
    {
        if (!(axis.LengthSquared() > 1e-12f) || !float.IsFinite(axis.LengthSquared()))
        {
            throw new ArgumentException($"A turn needs an axis with a direction; got {axis}.", nameof(axis));
        }

        var tween = OnTransform(TweenKind.Turn, transform, new Vector3(degrees, 0f, 0f), seconds);
        tween.Axis = Vector3.Normalize(axis);
        tween.AboutOwnAxis = aboutOwnAxis;
        return new TweenHandle(tween);
    }

    /// <summary>Scales an object to a scale relative to its parent.</summary>
    public static TweenHandle Scale(Transform transform, Vector3 to, float seconds) =>
        new(OnTransform(TweenKind.Scale, transform, to, seconds));

    /// <summary>Fades a target's opacity to a value.</summary>
    public static TweenHandle Fade(IAlphaTarget target, float to, float seconds)
    {
        ArgumentNullException.ThrowIfNull(target);
        var tween = System.Start(TweenKind.Alpha, seconds);
        tween.AlphaTarget = target;
        tween.To = new Vector4(to, 0f, 0f, 0f);
        TieToOwner(tween, target);
        return new TweenHandle(tween);
    }

    /// <summary>Tints a target to a colour (RGBA 0..1), every channel at once.</summary>
    public static TweenHandle Tint(IColorTarget target, Color to, float seconds)
    {
        ArgumentNullException.ThrowIfNull(target);
        var tween = System.Start(TweenKind.Color, seconds);
        tween.ColorTarget = target;
        tween.To = to.ToVector4();
        TieToOwner(tween, target);
        return new TweenHandle(tween);
    }

    /// <summary>Runs a number from one value to another, handing the current value to the step callback every frame.</summary>
    public static TweenHandle Value(float from, float to, float seconds, Action<float> step)
    {
        ArgumentNullException.ThrowIfNull(step);
        var tween = System.Start(TweenKind.Value, seconds);
        tween.Step = step;
        tween.From = new Vector4(from, 0f, 0f, 0f);
        tween.To = new Vector4(to, 0f, 0f, 0f);
        tween.StartGiven = true;
        return new TweenHandle(tween);
    }

    /// <summary>Runs a vector from one value to another, handing the current value to the step callback every frame.</summary>
    public static TweenHandle Value(Vector3 from, Vector3 to, float seconds, Action<Vector3> step)
    {
        ArgumentNullException.ThrowIfNull(step);
        var tween = System.Start(TweenKind.Value, seconds);
        tween.VectorStep = step;
        tween.From = new Vector4(from, 0f);
        tween.To = new Vector4(to, 0f);
        tween.StartGiven = true;
        return new TweenHandle(tween);
    }

    /// <summary>Calls the action once after the given seconds of world time (real time after <see cref="TweenHandle.InRealTime"/>).</summary>
    public static TweenHandle CallAfter(float seconds, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var tween = System.Start(TweenKind.Call, seconds);
        tween.Completed = action;
        return new TweenHandle(tween);
    }

    /// <summary>
    /// Ends every tween and delayed call whose target is the given one (a transform, an alpha or colour
    /// target) and, for a scene object, every one whose target belongs to it or that is tied to it.
    /// </summary>
    public static void Kill(object target) => System.Kill(target);

    /// <summary>Ends every tween and delayed call; scene loads use this.</summary>
    public static void KillAll() => System.KillAll();

    private static Tween OnTransform(TweenKind kind, Transform transform, Vector3 to, float seconds)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var tween = System.Start(kind, seconds);
        tween.Transform = transform;
        tween.TargetObject = transform.SceneObject;
        tween.To = new Vector4(to, 0f);
        return tween;
    }

    private static void TieToOwner(Tween tween, object target)
    {
        if (target is Component component)
        {
            tween.TargetComponent = component;
            tween.TargetObject = component.SceneObject;
        }
    }
}

using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;

namespace Hauler.Engine.Tweening;

/// <summary>
/// One running tween or delayed call. Instances are reused: when one ends the system clears it, raises its
/// version so old handles stop reaching it, and hands it out again for the next tween.
/// </summary>
internal sealed class Tween
{
    public int Version;
    public TweenKind Kind;
    public Transform? Transform;
    public IAlphaTarget? AlphaTarget;
    public IColorTarget? ColorTarget;
    public Action<float>? Step;
    public Action<Vector3>? VectorStep;
    public Action? Completed;

    /// <summary>The object the animated target belongs to; the tween ends when it is destroyed.</summary>
    public SceneObject? TargetObject;

    /// <summary>The animated target when it is a component; the tween ends when it is destroyed.</summary>
    public Component? TargetComponent;

    /// <summary>The object the tween was tied to; the tween ends when it is destroyed.</summary>
    public SceneObject? TiedObject;

    public Vector4 From;
    public Vector4 To;
    public Quaternion BaseRotation;
    public Vector3 Axis;
    public bool AboutOwnAxis;
    public float Duration;
    public float Delay;

    /// <summary>Passes to run; -1 runs forever.</summary>
    public int Passes;
    public LoopKind LoopKind;
    public Ease Ease;
    public bool RealTime;
    public bool StartGiven;
    public double CreatedWorld;
    public double CreatedReal;
    public bool Started;
    public bool Finished;

    /// <summary>True while the tween has neither ended nor lost what it was tied to.</summary>
    public bool IsAlive => !Finished && !TieBroken;

    /// <summary>True once the target, its object or the tied object has been destroyed.</summary>
    public bool TieBroken =>
        TargetObject is { IsDestroyed: true } || TargetComponent is { IsDestroyed: true } || TiedObject is { IsDestroyed: true };

    /// <summary>True when killing by this target should end the tween.</summary>
    public bool Concerns(object target) =>
        ReferenceEquals(target, Transform) || ReferenceEquals(target, AlphaTarget) || ReferenceEquals(target, ColorTarget)
        || ReferenceEquals(target, TargetObject) || ReferenceEquals(target, TiedObject);

    /// <summary>Reads the current value of the target as the start of the tween.</summary>
    public void CaptureStart()
    {
        switch (Kind)
        {
            case TweenKind.Position:
                From = new Vector4(Transform!.Position, 0f);
                break;
            case TweenKind.LocalPosition:
                From = new Vector4(Transform!.LocalPosition, 0f);
                break;
            case TweenKind.Rotation:
                From = new Vector4(Transform!.EulerAngles, 0f);
                break;
            case TweenKind.LocalRotation:
                From = new Vector4(Transform!.LocalEulerAngles, 0f);
                break;
            case TweenKind.Turn:
                BaseRotation = Transform!.Rotation;
                break;
            case TweenKind.Scale:
                From = new Vector4(Transform!.LocalScale, 0f);
                break;
            case TweenKind.Alpha:
                From = new Vector4(AlphaTarget!.Alpha, 0f, 0f, 0f);
                break;
            case TweenKind.Color:
                From = ColorTarget!.Color.ToVector4();
                break;
            case TweenKind.Value:
            case TweenKind.Call:
                break;
        }
    }

    /// <summary>
    /// Writes the value at the given shaped progress (0 start, 1 end; overshooting curves leave 0..1) and
    /// returns it, for the step callbacks of value tweens.
    /// </summary>
    public Vector4 Apply(float shaped)
    {
        var value = From + ((To - From) * shaped);
        switch (Kind)
        {
            case TweenKind.Position:
                Transform!.Position = AsVector3(value);
                break;
            case TweenKind.LocalPosition:
                Transform!.LocalPosition = AsVector3(value);
                break;
            case TweenKind.Rotation:
                Transform!.EulerAngles = AsVector3(value);
                break;
            case TweenKind.LocalRotation:
                Transform!.LocalEulerAngles = AsVector3(value);
                break;
            case TweenKind.Turn:
                var turn = Quaternion.CreateFromAxisAngle(Axis, value.X * MathX.Deg2Rad);
                Transform!.Rotation = AboutOwnAxis ? BaseRotation * turn : turn * BaseRotation;
                break;
            case TweenKind.Scale:
                Transform!.LocalScale = AsVector3(value);
                break;
            case TweenKind.Alpha:
                AlphaTarget!.Alpha = value.X;
                break;
            case TweenKind.Color:
                ColorTarget!.Color = Color.FromVector4(value);
                break;
            case TweenKind.Value:
            case TweenKind.Call:
                break;
        }

        return value;
    }

    /// <summary>Drops every reference and makes old handles stale.</summary>
    public void Clear()
    {
        Version++;
        Transform = null;
        AlphaTarget = null;
        ColorTarget = null;
        Step = null;
        VectorStep = null;
        Completed = null;
        TargetObject = null;
        TargetComponent = null;
        TiedObject = null;
    }

    public static Vector3 AsVector3(Vector4 value) => new(value.X, value.Y, value.Z);
}

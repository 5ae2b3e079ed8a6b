/*
 * Starts up to three independent tweens on an interface element when it is first enabled. Each
 * switched-on effect works out its end points, has its duration checked by Seconds, and passes its
 * tween to Shape for the ease, the real-time clock and either looping or a delay. The public
 * fields are read only during that first enabling, so set them beforehand; later changes have no
 * effect.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.Tweening;
using Hauler.Engine.UI;

namespace Hauler.Game;

/// <summary>
/// A decoration of an interface element: a scale, move and colour tween, each looping there and back forever
/// or played once after a short pause. They start at the element's first showing only and ignore the time
/// scale. Moves are in the anchored-position space of the element's rect (x right, y down).
/// </summary>
public sealed class Anim : Component
{
    private const float OnceDelay = 0.1f;

    public bool scale;
    public bool scaleLoop = true;
    /// <summary>
    /// A factor on the scale found at start, not an absolute size: 1.1 on a scale of 2 ends at 2.2,
    /// and the default 0 shrinks to nothing.
    /// </summary>
    public float scaleTo;
    public float scaleTime = 0.5f;
    public Ease scaleEaseType = Ease.InOutSine;

    public bool move;
    public bool moveLoop;
    public bool moveFrom = true;
    /// <summary>
    /// An absolute anchored position, not an offset: the start when moveFrom is set, otherwise the
    /// end. Z is dropped.
    /// </summary>
    public Vector3 moveVector3;
    public float moveTime = 0.5f;
    public Ease moveEaseType = Ease.InOutSine;

    public bool color;
    public bool colorLoop = true;
    public bool colorFrom;
    public Color colorSet = Color.White;
    public float colorTime = 0.5f;
    public Ease colorEaseType = Ease.InOutSine;

    private bool startAnim;

    protected override void OnEnabled()
    {
        if (startAnim)
        {
            return;
        }

        if (scale)
        {
            Shape(Tweens.Scale(Transform, Transform.LocalScale * scaleTo, Seconds(scaleTime, scaleLoop, nameof(scaleTime))), scaleEaseType, scaleLoop);
        }

        if (move)
        {
            StartMove();
        }

        if (color)
        {
            StartColor();
        }

        // Set last, so an exception above leaves it false and the next enabling runs the setup
        // again.
        startAnim = true;
    }

    private void StartMove()
    {
        var rect = Require<UiRect>(nameof(move));
        var here = new Vector3(rect.AnchoredPosition, 0f);
        var from = moveFrom ? moveVector3 : here;
        var to = moveFrom ? here : moveVector3;
        // Placed at once, so a one-shot move waits out its delay at the starting point.
        rect.AnchoredPosition = new Vector2(from.X, from.Y);
        var seconds = Seconds(moveTime, moveLoop, nameof(moveTime));
        Shape(Tweens.Value(from, to, seconds, p => rect.AnchoredPosition = new Vector2(p.X, p.Y)).TieTo(SceneObject), moveEaseType, moveLoop);
    }

    private void StartColor()
    {
        var image = Require<UiImage>(nameof(color));
        var from = colorFrom ? colorSet : image.Color;
        // Must be read before the next line overwrites the image's own colour, which is the target
        // when colorFrom is set.
        var to = colorFrom ? image.Color : colorSet;
        image.Color = from;
        var seconds = Seconds(colorTime, colorLoop, nameof(colorTime));
        Shape(Tweens.Tint(image, to, seconds).TieTo(SceneObject), colorEaseType, colorLoop);
    }

    private static void Shape(TweenHandle tween, Ease ease, bool loop)
    {
        tween.SetEase(ease).InRealTime();
        if (loop)
        {
            tween.SetLoops(-1, LoopKind.PingPong);
        }
        else
        {
            tween.SetDelay(OnceDelay);
        }
    }

    /// <summary>
    /// Zero passes only for a one-shot; a looping zero, a negative or NaN throws.
    /// </summary>
    private float Seconds(float seconds, bool loop, string field) =>
        seconds > 0f || (!loop && seconds == 0f)
            ? seconds
            : throw new InvalidOperationException(
                $"Anim on '{Name}': {field} is {seconds}; a tween needs 0 seconds or more, and above 0 when it loops.");

    private T Require<T>(string field) where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"Anim on '{Name}': {field} is set but the object has no {typeof(T).Name}.");
}

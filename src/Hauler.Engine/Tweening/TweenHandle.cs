using Hauler.Engine.Core;

namespace Hauler.Engine.Tweening;

/// <summary>
/// A handle on one tween or delayed call, for setting it up right after starting it and for stopping it.
/// Set-up calls return the handle so they chain. Once the tween has ended the handle reaches nothing: set-up
/// calls and <see cref="Kill"/> do nothing then, and <see cref="IsActive"/> is false.
/// </summary>
public readonly struct TweenHandle
{
    private readonly Tween? tween;
    private readonly int version;

    internal TweenHandle(Tween tween)
    {
        this.tween = tween;
        version = tween.Version;
    }

    /// <summary>True while the tween or delayed call is waiting or running.</summary>
    public bool IsActive => tween is not null && tween.Version == version && tween.IsAlive;

    /// <summary>Shapes the progress with an easing curve (linear when not set).</summary>
    public TweenHandle SetEase(Ease ease)
    {
        if (Reach(out var live))
        {
            live.Ease = ease;
        }

        return this;
    }

    /// <summary>Waits the given seconds (on the tween's own clock) before the tween starts.</summary>
    public TweenHandle SetDelay(float seconds)
    {
        if (!(seconds >= 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A tween's delay is zero seconds or more.");
        }

        if (Reach(out var live))
        {
            live.Delay = seconds;
        }

        return this;
    }

    /// <summary>
    /// Runs the tween for the given number of passes, or forever with -1. A restart pass jumps back to the
    /// start; ping-pong passes alternate there and back, so an even count ends where the tween began.
    /// </summary>
    public TweenHandle SetLoops(int passes, LoopKind kind = LoopKind.Restart)
    {
        if (passes == 0 || passes < -1)
        {
            throw new ArgumentOutOfRangeException(nameof(passes), passes, "A tween runs one pass or more, or -1 for forever.");
        }

        if (Reach(out var live))
        {
            if (passes < 0 && live.Duration <= 0f)
            {
                throw new InvalidOperationException("A tween of zero seconds cannot loop forever.");
            }

            live.Passes = passes;
            live.LoopKind = kind;
        }

        return this;
    }

    /// <summary>Runs on real time, ignoring the time scale, so it goes on while the world is paused.</summary>
    public TweenHandle InRealTime()
    {
        if (Reach(out var live))
        {
            live.RealTime = true;
        }

        return this;
    }

    /// <summary>Ties the tween to an object: it ends, without completing, when the object is destroyed.</summary>
    public TweenHandle TieTo(SceneObject sceneObject)
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        if (Reach(out var live))
        {
            live.TiedObject = sceneObject;
        }

        return this;
    }

    /// <summary>Calls the action once when the last pass ends (never when killed); replaces an earlier one.</summary>
    public TweenHandle OnComplete(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (Reach(out var live))
        {
            live.Completed = action;
        }

        return this;
    }

    /// <summary>Ends the tween where it stands; its completion callback does not run.</summary>
    public void Kill()
    {
        if (Reach(out var live))
        {
            live.Finished = true;
        }
    }

    private bool Reach(out Tween live)
    {
        live = tween!;
        return IsActive;
    }
}

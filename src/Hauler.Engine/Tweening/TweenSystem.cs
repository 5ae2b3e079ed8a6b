using Hauler.Engine.Core;

namespace Hauler.Engine.Tweening;

/// <summary>
/// Runs the tweens and delayed calls of a runtime in frame phase 5. World-time ones follow the scaled clock,
/// real-time ones the unscaled clock. Ended tweens are kept and reused, so running tweens allocate nothing.
/// Reach it through <see cref="Tweens"/>.
/// </summary>
public sealed class TweenSystem : EngineSystem
{
    // A pass that ends this close to the clock counts as ended, so sums of frame times land on the end.
    private const double EndTolerance = 1e-6;

    private readonly List<Tween> running = [];
    private readonly Stack<Tween> spare = new();

    /// <summary>Number of tweens and delayed calls that are still running or waiting.</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var tween in running)
            {
                if (tween.IsAlive)
                {
                    count++;
                }
            }

            return count;
        }
    }

    /// <summary>Ends every tween and delayed call whose target is the given one or that is tied to it.</summary>
    public void Kill(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        foreach (var tween in running)
        {
            if (tween.Concerns(target))
            {
                tween.Finished = true;
            }
        }
    }

    /// <summary>Ends every tween and delayed call; none of their completion callbacks run.</summary>
    public void KillAll()
    {
        foreach (var tween in running)
        {
            tween.Finished = true;
        }
    }

    internal Tween Start(TweenKind kind, float seconds)
    {
        if (!(seconds >= 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A tween or delayed call needs a length of zero seconds or more.");
        }

        var tween = spare.Count > 0 ? spare.Pop() : new Tween();
        tween.Kind = kind;
        tween.Duration = seconds;
        tween.Delay = 0f;
        tween.Passes = 1;
        tween.LoopKind = LoopKind.Restart;
        tween.Ease = Ease.Linear;
        tween.RealTime = false;
        tween.StartGiven = false;
        tween.Started = false;
        tween.Finished = false;
        tween.CreatedWorld = Runtime.Clock.WorldTime;
        tween.CreatedReal = Runtime.Clock.RealTime;
        running.Add(tween);
        return tween;
    }

    /// <inheritdoc />
    protected internal override void OnTick()
    {
        var clock = Runtime.Clock;

        // Tweens started by callbacks during this pass join the list behind the count and begin next frame.
        var count = running.Count;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var tween = running[i];
                if (tween.IsAlive)
                {
                    Advance(tween, clock);
                }
            }
        }
        finally
        {
            Recycle();
        }
    }

    private void Advance(Tween tween, FrameClock clock)
    {
        var elapsed = (tween.RealTime ? clock.RealTime - tween.CreatedReal : clock.WorldTime - tween.CreatedWorld) - tween.Delay;
        if (elapsed < 0d)
        {
            return;
        }

        if (!tween.Started)
        {
            tween.Started = true;
            if (!tween.StartGiven)
            {
                tween.CaptureStart();
            }
        }

        var duration = (double)tween.Duration;
        var ended = tween.Passes >= 0 && elapsed + EndTolerance >= duration * tween.Passes;
        float progress;
        int pass;
        if (ended || duration <= 0d)
        {
            ended = true;
            pass = Math.Max(tween.Passes, 1) - 1;
            progress = 1f;
        }
        else
        {
            var passes = Math.Floor(elapsed / duration);
            pass = (int)Math.Min(passes, int.MaxValue);
            progress = (float)((elapsed - (passes * duration)) / duration);
        }

        if (tween.LoopKind == LoopKind.PingPong && (pass & 1) == 1)
        {
            progress = 1f - progress;
        }

        var value = tween.Apply(Easing.Evaluate(tween.Ease, progress));
        if (tween.Step is not null)
        {
            Guard(tween.Step, value.X);
        }

        if (tween.VectorStep is not null)
        {
            Guard(tween.VectorStep, Tween.AsVector3(value));
        }

        if (ended && !tween.Finished)
        {
            tween.Finished = true;
            if (tween.Completed is not null)
            {
                Guard(tween.Completed);
            }
        }
    }

    private void Recycle()
    {
        var write = 0;
        for (var read = 0; read < running.Count; read++)
        {
            var tween = running[read];
            if (tween.IsAlive)
            {
                running[write++] = tween;
                continue;
            }

            tween.Clear();
            spare.Push(tween);
        }

        running.RemoveRange(write, running.Count - write);
    }

    private void Guard<T>(Action<T> step, T value)
    {
        if (Runtime.Lifecycle.RethrowHookExceptions)
        {
            step(value);
            return;
        }

        try
        {
            step(value);
        }
        catch (Exception exception)
        {
            Log.Write($"A tween's step callback failed: {exception}");
        }
    }

    private void Guard(Action callback)
    {
        if (Runtime.Lifecycle.RethrowHookExceptions)
        {
            callback();
            return;
        }

        try
        {
            callback();
        }
        catch (Exception exception)
        {
            Log.Write($"A tween's completion callback failed: {exception}");
        }
    }
}

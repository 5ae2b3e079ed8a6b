using System.Collections;

namespace Hauler.Engine.Core;

/// <summary>
/// A timed routine: an iterator that yields null (wait one frame), a <see cref="WaitSeconds"/>,
/// a <see cref="WaitRealSeconds"/>, another iterator (run it to its end) or another <see cref="Routine"/>.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();
    private Routine? waitingFor;
    private double wakeWorld;
    private double wakeReal;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    /// <summary>The component that started the routine.</summary>
    public Component Owner { get; }

    /// <summary>True until the routine ends or is stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    /// <summary>Stops the routine; it will not resume.</summary>
    public void Stop()
    {
        IsRunning = false;
        stack.Clear();
    }

    /// <summary>Advances the routine if its wait is over; returns false once it has ended.</summary>
    internal bool Advance(FrameClock clock)
    {
        if (!IsRunning)
        {
            return false;
        }

        if (waitingFor is { IsRunning: true } || clock.WorldTime < wakeWorld || clock.RealTime < wakeReal)
        {
            return true;
        }

        waitingFor = null;
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }

            if (!IsRunning)
            {
                return false;
            }

            switch (top.Current)
            {
                case null:
                    return true;
                case WaitSeconds wait:
                    wakeWorld = clock.WorldTime + wait.Seconds;
                    return true;
                case WaitRealSeconds wait:
                    wakeReal = clock.RealTime + wait.Seconds;
                    return true;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case Routine other:
                    waitingFor = other;
                    return true;
                default:
                    throw new InvalidOperationException($"A routine of {Owner.GetType().Name} yielded {top.Current.GetType().Name}, which is not a wait.");
            }
        }

        IsRunning = false;
        return false;
    }
}

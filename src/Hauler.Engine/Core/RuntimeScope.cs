namespace Hauler.Engine.Core;

/// <summary>Puts the runtime that was current before <see cref="Runtime.MakeCurrent"/> back when it ends.</summary>
public readonly struct RuntimeScope : IDisposable
{
    private readonly Runtime? previous;
    private readonly Runtime entered;

    internal RuntimeScope(Runtime? previous, Runtime entered)
    {
        this.previous = previous;
        this.entered = entered;
    }

    /// <summary>Makes the runtime before current again.</summary>
    public void Dispose()
    {
        if (previous != entered)
        {
            Runtime.Restore(previous);
        }
    }
}

namespace Hauler.Engine.UI;

/// <summary>
/// Handlers in the order they were added. Adding or removing makes a new array, so a call in progress
/// goes on over the handlers it began with and per-frame calls allocate nothing.
/// </summary>
internal sealed class HandlerList<T> where T : Delegate
{
    public T[] Items { get; private set; } = [];

    public void Add(T handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var next = new T[Items.Length + 1];
        Items.CopyTo(next, 0);
        next[^1] = handler;
        Items = next;
    }

    public void Clear() => Items = [];
}

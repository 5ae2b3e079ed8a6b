namespace Hauler.Engine.Rendering;

/// <summary>A growable array of structs that keeps its storage between frames, so filling it allocates nothing once warm.</summary>
internal sealed class RenderList<T> where T : struct
{
    private T[] items = new T[64];

    public int Count { get; private set; }

    public ReadOnlySpan<T> Span => items.AsSpan(0, Count);

    public ref T this[int index] => ref items[index];

    public void Add(in T item)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        items[Count++] = item;
    }

    public void Clear() => Count = 0;

    /// <summary>Drops the items from <paramref name="count"/> on.</summary>
    public void Truncate(int count) => Count = Math.Min(Count, count);

    public Span<T> Slice(int start, int count) => items.AsSpan(start, count);
}

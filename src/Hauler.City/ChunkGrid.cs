/*
 * Converts between world positions and square chunks by dividing offsets from the bounds' minimum
 * corner by the chunk size.
 */
using System.Numerics;

namespace Hauler.City;

/// <summary>The square chunks laid over the city bounds, starting at their south-western corner.</summary>
public sealed class ChunkGrid
{
    public ChunkGrid(Rect bounds, float size)
    {
        Bounds = bounds;
        Size = size;
        // Rounds up so that a partly filled last chunk counts; the small subtraction keeps
        // rounding error from adding one, so 10.00001 still gives 10.
        Columns = (int)MathF.Ceiling(bounds.Width / size - 1e-4f);
        Rows = (int)MathF.Ceiling(bounds.Depth / size - 1e-4f);
    }

    public Rect Bounds { get; }

    public float Size { get; }

    public int Columns { get; }

    public int Rows { get; }

    /// <summary>
    /// The vector's Y holds world z. A point exactly on a chunk line belongs to the higher chunk.
    /// </summary>
    public ChunkId Of(Vector2 point) => new(
        (int)MathF.Floor((point.X - Bounds.MinX) / Size),
        (int)MathF.Floor((point.Y - Bounds.MinZ) / Size));

    public Rect AreaOf(ChunkId chunk) => new(
        Bounds.MinX + chunk.X * Size, Bounds.MinZ + chunk.Z * Size,
        Bounds.MinX + (chunk.X + 1) * Size, Bounds.MinZ + (chunk.Z + 1) * Size);

    /// <summary>Cuts <paramref name="rect"/> along the chunk lines, so every piece lies in one chunk.</summary>
    public void Split(Rect rect, List<Rect> output)
    {
        var x0 = (int)MathF.Floor((rect.MinX - Bounds.MinX) / Size);
        // Pulled back slightly so that an edge on a chunk line does not reach the next chunk: from
        // minimum 0 with size 100, a rectangle from 50 to 200 covers columns 0 and 1.
        var x1 = (int)MathF.Floor((rect.MaxX - Bounds.MinX - 1e-3f) / Size);
        var z0 = (int)MathF.Floor((rect.MinZ - Bounds.MinZ) / Size);
        var z1 = (int)MathF.Floor((rect.MaxZ - Bounds.MinZ - 1e-3f) / Size);
        for (var cz = z0; cz <= z1; cz++)
        {
            for (var cx = x0; cx <= x1; cx++)
            {
                var piece = rect.Intersect(AreaOf(new ChunkId(cx, cz)));
                if (!piece.IsEmpty)
                {
                    output.Add(piece);
                }
            }
        }
    }
}

/*
 * Finds which rectangle covers a point by testing only those filed under one grid cell. The
 * constructor does the work in two passes over the rectangles, counting entries per cell and then
 * filling them in, and ForCells picks the cells both times so the two passes agree. Find maps its
 * point to a cell with CellOf and scans that cell's slice of the shared item array. Nothing is
 * changed after construction, so moved or added rectangles need a new index.
 */
using System.Numerics;

namespace Hauler.City;

/// <summary>
/// A uniform grid of buckets over an extent, each listing the rectangles that reach into it, for quick point queries. Rectangles reaching beyond the extent are also kept in a short list scanned for points outside it.
/// </summary>
internal sealed class RectIndex
{
    private readonly Rect extent;
    private readonly float cell;
    private readonly int columns;
    private readonly int rows;
    /// <summary>
    /// Cell c owns items[starts[c]] up to, but not including, items[starts[c + 1]], hence one more
    /// entry than there are cells.
    /// </summary>
    private readonly int[] starts;
    private readonly int[] items;
    private readonly int[] outside;
    private readonly Rect[] rects;

    public RectIndex(IReadOnlyList<Rect> rects, Rect extent, float cell)
    {
        this.rects = [.. rects];
        this.extent = extent;
        this.cell = cell;
        columns = Math.Max(1, (int)MathF.Ceiling(extent.Width / cell));
        rows = Math.Max(1, (int)MathF.Ceiling(extent.Depth / cell));
        var counts = new int[columns * rows + 1];
        var outsideList = new List<int>();
        for (var i = 0; i < this.rects.Length; i++)
        {
            var r = this.rects[i];
            if (!extent.Contains(r))
            {
                outsideList.Add(i);
            }

            // Counting one slot ahead lets the running sum below turn counts into start offsets:
            // cells holding 2, 0 and 3 entries become 0, 2, 2, 5.
            ForCells(r, c => counts[c + 1]++);
        }

        for (var c = 0; c < columns * rows; c++)
        {
            counts[c + 1] += counts[c];
        }

        starts = counts;
        items = new int[counts[^1]];
        var fill = new int[columns * rows];
        for (var i = 0; i < this.rects.Length; i++)
        {
            var index = i;
            // Filling in ascending order keeps each cell's entries sorted, so Find returns the
            // lowest index where rectangles overlap.
            ForCells(this.rects[i], c => items[starts[c] + fill[c]++] = index);
        }

        outside = [.. outsideList];
    }

    /// <summary>The first rectangle containing <paramref name="point"/>, or -1.</summary>
    public int Find(Vector2 point)
    {
        if (!extent.Contains(point))
        {
            foreach (var i in outside)
            {
                if (rects[i].Contains(point))
                {
                    return i;
                }
            }

            return -1;
        }

        var c = CellOf(point);
        for (var k = starts[c]; k < starts[c + 1]; k++)
        {
            if (rects[items[k]].Contains(point))
            {
                return items[k];
            }
        }

        return -1;
    }

    private int CellOf(Vector2 point)
    {
        var x = Math.Clamp((int)((point.X - extent.MinX) / cell), 0, columns - 1);
        var z = Math.Clamp((int)((point.Y - extent.MinZ) / cell), 0, rows - 1);
        return z * columns + x;
    }

    private void ForCells(Rect r, Action<int> visit)
    {
        var clipped = r.Intersect(extent);
        // Zero width or depth still passes, so a rectangle merely touching the extent is filed in
        // the border cells.
        if (clipped.Width < 0 || clipped.Depth < 0)
        {
            return;
        }

        var x0 = Math.Clamp((int)((clipped.MinX - extent.MinX) / cell), 0, columns - 1);
        var x1 = Math.Clamp((int)((clipped.MaxX - extent.MinX) / cell), 0, columns - 1);
        var z0 = Math.Clamp((int)((clipped.MinZ - extent.MinZ) / cell), 0, rows - 1);
        var z1 = Math.Clamp((int)((clipped.MaxZ - extent.MinZ) / cell), 0, rows - 1);
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                visit(z * columns + x);
            }
        }
    }
}

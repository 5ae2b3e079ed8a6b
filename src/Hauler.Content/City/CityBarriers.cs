using Hauler.City;

namespace Hauler.Content.City;

/// <summary>
/// The walls that keep a truck in the city: a low barrier along every quay, standing on the quay wall where the
/// sea meets the land, and a high wall round the city's outer edge. All boxes, in a fixed order, cut at the chunk
/// edges so each piece is drawn and collides with its chunk.
/// </summary>
internal static class CityBarriers
{
    /// <summary>The quay barrier's height above the quay; it stops a wheel and a bumper.</summary>
    public const float QuayBarrierHeight = 1.1f;

    /// <summary>The quay barrier's thickness, set back from the water's edge.</summary>
    public const float QuayBarrierWidth = 0.6f;

    /// <summary>The outer wall's height above the kerbs.</summary>
    public const float OuterWallHeight = 3f;

    /// <summary>The outer wall's thickness, outside the bounds.</summary>
    public const float OuterWallWidth = 1f;

    /// <summary>Depth the walls reach below the ground, so a wheel finds no gap under them.</summary>
    private const float Footing = 0.5f;

    /// <summary>The barrier boxes with their chunks, quays first, then the outer wall north, south, east, west.</summary>
    public static List<(ChunkId Chunk, Box Box)> Of(CityLayout layout)
    {
        var plan = layout.Plan;
        var bounds = layout.Bounds;
        var water = plan.Water;
        var sea = water.Area;
        var quayTop = plan.KerbHeight;
        var wallTop = quayTop + OuterWallHeight;
        var wallBottom = water.BedHeight;
        var pieces = new List<(ChunkId, Box)>();
        var w = QuayBarrierWidth;
        Span<Rect> quays =
        [
            sea.MaxZ < bounds.MaxZ ? new Rect(sea.MinX, sea.MaxZ - w, sea.MaxX, sea.MaxZ) : default,
            sea.MinZ > bounds.MinZ ? new Rect(sea.MinX, sea.MinZ, sea.MaxX, sea.MinZ + w) : default,
            sea.MaxX < bounds.MaxX ? new Rect(sea.MaxX - w, sea.MinZ, sea.MaxX, sea.MaxZ) : default,
            sea.MinX > bounds.MinX ? new Rect(sea.MinX, sea.MinZ, sea.MinX + w, sea.MaxZ) : default,
        ];
        foreach (var quay in quays)
        {
            if (!quay.IsEmpty)
            {
                Add(layout, pieces, quay, quayTop - Footing, quayTop + QuayBarrierHeight);
            }
        }

        var t = OuterWallWidth;
        Add(layout, pieces, new Rect(bounds.MinX - t, bounds.MaxZ, bounds.MaxX + t, bounds.MaxZ + t), wallBottom, wallTop);
        Add(layout, pieces, new Rect(bounds.MinX - t, bounds.MinZ - t, bounds.MaxX + t, bounds.MinZ), wallBottom, wallTop);
        Add(layout, pieces, new Rect(bounds.MaxX, bounds.MinZ, bounds.MaxX + t, bounds.MaxZ), wallBottom, wallTop);
        Add(layout, pieces, new Rect(bounds.MinX - t, bounds.MinZ, bounds.MinX, bounds.MaxZ), wallBottom, wallTop);
        return pieces;
    }

    private static void Add(CityLayout layout, List<(ChunkId, Box)> pieces, Rect footprint, float bottom, float top)
    {
        var split = new List<Rect>();
        layout.Chunks.Split(footprint, split);
        foreach (var piece in split)
        {
            pieces.Add((layout.Chunks.Of(piece.Centre), Box.FromFootprint(piece, bottom, top)));
        }
    }
}

namespace Hauler.City;

/// <summary>Which sides of a land tile meet a road, and the framing of the tile along those sides.</summary>
internal readonly record struct TileSides(bool North, bool East, bool South, bool West)
{
    /// <summary>
    /// Adds to <paramref name="frame"/> strips of width <paramref name="inset"/> along the road sides of
    /// <paramref name="tile"/> (north and south strips run the full width, east and west ones fit between them)
    /// and returns what is left inside.
    /// </summary>
    public Rect Frame(Rect tile, float inset, List<Rect> frame)
    {
        var inner = new Rect(
            tile.MinX + (West ? inset : 0), tile.MinZ + (South ? inset : 0),
            tile.MaxX - (East ? inset : 0), tile.MaxZ - (North ? inset : 0));
        AddIf(frame, North, new Rect(tile.MinX, inner.MaxZ, tile.MaxX, tile.MaxZ));
        AddIf(frame, South, new Rect(tile.MinX, tile.MinZ, tile.MaxX, inner.MinZ));
        AddIf(frame, East, new Rect(inner.MaxX, inner.MinZ, tile.MaxX, inner.MaxZ));
        AddIf(frame, West, new Rect(tile.MinX, inner.MinZ, inner.MinX, inner.MaxZ));
        return inner;
    }

    private static void AddIf(List<Rect> frame, bool side, Rect strip)
    {
        if (side && !strip.IsEmpty)
        {
            frame.Add(strip);
        }
    }
}

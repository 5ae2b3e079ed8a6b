namespace Hauler.City;

/// <summary>Lays a decal, cut along the chunk lines so each piece belongs to one chunk.</summary>
internal static class DecalPainter
{
    public static void Paint(List<Decal> decals, ChunkGrid chunks, DecalKind kind, Rect area, float height)
    {
        var pieces = new List<Rect>(2);
        chunks.Split(area, pieces);
        foreach (var piece in pieces)
        {
            decals.Add(new Decal(kind, piece, height, chunks.Of(piece.Centre)));
        }
    }
}

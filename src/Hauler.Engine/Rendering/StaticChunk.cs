namespace Hauler.Engine.Rendering;

/// <summary>The static renderers of one square area and the merged meshes that draw them.</summary>
internal sealed class StaticChunk(int x, int z)
{
    public int X { get; } = x;

    public int Z { get; } = z;

    public List<MeshRenderer> Members { get; } = [];

    public List<StaticBatch> Batches { get; } = [];

    public List<MeshHandle> Meshes { get; } = [];

    public bool Dirty { get; set; }
}

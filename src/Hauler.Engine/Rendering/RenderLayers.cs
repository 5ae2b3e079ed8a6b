namespace Hauler.Engine.Rendering;

/// <summary>
/// Layer numbers 0..31 (a scene object's layer) as cameras see them, and culling masks built from them.
/// Layer 8 is the map layer: map markers live there and only map cameras show it. Layer 9 holds the map's lines
/// (a way to go), which only map cameras show too, under the markers.
/// </summary>
public static class RenderLayers
{
    /// <summary>The layer of objects nobody placed on another.</summary>
    public const int Default = 0;

    /// <summary>The map layer: markers and icons seen only by map cameras.</summary>
    public const int Map = 8;

    /// <summary>The map's lines: seen only by map cameras, which draw them under the markers.</summary>
    public const int MapLines = 9;

    /// <summary>A mask with every layer.</summary>
    public const int Everything = -1;

    /// <summary>A mask with every layer but the map's: what a world camera shows.</summary>
    public const int World = ~((1 << Map) | (1 << MapLines));

    /// <summary>A mask with just the given layer.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The layer is outside 0..31.</exception>
    public static int Mask(int layer) => layer is >= 0 and < 32
        ? 1 << layer
        : throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31.");

    /// <summary>True when the mask holds the layer.</summary>
    public static bool Contains(int mask, int layer) => layer is >= 0 and < 32 && (mask & (1 << layer)) != 0;
}

namespace Hauler.Engine.Physics;

/// <summary>
/// The engine's well-known layer numbers (0 to 31, stored on <see cref="Core.SceneObject.Layer"/>) and the
/// masks built from them. Queries take a mask of the layers they may hit.
/// </summary>
public static class Layers
{
    /// <summary>The layer of objects nobody placed elsewhere.</summary>
    public const int Default = 0;

    /// <summary>Colliders on this layer are left out of queries unless the mask asks for them.</summary>
    public const int IgnoreRaycast = 2;

    /// <summary>Map markers and icons: only map cameras draw this layer.</summary>
    public const int Map = 8;

    /// <summary>Every layer.</summary>
    public const int All = ~0;

    /// <summary>What queries hit when no mask is given: every layer but the ignore-raycast one.</summary>
    public const int DefaultQueryMask = ~(1 << IgnoreRaycast);

    /// <summary>The mask of one layer.</summary>
    public static int Mask(int layer) => 1 << (layer & 31);

    /// <summary>True when the mask includes the layer.</summary>
    public static bool Contains(int mask, int layer) => (mask & Mask(layer)) != 0;
}

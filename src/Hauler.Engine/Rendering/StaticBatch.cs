using System.Numerics;

namespace Hauler.Engine.Rendering;

/// <summary>One merged mesh part of a chunk: drawn with one call when its bounds are in view.</summary>
internal readonly record struct StaticBatch(
    MeshHandle Mesh,
    int Part,
    Bounds Bounds,
    int Layer,
    TextureHandle Texture,
    Vector2 Tiling,
    bool Unlit,
    bool CastsShadows);

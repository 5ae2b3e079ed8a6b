namespace Hauler.Engine.Rendering;

/// <summary>A run of billboard quads of one camera pass sharing a texture and blend: the backend draws it with one call.</summary>
public readonly record struct BillboardBatch(TextureHandle Texture, BillboardBlend Blend, int FirstQuad, int QuadCount);

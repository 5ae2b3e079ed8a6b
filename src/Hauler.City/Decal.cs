namespace Hauler.City;

/// <summary>Paint or paving laid flat at <see cref="Height"/> over a surface; drawn only, never collided.</summary>
public readonly record struct Decal(DecalKind Kind, Rect Area, float Height, ChunkId Chunk);

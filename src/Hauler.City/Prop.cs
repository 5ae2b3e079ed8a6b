using System.Numerics;

namespace Hauler.City;

/// <summary>A piece of street furniture or port equipment, placed at <see cref="Position"/> facing <see cref="Yaw"/>.</summary>
public sealed record Prop(PropKind Kind, Vector3 Position, float Yaw, IReadOnlyList<SolidPart> Parts, ChunkId Chunk);

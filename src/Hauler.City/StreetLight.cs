using System.Numerics;

namespace Hauler.City;

/// <summary>A lamp post on the pavement: its foot, its lamp over the road, and the yaw it faces (toward the road).</summary>
public readonly record struct StreetLight(Vector3 Base, Vector3 Lamp, float Yaw, ChunkId Chunk);

using System.Numerics;

namespace Hauler.City;

/// <summary>Where a gunman stands on the pavement, facing the road (<see cref="Yaw"/>).</summary>
public readonly record struct GunmanSpot(Vector3 Position, float Yaw, int Edge, ChunkId Chunk);

using System.Numerics;

namespace Hauler.City;

/// <summary>
/// A place on a lane where a delivery can start or end: at road level on the lane's centre line, heading along
/// the lane, away from junctions, fuel stations and parked cars.
/// </summary>
public sealed record MissionSpot(string Name, Vector3 Position, float Yaw, DistrictKind District, int Lane, ChunkId Chunk)
{
    public Vector2 Ground => new(Position.X, Position.Z);
}

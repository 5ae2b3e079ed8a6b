using System.Numerics;

namespace Hauler.City;

/// <summary>The nearest point on a lane's centre line to a query point.</summary>
public readonly record struct LanePoint(Vector3 Position, float Yaw, int Lane, int Edge, float Distance);

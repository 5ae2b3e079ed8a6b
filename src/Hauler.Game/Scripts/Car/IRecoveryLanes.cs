using System.Numerics;

namespace Hauler.Game.Scripts.Car;

/// <summary>Where a truck can be put back on the road: the nearest right-hand lane to a point.</summary>
public interface IRecoveryLanes
{
    /// <summary>The point on the nearest lane's centre line, on the road surface, and the compass yaw of its traffic (0 is +z, 90 is +x).</summary>
    bool TryNearestLane(Vector3 position, out Vector3 point, out float yaw);
}

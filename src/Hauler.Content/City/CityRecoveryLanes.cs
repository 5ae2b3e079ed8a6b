using System.Numerics;
using Hauler.City;
using Hauler.Game.Scripts.Car;

namespace Hauler.Content.City;

/// <summary>The city's lanes as places to put a truck back: the nearest lane's centre line, on its road surface.</summary>
public sealed class CityRecoveryLanes(CityLayout layout) : IRecoveryLanes
{
    /// <inheritdoc />
    public bool TryNearestLane(Vector3 position, out Vector3 point, out float yaw)
    {
        var ground = new Vector2(position.X, position.Z);
        var nearest = layout.NearestLanePoint(ground);
        if (nearest.Lane < 0)
        {
            point = default;
            yaw = 0f;
            return false;
        }

        var onLane = new Vector2(nearest.Position.X, nearest.Position.Z);
        point = new Vector3(onLane.X, layout.SurfaceAt(onLane)?.Top ?? nearest.Position.Y, onLane.Y);
        yaw = nearest.Yaw;
        return true;
    }
}

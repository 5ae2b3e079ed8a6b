using System.Numerics;

namespace Hauler.City;

/// <summary>
/// A place for a parked car: centre at road level, heading, and the footprint a car may take. It lies on a
/// street's parking strip (<see cref="Edge"/> set) or in a car park bay (<see cref="CarPark"/> set); the other is -1.
/// </summary>
public readonly record struct ParkingSlot(Vector3 Position, float Yaw, float Width, float Length, int Edge, int CarPark, ChunkId Chunk)
{
    public Rect Footprint
    {
        get
        {
            var alongX = MathF.Abs(Angles.DirectionOf(Yaw).X) > 0.5f;
            var centre = new Vector2(Position.X, Position.Z);
            return alongX ? Rect.FromCentre(centre, Length, Width) : Rect.FromCentre(centre, Width, Length);
        }
    }
}

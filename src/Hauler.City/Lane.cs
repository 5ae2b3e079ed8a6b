using System.Numerics;

namespace Hauler.City;

/// <summary>One lane of an edge in one direction of travel; its centre line spans the carriageway.</summary>
public sealed record Lane(int Id, int Edge, bool Forward, int Index, Vector2 Start, Vector2 End, float Width)
{
    public Vector2 Direction => Vector2.Normalize(End - Start);

    /// <summary>Compass heading of the traffic in degrees (0 is +z, 90 is +x).</summary>
    public float Yaw => Angles.YawOf(Direction);

    public float Length => Vector2.Distance(Start, End);
}

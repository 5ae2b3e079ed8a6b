namespace Hauler.City;

/// <summary>The cross-section of one kind of road, from its centre line outward on each side.</summary>
public sealed record RoadProfile(int LanesPerDirection, float LaneWidth, float Shoulder, float ParkingWidth)
{
    /// <summary>Half the width of the carriageway: lanes, then the parking strip, then the shoulder.</summary>
    public float HalfWidth => LanesPerDirection * LaneWidth + ParkingWidth + Shoulder;

    /// <summary>Distance of lane <paramref name="index"/> (0 next to the centre line) from the centre line.</summary>
    public float LaneOffset(int index) => (index + 0.5f) * LaneWidth;

    /// <summary>Distance of the parking strip's middle from the centre line.</summary>
    public float ParkingOffset => LanesPerDirection * LaneWidth + ParkingWidth * 0.5f;
}

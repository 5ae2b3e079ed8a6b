using Hauler.Engine.Rendering;

namespace Hauler.Content.Art.Traffic;

/// <summary>
/// The proportions of a traffic car in metres: a painted body on four wheels with a glazed cabin on it. The
/// cabin's offset is its middle's distance ahead of the car's middle. A car with a fixed paint keeps it
/// (a taxi's yellow); the others are painted at random by the car itself.
/// </summary>
public sealed record TrafficCarShape(
    string Name,
    float Length,
    float Width,
    float BodyHeight,
    float CabinHeight,
    float CabinLength,
    float CabinOffset,
    float WheelRadius)
{
    /// <summary>A paint the car keeps, or none for a random one.</summary>
    public Color? FixedPaint { get; init; }

    /// <summary>A lit sign on the roof (a taxi).</summary>
    public bool RoofSign { get; init; }

    /// <summary>How high the body's floor stands above the road.</summary>
    public float Clearance => WheelRadius * 0.7f;

    /// <summary>The top of the cabin above the road.</summary>
    public float Height => Clearance + BodyHeight + CabinHeight;

    public float HalfLength => Length * 0.5f;

    public float HalfWidth => Width * 0.5f;

    /// <summary>Where the lamps sit above the road.</summary>
    public float LampHeight => Clearance + (BodyHeight * 0.65f);
}

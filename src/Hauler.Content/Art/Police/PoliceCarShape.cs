using Hauler.Engine.Rendering;

namespace Hauler.Content.Art.Police;

/// <summary>The measures and livery of a police car model, in metres; the origin is on the road under the middle of the car, nose to +Z.</summary>
public sealed record PoliceCarShape(
    string Name,
    float Length,
    float Width,
    float BodyHeight,
    float CabinHeight,
    float CabinLength,
    float Clearance,
    float WheelRadius,
    Color Body,
    Color Stripe)
{
    public float HalfLength => Length * 0.5f;

    public float HalfWidth => Width * 0.5f;

    /// <summary>The height of the cabin roof, where the light bar sits.</summary>
    public float RoofHeight => BodyHeight + CabinHeight;
}

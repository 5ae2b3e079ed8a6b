/*
 * Holds the fixed proportions from which TrafficCarModel builds its bodies, one shared instance
 * per kind of car.
 */
using Hauler.Engine.Rendering;

namespace Hauler.Content.Art.Traffic;

/// <summary>The city's traffic cars, from the small hatchback to the bus.</summary>
public static class TrafficCarShapes
{
    /// <summary>
    /// Clearance is 0.3 × 0.7 = 0.21, so the roof stands at 0.21 + 0.7 + 0.65 = 1.56 m.
    /// </summary>
    public static readonly TrafficCarShape Hatchback = new("Hatchback", 3.8f, 1.7f, 0.7f, 0.65f, 2.2f, -0.35f, 0.3f);

    public static readonly TrafficCarShape Sedan = new("Sedan", 4.6f, 1.8f, 0.65f, 0.6f, 2.3f, -0.1f, 0.32f);

    public static readonly TrafficCarShape Van = new("Van", 5.0f, 1.95f, 0.9f, 1.1f, 3.9f, -0.35f, 0.34f);

    /// <summary>
    /// Same proportions as the sedan, but its own name gives it its own cached mesh, with the roof
    /// sign.
    /// </summary>
    public static readonly TrafficCarShape Taxi = new("Taxi", 4.6f, 1.8f, 0.65f, 0.6f, 2.3f, -0.1f, 0.32f)
    {
        FixedPaint = new Color(0.96f, 0.76f, 0.1f),
        RoofSign = true,
    };

    public static readonly TrafficCarShape Bus = new("Bus", 11f, 2.5f, 1.1f, 1.4f, 10.4f, 0f, 0.5f);

    /// <summary>
    /// The cabin spans -0.4 to 1.5 along Z, leaving the body behind it low.
    /// </summary>
    public static readonly TrafficCarShape Pickup = new("Pickup", 5.2f, 1.95f, 0.85f, 0.7f, 1.9f, 0.55f, 0.4f);
}

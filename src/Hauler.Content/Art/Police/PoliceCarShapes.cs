using Hauler.Engine.Rendering;

namespace Hauler.Content.Art.Police;

/// <summary>The city's two police cars: a white saloon with a blue stripe and a dark blue estate with a white one.</summary>
public static class PoliceCarShapes
{
    public static readonly PoliceCarShape Saloon = new(
        "PoliceSaloon", Length: 4.6f, Width: 1.85f, BodyHeight: 0.95f, CabinHeight: 0.55f, CabinLength: 2.3f,
        Clearance: 0.22f, WheelRadius: 0.34f, Body: new Color(0.93f, 0.94f, 0.95f), Stripe: new Color(0.1f, 0.25f, 0.8f));

    public static readonly PoliceCarShape Estate = new(
        "PoliceEstate", Length: 4.9f, Width: 1.95f, BodyHeight: 1.05f, CabinHeight: 0.7f, CabinLength: 3f,
        Clearance: 0.3f, WheelRadius: 0.38f, Body: new Color(0.08f, 0.12f, 0.3f), Stripe: new Color(0.95f, 0.95f, 0.9f));
}

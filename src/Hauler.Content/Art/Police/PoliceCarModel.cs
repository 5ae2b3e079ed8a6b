using System.Numerics;
using Hauler.Content.Art.Trucks;
using Hauler.Engine.Rendering;

namespace Hauler.Content.Art.Police;

/// <summary>
/// A police car's body, drawn in vertex colours: the painted lower body with a stripe along each side, bumpers,
/// a glazed cabin, head and tail lamps, and the light bar's base with its dark red and blue lenses.
/// </summary>
public static class PoliceCarModel
{
    /// <summary>The light bar's height above the roof, and the size of one lens.</summary>
    public static readonly Vector3 LensSize = new(0.5f, 0.16f, 0.28f);

    private static readonly Color Glass = new(0.1f, 0.13f, 0.18f);
    private static readonly Color Trim = new(0.1f, 0.1f, 0.11f);
    private static readonly Color HeadLamp = new(0.95f, 0.93f, 0.85f);
    private static readonly Color TailLamp = new(0.55f, 0.06f, 0.05f);
    private static readonly Color DarkRed = new(0.35f, 0.04f, 0.04f);
    private static readonly Color DarkBlue = new(0.04f, 0.07f, 0.35f);

    /// <summary>Where a lens sits on the roof; the left one is red, the right one blue.</summary>
    public static Vector3 LensCentre(PoliceCarShape shape, float side) =>
        new(side * (LensSize.X * 0.55f), shape.RoofHeight + 0.1f + (LensSize.Y * 0.5f), -0.1f);

    public static Mesh Body(PoliceCarShape shape) => MeshCache.Get("police-" + shape.Name, () => Draw(shape));

    private static Mesh Draw(PoliceCarShape s)
    {
        var b = new MeshBuilder();
        var lowerHeight = s.BodyHeight - s.Clearance;
        b.Color = s.Body;
        b.AddBox(new Vector3(0f, s.Clearance + (lowerHeight * 0.5f), 0f), new Vector3(s.Width, lowerHeight, s.Length));
        b.Color = s.Stripe;
        b.AddBox(new Vector3(0f, s.Clearance + (lowerHeight * 0.55f), 0f), new Vector3(s.Width + 0.02f, lowerHeight * 0.22f, s.Length * 0.8f));
        b.Color = Trim;
        b.AddBox(new Vector3(0f, s.Clearance + 0.12f, s.HalfLength + 0.04f), new Vector3(s.Width + 0.04f, 0.24f, 0.1f));
        b.AddBox(new Vector3(0f, s.Clearance + 0.12f, -s.HalfLength - 0.04f), new Vector3(s.Width + 0.04f, 0.24f, 0.1f));

        var cabinCentre = new Vector3(0f, s.BodyHeight + (s.CabinHeight * 0.5f), -0.15f);
        b.Color = Glass;
        b.AddBox(cabinCentre, new Vector3(s.Width - 0.16f, s.CabinHeight, s.CabinLength));
        b.Color = s.Body;
        b.AddBox(cabinCentre + new Vector3(0f, (s.CabinHeight * 0.5f) - 0.04f, 0f), new Vector3(s.Width - 0.12f, 0.08f, s.CabinLength + 0.04f));
        b.AddBox(cabinCentre, new Vector3(s.Width - 0.1f, s.CabinHeight * 0.9f, 0.12f));

        var lampY = s.BodyHeight - 0.18f;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.Color = HeadLamp;
            b.AddBox(new Vector3(side * (s.HalfWidth - 0.3f), lampY, s.HalfLength + 0.01f), new Vector3(0.38f, 0.14f, 0.04f));
            b.Color = TailLamp;
            b.AddBox(new Vector3(side * (s.HalfWidth - 0.25f), lampY, -s.HalfLength - 0.01f), new Vector3(0.3f, 0.14f, 0.04f));
        }

        b.Color = Trim;
        b.AddBox(new Vector3(0f, s.RoofHeight + 0.05f, -0.1f), new Vector3(LensSize.X * 2.3f, 0.1f, LensSize.Z + 0.06f));
        b.Color = DarkRed;
        b.AddBox(LensCentre(s, -1f), LensSize);
        b.Color = DarkBlue;
        b.AddBox(LensCentre(s, 1f), LensSize);
        return b.ToMesh("police " + s.Name);
    }
}

using System.Numerics;
using Hauler.Engine.Rendering;

namespace Hauler.Content.Art.Props;

/// <summary>A warning lamp: a short dark housing with a red dome on top, the dome's centre at <see cref="LampHeight"/>.</summary>
public static class BeaconModel
{
    public const float LampHeight = 0.42f;

    private static readonly Lazy<Mesh> LampMesh = PropMesh.Of("beacon", b =>
    {
        b.Color = new Color(0.15f, 0.15f, 0.16f);
        b.AddCylinder(Vector3.Zero, 0.2f, 0.3f, 10);
        b.NextPart();
        b.Color = new Color(1f, 0.18f, 0.12f);
        b.AddSphere(new Vector3(0f, LampHeight, 0f), 0.17f, 10, 6);
    });

    public static Mesh Lamp => LampMesh.Value;
}

using System.Numerics;
using Hauler.Engine.Rendering;

namespace Hauler.Content.Art.Props;

/// <summary>A floating round plate facing +Z with a fuel pump drawn on both faces, to be seen from far off.</summary>
public static class FuelMarkerModel
{
    public const float Radius = 1.5f;

    private static readonly Lazy<Mesh> PlateMesh = PropMesh.Of("fuel marker", b =>
    {
        b.Color = new Color(0.1f, 0.55f, 0.25f);
        b.Transform = Matrix4x4.CreateRotationX(MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(0f, 0f, -0.08f);
        b.AddCylinder(Vector3.Zero, Radius, 0.16f, 24);
        b.Transform = Matrix4x4.Identity;
        b.Color = Color.White;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var z = side * 0.1f;
            b.AddBox(new Vector3(-0.2f, -0.1f, z), new Vector3(0.8f, 1.4f, 0.04f));
            b.AddBox(new Vector3(0.42f, 0.15f, z), new Vector3(0.14f, 0.9f, 0.04f));
            b.AddBox(new Vector3(-0.2f, -0.9f, z), new Vector3(1.1f, 0.16f, 0.04f));
        }
    });

    public static Mesh Plate => PlateMesh.Value;
}
